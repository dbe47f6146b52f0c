/*
 * Paints the atlas regions of the wing, tailplane, nacelle and winglet, in pixels of the 2048 grid
 * rather than metres. PaintDay calls these methods after the side views, when the canvas has no
 * view matrix left on it. The wing is drawn through local helpers that turn a span position and a
 * share of the chord into a pixel; the plainer regions use Stripe and Pixel. Paint runs a little
 * past the regions' edges so that filtering finds the same colour there.
 */
using SkiaSharp;

namespace Zephrin.Content;

sealed partial class LiveryPainter
{
    static readonly Color Gap = new(0.08f, 0.09f, 0.1f, 0.55f);
    static readonly Color LeadingEdge = Color.Hex(0xD7DBDF);

    void PaintWings()
    {
        // One wing is enough, as LiveryAtlas.OnWing maps without regard to side.
        var wing = shape.Wing(1);
        foreach (var region in (SKRect[])[LiveryAtlas.WingTop, LiveryAtlas.WingBottom])
        {
            var upper = region == LiveryAtlas.WingTop;
            if (upper)
                Band(0, wing.TipX * 0.95f, at => wing.SlatShare(at) + 0.04f,
                    at => at.Ahead(WingShape.SpoilerHinge) - 0.02f, Color.Hex(0x989EA6));
            // Starts just ahead of the chord to cover the region's edge. Underneath, the bare
            // metal reaches only 0.4 of the slat's share.
            Band(0, wing.TipX, _ => -0.02f, at => wing.SlatShare(at) * (upper ? 1 : 0.4f), LeadingEdge);
            PaintSkinPanels(upper);
            PaintControlEdges(upper);

            // The root, walked on and washed least, and the skin behind the engines, greyer than the rest.
            var grime = Color.Hex(0x4A453C);
            // Running 5% past the chord is 15.2 pixels on the upper region, just inside the 16
            // that part it from the lower one.
            brush.Blend([At(0, _ => -0.05f), At(wing.TipX * 0.3f, _ => -0.05f), At(wing.TipX * 0.3f, _ => 1.05f), At(0, _ => 1.05f)],
                At(0, _ => 0), At(wing.TipX * 0.3f, _ => 0), grime.WithAlpha(upper ? 0.2f : 0.3f), grime.WithAlpha(0));

            void PaintSkinPanels(bool top)
            {
                // Seeded anew for each surface, so a panel has the same shade above and below and
                // in every livery.
                var random = new Random(3);
                foreach (var (from, to) in WingShape.Panels(wing.RootX, wing.TipX, 16))
                {
                    var shade = new Color(0.2f, 0.2f, 0.2f, random.NextSingle() * 0.06f);
                    Band(from, to, wing.SlatShare, at => at.Ahead(WingShape.SpoilerHinge), shade);
                    // Only the inboard edge is drawn, as the next panel draws the other; a second
                    // translucent line would darken the seam.
                    Rib(from, wing.SlatShare, at => at.Ahead(WingShape.SpoilerHinge), Seam);
                    if (!top)
                        brush.Rounded(Seam.WithAlpha(0.3f), At((from + to) / 2, _ => 0.36f), new(16, 12), 6, stroke: 1);
                }
                brush.Line(Seam, 1, Along(0, wing.TipX, _ => 0.3f));
                brush.Line(Seam, 1, Along(0, wing.TipX, _ => 0.46f));
                // Drawn only for types with hatches on their first deck: out along 0.22 of the
                // chord to twice the root's x, then aft to 0.74.
                if (top && airframe.Decks[0].Hatches.Length > 0)
                    brush.Line(Gap, 2.5f, [.. Along(0, wing.RootX * 2, _ => 0.22f), At(wing.RootX * 2, _ => 0.74f)]);
            }

            void PaintControlEdges(bool top)
            {
                foreach (var (from, to) in wing.Slats.SelectMany(slat => WingShape.Panels(slat.From, slat.To, 2)))
                    Frame(from, to, _ => 0, at => wing.SlatShare(at) * (top ? 1 : 0.4f));
                foreach (var (from, to) in top ? wing.Spoilers : [])
                    Frame(from, to, at => at.Ahead(WingShape.SpoilerHinge), at => at.Ahead(WingShape.SpoilerEnd));
                // The rear edge at 1.02 falls about 6 pixels below the upper region, so no line
                // shows along the trailing edge itself.
                Frame(wing.FlapStartX, wing.KinkX, at => at.Ahead(top ? WingShape.SpoilerEnd : 1), _ => 1.02f);
                Frame(wing.KinkX, wing.FlapEndX, at => at.Ahead(top ? WingShape.SpoilerEnd : 1), _ => 1.02f);
                Frame(wing.FlapEndX, wing.AileronEndX, at => at.Ahead(0.92f), _ => 1.02f);
            }

            // Halfway out and at mid-chord on the upper region this gives 1128 + 456 = 1584 across
            // and 1352 + 152 = 1504 down.
            Vector2 At(float x, Func<WingSection, float> chord) =>
                new(region.Left + region.Width * x / wing.TipX, region.Top + region.Height * chord(wing.At(x)));

            Vector2[] Along(float from, float to, Func<WingSection, float> chord) =>
                Steps.Map(24, t => At(float.Lerp(from, to, t), chord));

            // The back edge is walked from tip to root, so that the outline is a loop and not a
            // bow tie.
            void Band(float from, float to, Func<WingSection, float> front, Func<WingSection, float> back, Color color) =>
                brush.Polygon(color, [.. Along(from, to, front), .. Along(to, from, back)]);

            void Rib(float x, Func<WingSection, float> front, Func<WingSection, float> back, Color color) =>
                brush.Line(color, 1, At(x, front), At(x, back));

            // Line leaves its path open, so the first corner is repeated at the end.
            void Frame(float from, float to, Func<WingSection, float> front, Func<WingSection, float> back) =>
                brush.Line(Gap, 1.1f, [.. Along(from, to, front), .. Along(to, from, back), At(from, front)]);
        }
    }

