using static Zephrin.Content.Symbology;

namespace Zephrin.Content;

/// <summary>The lesser pages: flight controls, a strip of figures, the standby instrument and the empty chart.</summary>
static class SystemPages
{
    /// <summary>What a chart screen shows until it is given the planner's map.</summary>
    public static Texture BlankChart { get; } = Texture.PaintLater(256, 192, canvas =>
    {
        using var brush = new FasciaBrush(canvas, night: false);
        brush.Fill(new(128, 96), new(256, 192), Color.Hex(0x16283C));
        brush.Text(new(128, 96), "NO CHART", 20, Cyan);
    });

    public static Node FlightControls(Vector2 size) => Page("Flight controls page", size,
        Text(-470, 440, "F/CTL", 62, White, Anchor.Left), Line(White, 5, new(-470, 398), new(-280, 398)), Text(0, 330, "SPD BRK", 48, White),
        Line(White * 0.6f, 6, new(-440, 180), new(-60, 220), new(60, 220), new(440, 180)),
        Ticks(Green, 26, Every(70, -385, 385).Where(x => MathF.Abs(x) > 70).SelectMany(x => (Vector2[])[new(x - 12, 225), new(x + 12, 225)]))
            .Slid(Vector2.UnitY, () => 60 * Pedestal.Spoilers.GetNormalizedValue01()),
        Deflection(-400, 0, "L AIL", () => -Aerodynamics.RollInput), Deflection(400, 0, "R AIL", () => Aerodynamics.RollInput),
        Deflection(-190, -190, "ELEV", () => -Aerodynamics.PitchInput), Deflection(190, -190, "ELEV", () => -Aerodynamics.PitchInput),
        Group("Rudder", 0, -240, Text(0, 50, "RUD", 48, White), Line(White, 6, Arc(170, 150, 210, 6)),
            Line(Green, 12, Vector2.Zero, new(0, -155)).Turned(() => -25 * Aerodynamics.YawInput)));

    /// <summary>Four figures, side by side in a wide strip or one above the other in a tall one.</summary>
    public static Node Data(Vector2 size)
    {
        (string Name, Func<float> Value, string Format)[] figures =
        [
            ("GS", () => Aerodynamics.GS_Knots, "0"), ("TAS", () => Aerodynamics.TAS_Knots, "0"),
            ("V/S", () => MathF.Round(PfdParts.ClimbFeetPerMinute / 50) * 50, "0"), ("N1", () => ENG_handler.N1, "0"),
        ];
        var isWide = size.X > size.Y;
        var extent = size * PageUnits / size.X;
        var (pitch, text) = isWide ? (new Vector2(extent.X / 4, 0), 66f) : (new Vector2(0, -extent.Y / 4), 190f);
        var rule = isWide ? Line(TapeGrey * 1.6f, 6, new(-490, extent.Y / 2 - 8), new(490, extent.Y / 2 - 8)) : Block(0, 0, 940, extent.Y - 60, TapeGrey * 0.5f);
        return Page("Data page", size, [rule, .. figures.Select((figure, index) => Group(figure.Name, pitch.X * (index - 1.5f), pitch.Y * (index - 1.5f),
            Text(0, text * 0.62f, figure.Name, text * 0.7f, Cyan), Readout(0, -text * 0.5f, figure.Value, figure.Format, text, White)))]);
    }

    /// <summary>The figures and the aircraft symbol that lie over a horizon drawn by that material.</summary>
    public static Node Standby(Vector2 size, Material horizon) => Page("Standby figures", size,
        Ticks(Yellow, 36, new(-330, 0), new(-130, 0), new(130, 0), new(330, 0), new(-4, 0), new(4, 0)),
        Block(0, -395, PageUnits, 210, Color.Black),
        Text(out var airspeed, -470, -395, "0", 170, White, Anchor.Left), Text(out var altitude, 470, -395, "0", 170, White, Anchor.Right))
        .With(new B787_PFD { artificialHorizon = horizon, airspeed = airspeed, altitude = altitude });

    static Node Deflection(float x, float y, string name, Func<float> share) => Group(name, x, y,
        Text(0, 140, name, 48, White), Ticks(White, 6, new(0, 100), new(0, -100), new(-18, 0), new(0, 0)),
        Shape(Green, new(4, 0), new(48, 24), new(48, -24)).Slid(Vector2.UnitY, () => 90 * Math.Clamp(share(), -1, 1)));
}
