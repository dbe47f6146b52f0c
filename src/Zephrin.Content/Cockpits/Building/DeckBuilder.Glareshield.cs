namespace Zephrin.Content;

// The hood, the autopilot panel and the map selectors on either side of it.
public sealed partial class DeckBuilder
{
    const float GlareshieldWidth = 1300, GlareshieldHeight = 88, AutopilotWidth = 432, MapPanelWidth = 176;
    const float WindowY = 29, KnobY = 65, DigitSize = 17;

    static readonly Vector3 GlareshieldTop = new(0, -0.147f, 0.655f);
    static readonly Vector2 ModeButton = new(33, 25);

    void BuildGlareshield()
    {
        var face = NewFascia("Glareshield", GlareshieldTop, 14, new(GlareshieldWidth, GlareshieldHeight));
        face.Paint(brush => brush.Fill(new(0, GlareshieldHeight / 2), face.Size, colors.Hood));
        face.Plate(new(0, GlareshieldHeight / 2), new(AutopilotWidth, GlareshieldHeight));
        if (deck.IsAirbus)
            AirbusAutopilot(face);
        else
            BoeingAutopilot(face);

        foreach (var side in (float[])[-1, 1])
        {
            MapSelectors(face, side * (AutopilotWidth + MapPanelWidth) / 2, works: side < 0);
            AttentionGetters(face, side);
        }

        face.Paint(brush => brush.Fade(new(0, 7), new(GlareshieldWidth, 14), Color.Black.WithAlpha(0.25f), Color.Clear));
        cabin.Add(face.Finish());
        Hood(face);
        Compass();
    }

    void AirbusAutopilot(Fascia face)
    {
        face.Window(new(-145, WindowY - 4), new(122, 36));
        face.Window(new(122, WindowY - 4), new(172, 36));
        ValueSelector(face, "FCU_SPD", "SPD", -176, digits: 3, () => FCU.SPD.GetValue(), 1);
        ValueSelector(face, "FCU_HDG", "HDG", -114, digits: 3, () => FCU.HDG.GetValue(), 1, Color.Hex(0x3C9BE8));
        ValueSelector(face, "FCU_ALT", "ALT", 76, digits: 5, () => FCU.ALT.GetValue(), 100);
        ValueSelector(face, "FCU_V/S", "V/S", 164, digits: 5, () => FCU.VS.GetValue(), 100);
        ModeSwitch(face, "SW_LNAV", "NAV", new(-62, KnobY), () => FCU.Toggle_LNAV);
        ModeSwitch(face, "SW_AP", "AP 1", new(-26, WindowY), () => FCU.Toggle_AP1);
        ModeSwitch(face, "SW_SPD", "A/THR", new(-8, KnobY), () => FCU.Toggle_ATHR);
        face.Button(new(11, WindowY), ModeButton, "AP 2", 8.5f);
        face.Button(new(-62, WindowY), new(28, 21), "LOC");
        face.Button(new(120, KnobY + 2), new(27, 21), "APPR");
    }

    void BoeingAutopilot(Fascia face)
    {
        ModeSwitch(face, "SW_AP", deck.Type == Cockpit.CockpitType.B737 ? "CMD" : "A/P", new(-186, WindowY),
            () => FCU.Toggle_AP1);
        ModeSwitch(face, "SW_SPD", "A/T", new(-186, KnobY - 2), () => FCU.Toggle_ATHR);
        ValueSelector(face, "FCU_SPD", "IAS", -132, digits: 3, () => FCU.SPD.GetValue(), 1);
        ModeSwitch(face, "SW_LNAV", "LNAV", new(-81, WindowY), () => FCU.Toggle_LNAV);
        face.Button(new(-81, KnobY - 2), ModeButton, "VNAV", 8.5f);
        ValueSelector(face, "FCU_HDG", "HEADING", -30, digits: 3, () => FCU.HDG.GetValue(), 1);
        ValueSelector(face, "FCU_ALT", "ALTITUDE", 58, digits: 5, () => FCU.ALT.GetValue(), 100);
        ValueSelector(face, "FCU_V/S", "VERT SPEED", 156, digits: 5, () => FCU.VS.GetValue(), 100);
        face.Button(new(13, KnobY + 2), new(27, 21), "HOLD");
        face.Button(new(107, KnobY + 2), new(27, 21), "APP");
        face.Row(new(186, 46, 28, 36), "/F/D");
    }

