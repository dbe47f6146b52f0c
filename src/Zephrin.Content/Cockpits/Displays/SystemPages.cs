/*
 * Supplies the contents of the secondary cockpit screens in two forms. The chart and take-off
 * pages are textures painted by a callback with fixed text, in pixels with y running down. The
 * others are node trees laid out with Symbology in units of a page 1000 wide with y running up,
 * and their moving parts read the flight model, the selected targets or the levers through
 * callbacks. Methods that depend on the shape of the screen first turn its height into page units.
 */
using static Zephrin.Content.Symbology;

namespace Zephrin.Content;

/// <summary>The lesser pages and strips, the standby instrument and the empty chart.</summary>
static class SystemPages
{
    /// <summary>What a chart screen shows until it is given the planner's map.</summary>
    public static Texture BlankChart { get; } = Texture.PaintLater(192, 246, canvas =>
    {
        using var brush = new FasciaBrush(canvas, night: false);
        brush.Fill(new(96, 123), new(192, 246), Color.Hex(0x16283C));
        brush.Fill(new(96, 12), new(192, 24), Color.Hex(0x34506E));
        brush.Text(new(96, 12), "FLIGHT OPERATIONS", 14, White);
        string[] titles = ["CHARTS", "T.O PERF", "LOADSHEET", "LDG PERF", "OPS LIBRARY", "LOGBOOK"];
        foreach (var (index, title) in titles.Index())
        {
            // Six rows 36 apart have their middles at 45 to 225. At 30 high they leave gaps of 6,
            // and the last ends at 240 of the 246 pixels, so a seventh would not fit.
            var at = new Vector2(96, 45 + index * 36);
            brush.Fill(at, new(172, 30), Color.Hex(0x46586B), 4);
            brush.Text(at, title, 15, White);
        }
    });

    /// <summary>
    /// The information system's take-off page, which the newer Airbus decks show on each pilot's outboard screen beside the
    /// flight display: the runway, the weights and the speeds worked out for them, here for an A350.
    /// </summary>
    public static Texture TakeOffPerformance { get; } = TakeOffPage("242.6", "1+F", "54", ("142", "148", "153"));

    /// <summary>The same page, worked out for an A380 at a long-haul weight.</summary>
    public static Texture A380TakeOffPerformance { get; } = TakeOffPage("512.4", "2", "47", ("149", "154", "160"));

    /// <summary>
    /// Paints one page from the figures passed in, so both aircraft share a layout and differ in
    /// weight, flaps, flex and speeds alone.
    /// </summary>
    static Texture TakeOffPage(string tonnes, string flaps, string flex, (string V1, string VR, string V2) speeds)
    {
        return Texture.PaintLater(192, 246, canvas =>
        {
            using var brush = new FasciaBrush(canvas, night: false);
            Color ground = Color.Hex(0x10161E), field = Color.Hex(0x27313C), label = Color.Hex(0x9FB4C8);
            brush.Fill(new(96, 123), new(192, 246), ground);
            brush.Fill(new(96, 11), new(192, 22), Color.Hex(0x2C3A4A));
            string[] tabs = ["FLT OPS", "T.O PERF", "LDG PERF", "CHARTS"];
            foreach (var (index, tab) in tabs.Index())
            {
                // Four tabs of 48 fill the width of 192 exactly, with middles at 24, 72, 120 and
                // 168.
                var at = new Vector2(24 + index * 48, 11);
                // Marks the take-off tab as the open one. The patch is painted before the name so
                // that the name stays on top, and it goes by position, so it must follow a
                // reordering of the tabs.
                if (index == 1)
                    brush.Fill(at, new(46, 18), Color.Hex(0x4F6680), 3);
                brush.Text(at, tab, 8, White, 44);
            }

            brush.Text(new(96, 36), "TAKE-OFF", 11, White);
            brush.Line(new(8, 46), new(184, 46), label * 0.6f, 1);
            (string Name, string Value)[] rows =
            [
                ("RWY", "27R"), ("TOW  T", tonnes), ("FLAPS", flaps), ("FLEX", flex), ("V1", speeds.V1), ("VR", speeds.VR),
                ("V2", speeds.V2), ("THR RED", "1500"),
            ];
            foreach (var (index, (name, value)) in rows.Index())
            {
                // Eight rows run from 60 to 193. The last field ends at 200.5, clear of the
                // buttons, which begin at 214.
                var y = 60 + index * 19;
                brush.Text(new(50, y), name, 9, label, 70);
                brush.Fill(new(136, y), new(72, 15), field, 2);
                // Rows 4 to 6 are V1, VR and V2, shown green as worked-out speeds. A row added
                // above them shifts these numbers.
                brush.Text(new(136, y), value, 10, index is >= 4 and <= 6 ? Green : White, 66);
            }

            brush.Fill(new(52, 224), new(80, 20), Color.Hex(0x3A4B5E), 4);
            brush.Text(new(52, 224), "COMPUTE", 9, White, 74);
            brush.Fill(new(140, 224), new(80, 20), Color.Hex(0x3A4B5E), 4);
            brush.Text(new(140, 224), "SEND TO FMS", 9, Cyan, 74);
        });
    }

