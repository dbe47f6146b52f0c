/*
 * Builds the main instrument panel from the data in deck, laid out in millimetres with x counted
 * from the panel's middle and y downwards from its top edge. BuildMainPanel drives the rest: it
 * lays the plates, makes a second node for the screens, fills both, and hands the finished face
 * with its two cheeks to the cabin. What hangs on the screens node goes dark with the battery,
 * while what hangs on the face does not, so each method's choice of node matters. The builder's
 * solids, monitors and cabin collect the results.
 */
namespace Zephrin.Content;

// The main instrument panel: screens, standby instruments and landing gear.
public sealed partial class DeckBuilder
{
    const float MainPanelWidth = 1720, MainPanelHeight = 296, ScreenTop = 26, MainPanelTiltDeg = 17;
    const float GearLeverTravel = 64;

    /// <summary>
    /// Static, so both pilots' screens and later decks draw with the same material; a change made
    /// to it shows on all of them.
    /// </summary>
    static readonly Material PerformanceMaterial = DeckMaterials.Screen("Take-off performance", SystemPages.TakeOffPerformance);
    static readonly Material A380PerformanceMaterial =
        DeckMaterials.Screen("A380 take-off performance", SystemPages.A380TakeOffPerformance);

    /// <summary>
    /// The first chart screen made, kept so that Chart can give its material to the next one and
    /// attach only one FlightMapRender.
    /// </summary>
    Node? chart;

    /// <summary>Returns the middle of its lower edge.</summary>
    Vector3 BuildMainPanel()
    {
        var face = NewFascia("Main panel", new(0, -0.272f, 0.76f), MainPanelTiltDeg, new(MainPanelWidth, MainPanelHeight));
        // A deck lists its side displays once and the other side is mirrored, so a unit at X =
        // -300 gains a twin at 300. Units at X = 0 are left out of the mirroring, or a second
        // screen would lie exactly over the first. The listed units come first, which decides
        // whose chart becomes the shared one.
        DisplayUnit[] units = [.. deck.Displays, .. deck.Displays.Where(unit => unit.X != 0).Select(unit => unit.Mirrored())];
        MainPlates(face, units);
        var screens = ScreensOn(face);
        foreach (var unit in units)
            Screen(face, screens, unit, ScreenTop);

        Standby(face, screens);
        if (deck.HasRoundStandbys)
            RoundStandbys(face);
        if (deck.ClockAt is { } clock)
            Chronometer(face, screens, clock);
        GearLever(face);
        GearLamps(face);
        face.Paint(brush => brush.Fade(new(0, 40), new(MainPanelWidth, 80), Color.Black.WithAlpha(0.45f), Color.Clear));

        // Inside this block the solids take the panel's own frame, where y points up. The lower
        // ledge therefore sits at -MainPanelHeight - 12, although the layout calls give the lower
        // edge as +MainPanelHeight.
        using (solids.Push(face.Node.LocalMatrix))
        {
            solids.Paint(colors.Hood * 0.6f).Box(new(0, 20, 12), new(MainPanelWidth, 60, 20));
            solids.Paint(colors.Hood).BevelledBox(new(0, -MainPanelHeight - 12, 50), new(MainPanelWidth + 60, 28, 120), 9);
        }

        cabin.Holding(face.Finish(), Cheek(face, -1), Cheek(face, 1));
        return face.OnDeck(new(0, MainPanelHeight));
    }

