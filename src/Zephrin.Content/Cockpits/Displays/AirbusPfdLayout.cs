/*
 * Lays out the Airbus flight display as one tree of nodes and hands the parts that change to an
 * AirbusPFD component. Build collects those parts through out parameters while it assembles the
 * tree. The horizon, mode labels, speed tape and large figures go to that component, while the
 * altitude and heading tapes, the targets and the heading readout get their values through
 * functions of their own. SpeedTape has to match the units that AirbusPFD uses; the other scales
 * rest on the constants here and in PfdParts.
 */
using static Zephrin.Content.PfdParts;
using static Zephrin.Content.Symbology;

namespace Zephrin.Content;

/// <summary>The Airbus primary flight display.</summary>
static class AirbusPfdLayout
{
    const float MiddleY = -10, HorizonX = -52, SpeedX = -412, AltitudeX = 316, StallBandTopKnots = 128;
    const float UnitsPerHeadingDegree = 11;

    static readonly Texture BarberPole = Texture.Generate(1, 2, (_, row) => row == 0 ? Red : Color.Black);

    public static Node Build()
    {
        // The attitude group is shifted by HorizonX, so the panoramic window subtracts it to cover
        // the page from edge to edge: its left side, 52 - PageUnits / 2 in the group, lands on
        // -PageUnits / 2. The choice is made once, during the build, so a finished display keeps
        // its shape.
        var (window, corner) = IsPanoramic
            ? (new Rect(-PageUnits / 2 - HorizonX, -378, PageUnits, 746), 0)
            : (new Rect(-245, -295, 490, 590), 190);
        var sky = Color.Hex(IsPanoramic ? 0x0A62C8u : 0x1490E6);
        // Dividers at -250, 0 and 250 part the four mode columns, whose texts sit at -375, -125,
        // 125 and 375.
        var content = Group("Content", 0, 0,
            Ticks(TapeGrey * 1.8f, 5, Every(250, -250, 250).SelectMany(x => (Vector2[])[new(x, 490), new(x, 372)])),
            Mode(out var speedMode, -375, "SPD"), Mode(out var altMode, -125, "ALT"), Mode(out var headingMode, 125, "HDG"),
            Text(out var headingArmed, 125, 396, "HDG", 56, Cyan),
            Text(out var autopilot, 375, 460, "AP1", 56, White), Text(out var autoThrust, 375, 396, "A/THR", 56, White),
            Group("Attitude", HorizonX, MiddleY,
                Horizon(out var horizon, window, corner, sky, Color.Hex(0x8A4A18), Yellow, 250),
                BankScale(250, Yellow), Wings(Yellow), RadioAltitude(-238, Green)),
            Group("Speed", SpeedX, MiddleY,
                Block(0, 0, 150, TapeHeight, TapeGround), SpeedTape(out var tape, out var triangle, out var stallBand),
                Frame(-4, 0, 164, 100, Yellow), Text(out var airspeed, -4, 0, "0", 80, Green),
                Target(336, 160, () => FCU.SPD.GetValue(), Cyan)),
            Group("Altitude", AltitudeX, MiddleY,
                Block(0, 0, 160, TapeHeight, TapeGround), AltitudeTape(), Frame(6, 0, 244, 100, Yellow),
                Text(out var altitude, 6, 0, "0", 72, Green), Target(336, 210, () => FCU.ALT.GetValue(), Cyan)),
            Group("Climb", 0, MiddleY, VerticalSpeed(468, Green)), HeadingTape(),
            Text(350, -420, "QNH <color=#2CE0FF>1013</color>", 48, White));

        var (canvas, selfTest) = (NewCanvas(), SelfTest(64));
        return new Node("AirbusPFD") { Layer = Layers.Displays }.Holding(content, selfTest).With(canvas, new AirbusPFD
        {
            RenderCameraPFD = canvas, artificialHorizon = horizon, altitude = altitude, airspeed = airspeed,
            headingMode = headingMode, headingModeArmed = headingArmed, altMode = altMode, speedMode = speedMode,
            AP1 = autopilot, ATHR = autoThrust, contentParent = content, SelfTestParent = selfTest,
            airspeedTape = tape, blueAirspeedTriangle = triangle, stallTape = stallBand,
        });
    }

    static Node Mode(out Label label, float x, string text)
    {
        // The box starts disabled and only the label is handed out, so code that shows the box
        // must reach it through the label's child node.
        var box = new Image { Color = Color.Clear, BorderColor = White, BorderWidth = 5, Enabled = false };
        return Text(out label, x, 460, text, 54, Green).Holding(new Node("New mode") { new Widget { Size = new(240, 72) }, box });
    }