    void PaintTailplane()
    {
        var region = LiveryAtlas.Tailplane;
        Stripe(region, AirframeColors.PylonGrey, new(0, 0), new(1, 1));
        Stripe(region, LeadingEdge, new(0, 0), new(1, 0.08f));
        brush.Line(Seam, 1, Pixel(region, 0, 0.08f), Pixel(region, 1, 0.08f));
        // Three sides only: the elevator's outline is open at the trailing edge.
        brush.Line(Gap, 1.4f, Pixel(region, 0.17f, 1), Pixel(region, 0.17f, 0.7f),
            Pixel(region, 0.94f, 0.7f), Pixel(region, 0.94f, 1));
    }

    void PaintNacelle(Airline airline)
    {
        var region = LiveryAtlas.Nacelle;
        Stripe(region, airline.Engines, new(0, 0), new(1, 1));
        Stripe(region, airline.Accent, new(0.125f, 0), new(0.145f, 1));
        foreach (var along in (float[])[0.27f, 0.6f])
            brush.Line(Gap.WithAlpha(0.4f), 2.5f, Pixel(region, along, 0), Pixel(region, along, 1));
        // OnNacelle ignores x, so this panel appears on both flanks of every engine.
        brush.Rounded(Seam.WithAlpha(0.35f), Pixel(region, 0.43f, 0.55f), new(44, 18), 5, stroke: 1.2f);
    }

    void PaintWinglet(Airline airline)
    {
        var region = LiveryAtlas.Winglet;
        // The inner 22% keeps the wing grey that PaintDay floods first, which blends the winglet's
        // foot into the wing.
        Stripe(region, airline.Winglets, new(0.22f, 0), new(1, 1));
        Stripe(region, airline.Accent, new(0.8f, 0), new(1, 1));
        Stripe(region, LeadingEdge, new(0, 0), new(1, 0.04f));
    }

    /// <summary>Fills part of a region, and spills into the gutter wherever it reaches the region's edge.</summary>
    void Stripe(SKRect region, Color color, Vector2 from, Vector2 to)
    {
        // Nacelle, winglet and tailplane lie 32 pixels apart, so two facing gutters of 14 still
        // leave 4 between them.
        const float Gutter = 14;
        var (start, end) = (Pixel(region, from.X, from.Y), Pixel(region, to.X, to.Y));
        // The comparisons are exact: only a literal 0 or 1 counts as the region's edge.
        brush.Rectangle(color, start.X - (from.X == 0 ? Gutter : 0), start.Y - (from.Y == 0 ? Gutter : 0),
            end.X + (to.X == 1 ? Gutter : 0), end.Y + (to.Y == 1 ? Gutter : 0));
    }

    /// <summary>
    /// Must place points as LiveryAtlas.Uv does, which takes the same shares but divides by the
    /// atlas size and flips the vertical.
    /// </summary>
    static Vector2 Pixel(SKRect region, float right, float down) =>
        new(region.Left + region.Width * right, region.Top + region.Height * down);
}
