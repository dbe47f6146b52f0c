/*
 * Builds the overhead panel with its working switches, the breaker panel behind it, and the
 * head-up visor for one pilot. BuildOverhead lays out the face in millimetres, with y running from
 * the rear edge to the front, and leaves a band in the middle for OverheadSwitches and Batteries.
 * Each switch there is a pair: a button that calls the Overhead component, and a modelled bat that
 * reads the resulting state back, so the two are joined only through that state. Visor is a
 * separate entry that works in metres and returns the switch that swings the glass.
 */
using static Zephrin.AircraftManager;
using static Zephrin.CockpitInteractables;

namespace Zephrin.Content;

// The overhead panel, and the head-up visors that hang beside it.
public sealed partial class DeckBuilder
{
    const float OverheadWidth = 640, OverheadLength = 790, OverheadSlopeDeg = 23, OverheadSideColumn = 170;

    // The working switches lie where the captain sees them by looking 30 to 70 degrees up, as the panel needs to wake.
    const float SwitchRowsTop = 385, SwitchRowHeight = 84, SwitchPitch = 58, SwitchColumnsWidth = 6 * SwitchPitch + 16;

    void BuildOverhead()
    {
        // The height follows the first post's header, so the deck must have at least one post.
        var front = new Vector3(0, deck.Posts[0].Header.Y + 0.02f, 0.6f);
        // The rear edge lies 790 mm back along the slope: at 23 degrees that is about 0.73 m
        // behind the front edge and 0.31 m above it.
        var back = front + Quaternion.Euler(OverheadSlopeDeg, 0, 0) * new Vector3(0, 0, -OverheadLength / 1000);
        var face = NewFascia("Overhead", back, OverheadSlopeDeg - 90, new(OverheadWidth, OverheadLength));
        var left = -OverheadWidth / 2;
        // The two switch rows take 385 to 553, so the rear modules get 385 of length and the front
        // ones the remaining 237.
        var frontTop = SwitchRowsTop + 2 * SwitchRowHeight;
        Columns(0, SwitchRowsTop, deck.Overhead.Behind);
        Columns(frontTop, OverheadLength - frontTop, deck.Overhead.InFront);
        // Fills the band to the right of the switches, from x = 44 to 320, a width of 276.
        face.Column(new(left + SwitchColumnsWidth, SwitchRowsTop, OverheadWidth - SwitchColumnsWidth, 2 * SwitchRowHeight),
            deck.Overhead.Beside);

        OverheadSwitches(face);
        // Takes the end of the first switch row, 240 to 364 from the left edge, which the row of
        // four leaves free.
        Batteries(face, new(left + 4 * SwitchPitch + 8, SwitchRowsTop, 2 * SwitchPitch + 8, SwitchRowHeight));
        Housing(face, 130, colors.Frame, rimMm: 16);
        cabin.Add(face.Finish());

        const float BreakersLength = 330;
        // Flatter than the main overhead, at 9 degrees. Its 330 mm bring its front edge to about
        // 24 mm behind the overhead's rear edge and 8 mm above it.
        var breakers = NewMinorFascia("Overhead breakers", back + new Vector3(0, 0.06f, -0.35f), -81,
            new(OverheadWidth, BreakersLength));
        breakers.Breakers();
        Housing(breakers, 130, colors.Frame, rimMm: 16);
        cabin.Add(breakers.Finish());

        // Splits the width into 170, 300 and 170; each set must hold at least three columns, in
        // the order left, middle, right.
        void Columns(float top, float height, PanelModule[][] columns)
        {
            face.Column(new(left, top, OverheadSideColumn, height), columns[0]);
            face.Column(new(left + OverheadSideColumn, top, OverheadWidth - 2 * OverheadSideColumn, height), columns[1]);
            face.Column(new(-left - OverheadSideColumn, top, OverheadSideColumn, height), columns[2]);
        }
    }