    /// <summary>
    /// Covers the panel with one middle plate and two side plates, then adds whatever the screens
    /// leave room for. The registration goes to PlacardAt, or failing that beside or below the
    /// clock; with neither position set the sum is null and no registration is made.
    /// </summary>
    void MainPlates(Fascia face, DisplayUnit[] units)
    {
        var middle = MainPanelHeight / 2;
        // The middle plate ends 44 to the right of the lever's centre, 7 beyond the lever's own
        // plate, which is 74 wide.
        var seam = deck.GearLeverAt.X + 44;
        // The units include the mirrored ones, so the largest right edge holds for the left side
        // as well.
        var outer = units.Max(unit => unit.X + unit.Width / 2) + 14;
        var spare = MainPanelWidth / 2 - outer;
        face.Plate(new(0, middle), new(2 * seam, MainPanelHeight));
        foreach (var side in (float[])[-1, 1])
        {
            // Runs from the seam to the panel's end. With the lever at X = 100 the seam is 144,
            // and the plate is 716 wide about 502, from 144 to 860.
            face.Plate(new(side * (seam + MainPanelWidth / 2) / 2, middle), new(MainPanelWidth / 2 - seam, MainPanelHeight));
            // The column of side panels is 120 wide and starts 2 beyond outer, so it needs a good
            // part of this margin.
            if (spare > 150)
                SidePanels(face, side * (outer + 62));
            // The row starts at 254 and the screens at 26, so a unit 240 high would reach 266 and
            // cover part of it.
            if (units.All(unit => unit.Height < 240))
                face.Row(new(side * 440 - 190, 254, 380, 38),
                    deck.IsAirbus ? "(PFD||=PFD/ND XFR||(ND||[TERR" : "(PANEL|(OUTBD||(INBD|(FLOOD");
        }

        // The registration goes with the clock, which on some decks is on a screen.
        if ((deck.PlacardAt ?? deck.ClockAt + (deck.HasRoundStandbys ? new(-76, 0) : new Vector2(0, 62))) is { } placard)
            Registration(face, placard);
    }

    /// <summary>A plate with the marks of the aircraft being flown, which the decks of several types share.</summary>
    static void Registration(Fascia face, Vector2 at)
    {
        face.Placard(at, 62, 10, "");
        var label = new Label { Font = Font.AvionicsBold, FontSize = 8.5f, Color = DeckColors.Ivory * 0.85f };
        var marks = Fascia.Text(label, at, 0.5f).With(Marks.Keeping(label));
        marks.Name = "Registration";
        // On the face and not among the screens, so the marks stay readable without power.
        face.Node.Add(marks);
    }

    void SidePanels(Fascia face, float x)
    {
        // The column ends at 244 in either case. With round standbys it starts lower, is 144 high
        // instead of 230, and drops its first module to fit.
        var top = deck.HasRoundStandbys ? 100 : 14;
        PanelModule[] modules = deck.IsAirbus
            ? [new("GPWS", "[G/S|[TERR"), new("LOUD SPEAKER", "(VOL|(CONSOLE"), new("", "@OXY|/FLOOR")]
            : [new("INSTR SOURCE", "[NAV|[AIR DATA"), new("DISPLAYS", "(MAIN|(LOWER"), new("", "@BRAKE|/LIGHTS")];
        face.Column(new(x - 60, top, 120, 244 - top), modules[(deck.HasRoundStandbys ? 1 : 0)..]);
    }

    /// <summary>The panel that closes the corner between the main one and the wall.</summary>
    Node Cheek(Fascia main, float side)
    {
        const float TurnDeg = 52, Width = 280, Height = 360;
        // Starts from the main panel's upper corner but fixes the depth at 0.735 m. Half the
        // width, 140 mm or 0.14 m, is then added along the turned direction, so the cheek's inner
        // edge meets that corner.
        var corner = main.OnDeck(new(side * MainPanelWidth / 2, 0)) with { Z = 0.735f };
        var top = corner + Quaternion.Euler(0, side * TurnDeg, 0) * new Vector3(side * Width / 2000, 0, 0);
        var face = NewMinorFascia("Cheek", top, 8, new(Width, Height), side * TurnDeg);
        face.Plate(new(0, Height / 2), face.Size, colors.Panel * 0.9f);
        // An offset of side * -40 moves the fittings towards the main panel on both sides.
        face.Grille(new(side * -40, 70), new(110, 70));
        face.Row(new(side * -40 - 70, 135, 140, 50), "(AIR|(MAP LT|(CHART");
        face.Column(new(side * -40 - 70, 200, 140, 130), new("HEATERS", "(FOOT|(SHOULDER"), new("OXYGEN", "^TEST|@PSI"));
        face.Paint(brush => brush.Fade(new(0, 40), new(Width, 80), Color.Black.WithAlpha(0.35f), Color.Clear));
        Housing(face, 90, colors.Hood, rimMm: 9);
        return face.Finish();
    }