    /// <summary>A window with its knob below; the pointer may take hold of either.</summary>
    void ValueSelector(Fascia face, string name, string legend, float x, int digits, Func<int> value, int step,
        Color? mark = null)
    {
        const float DegreesPerStep = 11, DigitPitch = 0.82f * DigitSize;
        var window = new Vector2(digits * DigitPitch + 10, DigitSize + 8);
        if (!deck.IsAirbus)
            face.Window(new(x, WindowY), window);
        var knobAt = new Vector2(x, KnobY);
        // An Airbus panel's legends over its windows are drawn by its displays, and are dark with them; a Boeing
        // panel's are painted on.
        Node? litLegend = null;
        if (deck.IsAirbus)
        {
            var legendLabel = new Label { Text = legend, Font = Font.Bold, FontSize = 8, Color = travel.FCUTextColor };
            litLegend = Powered(Fascia.Text(legendLabel, new Vector2(x, 12) - knobAt, 1));
        }
        else
        {
            face.Paint(brush => brush.Text(new(x, 9), legend, 8, DeckColors.Legend));
        }

        var knob = !deck.IsAirbus && name == "FCU_V/S"
            ? Thumbwheel(face, knobAt).With(new Linkage(() => (float)value() / step) { TurnDeg = new(-DegreesPerStep, 0, 0) })
            : face.Loose("Knob", knobAt, () => face.Knob(knobAt, 13, mark: mark))
                .With(new Linkage(() => (float)value() / step) { TurnDeg = new(0, 0, -DegreesPerStep) });

        var label = new Label
        {
            Text = new('-', digits), Font = Font.SevenSegment, FontSize = DigitSize, Color = travel.FCUTextColor,
            Alignment = Anchor.Right,
        };
        var text = Powered(Fascia.Text(label, new(digits * DigitPitch / 2, WindowY - KnobY), 1));
        var mount = face.Mount(name, knobAt).With(Fascia.Target(new(MathF.Min(window.X, 52), 72), 12, new(0, -15)))
            .Holding(text, knob);
        if (litLegend is not null)
            mount.Add(litLegend);
    }

    static Node Thumbwheel(Fascia face, Vector2 at)
    {
        face.Window(at, new(18, 36));
        face.Legend(at + new Vector2(22, -11), "DN", 7);
        face.Legend(at + new Vector2(22, 11), "UP", 7);
        var wheel = DeckMaterials.Part("Thumbwheel", Fascia.Thumbwheel(20, 15));
        wheel.LocalPosition = new(0, 0, 11);
        return wheel;
    }

    void ModeSwitch(Fascia face, string name, string legend, Vector2 at, Func<CockpitInteractables.ToggleSwitch> control)
    {
        // An underscore lies on the baseline, and must be lifted to where the lamp is.
        var (lampY, size) = travel.FCUSwitchText == "_" ? (-20.5f, 30) : (-6.5f, 23);
        var lamp = new Label { Font = Font.Bold, FontSize = size, Color = travel.FCUSwitchColor };
        LatchingButton(face, name, at, ModeButton, () => face.Button(at, ModeButton, legend, 8.5f), lamp, lampY,
            () => control().IsOn());
    }

