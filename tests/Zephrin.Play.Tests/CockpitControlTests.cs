/*
 * Flies each type of flight deck and works its controls as a player would, by taps, drags, clicks
 * and keys. Work, TurnUpAndBack, Follow and Sway each note a part's pose, act on it and demand
 * that the pose has changed, the first three also that a value has. Work and TurnUpAndBack enter
 * the control's name in the worked set, and the main test ends by comparing that set with the
 * controls found on the deck. Other tests check what can be seen from the seat and the marks on
 * the placard.
 */
using static Zephrin.AircraftManager;

namespace Zephrin.Play.Tests;

/// <summary>Works every control of every flight deck with the pointer, and looks for its effect and its movement.</summary>
public class CockpitControlTests : PlayTest
{
    const double ToggleGateSeconds = 1.2, OverheadWakesSeconds = 8;

    static readonly (string Name, Func<bool> IsOn)[] MapSwitches =
    [
        ("SW_VORD", () => EFIS.VORD.IsOn()), ("SW_NDB", () => EFIS.NDB.IsOn()), ("SW_APT", () => EFIS.APT.IsOn()),
    ];

    /// <summary>
    /// Each name is that of a text on the panel, whose colour shows the state; the part that moves
    /// is the node of that name with " switch" added.
    /// </summary>
    static readonly (string Name, Func<bool> IsOn)[] OverheadSwitches =
    [
        ("seatbelts_sign", () => Overhead.Seatbelts!.IsOn()), ("wipers_text", () => Overhead.wipersToggleSwitch!.IsOn()),
        ("fold_wings_text", () => Overhead.foldWingsToggleSwitch!.IsOn()), ("dome_light", () => Lights.domeLightON),
        ("strobe_light", () => Lights.StrobeOn), ("beacon_switch", () => Lights.BeaconOn),
        ("logoLight_switch", () => Lights.logoLightEnabled), ("ldg_light", () => Lights.landingLightEnabled),
        ("taxi_light", () => Lights.taxiLightEnabled),
    ];

    /// <summary>Each with a value that it can turn both ways from, since the panel keeps what the last flight left.</summary>
    static readonly (string Name, Func<CockpitInteractables.Adjustable> Value, int From)[] AutopilotKnobs =
    [
        ("FCU_SPD", () => FCU.SPD, 200), ("FCU_HDG", () => FCU.HDG, 180), ("FCU_ALT", () => FCU.ALT, 10_000),
        ("FCU_V/S", () => FCU.VS, 1000),
    ];

    /// <summary>One type for each deck.</summary>
    public static TheoryData<AircraftID> Decks =>
        [.. Enum.GetValues<AircraftID>().DistinctBy(id => AircraftDefinitions.Of(id).General.cockpitAssetKey)];

    static Camera Eye => Camera.Main!;

    static CockpitManagerNew Wiring => CockpitManagerNew.instance!;

    /// <summary>What the pointer has worked on this deck, by node name.</summary>
    readonly HashSet<string> worked = [];

    /// <summary>Every node of the deck that a pointer can select, work or press, by name.</summary>
    static SortedSet<string> Touchables()
    {
        // Names are gathered in a set, so nodes that share a name count as one and working either
        // covers both.
        var deck = Pedestal.instance!.Node;
        return [.. deck.Descendants().Where(node => node.Get<Collider>() is not null || node.Get<Control>() is not null)
            .Select(node => node.Name)];
    }

    [Theory, MemberData(nameof(Decks))]
    public void EveryControlOfTheDeckAnswersThePointer(AircraftID type)
    {
        WorkTheControlsUsedAtTheGate(type);
        // Taken before the second flight, which must give the same deck with the same controls.
        var atTheGate = Touchables();
        WorkTheControlsUsedInFlight(type);
        Assert.Equal(atTheGate, Touchables());
        // A control added to the deck fails here until one of the two methods works it or enters
        // its name.
        Assert.Empty(atTheGate.Except(worked));
    }