    // The display slides the tape and its triangle in units of their own, which the nodes round them scale to the canvas.
    static Node SpeedTape(out Node tape, out Node triangle, out Image stallBand)
    {
        // Tape units times this give canvas units, 7 to a knot. The minus sign allows for a tape
        // that moves down as speed rises.
        const float Magnification = UnitsPerKnot / -AirbusPFD.TapeUnitsPerKnot;
        // Triangle units times this give tape units, so a knot is the same distance for the
        // triangle as for the tape.
        const float TapeScale = -AirbusPFD.TapeUnitsPerKnot / AirbusPFD.TriangleUnitsPerKnot;
        // Where the zero mark lies within the frame when the tape stands at zero knots. Shifting
        // the frame by the negative of this, magnified, puts that mark in the middle of the
        // window. Each knot then slides the tape 7 canvas units, so at 100 knots the mark drawn
        // 700 units up has come down to the middle.
        const float IndexY = AirbusPFD.TapeAtZeroKnots + AirbusPFD.TriangleAtZeroKnots * TapeScale;
        const float BandHeight = StallBandTopKnots * UnitsPerKnot;

        // The two-pixel texture repeats 24 times over 896 units (128 knots at 7 each), so a red or
        // black stripe is about 19 units high. Nearest filtering keeps the edges hard.
        stallBand = new() { Texture = BarberPole.Sampled(TextureWrap.Repeat, TextureFilter.Nearest), Uv = new(0, 0, 1, 24) };
        var scale = Group("Scale", 0, AirbusPFD.TriangleAtZeroKnots,
        [
            Ticks(White, 6,
                Every(10, 0, 500).SelectMany(knots => (Vector2[])[new(52, knots * UnitsPerKnot), new(74, knots * UnitsPerKnot)])),
            .. Every(20, 20, 500).Select(knots => Text(-14, knots * UnitsPerKnot, $"{knots:000}", 56, White)),
            Group("Stall band", 86, BandHeight / 2).With(new Widget { Size = new(20, BandHeight) }, stallBand),
        ]);
        triangle = Group("Selected speed", 0, 0, Loop(Cyan, 8, new(78, 0), new(112, 22), new(112, -22)));
        // Undoes both enclosing scales, so that the marks and the triangle are drawn in canvas
        // units. Without it their sizes would depend on AirbusPFD's constants.
        scale.LocalScale = triangle.LocalScale = new(1 / (Magnification * TapeScale));
        tape = Group("Speed tape", 0, AirbusPFD.TapeAtZeroKnots, scale, triangle);
        tape.LocalScale = new(TapeScale);

        var frame = Group("Tape frame", 0, -IndexY * Magnification, tape);
        frame.LocalScale = new(Magnification);
        return Clipped(0, 0, 240, TapeHeight, 0, frame);
    }

    /// <summary>
    /// Figures stand 275 units apart, one for each 500 feet, and show hundreds, so 1500 feet reads
    /// 015. The bracket for the selected altitude stops 300 units from the middle, which is about
    /// 545 feet.
    /// </summary>
    static Node AltitudeTape() => Clipped(0, 0, 220, TapeHeight, 0,
        Tape.Build(() => Aerodynamics.AltitudeFeet_FromSeaLevel, 500, new(0, 500 * UnitsPerFoot), 2,
            () => Text(-12, 0, "", 56, White), (label, feet) => label.SetNumber(feet / 100, "000"), (new(58, 0), new(80, 0)), 5),
        Loop(Cyan, 7, new(-96, 62), new(-60, 62), new(-60, -62), new(-96, -62), new(-96, -14), new(-80, 0), new(-96, 14))
            .Slid(Vector2.UnitY, ToSelectedAltitude));

    /// <summary>
    /// Ten degrees take 110 units. Wrapping before dividing makes 370 read 1 and -10 read 35. The
    /// bug stops at 235 units, about 21 degrees off, so that its tip stays in the 490 wide window.
    /// The readout takes the remainder after rounding, so 359.6 shows 000 and not 360.
    /// </summary>
    static Node HeadingTape() => Group("Heading", HorizonX, -436,
        Block(0, 0, 490, 96, TapeGrey),
        Clipped(0, 10, 490, 130, 0,
            Tape.Build(() => Aerodynamics.Heading, 10, new(10 * UnitsPerHeadingDegree, 0), 3, () => Text(0, -22, "", 52, White),
                (label, degrees) => label.SetNumber(Scalar.Repeat(degrees, 360) / 10), (new(0, 38), new(0, 18)), 2),
            Loop(Cyan, 7, new(0, 38), new(-18, 62), new(18, 62))
                .Slid(Vector2.UnitX, () => Math.Clamp(ToSelectedHeadingDeg() * UnitsPerHeadingDegree, -235, 235))),
        Line(Yellow, 9, new(0, 30), new(0, 84)), Frame(0, -14, 150, 80, Yellow, 5),
        Readout(0, -14, () => MathF.Round(Aerodynamics.Heading) % 360, "000", 66, Green));
}
