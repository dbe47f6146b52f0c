/*
 * Keeps a fixed table of carriers, each with its colours and a method that draws its design.
 * LiveryPainter runs the chosen Design once for every fuselage and fin view, clipped to that view,
 * so a design draws the whole side each time and has to come out the same on each run. Later
 * shapes cover earlier ones: the ground colour goes first and the titles last. Lengths are in
 * metres, often as multiples of the sheet's HalfHeight, so that a design grows with the type.
 */
namespace Zephrin.Content;

/// <summary>The carriers whose liveries every type wears. A livery's id is its place in <see cref="All"/>.</summary>
static class Airlines
{
    /// <summary>
    /// Static initialisers run from top to bottom, so the colours must stay above HouseEmblem and
    /// All, which read them while they are built.
    /// </summary>
    static readonly Color White = Color.Hex(0xF4F5F6), Cream = Color.Hex(0xF3EEE2), Silver = Color.Hex(0xC9CED3);
    static readonly Color Navy = Color.Hex(0x10285A), Orange = Color.Hex(0xFF8000);
    static readonly Color Aegean = Color.Hex(0x0B56B0), Shallows = Color.Hex(0x45B4E8), Sun = Color.Hex(0xFFC629);
    static readonly Color Fjord = Color.Hex(0x0A2E3C), Aurora = Color.Hex(0x2FE0A0);
    static readonly Color Scarlet = Color.Hex(0xD21F2B), Onyx = Color.Hex(0x1D1B22), Gold = Color.Hex(0xD2A54E);
    static readonly Color Indigo = Color.Hex(0x1E2468), Blossom = Color.Hex(0xF48FB1);
    static readonly Color Forest = Color.Hex(0x14513A), Bark = Color.Hex(0xC2531F);
    static readonly Color Violet = Color.Hex(0x5A2A9C), Lilac = Color.Hex(0xB493EE);

    /// <summary>SVG outlines, y up. It is also the game's own mark.</summary>
    public static IReadOnlyList<(Color Color, string Outline)> HouseEmblem { get; } =
    [
        (Orange, "M-1.15 -.25 C-.6 .55 .4 .45 1.25 1.15 C.95 .15 -.2 .3 -1.15 -.25Z"),
        (White, "M-1.2 -.55 C-.6 .05 .3 -.05 1.02 .38 C.7 -.4 -.3 -.2 -1.2 -.55Z"),
        (Shallows, "M-1.2 -.82 C-.65 -.42 .15 -.55 .76 -.32 C.45 -.88 -.4 -.65 -1.2 -.82Z"),
    ];

    /// <summary>
    /// Showroom.Display indexes this list, so a new carrier goes at the end if the existing ids are
    /// to keep their meaning. A name must not be empty, as its first letter enters the
    /// registration: Sequoia on the type numbered 0 gives "C-F", "S", "A", "Z", thus C-FSAZ.
    /// </summary>
    public static IReadOnlyList<Airline> All { get; } =
    [
        new("Zephrin", "ZP-", Zephrin) { Engines = Navy, Winglets = Navy, Accent = Orange, Lettering = Navy },
        new("Meltemi", "SX-", Meltemi) { Engines = Aegean, Winglets = Aegean, Accent = Sun, Lettering = Aegean },
        new("Nordlys", "LN-", Nordlys) { Engines = Fjord, Winglets = Fjord, Accent = Aurora },
        new("Altavela", "EC-", Altavela) { Engines = Scarlet, Winglets = Scarlet, Accent = Sun },
        new("Qamar", "A9-", Qamar) { Engines = Cream, Winglets = Onyx, Accent = Gold, Lettering = Onyx },
        new("Hoshizora", "JA-", Hoshizora) { Engines = White, Winglets = Indigo, Accent = Blossom, Lettering = White },
        new("Sequoia", "C-F", Sequoia) { Engines = Silver, Winglets = Forest, Accent = Bark },
        new("Jacaranda", "PR-", Jacaranda) { Engines = Violet, Winglets = Violet, Accent = Sun, Lettering = Violet },
    ];

