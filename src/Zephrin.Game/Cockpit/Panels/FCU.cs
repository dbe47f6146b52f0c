/*
 * Holds the autopilot's selected values and switches, and shows them in the cockpit. The four
 * values are objects made once, and Initialize only points their actions at the labels of the new
 * cockpit; the three switches are made anew. A changed value runs its action, which writes its
 * window, and a changed altitude also rechecks the vertical speed. A switch updates its indicator,
 * makes a sound and raises a game event, and the lateral one first sets AutoPilot.autoPilotMode.
 * Initialize needs the cockpit model, and the indicators need CockpitManager.activeCockpit.
 */
using static Zephrin.CockpitInteractables;

namespace Zephrin;

/// <summary>
/// The autopilot panel. Its four values carry over to a restart of the flight, and a flight from the menu starts with the
/// first ones; its switches start each flight off.
/// </summary>
public static class FCU
{
    /// <summary>
    /// A magnitude only: ShowVerticalSpeed gives it the sign that leads toward the selected
    /// altitude.
    /// </summary>
    const int CorrectedVerticalSpeedFPM = 2000;
    const int FirstAltitudeFeet = 6000, FirstSpeedKnots = 180, FirstHeadingDeg = 150, FirstVerticalSpeedFPM = 2500;

    /// <summary>Feet.</summary>
    public static readonly Adjustable ALT;

    /// <summary>Knots.</summary>
    public static readonly Adjustable SPD;

    /// <summary>Degrees; it stops at 0 and at 360.</summary>
    public static readonly Adjustable HDG;

    /// <summary>Feet a minute.</summary>
    public static readonly Adjustable VS;

    static FCU()
    {
        ALT = new Adjustable("ALT", FirstAltitudeFeet, 1500, 40000, 100);
        SPD = new Adjustable("SPD", FirstSpeedKnots, 140, 300, 1);
        HDG = new Adjustable("HDG", FirstHeadingDeg, 0, 360, 1);
        VS = new Adjustable("VS", FirstVerticalSpeedFPM, -5000, 5000, 100);
        Toggle_AP1 = new ToggleSwitch(nameof(Toggle_AP1));
        Toggle_ATHR = new ToggleSwitch(nameof(Toggle_ATHR));
        Toggle_LNAV = new ToggleSwitch(nameof(Toggle_LNAV));
    }

    public static ToggleSwitch Toggle_AP1 { get; private set; }
    public static ToggleSwitch Toggle_ATHR { get; private set; }
    public static ToggleSwitch Toggle_LNAV { get; private set; }

    public static Label? FCU_ALT { get; private set; }
    public static Label? FCU_HDG { get; private set; }
    public static Label? FCU_SPD { get; private set; }
    public static Label? FCU_FPM { get; private set; }

    static string LNAVLabel => CockpitModel.IsAirbus ? "Managed Heading" : "LNAV";

    /// <summary>The values that the first flight of a run starts with, for the next flight from the menu.</summary>
    public static void SelectFirstValues()
    {
        // No action runs here, so nothing is written to a window and no vertical speed gets
        // corrected.
        ALT.SetValueOnly(FirstAltitudeFeet);
        SPD.SetValueOnly(FirstSpeedKnots);
        HDG.SetValueOnly(FirstHeadingDeg);
        VS.SetValueOnly(FirstVerticalSpeedFPM);
    }

    /// <summary>Wires the panel to this flight's cockpit.</summary>
    public static void Initialize()
    {
        // An exception is logged and goes no further, so the flight still starts. The steps after
        // the one that threw are skipped, and their switches stay the objects they were.
        try
        {
            InitializeWindows();
            Toggle_AP1 = MakeSwitch(nameof(Toggle_AP1), "SW_AP", "AutoPilot", IsAirborne, EngageAutoPilot, DisengageAutoPilot);
            Toggle_ATHR = MakeSwitch(nameof(Toggle_ATHR), "SW_SPD", "AutoThrottle", IsAirborne, ShowAutoThrust, ShowAutoThrust);
            InitializeLNAV();
            MyUtils.Log("FCU Initialized!", MyUtils.DebugLevel.Important, null);
        }
        catch (Exception exception)
        {
            MyUtils.Log("FCU Initialize ERROR : " + exception.Message, MyUtils.DebugLevel.Error, null);
        }
    }

    public static void InitializeLNAV()
    {
        // The label is read as the switch is made, so it has the wording of the cockpit loaded at
        // that moment.
        Toggle_LNAV = MakeSwitch(nameof(Toggle_LNAV), "SW_LNAV", LNAVLabel, MayToggleLNAV, ApplyLateralMode, ApplyLateralMode);
        DevConsole.Info("Boeing LNAV Initialized!");
    }

    /// <summary>An Airbus dashes its heading window while the flight plan steers.</summary>
    public static void ChangeFCUHdgIndicationAirbus()
    {
        if (FCU_HDG.IsAlive() && CockpitModel.IsAirbus)
            FCU_HDG.Text = AutoPilot.autoPilotMode == AutoPilot.AutoPilotMode.NAV ? "---" : HDG.ValueText;
    }