    void LatchingButton(Fascia face, string name, Vector2 at, Vector2 size, Action fit, Label lamp, float lampY,
        Func<bool> isIn)
    {
        var cap = face.Loose("Cap", at, fit).With(new Linkage(() => OneIf(isIn())) { Slide = new(0, 0, 2.5f) });
        cap.Add(Powered(Fascia.Text(lamp, new(0, lampY), Fascia.ButtonHeight + 1)));
        face.Mount(name, at).With(Fascia.Target(size + new Vector2(2), Fascia.ButtonHeight)).Add(cap);
    }

    /// <summary>Only the captain's side works: both pilots see the same map.</summary>
    void MapSelectors(Fascia face, float x, bool works)
    {
        face.Plate(new(x, GlareshieldHeight / 2), new(MapPanelWidth, GlareshieldHeight));
        (string Name, string Legend, Func<bool> IsOn)[] layers =
        [
            ("SW_WPT", "WPT", () => EFIS.WPT.IsOn()), ("SW_VORD", deck.IsAirbus ? "VOR.D" : "STA", () => EFIS.VORD.IsOn()),
            ("SW_NDB", "NDB", () => EFIS.NDB.IsOn()), ("SW_APT", "ARPT", () => EFIS.APT.IsOn()),
        ];
        var size = new Vector2(31, 21);
        foreach (var (index, (name, legend, isOn)) in layers.Index())
        {
            var at = new Vector2(x + (index - 1.5f) * 36, deck.IsAirbus ? 19 : 72);
            var lamp = new Label { Text = "=", Font = Font.Bold, FontSize = 20, Color = DeckColors.Green };
            if (works)
                LatchingButton(face, name, at, size, () => face.Button(at, size, legend), lamp, -4.6f, isOn);
            else
                face.Button(at, size, legend);
        }

        var y = deck.IsAirbus ? 63 : 36;
        face.Legend(new(x - 62, y - 18), "BARO", 6);
        face.Knob(new(x - 62, y), 9, color: DeckColors.Black, mark: DeckColors.Legend);
        MapKnobs(face, new(x - 12, y), new(x + 50, y), works);
    }

    void MapKnobs(Fascia face, Vector2 modeAt, Vector2 rangeAt, bool works)
    {
        const float Radius = 10, FirstRangeDeg = -94, LastRangeDeg = 140, RangeSteps = 5;
        var levels = deck.Type == Cockpit.CockpitType.A320 ? EFIS.zoomRangeLevelsDefault : EFIS.zoomRangeLevelsWithZOOM;
        face.Scale(modeAt, 13, -45, 45, deck.IsAirbus ? ["NAV", "ARC", "PLAN"] : ["VOR", "MAP", "PLN"]);
        face.Scale(rangeAt, 13, FirstRangeDeg, LastRangeDeg,
            [.. levels.Take(6).Select(level => $"{level.rangeNM_outercircle:0}")]);
        if (!works || !deck.HasRotaryMapSelectors)
            face.Knob(modeAt, Radius);
        if (!works)
        {
            face.Knob(rangeAt, Radius);
            return;
        }

        var range = face.Loose("Knob", rangeAt, () => face.Knob(rangeAt, Radius));
        var selector = face.Mount("ND_RANGE_SWITCH", rangeAt).With(Fascia.Target(new(44, 40), 10));
        if (!deck.HasRotaryMapSelectors)
        {
            range.LocalEuler = new(0, 0, -FirstRangeDeg);
            var step = (FirstRangeDeg - LastRangeDeg) / RangeSteps;
            selector.Add(range.With(new Linkage(() => EFIS.adjustable_NavRange.GetValue()) { TurnDeg = new(0, 0, step) }));
            return;
        }

        selector.Add(Spindle("737_rotSwitch_Range", "Shaft", range));
        var mode = Spindle("Spindle", "737_rotSwitch NavMode", face.Loose("Knob", modeAt, () => face.Knob(modeAt, Radius)));
        mode.Children[0].Add(new BoxCollider { Size = new(36, 20, 36), Role = ColliderRole.RayOnly });
        face.Mount("Mode selector", modeAt).Add(mode);
    }