    static void Zephrin(LiverySheet sheet)
    {
        var (brush, unit) = (sheet.Brush, sheet.HalfHeight);
        brush.Flood(White);
        // Each sweep is laid over the one before with smaller arguments, so that a strip of the
        // earlier colour stays in sight.
        brush.Polygon(Orange, sheet.TailSweep(unit * 0.12f, unit * 5.5f));
        brush.Polygon(White, sheet.TailSweep(unit * 0.02f, unit * 3.3f));
        brush.Polygon(Navy, sheet.TailSweep(0, unit * 2.6f));
        brush.Polygon(Navy, sheet.FinOutline);
        sheet.Emblem(emblem =>
        {
            foreach (var (color, outline) in HouseEmblem)
                emblem.Figure(color, outline);
        });
        sheet.Titles(Navy, "ZEPHRIN", slant: 0.2f, tracking: 0.06f);
    }

    static void Meltemi(LiverySheet sheet)
    {
        var (brush, unit) = (sheet.Brush, sheet.HalfHeight);
        brush.Flood(White);
        // The three edges share one wave but differ in lift and phase. The first two stay 0.11 to
        // 0.17 of a half-height apart and the last two 0.05 to 0.07, so the bands never cross.
        brush.Polygon(Shallows, sheet.Below(t => Swell(t, 0.17f, 0.5f)));
        brush.Polygon(White, sheet.Below(t => Swell(t, 0.03f, 0.2f)));
        brush.Polygon(Aegean, sheet.Below(t => Swell(t, -0.03f, 0.1f)));
        brush.Polygon(Aegean, sheet.FinOutline);
        // The waves run from x = -5 to 3 and down to y = -9, far beyond the disc, hence the fin's
        // outline around the emblem.
        sheet.Within(sheet.FinOutline, () => sheet.Emblem(emblem =>
        {
            emblem.Disc(Sun, new(0.2f, 0.32f), 0.66f);
            // Paired with the heights by Zip, which stops at the shorter array. The heights fall,
            // so each wave covers all but a strip of the last: the white one keeps 0.33 - 0.07 =
            // 0.26.
            Color[] waves = [Aegean, White, Aegean, Shallows, Aegean];
            float[] heights = [0.02f, -0.07f, -0.33f, -0.45f, -0.7f];
            foreach (var (color, height) in waves.Zip(heights))
            {
                // The crest runs left to right and climbs 0.12 for each unit of x. The two corners
                // that follow go right to left, which closes the shape without crossing itself.
                var crest =
                    Steps.Map(60, t => new Vector2(t * 8 - 5, height + 0.13f * MathF.Sin(t * 26 + 1) + (t * 8 - 5) * 0.12f));
                emblem.Polygon(color, [.. crest, new(3, -9), new(-5, -9)]);
            }
        }));
        sheet.Titles(Aegean, "meltemi", scale: 1.25f, tracking: -0.01f);

        // The exponent 2.2 is fractional, so the ramp must not go below zero: MathF.Pow would
        // return NaN.
        float Swell(float t, float lift, float phase) =>
            unit * (-0.72f + lift + 0.1f * MathF.Sin(t * 9 - 2.6f + phase)
                + 2.3f * MathF.Pow(Ramp.Linear(0.58f, 0.96f, t), 2.2f));
    }

    static void Nordlys(LiverySheet sheet)
    {
        var brush = sheet.Brush;
        brush.Flood(Color.Hex(0xE4E8EB));
        brush.Polygon(Fjord, sheet.TailSweep());
        brush.Polygon(Fjord, sheet.FinOutline);
        sheet.Within(sheet.TailSweep(), () =>
        {
            // With X set to 0 on both ends the gradient runs straight up, however far the fin
            // leans.
            var (foot, head) = (sheet.Fin(0, -0.75f) with { X = 0 }, sheet.Fin(0, 0.85f) with { X = 0 });
            Color[] lights = [Aurora, Color.Hex(0x22B8D8), Color.Hex(0x8A6BE8)];
            for (var i = 0; i < lights.Length; i++)
            {
                // The curtains narrow as they go aft: 0.14 to 0.33, 0.38 to 0.55 and 0.62 to 0.77,
                // before the waves shift each edge by up to 0.09.
                var (front, back) = (Curtain(0.14f + i * 0.24f, i), Curtain(0.33f + i * 0.22f, i + 0.7f));
                brush.Blend([.. front, .. Enumerable.Reverse(back)], foot, head,
                    lights[i].WithAlpha(0), lights[i], lights[i], lights[i].WithAlpha(0));
            }
        });
        Star(brush, White, sheet.Fin(0.52f, 0.8f), sheet.HalfHeight * 0.3f);
        sheet.Titles(Fjord, "NORDLYS", scale: 0.9f, tracking: 0.22f);

        // Heights run from -0.8 to 0.9, just past the gradient's ends at -0.75 and 0.85, so the
        // cut ends of a curtain are fully transparent.
        Vector2[] Curtain(float aft, float phase) =>
            Steps.Map(40, t => sheet.Fin(aft + 0.09f * MathF.Sin(t * 9 + phase), t * 1.7f - 0.8f));
    }