    void WorkTheControlsUsedAtTheGate(AircraftID type)
    {
        Game.Fly(type, "LGAV", Driver.Start.Gate);
        Game.Wait(3);
        if (CockpitModel.IsAirbus)
        {
            Assert.False(CockpitModel.Require("Canvas_Monitors").Active);
            Work("BAT1", () => CockpitModel.Require("Canvas_Monitors").Active);
        }
        else
        {
            // A Boeing's battery is on from the start and stays on.
            worked.Add("BAT1");
            Game.Tap("BAT1");
            Game.Wait(ToggleGateSeconds);
            Assert.True(Overhead.BAT_ToggleSwitch!.IsOn() && CockpitModel.Require("Canvas_Monitors").Active);
        }

        // The waypoint switch only shows the waypoints' state: a tap leaves it as it is.
        worked.Add("SW_WPT");
        Game.Tap("SW_WPT");
        Game.Wait(ToggleGateSeconds);
        Assert.True(EFIS.WPT.IsOn());
        foreach (var (name, isOn) in MapSwitches)
            Work(name, isOn);
        Work("ND_RANGE_SWITCH", () => NavigationDisplay.instance!.zoomScaleLevel);
        if (!CockpitModel.IsAirbus)
            Work("737_rotSwitch NavMode", () => EFIS.adjustable_NavMode.GetValue());

        foreach (var (name, isOn) in OverheadSwitches)
        {
            // The overhead panel may be asleep, and its switches can be tapped only once it is
            // awake.
            LookUpAt(name);
            Work(name, () => (isOn(), CockpitModel.Text(name).Color), moves: name + " switch");
            // Work is content if either the state or the colour changes, so the colour is checked
            // against the state here.
            Assert.Equal(isOn() ? Color.Green : Color.White, CockpitModel.Text(name).Color);
        }

        // A deck without a visor on one side has no scene object for it, and that side is passed
        // over.
        foreach (var visor in new[] { Wiring.HUDVisorLeft, Wiring.HUDVisorRight }.Where(visor => visor.sceneObject is not null))
        {
            Work(visor.sceneObject!.Name, visor.IsOn, taps: 2);
            // The second round puts the visor back, so it is seen to move both ways.
            Work(visor.sceneObject.Name, visor.IsOn, taps: 2);
        }

        Work("engStartSel", () => ENG_handler.ENG_STATUS, taps: 2);
        Work("PARK_BRAKE", () => Pedestal.PARK_BRAKE_Toggle.IsOn(), taps: 2);
        Game.ThrowIfUnhandled();
    }

    void WorkTheControlsUsedInFlight(AircraftID type)
    {
        Game.Fly(type, "LGAV", Driver.Start.Air);
        Game.Wait(1);
        // The levers have no handle in the deck: the pointer works them through the quadrant on the screen.
        Follow("Thrust levers", "ThrustSlider2", Pedestal.Thrust.GetNormalizedValue01);
        Follow("FLAPS lever", "FlapSlider", () => Flaps.Flaps_Adjustable.GetValue());
        Sway(CockpitModel.IsAirbus ? "Side-stick" : "737_yoke1", Key.Right);

        // The text is part of the effect, but a change of either half satisfies Work.
        Work("SW_AP", () => (FCU.Toggle_AP1.IsOn(), CockpitModel.Text("SW_AP").Text));
        Work("SW_SPD", () => (FCU.Toggle_ATHR.IsOn(), CockpitModel.Text("SW_SPD").Text));
        foreach (var (name, value, from) in AutopilotKnobs)
        {
            // Puts the knob at a value with room on both sides, whatever the last flight left.
            value().SetAndPerformActions(from);
            TurnUpAndBack(name, value());
        }

        // The lever is worked only once the gear has come to rest and this flag is clear.
        Game.Until(() => !LandingGear.instance!.lGear_Touch_Safety, 15, "the gear to stop moving");
        Work("LDG_GEAR_LEVER", LandingGear.isGearDown, taps: 2);

        // With no flight plan to follow, the switch explains itself.
        worked.Add("SW_LNAV");
        Game.Tap("SW_LNAV");
        Game.Wait(0.5);
        Assert.True(Driver.Sees("Cannot Activate"));
        Game.Click("OK");
        Game.ThrowIfUnhandled();
    }

    [Theory, MemberData(nameof(Decks))]
    public void TheDefaultViewShowsTheAutopilotWindowsAndTheDisplaysUncovered(AircraftID type)
    {
        Game.Fly(type, "LGAV", Driver.Start.Air);
        Game.Wait(1);
        string[] others = ["SW_AP", "SW_SPD", "PFD screen", "ND screen", "Engine display", "Compass"];
        foreach (var name in AutopilotKnobs.Select(knob => knob.Name).Concat(others))
        {
            var point = Eye.WorldToScreen(CockpitModel.Require(name).Position).XY;
            // The rectangle is drawn in by 50 pixels on each side, so a part at the very edge of
            // the screen fails.
            Assert.True(new Rect(0, 0, Screen.Width, Screen.Height).Inflated(-50).Contains(point), $"{name} is at {point}");
            // Nothing of the user interface may lie over the point.
            Assert.Null(UiQuery.HitAt(point)?.Path);
        }
    }