    /// <summary>The controls turn a shaft about its y, so that axis is laid into the panel.</summary>
    static Node Spindle(string name, string shaft, Node knob)
    {
        knob.LocalEuler = new(-90, 0, 0);
        return new Node(name) { LocalEuler = new(90, 0, 0) }.Holding(new Node(shaft) { knob });
    }

    void AttentionGetters(Fascia face, float side)
    {
        const float Inner = AutopilotWidth / 2 + MapPanelWidth, PlateWidth = 122;
        Vector2 At(float outboard, float y) => new(side * (Inner + outboard), y);
        // Unpowered, a lamp is a dark lens on which the legend can just be read; its glowing legend goes dark with the
        // displays.
        var lamps = face.Mount("Attention lamps", Vector2.Zero);
        void Lamp(Vector2 at, Vector2 size, Color color, params string[] lines)
        {
            face.Block(at, size, 6, DeckColors.Black);
            face.Paint(brush => brush.Fill(at, size - new Vector2(5), color * 0.1f, 1));
            foreach (var (index, line) in lines.Index())
            {
                var lineAt = at + new Vector2(0, (index - (lines.Length - 1) / 2f) * 10);
                face.Paint(brush => brush.Text(lineAt, line, 7.2f, color * 0.3f, size.X - 7, lit: false));
                var legend = new Label { Text = line, Font = Font.Bold, FontSize = 7.2f, Color = color * 0.85f };
                lamps.Add(Powered(Fascia.Text(legend, lineAt, 1)));
            }
        }

        face.Plate(At(PlateWidth / 2, GlareshieldHeight / 2), new(PlateWidth, GlareshieldHeight));
        Lamp(At(32, 27), new(36, 29), DeckColors.Red * 1.3f, deck.HasSystemAnnunciators ? "FIRE" : "MASTER", "WARN");
        Lamp(At(32, 62), new(36, 29), DeckColors.Amber, "MASTER", "CAUTION");
        face.Row(new(At(86, 0).X - 24, 8, 48, 38), deck.IsAirbus ? "[CHRONO" : "(MAP LT");
        face.Row(new(At(86, 0).X - 24, 46, 48, 32), deck.IsAirbus ? "*AUTO LAND" : "=CLOCK");
        if (deck.GlareshieldEnd is { } end)
        {
            face.Column(new(At(188, 0).X - 60, 6, 120, GlareshieldHeight - 12), end);
            return;
        }

        if (!deck.HasSystemAnnunciators)
        {
            face.Placard(At(188, 44), 104, 7.5f, deck.IsAirbus
                ? ["LIMIT SPD (IAS)", "VLE  280 KT", "VLO EXT  250", "VLO RET  220"]
                : ["FLAP LIMIT", "5 - 245 K", "20 - 225 K", "30 - 180 K"]);
            return;
        }

        face.Plate(At(188, 44), new(112, 66));
        foreach (var (index, system) in ((string[])["FLT CONT", "ELEC", "IRS", "APU", "FUEL", "OVHT/DET"]).Index())
            Lamp(At(166 + index % 2 * 44, 27 + index / 2 * 17), new(43, 16), DeckColors.Amber, system);
    }