    /// <summary>
    /// Creates the Overhead component and gives it the node with the buttons. Switches that may not
    /// exist yet are read with a null check and count as off.
    /// </summary>
    void OverheadSwitches(Fascia face)
    {
        var buttons = new Node("Overhead buttons") { LocalPosition = Fascia.Point(Vector2.Zero, 1) }
            .With(new Canvas { Space = CanvasSpace.World, Size = face.Size * 2 });
        var panel = new Overhead { OverHead_object = buttons };
        face.Node.With(panel).Add(buttons);

        Row("SIGNS  ·  WIPERS  ·  WINGS", SwitchRowsTop,
            ("seatbelts_sign", "SEAT BELTS", panel.TriggerSeatbeltSign, () => Overhead.Seatbelts?.IsOn() == true),
            ("wipers_text", "WIPERS", panel.ToggleWipers, () => Overhead.wipersToggleSwitch?.IsOn() == true),
            ("fold_wings_text", "WING TIPS", panel.ToggleFoldableWings, () => Overhead.foldWingsToggleSwitch?.IsOn() == true),
            ("dome_light", "DOME", panel.TriggerDomeLight, () => Lights.domeLightON));
        Row("LIGHTS", SwitchRowsTop + SwitchRowHeight,
            ("strobe_light", "STROBE", panel.TriggerStrobeLight, () => Lights.StrobeOn),
            ("beacon_switch", "BEACON", panel.TriggerBeacon, () => Lights.BeaconOn),
            ("logoLight_switch", "LOGO", panel.TriggerLogoLights, () => Lights.logoLightEnabled),
            ("ldg_light", "LANDING", panel.TriggerLandingLights, () => Lights.landingLightEnabled),
            ("taxi_light", "TAXI", panel.TriggerTaxiLights, () => Lights.taxiLightEnabled));

        void Row(string title, float top, params (string Name, string Legend, Action Press, Func<bool> IsOn)[] switches)
        {
            // Four switches mean a row shared with the batteries. A fifth in the first row would
            // widen its plate to 364 and put it under the battery panel.
            var width = switches.Length == 4 ? 4 * SwitchPitch + 8 : SwitchColumnsWidth;
            face.TitledPlate(new(-OverheadWidth / 2, top, width, SwitchRowHeight), title);
            foreach (var (index, (name, legend, press, isOn)) in switches.Index())
            {
                // Spreads the switches evenly inside a margin of 4. Four stand 58 apart, the first
                // at x = -287; five stand 71.2 apart, the first at -280.4.
                var at = new Vector2(-OverheadWidth / 2 + 4 + (index + 0.5f) * (width - 8) / switches.Length, top + 50);
                buttons.Add(OverheadButton(face, name, legend, at, press));
                OverheadBat(face, name, at + new Vector2(0, 8), isOn);
            }
        }
    }

    /// <summary>The legend is painted as well, for the time when the panel sleeps and its live texts are hidden.</summary>
    static Node OverheadButton(Fascia face, string name, string legend, Vector2 at, Action press)
    {
        const float TextSize = 8.5f;
        var (plaque, plaqueAt) = (new Vector2(SwitchPitch - 4, 15), at - new Vector2(0, 21));
        face.Paint(brush => brush.Fill(plaqueAt, plaque, DeckColors.Black, 2));
        face.Legend(plaqueAt, legend, TextSize);

        var glow = new Image { Color = Color.Clear, CornerRadius = 4 };
        var button = new Button { Face = glow };
        button.Clicked += press;
        // This is the plaque's place again: the layout's y points down and the node's up, so 21
        // less there is 21 more here.
        var text = new Node("Legend") { LocalPosition = new(0, 21, 0) }.With(
            new Widget { Size = plaque }, new Image { Color = DeckColors.Black, CornerRadius = 2 },
            new Label { Text = legend, Font = Font.Bold, FontSize = TextSize, Wraps = false });
        // At 62 high the touch area takes in both the plaque above its centre and the bat 8 below
        // it.
        return new Node(name) { LocalPosition = Fascia.Point(at) }
            .With(new Widget { Size = new(SwitchPitch - 2, 62) }, glow, button).Holding(text);
    }

    /// <summary>
    /// The bat hangs on the face rather than among the buttons, so it stays in view while their
    /// texts are hidden. It never handles the press itself; it only follows isOn.
    /// </summary>
    static void OverheadBat(Fascia face, string name, Vector2 at, Func<bool> isOn)
    {
        const float ThrowDeg = 28;
        face.ToggleSeat(at);
        face.Legend(at + new Vector2(17, -10), "ON", 5.5f);
        face.Legend(at + new Vector2(17, 12), "OFF", 5.5f);
        var mesh = new MeshBuilder();
        Fascia.ToggleBat(mesh, 1.2f);
        // The bat rests at -28 degrees and the linkage adds 56 when on, which brings it to +28.
        var bat = DeckMaterials.Part(name + " switch", mesh)
            .With(new Linkage(() => OneIf(isOn())) { TurnDeg = new(2 * ThrowDeg, 0, 0) });
        bat.LocalPosition = Fascia.Point(at);
        bat.LocalEuler = new(-ThrowDeg, 0, 0);
        face.Node.Add(bat);
    }

