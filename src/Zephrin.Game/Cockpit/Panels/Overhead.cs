/*
 * Runs the overhead panel from the cockpit's start to its end. OnStart hides the panel, starts a
 * timer that shows it when the pilot looks up, and starts a routine that waits for the cockpit
 * model before it makes the four switches. The panel's buttons go through the Trigger and Toggle
 * methods, which do nothing until those switches exist. Each switch's actions then drive the
 * model, the sounds and the label colours, and OnDestroyed clears the static switches.
 */
using static Zephrin.CockpitInteractables;

namespace Zephrin;

/// <summary>The overhead panel: battery, seat-belt sign, wipers, wing tips and lights. Shown while looking up.</summary>
public sealed partial class Overhead : Component
{
    const int NavigationSelfTestSeconds = 9;
    const int PrimarySelfTestSeconds = 11;

    // The cockpit camera's pitch, as Euler angles read back: 30 to 70 degrees above level.
    const float HighestLookDeg = 290;
    /// <summary>
    /// Looking up by an angle reads back as 360 minus that angle: 45 degrees up gives 315, which
    /// lies between the two limits.
    /// </summary>
    const float LowestLookDeg = 330;

    /// <summary>The panel's model. The battery switches lie outside it, since they must show while it is hidden.</summary>
    public required Node OverHead_object { get; init; }

    /// <summary>Like the other three switches, null between flights and until the cockpit has started.</summary>
    public static ToggleSwitch? BAT_ToggleSwitch { get; private set; }

    public static ToggleSwitch? Seatbelts { get; private set; }
    public static ToggleSwitch? wipersToggleSwitch { get; private set; }
    public static ToggleSwitch? foldWingsToggleSwitch { get; private set; }

    static bool StartedAtGate => GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.Gate;

    public void TriggerSeatbeltSign() => Seatbelts?.Trigger(Vector3.Zero);

    public void ToggleWipers() => wipersToggleSwitch?.Trigger(Vector3.Zero);

    public void ToggleFoldableWings() => foldWingsToggleSwitch?.Trigger(Vector3.Zero);

    protected override void OnCreated() => SwitchAllLightsOff();

    protected override void OnStart()
    {
        OverHead_object.Active = false;
        Every(2, SlowUpdate, firstDelay: 5);
        StartRoutine(MakeSwitchesWhenLoaded());
    }

    protected override void OnDisabled() => CancelTimers();

    // The next flight waits for these to exist, and must not be handed this flight's.
    protected override void OnDestroyed() => BAT_ToggleSwitch = Seatbelts = wipersToggleSwitch = foldWingsToggleSwitch = null;

    /// <summary>
    /// Checked by the timer and not each frame, so the panel follows the look with a delay. A
    /// missing cockpit camera fails the pattern and hides the panel, as does any tutorial.
    /// </summary>
    void SlowUpdate() => OverHead_object.Active =
        Tutorial.tutorialMode == Tutorial.TutorialMode.None
        && CameraManager.instance.IsAlive()
        && CameraManager.currentCameraMode == CameraManager.CameraMode.Cockpit
        && CameraManager.instance.MainCameraCockpit is { LocalEuler.X: > HighestLookDeg and < LowestLookDeg };

    static IEnumerator<Wait> MakeSwitchesWhenLoaded()
    {
        // BAT1 stands for the whole model here: the battery actions write to it, so no switch may
        // exist before it does.
        while (CockpitModel.Find("BAT1") is null)
            yield return Wait.NextFrame;

        // Only an Airbus at the gate starts without power. Any other cockpit starts powered, and
        // the toggle condition below then refuses to switch its battery.
        var coldAndDark = CockpitModel.IsAirbus && StartedAtGate;
        BAT_ToggleSwitch = new ToggleSwitch(
            nameof(BAT_ToggleSwitch), !coldAndDark, PowerOn, () => ShowPower(false), BatteryFeedback)
        {
            colliderName = "BAT1",
            ToggleCondition = () => CockpitModel.IsAirbus && Aerodynamics.GS_Knots < 1,
            userFeedback =
            {
                textForInfoLabel = "Battery Master Switches", hapticFeedback = HapticFeedbackType.Success, clickSound = false,
            },
        };
        // These three have no collider or condition of their own; the panel's buttons work them.
        Seatbelts = new ToggleSwitch(nameof(Seatbelts), false, () => SetSeatbeltSign(true), () => SetSeatbeltSign(false));
        wipersToggleSwitch = new ToggleSwitch(nameof(wipersToggleSwitch), false, () => SetWipers(true), () => SetWipers(false));
        foldWingsToggleSwitch =
            new ToggleSwitch(nameof(foldWingsToggleSwitch), true, () => FoldWings(true), () => FoldWings(false));
    }

    /// <summary>
    /// The switch's own click is turned off in its feedback settings, so that it does not sound on
    /// top of this double one.
    /// </summary>
    static void BatteryFeedback() => DoubleClick(HapticFeedbackType.Success);

    static void PowerOn()
    {
        // Power comes first, so the monitors' canvas is active before the displays begin their
        // self-tests. A display that the cockpit lacks is skipped.
        ShowPower(true);
        if (!StartedAtGate)
            return;

        Stage.FindComponent<NavigationDisplay>()?.StartSelfTest(NavigationSelfTestSeconds);
        Stage.FindComponent<AirbusPFD>()?.StartSelfTest(PrimarySelfTestSeconds);
    }

    static void ShowPower(bool on)
    {
        // The labels speak up only for the abnormal state: OFF without power, blank with it.
        CockpitModel.Text("BAT1").Text = CockpitModel.Text("BAT2").Text = on ? "" : "OFF";
        CockpitModel.Require("Canvas_Monitors").Active = on;
    }

    static void SetSeatbeltSign(bool on)
    {
        Haptics.Pulse(HapticFeedbackType.ImpactLight);
        GeneralCockpitSoundFX.Instance.IfAlive()?.PlaySeatbeltsChime(on);
        SetUIColor("seatbelts_sign", on);
        if (on)
            ECAM.instance.IfAlive()?.Add_LeftSide(ECAM.SEATBELTS);
        else
            ECAM.instance.IfAlive()?.Remove_LeftSide(ECAM.SEATBELTS);
    }

    static void SetWipers(bool on)
    {
        DoubleClick(HapticFeedbackType.ImpactLight);
        SetUIColor("wipers_text", on);
        VisualFX.instance.IfAlive()?.SetWipers(on);
    }

    static void FoldWings(bool on)
    {
        DoubleClick(HapticFeedbackType.ImpactLight);
        SetUIColor("fold_wings_text", on);
        // On means position 0 and off means 1, the reverse of the wipers. The switch is made in
        // the on state.
        MovableSurfacesManager.instance!.SetFoldableWings(on ? 0 : 1);
    }

    static void DoubleClick(HapticFeedbackType pulse)
    {
        GeneralCockpitSoundFX.Instance.IfAlive()?.PlayButtonClickDoubleSound();
        Haptics.Pulse(pulse);
    }

    /// <summary>
    /// The label must exist in the model, since the result is used unchecked. The light buttons
    /// colour their labels through this too.
    /// </summary>
    static void SetUIColor(string label, bool on) => CockpitModel.Text(label).Color = on ? Color.Green : Color.White;
}