    /// <summary>
    /// The ailerons take the roll input with opposite signs, so one pointer rises as the other
    /// falls, while both elevators share one sign. The spoiler marks leave out the two places
    /// nearest the middle, -35 and 35, and rise by up to 60 units with the lever. The rudder
    /// pointer hangs down, so the negative angle swings its tip to the right for positive yaw; 25
    /// degrees either way keeps it inside the arc of 30.
    /// </summary>
    public static Node FlightControls(Vector2 size) => Page("Flight controls page", size,
        Text(-470, 440, "F/CTL", 62, White, Anchor.Left), Line(White, 5, new(-470, 398), new(-280, 398)),
        Text(0, 330, "SPD BRK", 48, White),
        Line(White * 0.6f, 6, new(-440, 180), new(-60, 220), new(60, 220), new(440, 180)),
        Ticks(Green, 26,
            Every(70, -385, 385).Where(x => MathF.Abs(x) > 70).SelectMany(x => (Vector2[])[new(x - 12, 225), new(x + 12, 225)]))
            .Slid(Vector2.UnitY, () => 60 * Pedestal.Spoilers.GetNormalizedValue01()),
        Deflection(-400, 0, "L AIL", () => -Aerodynamics.RollInput), Deflection(400, 0, "R AIL", () => Aerodynamics.RollInput),
        Deflection(-190, -190, "ELEV", () => -Aerodynamics.PitchInput),
        Deflection(190, -190, "ELEV", () => -Aerodynamics.PitchInput),
        Group("Rudder", 0, -240, Text(0, 50, "RUD", 48, White), Line(White, 6, Arc(170, 150, 210, 6)),
            Line(Green, 12, Vector2.Zero, new(0, -155)).Turned(() => -25 * Aerodynamics.YawInput)));

    public static Node Data(Vector2 size)
    {
        (string Name, Func<float> Value)[] figures =
        [
            ("GS", () => Aerodynamics.GS_Knots), ("TAS", () => Aerodynamics.TAS_Knots),
            ("V/S", PfdParts.RoundedClimb), ("WIND", () => AtmosphericSimulation.GetCurrentWindSpeedKnots()),
        ];
        // The height in page units: a strip of 200 by 50 mm is 250 high.
        var height = size.Y * PageUnits / size.X;
        // A screen wider than it is tall gets the figures side by side; a square or tall one gets
        // them stacked in larger type.
        if (height < PageUnits)
        {
            // Subtracting 1.5 centres four columns, at -367.5, -122.5, 122.5 and 367.5. A fifth
            // figure would need a new middle and spacing.
            return Page("Data page", size, figures.Select((figure, column) => Group(figure.Name, (column - 1.5f) * 245, 0,
                Text(0, 55, figure.Name, 56, White), Readout(0, -35, figure.Value, "0", 70, Green)))
                .Append(Line(White, 5, new(-490, height / 2 - 8), new(490, height / 2 - 8))));
        }

        // The row is subtracted because y runs up, so the first figure is at the top: a height of
        // 1200 puts the rows at 450, 150, -150 and -450.
        return Page("Data page", size, figures.Select((figure, row) => Group(figure.Name, 0, (1.5f - row) * height / 4,
            Text(0, 115, figure.Name, 130, White), Readout(0, -95, figure.Value, "0", 190, Green)))
            .Append(Line(White * 0.7f, 12, new(-490, height / 2), new(-490, -height / 2))));
    }