    static void Altavela(LiverySheet sheet)
    {
        var (brush, unit) = (sheet.Brush, sheet.HalfHeight);
        brush.Flood(White);
        brush.Polygon(Sun, sheet.TailSweep(unit * 0.1f, unit * 1.4f));
        brush.Polygon(Scarlet, sheet.TailSweep(0, unit * 0.3f));
        brush.Polygon(Scarlet, sheet.FinOutline);
        sheet.Emblem(emblem =>
        {
            emblem.Figure(White, "M.85 1.45 C-.15 .85 -.85 .1 -1.1 -.72 C-.7 -.52 -.3 -.5 .05 -.62 C.02 .1 .3 .85 .85 1.45Z");
            emblem.Figure(Sun, "M.92 1.15 C.45 .55 .22 0 .24 -.62 C.45 -.52 .65 -.52 .86 -.6 C.7 -.05 .74 .6 .92 1.15Z");
            emblem.Figure(White, "M-1.25 -.9 C-.6 -.72 .2 -.88 .8 -.78 C.3 -1.12 -.6 -.92 -1.25 -.9Z");
        });
        sheet.Titles(Scarlet, "Altavela", scale: 1.15f, slant: 0.22f);
    }

    static void Qamar(LiverySheet sheet)
    {
        var (brush, unit) = (sheet.Brush, sheet.HalfHeight);
        brush.Flood(Cream);
        // Both edges come from Keel, so the gold shows as a line of even height, 0.05 of a
        // half-height, above the dark belly.
        brush.Polygon(Gold, sheet.Below(t => Keel(t) + unit * 0.05f));
        brush.Polygon(Onyx, sheet.Below(Keel));
        brush.Polygon(Onyx, sheet.FinOutline);
        sheet.Within(sheet.FinOutline, () => sheet.Emblem(emblem =>
        {
            // Two sets of 33 diagonals, 0.45 apart along x, make a lattice.
            for (var i = -16; i <= 16; i++)
            {
                emblem.Line(Gold.WithAlpha(0.3f), 0.018f, new(i * 0.45f - 4, -4), new(i * 0.45f + 4, 4));
                emblem.Line(Gold.WithAlpha(0.3f), 0.018f, new(i * 0.45f + 4, -4), new(i * 0.45f - 4, 4));
            }
            // Blanks the lattice behind the crescent, so it must come after the lines and before
            // the gold.
            emblem.Disc(Onyx, Vector2.Zero, 0.95f);
            emblem.Disc(Gold, Vector2.Zero, 0.84f);
            // Cuts the crescent out of the gold disc. Its centre is 0.26 off, which leaves 0.84 -
            // (0.7 - 0.26) = 0.4 at the thickest point and opens the ring on the opposite side.
            emblem.Disc(Onyx, new(0.22f, 0.14f), 0.7f);
            emblem.Figure(Cream,
                "M-.2 -.02 C.15 .05 .45 .3 .8 .62 C.62 .25 .5 .12 .34 .02 C.5 0 .65 -.02 .8 -.1 C.45 -.2 .1 -.14 -.2 -.02Z");
        }));
        sheet.Titles(Onyx, "QAMAR", tracking: 0.3f);

        float Keel(float t) =>
            unit * (-0.62f - 0.5f * Ramp.Smooth(0.2f, -0.05f, t) + 1.2f * MathF.Pow(Ramp.Linear(0.62f, 1, t), 2));
    }