    /// <summary>A node in the panel's frame, among the screens that go dark with the battery.</summary>
    Node ScreensOn(Fascia face)
    {
        // The transform is copied, so points from Fascia.Point fit both nodes without conversion.
        // It is copied only once: moving the face after this call would leave its screens behind.
        var screens = new Node(face.Node.Name + " screens")
        {
            LocalPosition = face.Node.LocalPosition, LocalRotation = face.Node.LocalRotation, LocalScale = face.Node.LocalScale,
        };
        monitors.Add(screens);
        return screens;
    }

    /// <summary>
    /// Frames one display unit and lays its pages from left to right, each as wide as its entry
    /// says. Nothing checks that these widths add up to the unit's width, and a unit needs at least
    /// one page, since the first decides the height for all.
    /// </summary>
    void Screen(Fascia face, Node screens, DisplayUnit unit, float top)
    {
        var (middle, size) = (new Vector2(unit.X, top + unit.Height / 2), new Vector2(unit.Width, unit.Height));
        if (deck.HasPictureTubes)
            face.Bezel(middle, size, width: 14, corner: 17, height: 11);
        else
            face.Bezel(middle, size);

        var left = unit.X - unit.Width / 2;
        // Charts and performance pages fill the unit; others are no higher than the unit is wide,
        // and the strip takes the rest. A flight page on a unit 200 wide and 260 high gets 200,
        // leaving a strip 60 high below it.
        var height = unit.Pages[0].Page is DisplayPage.Chart or DisplayPage.Performance ? unit.Height : MathF.Min(unit.Height, unit.Width);
        foreach (var (page, width) in unit.Pages)
        {
            Show(page, new(left, top, width, height));
            left += width;
        }

        if (unit.Height > height)
            Show(unit.Strip, new(unit.X - unit.Width / 2, top + height, unit.Width, unit.Height - height));

        void Show(DisplayPage page, Rect area)
        {
            var node = Page(page, area.Size);
            node.LocalPosition = Fascia.Point(area.Center, 1.2f);
            screens.Add(node);
        }
    }

    /// <summary>
    /// Order matters for the engines: the Airbus arm must stand before the general one. A page with
    /// no arm of its own, the chart included, falls through to Chart.
    /// </summary>
    Node Page(DisplayPage page, Vector2 size) => page switch
    {
        DisplayPage.Flight => Picture("PFD screen", size, DisplayTextures.FlightMaterial),
        DisplayPage.Map => Picture("ND screen", size, DisplayTextures.NavigationMaterial),
        DisplayPage.Engines when deck.IsAirbus => EnginePages.Airbus(size, deck, memoHost: cabin),
        DisplayPage.Engines => EnginePages.Boeing(size, deck),
        DisplayPage.FlightControls => SystemPages.FlightControls(size),
        DisplayPage.Data => SystemPages.Data(size),
        DisplayPage.Auxiliary => SystemPages.Auxiliary(size),
        DisplayPage.Computer => SystemPages.Computer(size),
        DisplayPage.Wing => SystemPages.Wing(size, deck),
        DisplayPage.Profile => SystemPages.Profile(size),
        DisplayPage.Performance => Picture("Performance screen", size,
            deck.Type == Cockpit.CockpitType.A380 ? A380PerformanceMaterial : PerformanceMaterial),
        _ => Chart(size),
    };

    // Both pilots' charts share one material, so the captain's stands for the two.
    Node Chart(Vector2 size)
    {
        // The first call finds no chart and makes the material; later calls take it from the first
        // screen's renderer.
        var material = chart?.Require<MeshRenderer>().Material ?? new Material("Chart, like the ND")
        {
            Color = Color.Black, EmissionMap = SystemPages.BlankChart, Emission = Color.Grey, Unlit = true, Fogged = false,
        };
        var screen = Picture("Chart screen", size, material);
        // The right side runs only while chart is null, so a second screen gets no map renderer of
        // its own and shows what the first one draws.
        chart ??= screen.With(new FlightMapRender { mapRenderer = screen.Require<MeshRenderer>() });
        return screen;
    }