    /// <summary>
    /// The placard carries the marks that the fuselage wears: those of the type being flown, in its livery, though several
    /// types share one deck.
    /// </summary>
    [Theory]
    [InlineData(AircraftID.A320, 0, "ZP-ZAZ")]
    [InlineData(AircraftID.A330, 1, "SX-MJQ")]
    [InlineData(AircraftID.B777, 2, "LN-NHS")]
    public void ThePlacardCarriesTheMarksOfTheAircraftFlown(AircraftID type, int livery, string marks)
    {
        Game.Menu();
        // Chosen before Fly, so that the flight begins in this livery.
        GlobalSettings.UserPrefs.LIVERY_ID = livery;
        Game.Fly(type, "LGAV", Driver.Start.Gate);
        Game.Step();
        Assert.Equal(marks, CockpitModel.Text("Registration").Text);
    }

    /// <summary>
    /// From the seat the captain's control wheel is in view from grip to grip, not cut off by the frame, and no line of sight
    /// to the flight display, its heading scale at the foot included, passes through it.
    /// </summary>
    [Theory, InlineData(AircraftID.B737), InlineData(AircraftID.B747), InlineData(AircraftID.B777), InlineData(AircraftID.B787)]
    public void TheControlWheelIsWhollyInViewAndClearOfTheFlightDisplay(AircraftID type)
    {
        Game.Fly(type, "LGAV", Driver.Start.Air);
        Game.Wait(1);
        var wheel = WorldTriangles(CockpitModel.Require("737_yoke1"));
        var frame = new Rect(0, 0, Screen.Width, Screen.Height);
        // The corners are enough: a flat triangle in front of the eye with all three inside the
        // frame lies inside it whole.
        Assert.All(wheel.SelectMany(triangle => (Vector3[])[triangle.A, triangle.B, triangle.C]),
            point => Assert.True(frame.Contains(Eye.WorldToScreen(point).XY), $"the wheel reaches {Eye.WorldToScreen(point).XY}"));

        var display = WorldTriangles(CockpitModel.Require("PFD screen"));
        var eye = Eye.Node.Position;
        foreach (var (a, b, c) in display)
        {
            // Walks over the triangle by its two edge weights, from 0.02 in steps of 0.04. Points
            // with u + v of 1 or more would lie beyond the third edge; what is left is about 300
            // points a triangle.
            for (var u = 0.02f; u < 1; u += 0.04f)
            {
                for (var v = 0.02f; u + v < 1; v += 0.04f)
                {
                    var point = a + (b - a) * u + (c - a) * v;
                    Assert.False(wheel.Any(triangle => Crosses(eye, point, triangle)),
                        $"the wheel hides the flight display at {Eye.WorldToScreen(point).XY}");
                }
            }
        }
    }

    static List<(Vector3 A, Vector3 B, Vector3 C)> WorldTriangles(Node node)
    {
        // The world matrix is applied once to each vertex, and the triangles then pick their
        // corners by index, three at a time.
        var (mesh, pose) = (node.Require<MeshRenderer>().Mesh!, node.WorldMatrix);
        var points = Array.ConvertAll(mesh.Positions, point => Vector3.Transform(point, pose));
        return [.. mesh.Indices.Chunk(3).Select(corner => (points[corner[0]], points[corner[1]], points[corner[2]]))];
    }

    /// <summary>Whether the segment from one point to the other passes through the triangle.</summary>
    static bool Crosses(Vector3 from, Vector3 to, (Vector3 A, Vector3 B, Vector3 C) triangle)
    {
        // Solves for the crossing point as weights u and v on the edges from A and as a fraction
        // along the segment. From (0, 0, 0) to (0, 0, 2) through A (-1, -1, 1), B (3, -1, 1), C
        // (-1, 3, 1), the determinant is -32, u and v are -8 / -32 = 0.25 and along is -16 / -32 =
        // 0.5, so it crosses.
        var (direction, ab, ac) = (to - from, triangle.B - triangle.A, triangle.C - triangle.A);
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        // A segment parallel to the triangle, or a triangle without area, gives nearly zero;
        // dividing by it would be meaningless. Either sign is accepted otherwise, so both faces
        // block the view.
        if (MathF.Abs(determinant) < 1e-12f)
            return false;
        var t = from - triangle.A;
        var u = Vector3.Dot(t, p) / determinant;
        var q = Vector3.Cross(t, ab);
        var v = Vector3.Dot(direction, q) / determinant;
        var along = Vector3.Dot(ac, q) / determinant;
        // Along excludes 0 and 1, so a triangle that only touches an end of the segment does not
        // count.
        return u >= 0 && v >= 0 && u + v <= 1 && along is > 0 and < 1;
    }