    // The two buttons are one control, so the first one's target covers both.
    static void Batteries(Fascia face, Rect area)
    {
        const float Pitch = 48;
        var size = new Vector2(34);
        face.TitledPlate(area, "BATTERY");
        foreach (var number in (int[])[1, 2])
        {
            var at = area.Center + new Vector2((number - 1.5f) * Pitch, 14);
            face.Legend(at - new Vector2(0, 26), $"BAT {number}", 8.5f);
            // Both caps read the one battery switch and so move together, sliding by 3 when it is
            // on. A missing switch counts as off.
            var cap = face.Loose("Cap", at, () => face.Block(at, size, Fascia.ButtonHeight, DeckColors.Black))
                .With(new Linkage(() => OneIf(Overhead.BAT_ToggleSwitch?.IsOn() == true)) { Slide = new(0, 0, 3) });
            cap.Add(Fascia.Text(new() { Font = Font.Bold, FontSize = 12 }, Vector2.Zero, Fascia.ButtonHeight + 1));
            var button = face.Mount($"BAT{number}", at).Holding(cap);
            // The target is shifted by half the pitch to lie midway between the caps. It is 92
            // wide and reaches 46 to each side, past the caps' outer edges at 41.
            if (number == 1)
                button.Add(Fascia.Target(new(Pitch + 44, 48), 12, new(Pitch / 2, 0)));
        }
    }

    /// <summary>A glass that swings down from the roof in front of a pilot's eyes.</summary>
    ToggleSwitch Visor(float side)
    {
        // Decks without the displays still get a switch, so the caller has no null to handle, but
        // it moves nothing.
        if (!deck.HasHeadUpDisplays)
            return new();

        const float Drop = 0.19f;
        // Positions are in metres from the pilot's eye level; the glass hangs 0.19 below a hinge
        // at 0.2, so its middle ends 0.01 above the eye.
        var (hinge, size) = (new Vector3(side * -EyeX, 0.2f, 0.33f), new Vector2(0.19f, 0.14f));
        var pivot = hinge + new Vector3(side * 0.07f, 0, 0);
        solids.Paint(colors.Hood * 1.4f).Cylinder(pivot - new Vector3(0.025f, 0, 0), pivot + new Vector3(0.025f, 0, 0), 0.018f)
            .BevelledBox(pivot + new Vector3(0, 0.085f, 0), new(0.036f, 0.17f, 0.03f), 0.008f);

        var outline = Outlines.RoundedRectangle(size, 0.035f, CornerSteps * 2)
            .Place(new(0, -Drop, 0), Vector3.UnitX, Vector3.UnitY);
        // The tube follows half of the outline, while the glass uses it all. The arm ends at 0.068
        // - 0.19 = -0.122, just inside the glass's upper edge at -0.12, so the two join without a
        // gap.
        var frame = new MeshBuilder().Paint(DeckColors.Black).Tube(outline[..(outline.Length / 2)], 0.0028f, 8)
            .Beam(new(side * 0.07f, 0, 0), new(side * 0.07f, 0.068f - Drop, 0), 0.014f, 0.01f);
        var visor = DeckMaterials.Part(side < 0 ? "HUD visor left" : "HUD visor right", frame);
        var glass = new MeshBuilder().Polygon(outline).ToMesh("Glass");
        visor.Add(new Node("Glass") { new MeshRenderer(glass, DeckMaterials.VisorGlass) { CastsShadows = false } });
        visor.LocalPosition = hinge;

        // It folds forward, clear of the pilot's view of the overhead panel.
        var control = new ToggleSwitch
        {
            sceneObject = visor, movementType = CockpitInteractable.MovementType.Rotation,
            falseLocalPos = visor.LocalEuler = new(-88, 0, 0),
            userFeedback = { textForInfoLabel = "HUD Visor", outlineObject = false },
        };
        // The eye height is measured from the middle of the glass: 0.19 - 0.2 = -0.01, a little
        // below it. Changing the hinge or the drop therefore changes the symbols' layout too.
        var symbols = HeadUpLayout.Build(size, distanceM: hinge.Z, eyeHeightM: Drop - hinge.Y);
        symbols.LocalPosition = new(0, -Drop, -0.002f);
        // The symbols need both the lowered visor and powered screens. The check sits on the visor
        // and not on the symbols, which it switches on and off.
        cabin.Add(visor.Holding(symbols).With(new Indication(() => symbols.Active = control.IsOn() && monitors.Active)));
        return control;
    }
}
