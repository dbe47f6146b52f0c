using static Zephrin.Content.Symbology;

namespace Zephrin.Content;

/// <summary>What the two makers' flight displays have in common.</summary>
static class PfdParts
{
    public const float TapeHeight = 600, UnitsPerKnot = 7, UnitsPerFoot = 0.55f;
    const float UnitsPerDegree = 12, LadderReachDeg = 15.5f, FeetPerMinutePerMS = 196.85f, RadioAltimeterReachFeet = 2500;

    public static float ClimbFeetPerMinute => Aerodynamics.VerticalVelocityMS * FeetPerMinutePerMS;

    public static float RoundedClimb() => MathF.Round(ClimbFeetPerMinute / 50) * 50;

    public static Canvas NewCanvas() =>
        new() { Space = CanvasSpace.Texture, Target = DisplayTextures.Flight, Size = new(PageUnits) };

    public static bool IsPanoramic => FlightDecks.Active?.HasPanoramicHorizon == true;

    /// <summary>A panoramic horizon shows through the tapes.</summary>
    public static Color TapeGround => IsPanoramic ? Color.Hex(0x10141C, 0.5f) : TapeGrey;

    /// <summary>Sky, ground, pitch ladder and the pointer that rides the bank scale.</summary>
    /// <param name="window">Where they show, about the aircraft symbol.</param>
    public static Node Horizon(
        out ArtificialHorizon horizon, Rect window, float corner, Color sky, Color ground, Color pointer, float bankRadius)
    {
        const float Extent = 1900, Width = 1700, Haze = 340;
        var ladder = Group("Ladder", 0, 0,
            Block(0, Extent / 2, Width, Extent, sky), Block(0, -Extent / 2, Width, Extent, ground));
        if (IsPanoramic)
        {
            var haze = new Image { Color = sky, FadesTo = Color.Lerp(sky, White, 0.3f) };
            ladder.Add(Group("Haze", 0, Haze / 2).With(new Widget { Size = new(Width, Haze) }, haze));
        }

        ladder.Add(Line(White, 6, new(-Width / 2, 0), new(Width / 2, 0)));
        ladder.Add(Every(5, -60, 60).Where(degrees => degrees != 0).Select(Rung));
        horizon = new() { Ladder = ladder, UnitsPerDegree = UnitsPerDegree };
        var (tip, middle) = (bankRadius - 4, window.Center);
        var rolling = Group("Horizon", -middle.X, -middle.Y,
            ladder, Loop(pointer, 6, new(0, tip), new(-20, tip - 32), new(20, tip - 32)));
        return Clipped(middle.X, middle.Y, window.Width, window.Height, corner, rolling.With(horizon));
    }

    public static Node BankScale(float radius, Color index) => Group("Bank scale", 0, 0,
        Ticks(White, 6, Spokes(radius, radius + 22, -45, -20, -10, 10, 20, 45)),
        Ticks(White, 6, Spokes(radius, radius + 36, -30, 30)),
        Shape(index, new(0, radius), new(-20, radius + 32), new(20, radius + 32)));

    /// <summary>The aircraft's wings and nose, black with a bright edge.</summary>
    public static Node Wings(Color edge)
    {
        Vector2[] left = [new(-205, 0), new(-95, 0), new(-95, -34)];
        Vector2[] right = [.. left.Select(point => point with { X = -point.X })];
        return Group("Wings", 0, 0,
            Line(edge, 24, left), Line(edge, 24, right), Line(Color.Black, 12, left), Line(Color.Black, 12, right),
            Frame(0, 0, 26, 26, edge));
    }

    /// <summary>A selected value over its tape, on black whatever lies behind.</summary>
    public static Node Target(float y, float width, Func<float> value, Color color) =>
        Group("Target", 0, y, Block(0, 0, width, 66, Color.Black), Readout(0, 0, value, "0", 61, color));

    public static Node RadioAltitude(float y, Color color) => Text(out var label, 0, y, "", 68, color).With(new Indication(() =>
    {
        var feet = Aerodynamics.AltitudeFeet_FromGround;
        if (feet < RadioAltimeterReachFeet && !Aerodynamics.isPlaneTouchingGround)
            label.SetNumber(MathF.Round(feet / 10) * 10);
        else
            label.Text = "";
    }));

    /// <summary>How far above the index a selected value lies, held at the end of the tape.</summary>
    public static float OnTape(float difference, float unitsEach) =>
        Math.Clamp(difference * unitsEach, -TapeHeight / 2, TapeHeight / 2);

    public static float ToSelectedAltitude() => OnTape(FCU.ALT.GetValue() - Aerodynamics.AltitudeFeet_FromSeaLevel, UnitsPerFoot);

    public static float ToSelectedHeadingDeg() => Scalar.DeltaAngle(Aerodynamics.Heading, FCU.HDG.GetValue());

    /// <summary>
    /// A scale that is finest about level flight, with a needle and, in a climb or descent, hundreds of feet a minute.
    /// </summary>
    public static Node VerticalSpeed(float x, Color needle)
    {
        const float Reach = 270, FullScaleFpm = 6000, ShownFromFpm = 200;
        static float Height(float fpm) => MathF.CopySign(Reach * MathF.Sqrt(MathF.Min(MathF.Abs(fpm) / FullScaleFpm, 1)), fpm);

        var marks = ((float[])[-6000, -2000, -1000, -500, 0, 500, 1000, 2000, 6000])
            .SelectMany(fpm => (Vector2[])[new(-26, Height(fpm)), new(-8, Height(fpm))]);
        var stroke = new Stroke { Color = needle, Thickness = 9 };
        var scale = Group("Vertical speed", x, 0,
            Shape(TapeGround, new(-30, 290), new(0, 290), new(30, 170), new(30, -170), new(0, -290), new(-30, -290)),
            Ticks(White, 6, marks), new("Needle") { stroke }, Text(out var figure, 0, 325, "", 48, needle));
        return scale.With(new Indication(() =>
        {
            var height = MathF.Round(Height(ClimbFeetPerMinute));
            stroke.Points = [new(-20, height), new(30, height * 0.55f)];
            figure.SetNumber(MathF.Abs(ClimbFeetPerMinute) < ShownFromFpm ? 0 : MathF.Abs(ClimbFeetPerMinute) / 100, "#");
        }));
    }

    // Only the rungs near the nose show, which keeps them out of the bank scale.
    static Node Rung(float degrees)
    {
        var isMajor = degrees % 10 == 0;
        var half = isMajor ? 78 : 38;
        var marks = Group("Marks", 0, 0, Line(White, 5.5f, new(-half, 0), new(half, 0)));
        if (isMajor)
            marks.Holding(Text(-122, 0, $"{MathF.Abs(degrees)}", 46, White), Text(122, 0, $"{MathF.Abs(degrees)}", 46, White));

        return Group("Rung", 0, degrees * UnitsPerDegree, marks).With(new Indication(() =>
            marks.Active = MathF.Abs(degrees - (Aerodynamics.instance?.PitchAngleDegrees ?? 0)) < LadderReachDeg));
    }
}
