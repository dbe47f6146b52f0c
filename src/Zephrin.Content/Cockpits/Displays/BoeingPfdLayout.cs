/*
 * Lays out the Boeing flight display and gives a BoeingPFD component the horizon, the airspeed and
 * altitude figures and the three mode labels. The tapes, bugs, targets, status line and heading
 * rose read the aircraft or the FCU through functions passed in when they are built. Whether the
 * horizon is panoramic is read during Build and settles the window, the colours and the look of
 * the rose. Speed and altitude scales come from PfdParts, so a change there moves the Airbus
 * display too.
 */
using static Zephrin.Content.PfdParts;
using static Zephrin.Content.Symbology;

namespace Zephrin.Content;

/// <summary>The Boeing primary flight display.</summary>
static class BoeingPfdLayout
{
    const float MiddleY = 20, HorizonX = -52, SpeedX = -412, AltitudeX = 322, RoseRadius = 330;

    public static Node Build()
    {
        // The rectangle is relative to the attitude group, hence the subtraction of HorizonX,
        // which centres the wide window on the page. With MiddleY added, that window runs from
        // -280 to 500 in height.
        var (window, corner) = IsPanoramic
            ? (new Rect(-PageUnits / 2 - HorizonX, -300, PageUnits, 780), 0)
            : (new Rect(-245, -270, 490, 540), 60);
        var sky = Color.Hex(IsPanoramic ? 0x0A4FC0u : 0x0A78DC);
        var content = Group("Content", 0, 0,
            Group("Attitude", HorizonX, MiddleY,
                Horizon(out var horizon, window, corner, sky, Color.Hex(0x7A4616), White, 230),
                BankScale(230, White), Wings(White), RadioAltitude(-226, White)),
            Block(HorizonX, 452, 690, 76, IsPanoramic ? Color.Black.WithAlpha(0.7f) : TapeGrey * 0.7f),
            Ticks(White, 4, new(HorizonX - 135, 490), new(HorizonX - 135, 414), new(HorizonX + 110, 490),
                new(HorizonX + 110, 414)),
            Text(out var speedMode, HorizonX - 240, 452, "", 50, Green),
            Text(out var lateralMode, HorizonX - 12, 452, "", 50, Green),
            Text(out var verticalMode, HorizonX + 228, 452, "", 50, Green), Status(),
            Group("Speed", SpeedX, MiddleY,
                Block(0, 0, 156, TapeHeight, TapeGround), SpeedTape(), Frame(-4, 0, 164, 108, White),
                Text(out var airspeed, -4, 0, "0", 80, White), Target(342, 156, () => FCU.SPD.GetValue(), Magenta)),
            Group("Altitude", AltitudeX, MiddleY,
                Block(0, 0, 196, TapeHeight, TapeGround), AltitudeTape(), Frame(2, 0, 244, 108, White),
                Text(out var altitude, 2, 0, "0", 72, White), Target(342, 210, () => FCU.ALT.GetValue(), Magenta)),
            Group("Climb", 0, MiddleY, VerticalSpeed(470, White)), Rose(), Text(350, -345, "1013 HPA", 46, Green));

        var canvas = NewCanvas();
        return new Node("BoeingPFD") { Layer = Layers.Displays }.Holding(content).With(canvas, new BoeingPFD
        {
            RenderCameraPFD = canvas, artificialHorizon = horizon, altitude = altitude, airspeed = airspeed,
            FMA_Left = speedMode, FMA_Center = lateralMode, FMA_Right = verticalMode,
        });
    }

    static Node Status()
    {
        // The wording is fixed when the display is built, and with no active deck it falls to CMD
        // and FD. Afterwards only the choice between the two words follows the autopilot switch.
        var (engaged, off) = FlightDecks.Active?.Type is Cockpit.CockpitType.B777 or Cockpit.CockpitType.B787
            ? ("A/P", "FLT DIR")
            : ("CMD", "FD");
        return Text(out var label, HorizonX, 346, "", 62, Green)
            .With(new Indication(() => label.Text = FCU.Toggle_AP1.IsOn() ? engaged : off));
    }