    static void Hoshizora(LiverySheet sheet)
    {
        var (brush, unit) = (sheet.Brush, sheet.HalfHeight);
        // Flood takes a single colour, so the ground is a blend under an edge 50 m up. Its ends
        // are stations in metres, so the colours meet where the fuselage is cut between two views.
        brush.Blend(sheet.Below(_ => 50), Vector2.Zero, new(sheet.Length, 0), Color.Hex(0x3556B8), Color.Hex(0x27378C), Indigo);
        brush.Polygon(Blossom, sheet.Below(t => Horizon(t) + unit * 0.05f));
        brush.Polygon(White, sheet.Below(Horizon));
        var random = new Random(7);
        for (var i = 0; i < 46; i++)
        {
            // The seed is fixed, so each view gets the same sky. Every star takes three draws, two
            // for its place and one for its size; another draw in the loop would move all the
            // stars after it.
            var at = sheet.Fin(random.NextSingle() * 1.1f - 0.1f, random.NextSingle() * 1.15f - 0.18f);
            // Cubing the draw keeps most stars small: 0.5 gives 0.03 + 0.07 * 0.125, about 0.039
            // of a half-height, against a limit of 0.1.
            Star(brush, i % 4 == 0 ? Blossom : White, at, unit * (0.03f + 0.07f * MathF.Pow(random.NextSingle(), 3)));
        }
        sheet.Emblem(emblem => Star(emblem, Sun, new(0.05f, 0.05f), 1));
        sheet.Titles(White, "hoshizora", scale: 1.1f, tracking: 0.04f);

        float Horizon(float t) => sheet.WindowY - unit * (0.46f + 0.9f * MathF.Pow(Ramp.Linear(0.55f, 1, t), 2));
    }

    static void Sequoia(LiverySheet sheet)
    {
        var brush = sheet.Brush;
        brush.Flood(White);
        (Color Color, float Top)[] bands =
            [(Forest, 0.36f), (White, -0.4f), (Bark, -0.46f), (Sun, -0.66f), (White, -0.8f), (Silver, -1.25f)];
        // The tops are metres from the window line, not multiples of HalfHeight, and must fall
        // from entry to entry, as each band covers everything below its top. Forest thus shows
        // from 0.36 down to -0.4, a stripe of 0.76 m.
        foreach (var (color, top) in bands)
            brush.Polygon(color,
                sheet.Below(t => sheet.WindowY + top - 1.5f * MathF.Pow(Ramp.Linear(5.5f, 0, t * sheet.Length), 2)));
        brush.Polygon(Forest, sheet.FinOutline);
        sheet.Emblem(emblem =>
        {
            emblem.Disc(Cream, Vector2.Zero, 0.92f);
            emblem.Disc(Bark, Vector2.Zero, 0.82f);
            emblem.Figure(Cream,
                "M0 .74 L.26 .28 H.13 L.4 -.08 H.22 L.52 -.46 H.08 V-.85 H-.08 V-.46 H-.52 L-.22 -.08 H-.4 L-.13 .28 H-.26Z");
        });
        sheet.Titles(Forest, "SEQUOIA", scale: 0.92f, tracking: 0.1f);
    }

    static void Jacaranda(LiverySheet sheet)
    {
        var (brush, unit) = (sheet.Brush, sheet.HalfHeight);
        brush.Flood(White);
        brush.Polygon(Lilac, sheet.TailSweep(unit * 0.5f, unit * 2.2f));
        brush.Polygon(Violet, sheet.TailSweep(0, unit));
        brush.Polygon(Violet, sheet.FinOutline);
        sheet.Emblem(emblem =>
        {
            for (var petal = 0; petal < 10; petal++)
            {
                var back = petal < 5;
                emblem.Figure(back ? Lilac : White, back
                    ? "M0 0 C.6 .4 .42 1 0 1.22 C-.42 1 -.6 .4 0 0Z"
                    : "M0 .1 C.4 .4 .3 .78 0 .95 C-.3 .78 -.4 .4 0 .1Z");
                // The turns add up on the canvas. The 108 after the fifth petal is 72 + 36, which
                // sets the white petals between the lilac ones. The canvas ends 36 degrees off,
                // which the round centre doesn't show.
                emblem.Canvas.RotateDegrees(petal == 4 ? 108 : 72);
            }
            emblem.Disc(Sun, Vector2.Zero, 0.2f);
        });
        sheet.Titles(Violet, "Jacaranda", scale: 1.15f, tracking: -0.01f);
    }

    /// <summary>
    /// Cubes each coordinate of a circle, relative to the radius. A point on an axis stays put,
    /// while a diagonal one at 0.707 of the radius each way drops to 0.354, half as far out, which
    /// makes four points. The radius must not be zero, as it divides.
    /// </summary>
    static void Star(LiveryBrush brush, Color color, Vector2 centre, float radius) =>
        brush.Polygon(color, Outlines.Circle(radius, 24)
            .Select(point => centre + point * Vector2.Abs(point) * Vector2.Abs(point) / (radius * radius)));
}
