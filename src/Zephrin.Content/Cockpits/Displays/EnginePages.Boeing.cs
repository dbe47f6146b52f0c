/*
 * Builds the Boeing engine page from the deck's engine count, gauge style and flap detents. Boeing
 * picks one gauge function, uses it for the N1 and EGT rows of each engine, and adds the memo and
 * either a flap dial or the gear and flap status. A gauge hands back the image whose fill sets its
 * reading, and a dial's needle is worked out from that same fill. Engines after the second copy
 * their fills from the first through an Indication.
 */
using static Zephrin.Content.Symbology;

namespace Zephrin.Content;

// The engines take the left of the page, and the memo, the gear and the flaps the right.
static partial class EnginePages
{
    const float GaugesX = -190, StatusX = 320;

    /// <summary>
    /// Func cannot describe an out parameter, so the two gauge functions need a delegate type of
    /// their own.
    /// </summary>
    delegate Node Gauge(out Image fill, float x, float y, string name, Node figure);

    public static Node Boeing(Vector2 size, FlightDeck deck)
    {
        // Tapes come only with TapesAndStatus and the flap dial only with Dials, so a style that
        // is neither has dial gauges beside the gear and flap status.
        var tapes = deck.EngineGauges == EngineGauges.TapesAndStatus;
        var (fanY, heatY, pitch, figure) = tapes ? (190, -290, 150, 46) : (235, -155, 305, 66);
        Gauge gauge = tapes ? BoeingTape : BoeingDial;
        var page = Page("Engine display", size,
            Text(GaugesX, 455, "TO", 54, Green), Text(GaugesX, tapes ? 10 : 55, "N1", 52, Cyan),
            Text(GaugesX, tapes ? -465 : -335, "EGT", 52, Cyan), Line(Cyan * 0.6f, 5, new(135, 480), new(135, -480)), Memo(),
            deck.EngineGauges == EngineGauges.Dials ? FlapDial(deck) : GearAndFlaps(deck));

        // Entry 0 is the first engine. The loop adds it before a third engine's Indication can
        // read it.
        var fills = new List<(Image Fan, Image Heat)>();
        for (var n = 1; n <= deck.Engines; n++)
        {
            // Centres the row on GaugesX. Four tapes, 150 apart, stand at -415, -265, -115 and 35;
            // two dials, 305 apart, stand at -342.5 and -37.5.
            var x = GaugesX + (n - (deck.Engines + 1) / 2f) * pitch;
            page.Holding(
                gauge(out var fan, x, fanY, $"737_N1_fill{n}", Text(out var speed, 0, 0, "0.0", figure, White, name: $"N1_{n}")),
                gauge(out var heat, x, heatY, $"737_EGT_fill{n}", Readout(0, 0, () => ENG_handler.EGT, "0", figure, White)));
            fills.Add((fan, heat));

            // The avionics drive two engines; all run alike, so any others repeat the first.
            if (n > 2)
            {
                // The fan, heat and speed variables are new on each pass, so each function keeps
                // its own engine's gauge. The EGT figure needs no copying, because its Readout
                // reads ENG_handler for each engine already.
                page.Add(new Indication(() =>
                {
                    (fan.Fill, heat.Fill) = (fills[0].Fan.Fill, fills[0].Heat.Fill);
                    speed.SetNumber(ENG_handler.N1, "F1");
                }));
            }
        }

        return page;
    }

    // The grey sector sweeps clockwise from three o'clock, and is half full at the top reading.
    static Node BoeingDial(out Image sector, float x, float y, string name, Node figure)
    {
        const float FromDeg = 90, SweepDeg = 210, Radius = 130;
        // The local variable is needed because a lambda cannot capture an out parameter. Doubling
        // the 210 degree sweep makes a fill of 0.5 end at 300 degrees, on the red tick. The needle
        // uses the same sum, so a fill of 0.25 puts it at 195.
        var fill = sector = new()
        {
            Color = TapeGrey * 1.3f, CornerRadius = Image.Round, FillMode = FillMode.Radial, FillStartDeg = FromDeg,
            FillSweepDeg = 2 * SweepDeg, Fill = 0,
        };
        return Group("Dial", x, y,
            Group(name, 0, 0).With(new Widget { Size = new(2 * Radius) }, fill),
            Line(White, 7, Arc(Radius, FromDeg, FromDeg + SweepDeg)),
            Ticks(Red, 9, Spokes(Radius, Radius + 24, FromDeg + SweepDeg)),
            Line(White, 8, Vector2.Zero, new(0, Radius)).Turned(() => FromDeg + 2 * SweepDeg * fill.Fill),
            Group("Figure", 40, 56, Frame(0, 0, 190, 80, White, 4), figure));
    }