    public static Node Auxiliary(Vector2 size)
    {
        (string Name, string Value)[] identity = [("FLT", "ZPH 1"), ("MIC", "118.70"), ("XPDR", "2000"), ("TAIL", "")];
        // The identity rows hang from the top edge and the lower black ground stands on the bottom
        // edge, but the speeds keep fixed places at -430 and -690. The ground is centred on them
        // at a height of 1880, where its middle is -560.
        var height = size.Y * PageUnits / size.X;
        var lines = identity.Select((line, row) =>
        {
            // The label is handed out because the TAIL row passes it to Marks.Keeping; the other
            // rows keep their fixed text.
            var value = Text(out var label, 460, 0, line.Value, 125, White, Anchor.Right);
            return Group(line.Name, 0, height / 2 - 130 - row * 170, Text(-460, 0, line.Name, 100, Cyan, Anchor.Left),
                line.Name == "TAIL" ? value.With(Marks.Keeping(label)) : value);
        });
        return Page("Auxiliary page", size,
        [
            Block(0, 0, 980, height - 20, TapeGrey * 0.8f), .. lines, Block(0, -20, 900, 330, Color.Black),
            Text(0, 70, "UTC", 100, Cyan), Text(0, -85, "--:--", 190, White, name: "chrono_UTC"),
            Block(0, -height / 2 + 380, 900, 660, Color.Black),
            Text(-410, -430, "GS", 110, Cyan, Anchor.Left),
            Readout(410, -430, () => Aerodynamics.GS_Knots, "0", 160, White, Anchor.Right),
            Text(-410, -690, "TAS", 110, Cyan, Anchor.Left),
            Readout(410, -690, () => Aerodynamics.TAS_Knots, "0", 160, White, Anchor.Right),
        ]);
    }

    public static Node Computer(Vector2 size)
    {
        (string Name, Func<float> Value)[] targets =
        [
            ("SPEED", () => FCU.SPD.GetValue()), ("HEADING", () => FCU.HDG.GetValue()), ("ALTITUDE", () => FCU.ALT.GetValue()),
            ("VERT SPEED", () => FCU.VS.GetValue()),
        ];
        string[] titles = ["ACTIVE", "POSITION", "SEC", "DATA"];
        // The first tab is drawn brighter as the open one. This is fixed when the page is built
        // and does not follow any selection.
        var tabs = titles.Select((tab, column) => Group(tab, (column - 1.5f) * 245, 440,
            Block(0, 0, 232, 84, TapeGrey * (column == 0 ? 1.3f : 0.8f)), Text(0, 0, tab, 44, White)));
        // Rows step down from 200 to -310. The frame reaches from 110 to 450, so a figure pinned
        // by its right edge at 430 stays 20 inside it and grows to the left.
        var rows = targets.Select((target, row) => Group(target.Name, 0, 200 - row * 170,
            Text(-450, 0, target.Name, 58, White, Anchor.Left), Frame(280, 0, 340, 110, TapeGrey * 1.6f),
            Readout(430, 0, target.Value, "0", 72, Cyan, Anchor.Right)));
        return Page("Computer page", size, [.. tabs, Text(-450, 335, "ACTIVE / PERF", 54, Green, Anchor.Left), .. rows]);
    }