    /// <summary>
    /// Taps a control and requires an effect and a movement. The effect is compared with Equals, so
    /// it should return something that compares by value, such as a number or a tuple. Pass moves
    /// when the part that moves is not the one tapped.
    /// </summary>
    void Work<T>(string name, Func<T> effect, int taps = 1, string? moves = null)
    {
        worked.Add(name);
        var part = CockpitModel.Require(moves ?? name);
        var (before, pose) = (effect(), PoseOf(part));
        for (var tap = 0; tap < taps; tap++)
        {
            // Checked before each tap, so with two taps it also proves that the first alone
            // changes nothing.
            Assert.Equal(before, effect());
            Game.Tap(name);
        }

        // Gives the switch time to act and to finish moving before either is judged.
        Game.Wait(ToggleGateSeconds);
        Assert.False(Equals(before, effect()), $"{name} did nothing");
        Assert.False(pose.SequenceEqual(PoseOf(part)), $"{name} did not move");
    }

    /// <summary>
    /// Drags a knob one way and then the other. The value and pose are read afresh for each
    /// direction, so the way back is measured from where the first drag ended.
    /// </summary>
    void TurnUpAndBack(string name, CockpitInteractables.Adjustable value)
    {
        worked.Add(name);
        var knob = CockpitModel.Require(name);
        foreach (var direction in (int[])[1, -1])
        {
            var (before, pose) = (value.GetValue(), PoseOf(knob));
            // Turns the eye to the knob, then steps before projecting it, so that the drag starts
            // on the knob as it is now drawn.
            Eye.Node.LookAt(knob.Position, Eye.Node.Parent!.Up);
            Game.Step(2);
            var point = Eye.WorldToScreen(knob.Position).XY;
            // Thirty pixels to the right must raise the value, and thirty to the left lower it.
            Game.Drag(point, point + new Vector2(direction * 30, 0), 0.2);

            Assert.Equal(direction, Math.Sign(value.GetValue() - before));
            Assert.Equal(value.ValueText, CockpitModel.Text(name).Text);
            Assert.False(pose.SequenceEqual(PoseOf(knob)), $"{name} did not turn");
        }
    }

    /// <summary>
    /// The click must land away from the slider's present setting, or nothing changes and the test
    /// fails.
    /// </summary>
    static void Follow(string name, string slider, Func<float> setting)
    {
        var (before, pose) = (setting(), PoseOf(CockpitModel.Require(name)));
        Game.Click(slider);
        Game.Wait(0.4);
        Assert.NotEqual(before, setting());
        Assert.False(pose.SequenceEqual(PoseOf(CockpitModel.Require(name))), $"{name} did not follow {slider}");
    }

    static void Sway(string name, Key key)
    {
        var pose = PoseOf(CockpitModel.Require(name));
        Game.KeyDown(key);
        Game.Wait(0.4);
        // Compared while the key is still down, because a stick let go may return to its rest.
        Assert.False(pose.SequenceEqual(PoseOf(CockpitModel.Require(name))), $"{name} did not follow {key}");
        Game.KeyUp(key);
    }

    /// <summary>Looking straight at a switch must be enough to wake the overhead panel and keep it awake.</summary>
    static void LookUpAt(string name)
    {
        var button = CockpitModel.Require(name);
        // Taking the parent's up direction keeps the view level with the aircraft, not with the
        // ground.
        Eye.Node.LookAt(button.Position, Eye.Node.Parent!.Up);
        // The panel is asked about only after 2.1 seconds of looking, so one still awake from the
        // last switch does not pass at once.
        Game.Wait(2.1);
        Game.Until(() => button.ActiveInTree, OverheadWakesSeconds, $"the overhead panel to wake at {name}");
    }

    /// <summary>
    /// Local matrices of the part and all below it, so the aircraft's own motion does not pass for
    /// movement of the control, while a turning child does.
    /// </summary>
    static List<Matrix4x4> PoseOf(Node part) => [part.LocalMatrix, .. part.Descendants().Select(node => node.LocalMatrix)];
}