    /// <summary>
    /// The quad is built about the origin, so callers place a picture by its middle.
    /// </summary>
    static Node Picture(string name, Vector2 size, Material material)
    {
        var quad = new MeshBuilder().Panel(Vector3.Zero, Vector3.UnitX * size.X, Vector3.UnitY * size.Y).ToMesh(name);
        return new(name) { new MeshRenderer(quad, material) { CastsShadows = false } };
    }

    void Standby(Fascia face, Node screens)
    {
        var size = new Vector2(60);
        face.Bezel(deck.StandbyAt, size, width: 7);
        var horizon = Picture("Standby horizon", size, DeckMaterials.Standby());
        horizon.LocalPosition = Fascia.Point(deck.StandbyAt, 1);
        // The figures take the material from the horizon's renderer, which ties them to the
        // picture lying just behind them.
        var figures = SystemPages.Standby(size, horizon.Require<MeshRenderer>().Material!);
        figures.LocalPosition = Fascia.Point(deck.StandbyAt, 2);
        screens.Holding(horizon, figures);
    }

    void RoundStandbys(Fascia face)
    {
        // Each turn matches its dial: eight marks of 50 knots make 400, and ten of 100 feet make
        // 1000.
        const float Radius = 28, Pitch = 72, KnotsPerTurn = 400, FeetPerTurn = 1000;
        // Both dials hang below the square standby, 72 and 144 further down; at a radius of 28
        // that leaves 16 between them.
        var (speed, height) = (deck.StandbyAt + new Vector2(0, Pitch), deck.StandbyAt + new Vector2(0, 2 * Pitch));
        face.Instrument(speed, Radius, "KNOTS", "0", "50", "100", "150", "200", "250", "300", "350");
        face.Instrument(height, Radius, "ALT", "0", "1", "2", "3", "4", "5", "6", "7", "8", "9");
        // The needle is given a function, not a value, so it follows the flight. At 200 knots it
        // stands at half a turn, 180 degrees.
        Needle(speed, () => Aerodynamics.IAS_Knots / KnotsPerTurn);
        // Whole turns are not removed: 3250 feet gives 3.25 turns, or 1170 degrees, which looks
        // like 90 and points midway between 2 and 3.
        Needle(height, () => Aerodynamics.AltitudeFeet_FromSeaLevel / FeetPerTurn);

        void Needle(Vector2 at, Func<float> turns)
        {
            var needle = Symbology.Shape(DeckColors.Ivory, new(0, Radius - 3), new(1.8f, 0), new(0, -7), new(-1.8f, 0));
            face.Mount("Instrument", at, 1).With(new Canvas { Space = CanvasSpace.World })
                .Add(needle.Turned(() => turns() * 360));
        }
    }

    void Chronometer(Fascia face, Node screens, Vector2 at)
    {
        face.Block(at, new(68, 62), 4, colors.Bezel);
        face.Window(at, new(56, 20));
        face.Legend(at - new Vector2(0, 20), "UTC", 7);
        face.Legend(at + new Vector2(0, 21), "RUN  STP  RST", 5.5f);
        var digits = new Label { Text = "--:--", Font = Font.SevenSegment, FontSize = 13, Color = DeckColors.Ivory };
        var time = Fascia.Text(digits, at, 5);
        time.Name = "chrono_UTC";
        // Only the digits join the screens; the block, window and legends stay visible when the
        // power is off.
        screens.Add(time);
    }