    // Lofted from side to side. Beyond the panel its edge sweeps forward and down to meet the sill.
    void Hood(Fascia face)
    {
        var (top, foot) = (face.OnDeck(Vector2.Zero), face.OnDeck(new(0, GlareshieldHeight)));
        var (centre, corner) = (deck.Posts[0].Sill, deck.Posts[1].Sill);
        var edge = GlareshieldWidth / 2000;

        Vector3[] Section(float x)
        {
            var beyond = Scalar.InverseLerp(edge, corner.X, x);
            var sweep = new Vector3(x, -0.05f * beyond * beyond, (corner.Z - top.Z - 0.01f) * beyond * beyond);
            var sill = Vector3.Lerp(centre, corner, x / corner.X) + new Vector3(0, 0.031f, 0.005f);
            var lip = top + sweep;
            var under = foot + sweep with { Y = 0.02f * beyond };
            return
            [
                under + new Vector3(0, -0.012f, 0.16f), under + new Vector3(0, -0.007f, 0.002f),
                under + new Vector3(0, -0.002f, -0.003f),
                under + new Vector3(0, 0, 0.002f), lip + new Vector3(0, 0, 0.002f), lip + new Vector3(0, 0.001f, -0.016f),
                lip + new Vector3(0, 0.007f, -0.021f), lip + new Vector3(0, 0.014f, -0.014f), lip + new Vector3(0, 0.014f, 0.02f),
                Vector3.Lerp(lip, sill, 0.5f) + new Vector3(0, 0.014f, 0), sill,
            ];
        }

        Vector3[][] sections = [Section(0), .. Steps.Map(6, t => Section(Scalar.Lerp(edge, corner.X, t)))];
        var stitching = sections.Select(section => section[7] + new Vector3(0, -0.0012f, -0.002f)).ToArray();
        lining.Mirror(() =>
            lining.Paint(colors.Hood).Sheet(sections, creaseDeg: 60).Paint(colors.Hood * 1.6f).Tube(stitching, 0.0011f, 4));
    }

    // The standby compass, high on the centre post but below the on-screen buttons in the default view.
    void Compass()
    {
        var post = deck.Posts[0];
        var face = NewFascia("Compass", Vector3.Lerp(post.Sill, post.Header, 0.72f) + new Vector3(0, 0, -0.05f), -8, new(46, 38));
        face.Paint(brush => brush.Fill(new(0, 23), face.Size, DeckColors.Black));
        var window = new Vector2(38, 20);
        face.Window(new(0, 20), window);
        var card = CompassCard(window);
        card.LocalPosition = Fascia.Point(new(0, 20), 1);
        face.Node.Add(card);
        Housing(face, 45, DeckColors.Black, rimMm: 5);
        if (deck.IsAirbus)
            EyeGauge(face);
        cabin.Add(face.Finish());
    }

    // The card floats behind the glass and turns with the heading under a fixed lubber line. Its figures are printed on
    // the side of the card that faces aft, so they run the other way to a heading tape's: west shows to the right of north.
    static Node CompassCard(Vector2 windowMm)
    {
        const float DegreesApart = 30, UnitsApart = 330;
        var height = windowMm.Y * Symbology.PageUnits / windowMm.X;
        var ivory = DeckColors.Ivory * 0.85f;
        var tape = Tape.Build(() => Aerodynamics.Heading, DegreesApart, new(-UnitsApart, 0), 2,
            () => Symbology.Text(0, -70, "", 190, ivory),
            (label, degrees) => label.Text = CardFigure(degrees), (new(0, 230), new(0, 110)), ticksPerDivision: 3, tickThickness: 24);
        return Symbology.Overlay("Compass card", windowMm,
            Symbology.Clipped(0, 0, Symbology.PageUnits, height, 0, tape),
            Symbology.Line(DeckColors.Amber, 18, new(0, height / 2), new(0, 40)));
    }

    static string CardFigure(float degrees) => Scalar.Repeat(MathF.Round(degrees), 360) switch
    {
        0 => "N",
        90 => "E",
        180 => "S",
        270 => "W",
        var other => $"{other / 10:0}",
    };

    // A pilot sits right when the near ball hides the far one.
    static void EyeGauge(Fascia compass) => compass.Trim.Mirror(() => compass.Trim
        .Paint(DeckColors.Black).Beam(new(0, -46, 20), new(14, -62, 5), 3, 3)
        .Paint(DeckColors.Red).Sphere(new(14, -62, 5), 5, 8).Paint(DeckColors.Ivory).Sphere(new(0, -62, 28), 5, 8));
}