    public static Node Wing(Vector2 size, FlightDeck deck)
    {
        // One flap share drives both green shapes. The left one stops at half travel, 75 units
        // out, while the right one runs on to 160, so past half flap the right one moves alone.
        static float Share() => Flaps.Flaps_Adjustable.GetNormalizedValue01();
        return Page("Wing page", size,
            Line(White, 5, new(-490, 150), new(490, 150)), Text(-440, 70, "S", 56, White), Text(110, 70, "F", 56, White),
            Shape(White * 0.8f, new(-290, 40), new(-250, 72), new(-130, 60), new(-110, 34)),
            Shape(Green, new(-300, 66), new(-305, 36), new(-350, 22), new(-340, 48))
                .Slid(new(-1, -0.7f), () => MathF.Min(Share(), 0.5f) * 150),
            Shape(Green, new(-112, 60), new(-20, 26), new(-98, 30)).Slid(new(1, -0.6f), () => Share() * 160),
            EnginePages.FlapSetting(-250, -70, deck, Green), Line(TapeGrey * 1.4f, 5, new(190, 130), new(190, -140)),
            Text(345, 70, "SPD BRK", 48, White), Readout(345, -30, () => Pedestal.Spoilers.GetValue(), "0", 70, Green));
    }

    public static Node Profile(Vector2 size)
    {
        // At this scale the selected altitude line reaches its limit of 95 units at a difference
        // of 4750 feet, and the path reaches 12 degrees at 4200 feet per minute.
        const float UnitsPerFoot = 0.02f, Reach = 95, FeetPerMinutePerDegree = 350, SteepestDeg = 12;
        // Positive when the selected altitude is above the aircraft: 2000 feet to climb lifts the
        // line by 40 units. Beyond the reach the line waits at the edge of the strip.
        static float ToSelected() =>
            Math.Clamp((FCU.ALT.GetValue() - Aerodynamics.AltitudeFeet_FromSeaLevel) * UnitsPerFoot, -Reach, Reach);
        // A climb of 1400 feet per minute gives 4 degrees. This is a scaled climb rate, not the
        // true path angle, as ground speed plays no part.
        static float PathDeg() => Math.Clamp(PfdParts.ClimbFeetPerMinute / FeetPerMinutePerDegree, -SteepestDeg, SteepestDeg);

        // The aircraft stays at height 0 and the altitude line moves about it. Turned runs
        // clockwise, so the path angle is negated to raise the nose in a climb.
        return Page("Profile page", size,
            Ticks(TapeGrey * 1.4f, 5, Every(220, -440, 440).SelectMany(x => (Vector2[])[new(x, 130), new(x, -130)])),
            Line(White, 5, new(-490, 150), new(490, 150)),
            Line(Cyan, 6, new(-440, 0), new(440, 0)).Slid(Vector2.UnitY, ToSelected),
            Group("Aircraft", -400, 0, Line(Green, 6, Vector2.Zero, new(480, 0)),
                Line(Yellow, 12, new(-50, 26), new(-36, 0), new(24, 0)))
                .Turned(() => -PathDeg()));
    }

    /// <summary>The figures and the aircraft symbol that lie over a horizon drawn by that material.</summary>
    public static Node Standby(Vector2 size, Material horizon) => Overlay("Standby figures", size,
        Ticks(Yellow, 36, new(-330, 0), new(-130, 0), new(130, 0), new(330, 0), new(-4, 0), new(4, 0)),
        Block(0, -395, PageUnits, 210, Color.Black),
        Text(out var airspeed, -470, -395, "0", 170, White, Anchor.Left),
        Text(out var altitude, 470, -395, "0", 170, White, Anchor.Right))
        .With(new B787_PFD { artificialHorizon = horizon, airspeed = airspeed, altitude = altitude });

    /// <summary>
    /// A pointer beside an upright scale, moved up for a positive share. The share is clamped to -1
    /// to 1, so the pointer travels 90 units at the most and stays within the scale's 100.
    /// </summary>
    static Node Deflection(float x, float y, string name, Func<float> share) => Group(name, x, y,
        Text(0, 140, name, 48, White), Ticks(White, 6, new(0, 100), new(0, -100), new(-18, 0), new(0, 0)),
        Shape(Green, new(4, 0), new(48, 24), new(48, -24)).Slid(Vector2.UnitY, () => 90 * Math.Clamp(share(), -1, 1)));
}