    /// <summary>
    /// Figures are 140 units apart, one for each 20 knots. Values below zero are raised to 0, which
    /// the # format prints as nothing, so no figures show at or below zero. The bug is held within
    /// 300 units of the index, about 43 knots.
    /// </summary>
    static Node SpeedTape() => Clipped(0, 0, 220, TapeHeight, 0,
        Tape.Build(() => Aerodynamics.IAS_Knots, 20, new(0, 20 * UnitsPerKnot), 3, () => Text(42, 0, "", 56, White, Anchor.Right),
            (label, knots) => label.SetNumber(MathF.Max(knots, 0), "#"), (new(54, 0), new(78, 0)), 2),
        Loop(Magenta, 8, new(58, 0), new(80, 20), new(106, 20), new(106, -20), new(80, -20))
            .Slid(Vector2.UnitY, () => OnTape(FCU.SPD.GetValue() - Aerodynamics.IAS_Knots, UnitsPerKnot)));

    /// <summary>
    /// Figures are 110 units apart, one for each 200 feet, and give the altitude in full, where the
    /// Airbus tape gives hundreds.
    /// </summary>
    static Node AltitudeTape() => Clipped(0, 0, 240, TapeHeight, 0,
        Tape.Build(() => Aerodynamics.AltitudeFeet_FromSeaLevel, 200, new(0, 200 * UnitsPerFoot), 3,
            () => Text(92, 0, "", 50, White, Anchor.Right), (label, feet) => label.SetNumber(feet),
            (new(-98, 0), new(-76, 0)), 2),
        Loop(Magenta, 7, new(-114, 66), new(-70, 66), new(-70, -66), new(-114, -66), new(-114, -16), new(-98, 0), new(-114, 16))
            .Slid(Vector2.UnitY, ToSelectedAltitude));

    static Node Rose()
    {
        // Under a panoramic horizon the rose is the rim of a small map.
        var disc = IsPanoramic
            ? Group("Small map", 0, 0, Line(White, 6, Arc(RoseRadius, -60, 60)), Line(White, 5, new(0, 190), new(0, 236)))
            : Group("Disc", 0, 0)
                .With(new Widget { Size = new(2 * RoseRadius) }, new Image { Color = TapeGrey, CornerRadius = Image.Round });
        // Ticks stand every 10 degrees and figures every 30, in tens of degrees, so east reads 9.
        // Both stop short of 360, which would be drawn over north.
        var card = Group("Card", 0, 0,
            [Ticks(White, 6, Spokes(RoseRadius - 24, RoseRadius, Every(10, 0, 350))), .. Every(30, 0, 330).Select(Figure)]);
        // Drawn at the top of the rim, so that a turn about the rose's centre carries it round to
        // the selected heading.
        var bug = Loop(Magenta, 7, new(-24, RoseRadius), new(-24, RoseRadius + 20), new(0, RoseRadius + 4),
            new(24, RoseRadius + 20), new(24, RoseRadius));
        // The centre is 690 units below the page's middle, which puts the top of the rim at -360.
        // The card turns against the heading: at 90 degrees it goes back a quarter turn and brings
        // the 9 to the top. The bug turns by the selected heading less the actual one, so with 120
        // selected it then stands 30 degrees to the right.
        return Group("Heading", HorizonX, -690,
            disc, card.Turned(() => -Aerodynamics.Heading), bug.Turned(ToSelectedHeadingDeg),
            Frame(0, RoseRadius + 58, 156, 80, White, 5),
            Readout(0, RoseRadius + 58, () => MathF.Round(Aerodynamics.Heading) % 360, "000", 66, White),
            Readout(375, 250, () => FCU.HDG.GetValue(), "000 H", 54, Magenta));

        static Node Figure(float degrees)
        {
            // The figure sits 268 units out and is turned clockwise by its bearing, so its foot
            // points to the centre and it is upright when the card brings it to the top.
            var at = Polar(degrees, RoseRadius - 62);
            var figure = Text(at.X, at.Y, $"{degrees / 10}", 52, White);
            figure.LocalEuler = new(0, 0, -degrees);
            return figure;
        }
    }
}