    // The bar is twice as tall as its tube, since the avionics fill only half of it.
    static Node BoeingTape(out Image bar, float x, float y, string name, Node figure)
    {
        // The bar's node is 560 high and centred 140 above the tube's middle, so its foot is on
        // the tube's foot at -140. A fill of 0.5 brings its top to 140, level with the red line,
        // and the clip hides whatever goes higher.
        const float Height = 280;
        bar = new() { Color = White, FillMode = FillMode.FromBottom, Fill = 0 };
        return Group("Tape", x, y,
            Frame(0, 0, 46, Height + 10, White * 0.8f, 4),
            Clipped(0, 0, 46, Height, 0, Group(name, 0, Height / 2).With(new Widget { Size = new(28, 2 * Height) }, bar)),
            Line(Red, 9, new(-42, Height / 2), new(42, Height / 2)),
            Group("Figure", 0, Height / 2 + 52, Frame(0, 0, 142, 66, White, 4), figure));
    }

    /// <summary>
    /// Each message has a fixed row, so one that goes out leaves a gap and the others stay where
    /// they are. Comparing with true makes a missing Seatbelts switch count as off.
    /// </summary>
    static Node Memo()
    {
        (string Text, Func<bool> Holds)[] lines =
        [
            ("PARK BRAKE", () => Pedestal.PARK_BRAKE_Toggle.IsOn()), ("SEATBELTS", () => Overhead.Seatbelts?.IsOn() == true),
            ("SPEEDBRAKE", () => Pedestal.Spoilers.GetValue() > 0), ("AUTOPILOT", () => FCU.Toggle_AP1.IsOn()),
        ];
        return Group("Memo", StatusX, 440,
            lines.Select((line, row) => Text(0, -72 * row, line.Text, 48, White).ShownWhile(line.Holds)));
    }

    static Node FlapDial(FlightDeck deck)
    {
        const float Radius = 150, FromDeg = -90, SweepDeg = 270;
        var fill = new Image
        {
            Color = TapeGrey, CornerRadius = Image.Round, FillMode = FillMode.Radial, FillStartDeg = FromDeg,
            FillSweepDeg = SweepDeg, Fill = 0,
        };
        var marks = deck.FlapDetents.Select((detent, index) =>
        {
            // Multiplying by the float sweep first keeps the division from dropping fractions.
            // Detent 0 stands at nine o'clock (-90) and the full detent at the bottom (180), on
            // the same arc as the fill and the needle, so a detent half way along stands at 45.
            var at = Polar(FromDeg + SweepDeg * index / Flaps.FullDetent, Radius - 46);
            return Text(at.X, at.Y, detent, 46, White);
        });
        return Group("Flaps", StatusX, -130,
        [
            Group("737_flap_fill", 0, 0).With(new Widget { Size = new(2 * Radius) }, fill),
            Line(White, 6, Arc(Radius, 0, 360, 32)),
            .. marks, Line(Green, 12, Vector2.Zero, new(0, Radius - 76)).Turned(() => FromDeg + SweepDeg * fill.Fill),
            Text(0, -205, "FLAPS", 52, Cyan),
        ]);
    }

    /// <summary>
    /// The two gear words share one place and have opposite conditions, so they take turns. The
    /// flap bar fills from the top and so grows downward as its fill rises from 0.
    /// </summary>
    static Node GearAndFlaps(FlightDeck deck) => Group("Status", StatusX, 0,
        Frame(0, 70, 220, 86, Green, 5), Text(0, 70, "DOWN", 58, Green).ShownWhile(LandingGear.isGearDown),
        Text(0, 70, "UP", 58, White).ShownWhile(() => !LandingGear.isGearDown()), Text(0, -12, "GEAR", 48, Cyan),
        Text(-115, -275, "F\nL\nA\nP\nS", 48, Cyan), Frame(-35, -275, 56, 340, White, 5),
        Group("737_flap_fill", -35, -275)
            .With(new Widget { Size = new(38, 322) }, new Image { Color = White, FillMode = FillMode.FromTop, Fill = 0 }),
        FlapSetting(25, -275, deck, Green));

    /// <summary>
    /// Switches the label and not the node, because the node also carries the Indication that has
    /// to turn the label on again. The node must already hold a Label.
    /// </summary>
    static Node ShownWhile(this Node text, Func<bool> condition)
    {
        var label = text.Require<Label>();
        return text.With(new Indication(() => label.Enabled = condition()));
    }
}