    // The gear slides its lever between two heights in units of its own; the carriage scales those to the slot.
    void GearLever(Fascia face)
    {
        var at = deck.GearLeverAt;
        face.Plate(at, new(74, 124), colors.Panel * 0.85f);
        face.Slot(at, new(13, GearLeverTravel + 20));
        face.Legend(at - new Vector2(0, 52), "UP", 8);
        face.Legend(at + new Vector2(0, 52), "DOWN", 8);

        // Turns the lever's own units into millimetres of slot. The two heights must differ, or
        // the division gives no usable scale.
        var scale = GearLeverTravel / (travel.LDGear_Up_Y - travel.LDGear_Down_Y);
        var (stem, wheel) = (new MeshBuilder(), new MeshBuilder());
        // The carriage will enlarge everything on it by scale, so the meshes, and the touch target
        // below, are shrunk by the same factor to keep their sizes in millimetres.
        using (stem.Push(Matrix4x4.CreateScale(1 / scale)))
            stem.Paint(DeckColors.Metal).Cylinder(Vector3.Zero, new(0, 0, -44), 4.5f, 8);
        // The quarter turn about Z lays the wheel's axle across the panel.
        using (wheel.At(new Vector3(0, 0, -50) / scale, Quaternion.Euler(0, 0, 90), new(1 / scale)))
        {
            wheel.Paint(DeckColors.Ivory)
                .Revolve([new(8, -7), new(14, -9), new(18, -5), new(18, 5), new(14, 9), new(8, 7)], 14, 70);
            wheel.Paint(DeckColors.Metal * 0.6f).Cylinder(new(0, -8, 0), new(0, 8, 0), 8, 10);
        }

        var lever = DeckMaterials.Part("LDG_GEAR_LEVER", stem).Holding(DeckMaterials.Part("Gear handle", wheel))
            .With(Fascia.Target(new Vector2(40, 44) / scale, 70 / scale));
        lever.LocalPosition = new(0, travel.LDGear_Down_Y, 0);
        // Placed so that Down_Y falls on the slot's lower end. With heights of 2 down and 4 up the
        // scale is 32 and the carriage sits 96 below the centre; the lever then rises 64 to stand
        // 32 below it, or 128 to stand 32 above.
        var carriage = face.Mount("Gear lever carriage", at + new Vector2(0, GearLeverTravel / 2 + travel.LDGear_Down_Y * scale));
        carriage.LocalScale = new(scale);
        carriage.Add(lever);
    }

    /// <summary>
    /// Boeing decks get two lamps to be shown in turn, Airbus decks one lamp per window whose
    /// picture is changed by AirbusAvionics.
    /// </summary>
    void GearLamps(Fascia face)
    {
        var at = deck.GearLampsAt;
        var lamps = new Vector2(72, 22);
        face.Window(at + new Vector2(0, 8), lamps);
        face.Legend(at - new Vector2(0, 10), "LDG GEAR", 6.5f);
        Node Lamp(string name, Vector2 place, Vector2 size, Material material)
        {
            var lamp = Picture(name, size, material);
            lamp.LocalPosition = Fascia.Point(place, 1);
            lamp.Tag = Tags.DoNotChangeThisMaterial;
            face.Node.Add(lamp);
            return lamp;
        }

        if (!deck.IsAirbus)
        {
            Lamp("LDG_GEAR_GREEN", at + new Vector2(0, 8), lamps, DeckMaterials.Screen("Gear down", LampFaces.BoeingGearDown));
            // Lies in the same place as the green lamp, so it starts hidden.
            Lamp("LDG_GEAR_RED", at + new Vector2(0, 8), lamps, DeckMaterials.Screen("Gear moving", LampFaces.GearMoving))
                .Active = false;
            // The row reaches from 28 to 72 below the lamps' centre, so it is fitted only where
            // the lever sits well below them.
            if (deck.GearLeverAt.Y - at.Y > 120)
                face.Row(new(at.X - 36, at.Y + 28, 72, 44), "(AUTOBRAKE");
            return;
        }

        var gear = new Material("Gear lamps") { Color = Color.Black, Unlit = true, Fogged = false };
        // A separate copy, because the brake lamp must change its picture independently of the
        // gear lamps.
        var brake = gear.Copy("Auto-brake lamp");
        face.Legend(at + new Vector2(0, 32), "AUTO BRK", 6.5f);
        face.Window(at + new Vector2(0, 52), new(44, 22));
        Powered(Lamp("Gear lamps", at + new Vector2(0, 8), lamps, gear));
        Powered(Lamp("Auto-brake lamp", at + new Vector2(0, 52), new(44, 22), brake));
        // Receives the same two materials that the lamps above draw with, which is how its changes
        // reach the panel.
        cabin.Add(new AirbusAvionics
        {
            AirbusGearSensorMat = gear, AirbusGearGreen = LampFaces.AirbusGearDown, AirbusGearRed = LampFaces.GearMoving,
            AirbusAutoBrk = brake, AirbusAutoBrkON = LampFaces.AutoBrakeOn, AirbusAutoBrkDECEL = LampFaces.AutoBrakeDecelerating,
            emptyBlackTexture = Texture.Black,
        });
    }
}
