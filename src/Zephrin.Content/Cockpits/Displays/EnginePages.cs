/*
 * Builds the Airbus engine page, and the flap setting text that the Boeing page uses too. Airbus
 * lays out the captions, flaps and memo columns once, then adds a thrust dial, a temperature dial
 * and an EPR figure for each engine. The memo columns belong to the page, while the ECAM component
 * that receives them goes on memoHost. Needles and the flap marker read their values through
 * functions; the texts that start as XX are given names instead.
 */
using static Zephrin.Content.Symbology;

namespace Zephrin.Content;

/// <summary>The upper centre display: engines, flaps and memo.</summary>
static partial class EnginePages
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
            // Four engines stand at -375, -165, 165 and 375, where the extra 60 widens the gap in
            // the middle for the captions. Two stand at -260 and 260.
            var x = deck.Engines == 4 ? (n - 2.5f) * 210 + MathF.Sign(n - 2.5f) * 60 : (n - 1.5f) * 520;
            page.Holding(
                AirbusDial(x, 360, radius, $"N1_{n}", () => Pedestal.Thrust.GetNormalizedValue01()),
                AirbusDial(x, 150, radius * 0.85f, $"EGT{n}", () => ENG_handler.EGT / HottestEgt),
                Text(x, 20, "XX", 56, Green, name: $"EPR{n}"));
        }

        return page;
    }

    static Node Caption(float y, string name, string unit) =>
        Group(name, 0, y, Text(0, 0, name, 44, White), Text(0, -48, unit, 38, Cyan));

    static Node MemoColumn(float x) =>
        Group("Memo", x, -225, Enumerable.Range(0, MemoRows).Select(row => Text(0, -72 * row, "", 54, Green, Anchor.Left)));

    /// <summary>
    /// The lever's value is used as an index into the detents, so the deck must have a name for
    /// each lever position.
    /// </summary>
    public static Node FlapSetting(float x, float y, FlightDeck deck, Color color) =>
        Text(out var label, x, y, "", 62, color, Anchor.Left)
            .With(new Indication(() => label.Text = deck.FlapDetents[Flaps.Flaps_Adjustable.GetValue()]));

    static Node AirbusDial(float x, float y, float radius, string reading, Func<float> share)
    {
        // A share of 0 points the needle to -110 degrees, 0.5 to -20 and 1 to 70, where the red
        // arc begins. For EGT, 450 is a share of 0.5.
        const float FromDeg = -110, RedFromDeg = 70, ToDeg = 90;
        return Group("Dial", x, y,
            Line(White, 7, Arc(radius, FromDeg, RedFromDeg)), Line(Red, 10, Arc(radius, RedFromDeg, ToDeg, 3)),
            Ticks(White, 6, Spokes(radius - 18, radius, Every(45, FromDeg, RedFromDeg))),
            Line(Green, 10, Vector2.Zero, new(0, radius + 8)).Turned(() => Scalar.Lerp(FromDeg, RedFromDeg, share())),
            Text(10, -52, "XX", MathF.Min(radius * 0.62f, 68), Green, name: reading));
    }
}
