using static Zephrin.Content.Symbology;

namespace Zephrin.Content;

/// <summary>The upper centre display: engine dials, flaps and, on an Airbus, the memo.</summary>
static class EnginePages
{
    const int MemoRows = 4;
    const float HottestEgt = 900;

    static float FlapShare => Flaps.Flaps_Adjustable.GetNormalizedValue01();

    /// <param name="memoHost">Keeps the memo's logic, which must stay awake while the screen is dark.</param>
    public static Node Airbus(Vector2 size, FlightDeck deck, Node memoHost)
    {
        var (left, right) = (MemoColumn(-480), MemoColumn(40));
        memoHost.Add(new Node("ECAM") { new ECAM { leftSide_parent = left, rightSide_parent = right } });
        var page = Page("Engine display", size,
            Caption(390, "N1", "%"), Caption(180, "EGT", "°C"), Text(0, 20, "EPR", 44, White), left, right,
            Ticks(White, 6, new(-480, -170), new(480, -170), new(10, -200), new(10, -480)),
            Text(-480, -95, "FLAPS", 48, White, Anchor.Left), FlapSetting(-270, -95, deck, Green),
            Line(White, 5, new(40, -95), new(460, -95)),
            Shape(Green, new(20, -70), new(70, -95), new(20, -120)).Slid(Vector2.UnitX, () => FlapShare * 400));

        var radius = deck.Engines == 4 ? 88 : 118;
        for (var n = 1; n <= deck.Engines; n++)
        {
            var x = deck.Engines == 4 ? (n - 2.5f) * 210 + MathF.Sign(n - 2.5f) * 60 : (n - 1.5f) * 520;
            page.Holding(
                AirbusDial(x, 360, radius, $"N1_{n}", () => Pedestal.Thrust.GetNormalizedValue01()),
                AirbusDial(x, 150, radius * 0.85f, $"EGT{n}", () => ENG_handler.EGT / HottestEgt),
                Text(x, 20, "XX", 56, Green, name: $"EPR{n}"));
        }

        return page;
    }

    public static Node Boeing(Vector2 size, FlightDeck deck)
    {
        var page = Page("Engine display", size, Text(0, 250, "N1", 50, Cyan), Text(0, -30, "EGT", 50, Cyan),
            Text(-470, 462, "TO", 50, Green, Anchor.Left), Ticks(Cyan * 0.7f, 5, new(-480, -150), new(480, -150)),
            FlapGauge(deck));
        var radius = deck.Engines == 4 ? 92 : 135;
        var dials = new List<(Image Fan, Image Heat)>();
        for (var n = 1; n <= deck.Engines; n++)
        {
            var x = deck.Engines == 4 ? (n - 2.5f) * 212 + MathF.Sign(n - 2.5f) * 58 : (n - 1.5f) * 500;
            var figure = deck.Engines == 4 ? 54 : 70;
            page.Holding(
                BoeingDial(out var fan, x, 310, radius, $"737_N1_fill{n}",
                    Text(out var speed, 0, 0, "0.0", figure, White, name: $"N1_{n}")),
                BoeingDial(out var heat, x, 30, radius, $"737_EGT_fill{n}",
                    Readout(0, 0, () => ENG_handler.EGT, "0", figure, White)));
            dials.Add((fan, heat));

            // The avionics drive two engines; all run alike, so any others repeat the first.
            if (n > 2)
            {
                page.Add(new Indication(() =>
                {
                    (fan.Fill, heat.Fill) = (dials[0].Fan.Fill, dials[0].Heat.Fill);
                    speed.SetNumber(ENG_handler.N1, "F1");
                }));
            }
        }

        return page;
    }

    static Node Caption(float y, string name, string unit) =>
        Group(name, 0, y, Text(0, 0, name, 44, White), Text(0, -48, unit, 38, Cyan));

    static Node MemoColumn(float x) =>
        Group("Memo", x, -225, Enumerable.Range(0, MemoRows).Select(row => Text(0, -72 * row, "", 54, Green, Anchor.Left)));

    static Node FlapSetting(float x, float y, FlightDeck deck, Color color) =>
        Text(out var label, x, y, "", 62, color, Anchor.Left)
            .With(new Indication(() => label.Text = deck.FlapDetents[Flaps.Flaps_Adjustable.GetValue()]));

    static Node AirbusDial(float x, float y, float radius, string reading, Func<float> share)
    {
        const float FromDeg = -110, RedFromDeg = 70, ToDeg = 90;
        return Group("Dial", x, y,
            Line(White, 7, Arc(radius, FromDeg, RedFromDeg)), Line(Red, 10, Arc(radius, RedFromDeg, ToDeg, 3)),
            Ticks(White, 6, Spokes(radius - 18, radius, Every(45, FromDeg, RedFromDeg))),
            Line(Green, 10, Vector2.Zero, new(0, radius + 8)).Turned(() => Scalar.Lerp(FromDeg, RedFromDeg, share())),
            Text(10, -52, "XX", MathF.Min(radius * 0.62f, 68), Green, name: reading));
    }

    // The grey sector sweeps clockwise from three o'clock, and is half full at the top reading.
    static Node BoeingDial(out Image sector, float x, float y, float radius, string name, Node figure)
    {
        const float FromDeg = 90, SweepDeg = 210;
        var fill = sector = new()
        {
            Color = TapeGrey * 1.3f, CornerRadius = Image.Round, FillMode = FillMode.Radial, FillStartDeg = FromDeg,
            FillSweepDeg = 2 * SweepDeg,
            Fill = 0,
        };
        return Group("Dial", x, y,
            Group(name, 0, 0).With(new Widget { Size = new(2 * radius) }, fill),
            Line(White, 7, Arc(radius, FromDeg, FromDeg + SweepDeg)),
            Ticks(Red, 9, Spokes(radius, radius + 24, FromDeg + SweepDeg)),
            Line(White, 8, Vector2.Zero, new(0, radius)).Turned(() => FromDeg + 2 * SweepDeg * fill.Fill),
            Group("Figure", radius * 0.3f, 56, Frame(0, 0, radius * 1.15f + 40, 80, White, 4), figure));
    }

    static Node FlapGauge(FlightDeck deck) => Group("Flaps", 0, -330,
        Text(-460, 70, "FLAPS", 52, Cyan, Anchor.Left), FlapSetting(-240, 70, deck, Green), Frame(0, -30, 920, 70, White, 5),
        Group("737_flap_fill", 0, -30).With(new Widget { Size = new(900, 50) }, new Image { Color = Green * 0.85f, Fill = 0 }),
        Text(460, 70, "PARK BRAKE", 50, White, Anchor.Right).ShownWhile(() => Pedestal.PARK_BRAKE_Toggle.IsOn()));

    static Node ShownWhile(this Node text, Func<bool> condition)
    {
        var label = text.Require<Label>();
        return text.With(new Indication(() => label.Enabled = condition()));
    }
}
