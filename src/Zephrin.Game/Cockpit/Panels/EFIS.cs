/*
 * Keeps the navigation display's controls in static properties, so they can be read whether or not
 * the cockpit has them. The static constructor fills the properties with bare controls, and
 * Initialize then replaces those whose nodes it finds in the cockpit model, so the model and the
 * active aircraft must be there first. A turn of the range control passes its index to the
 * display's SetZoomLevel, while a switch shows or hides its own label and has the display redraw.
 * VORD, NDB and APT put each other out; WPT works alone.
 */
using static Zephrin.CockpitInteractable;
using static Zephrin.CockpitInteractables;

namespace Zephrin;

/// <summary>The panel that chooses what the navigation display draws, and at what range.</summary>
public static class EFIS
{
    const string RangeId = nameof(adjustable_NavRange);
    const string RangeCollider = "ND_RANGE_SWITCH";
    const string ModeKnob = "737_rotSwitch NavMode";
    const int StartingRange = 1;
    const int LastRange = 5;

    /// <summary>
    /// Ordered from the nearest view to the widest: as the index rises, the magnification falls and
    /// both ranges grow. Index 1 gives 30 at the outer ring and 20 at the inner one.
    /// </summary>
    public static readonly IReadOnlyList<scaleAndRangeNM> zoomRangeLevelsDefault =
    [
        new(8, 20, 10), new(2.2f, 30, 20), new(0.6f, 120, 80),
        new(0.35f, 240, 160), new(0.175f, 480, 320), new(0.075f, 960, 640),
    ];

    /// <summary>
    /// One nearer level goes in front, so the same index means a closer view: 1 gives 20 and 10
    /// here. Static fields are set in written order, so the default table must stay above this one.
    /// </summary>
    public static readonly IReadOnlyList<scaleAndRangeNM> zoomRangeLevelsWithZOOM = [new(30, 5, 2.5f), .. zoomRangeLevelsDefault];

    // These stand in wherever a cockpit lacks the real thing.
    static EFIS()
    {
        WPT = new ToggleSwitch(nameof(WPT));
        VORD = new ToggleSwitch(nameof(VORD), true);
        APT = new ToggleSwitch(nameof(APT));
        NDB = new ToggleSwitch(nameof(NDB));
        adjustable_NavRange = new Adjustable(RangeId);
        adjustable_NavMode = new Adjustable(nameof(adjustable_NavMode));
    }

    public static ToggleSwitch WPT { get; private set; }
    public static ToggleSwitch VORD { get; private set; }
    public static ToggleSwitch APT { get; private set; }
    public static ToggleSwitch NDB { get; private set; }

    /// <summary>An index into <see cref="zoomRangeLevels"/>.</summary>
    public static Adjustable adjustable_NavRange { get; private set; }

    public static Adjustable adjustable_NavMode { get; private set; }

    /// <summary>The table of this flight's cockpit.</summary>
    public static IReadOnlyList<scaleAndRangeNM> zoomRangeLevels { get; private set; } = zoomRangeLevelsDefault;

    /// <summary>Makes this flight's controls.</summary>
    public static void Initialize()
    {
        var isA320 = AircraftManager.activeAircraft.parameters.general.cockpitType == Cockpit.CockpitType.A320;
        zoomRangeLevels = isA320 ? zoomRangeLevelsDefault : zoomRangeLevelsWithZOOM;
        InitializeSwitches();
        InitializeRangeSelector();
        InitializeModeSelector();
    }

    static void InitializeSwitches()
    {
        // Light uses the label without a null check, so a switch that lights one is made only
        // where the model has it.
        if (CockpitModel.Find("SW_WPT") is not null)
        {
            WPT = new ToggleSwitch(nameof(WPT), true, () => Light("SW_WPT", true), () => Light("SW_WPT", false), Redraw)
            {
                userFeedback = { textForInfoLabel = "Show Waypoints" },
            };
        }

        if (CockpitModel.Find("SW_NDB") is not null)
            NDB = MakeLayerSwitch(nameof(NDB), false, "Show NDBs").SetOnInitAction(() => NDB.SetOff());

        if (CockpitModel.Find("SW_VORD") is not null)
            VORD = MakeLayerSwitch(nameof(VORD), true, "Show VORs").SetOnInitAction(() => VORD.SetOff());

        if (CockpitModel.Find("SW_APT") is not null)
        {
            APT = MakeLayerSwitch(nameof(APT), true, "Show Airports");
            APT._commonActions += CockpitSounds.ClickIfPresent;
        }
    }

    // One of the three switches that exclude each other.
    static ToggleSwitch MakeLayerSwitch(string id, bool state, string label)
    {
        var indicator = "SW_" + id;
        return new ToggleSwitch(id, state, SwitchOn, () => Light(indicator, false), Redraw)
        {
            colliderName = indicator,
            userFeedback = { textForInfoLabel = label },
        };

        void SwitchOn()
        {
            Light(indicator, true);
            // The properties are read at each press, so the loop meets whatever controls they hold
            // by then, bare ones included. Comparing ids leaves the pressed switch alone.
            // Switching one off lights no other, so all three can be off.
            foreach (var other in (ReadOnlySpan<ToggleSwitch>)[VORD, NDB, APT])
            {
                if (other.id != id && other.IsOn())
                    other.SetOff();
            }
        }
    }

    static void InitializeRangeSelector()
    {
        // The part that turns is this node's first child. A node without children fails the
        // pattern and falls through to the collider test.
        if (CockpitModel.Find("737_rotSwitch_Range") is { Children: [var knob, ..] })
        {
            adjustable_NavRange = new Adjustable(
                RangeId, StartingRange, 0, LastRange, 1, new(0, 94, 0), new(0, -140, 0), MovementType.Rotation, null, knob);
        }
        else if (CockpitModel.Find(RangeCollider) is not null)
        {
            adjustable_NavRange = new Adjustable(RangeId, StartingRange, 0, LastRange, 1);
        }

        // From here on the lines also run when neither node was found, and then set up the control
        // that the property already held.
        adjustable_NavRange.userFeedback.textForInfoLabel = "Navigation Display - Range";
        adjustable_NavRange.colliderName = RangeCollider;
        // Assigned rather than added, so setting up another flight does not stack a second call.
        // Without a live display the turn changes only the value.
        adjustable_NavRange._action = () => NavigationDisplay.instance.IfAlive()?.SetZoomLevel(adjustable_NavRange.GetValue());
        adjustable_NavRange.properlyInitialized = true;
    }

    static void InitializeModeSelector()
    {
        if (CockpitModel.Find(ModeKnob) is not { } knob)
            return;

        // Two positions, 0 and 1, with the knob's poses 45 degrees apart.
        adjustable_NavMode = new Adjustable(
            nameof(adjustable_NavMode), 0, 0, 1, 1, Vector3.Zero, new(0, -45, 0), MovementType.Rotation, null, knob)
        {
            colliderName = ModeKnob,
            properlyInitialized = true,
            userFeedback = { textForInfoLabel = "Navigation Display - Mode" },
        };
    }

    static void Light(string indicator, bool lit) => CockpitModel.Text(indicator).Enabled = lit;

    static void Redraw() => NavigationDisplay.instance.IfAlive()?.DrawNavigationDisplay();

    /// <summary>One zoom level: its nominal magnification, and the ranges written at the two rings.</summary>
    public readonly record struct scaleAndRangeNM(float scale, float rangeNM_outercircle, float rangeNM_innercircle);
}