    static void InitializeWindows()
    {
        FCU_ALT = CockpitModel.Text("FCU_ALT");
        FCU_HDG = CockpitModel.Text("FCU_HDG");
        FCU_SPD = CockpitModel.Text("FCU_SPD");
        FCU_FPM = CockpitModel.Text("FCU_V/S");
        // Plain assignment drops the action of the flight before. The actions read the label
        // properties when they run, and so write to the labels found just above.
        ALT._action = ShowAltitude;
        SPD._action = () => FCU_SPD.IfAlive()?.Text = SPD.ValueText;
        HDG._action = () => FCU_HDG.IfAlive()?.Text = HDG.ValueText;
        VS._action = ShowVerticalSpeed;
    }

    /// <summary>
    /// The indicator's name serves twice: as the collider to touch, and as the label that
    /// ShowIndicator looks up through colliderName. A switch made without it cannot be passed to
    /// ShowIndicator.
    /// </summary>
    static ToggleSwitch MakeSwitch(string id, string indicator, string label, Func<bool> condition, Action on, Action off) =>
        new(id, false, on, off)
        {
            colliderName = indicator,
            ToggleCondition = condition,
            userFeedback = { textForInfoLabel = label, hapticFeedback = HapticFeedbackType.Success },
        };

    static void ShowAltitude()
    {
        FCU_ALT.IfAlive()?.Text = ALT.ValueText;
        ShowVerticalSpeed();
    }

    // The selected vertical speed always points toward the selected altitude.
    static void ShowVerticalSpeed()
    {
        if (!FCU_FPM.IsAlive())
            return;

        var altitude = Aerodynamics.AltitudeFeet_FromSeaLevel;
        // At 10,000 feet with 6,000 selected, a rate of +2500 becomes -2000. Setting it runs this
        // method again through VS._action, but the sign now fits, so the inner call only writes
        // the window and the nesting ends there. A rate of 0 is left alone, and so is any rate at
        // exactly the selected altitude.
        if (altitude > ALT.GetValue() && VS.GetValue() > 0)
            VS.SetAndPerformActions(-CorrectedVerticalSpeedFPM);
        else if (altitude < ALT.GetValue() && VS.GetValue() < 0)
            VS.SetAndPerformActions(CorrectedVerticalSpeedFPM);

        FCU_FPM.Text = VS.ValueText;
    }

    static bool IsAirborne() => !Aerodynamics.isPlaneTouchingGround;

    static bool MayToggleLNAV()
    {
        // A refusal opens a dialog, so call this only in answer to a press, not to poll the state.
        if (IsAirborne() && GlobalSettings.UserPrefs.GAME_MODE == GameMode.FlightPlan)
            return true;

        var body = LNAVLabel + " mode can only be activated in Flight Plan mode and when the aircraft is airborne.";
        ModalManager.Show("Cannot Activate", body, [new ModalButton { Text = "OK" }], false);
        return false;
    }

    static void EngageAutoPilot()
    {
        // Repeats the switch's own condition, so that an engage action run on the ground gives no
        // light, sound or event.
        if (!IsAirborne())
            return;

        ShowIndicator(Toggle_AP1);
        CockpitSounds.ClickIfPresent();
        GameEvents.submitEvent_OnAutoPilotToggle();
    }

    static void DisengageAutoPilot()
    {
        ShowIndicator(Toggle_AP1);
        CockpitSounds.instance.IfAlive()?.playAutoPilotSound();
        GameEvents.submitEvent_OnAutoPilotToggle();
    }

    static void ShowAutoThrust()
    {
        // Serves both directions by reading the switch, which works only if the switch changes its
        // state before it runs its action.
        ShowIndicator(Toggle_ATHR);
        CockpitSounds.ClickIfPresent();
        GameEvents.submitEvent_OnAutoThrustToggle();
    }

    static void ApplyLateralMode()
    {
        CockpitSounds.ClickIfPresent();
        ShowIndicator(Toggle_LNAV);
        // The mode must be set before the next two calls: the heading window reads it to choose
        // between dashes and the number, and listeners to the event may read it too.
        AutoPilot.autoPilotMode = Toggle_LNAV.IsOn() ? AutoPilot.AutoPilotMode.NAV : AutoPilot.AutoPilotMode.HDG;
        ChangeFCUHdgIndicationAirbus();
        GameEvents.submitEvent_OnHeadingModeChange();
    }

    static void ShowIndicator(ToggleSwitch control)
    {
        var indicator = CockpitModel.Text(control.colliderName!);
        // Off is shown by empty text, not by hiding the label, so the colour can be set either
        // way.
        indicator.Text = control.IsOn() ? CockpitManager.activeCockpit.FCUSwitchText : "";
        indicator.Color = CockpitManager.activeCockpit.FCUSwitchColor;
    }
}
