/*
 * Holds whether the gear is up or down and carries each change to the moving surfaces, avionics,
 * cockpit lever and status label. A lever tap reaches OnLeverMoved, which calls set_GearUP or
 * set_GearDOWN; the force methods skip the animation. All four go through SetSharedSettings, which
 * also locks the lever until ResetLGearSafety completes the change. The state and wheels are
 * static, and the wheels stay null until FindParts has finished waiting for the scene.
 */
namespace Zephrin;

/// <summary>The gear's lever, state and timing. <see cref="MovableSurfacesManager"/> does the moving.</summary>
public sealed class LandingGear : Component
{
    const string LeverId = "LandingGearLever_Toggle";
    const string LeverName = "LDG_GEAR_LEVER";
    const string StatusLabelName = "Text_GearStatus";
    /// <summary>
    /// One second longer than DoorsOpenSeconds, so the door routine has asked for closing before
    /// ResetLGearSafety runs.
    /// </summary>
    const float TransitSeconds = 13;
    const float DoorsOpenSeconds = 12;

    public static LandingGear? instance;
    public static bool gearTilted;
    public static CockpitInteractables.ToggleSwitch? LandingGearLever_Toggle;

    /// <summary>The main wheels, left and right; then the nose wheels.</summary>
    public static Wheel? wheel1, wheel2, wheel_front_1, wheel_front_2;

    /// <summary>The gear is in transit and the lever is ignored.</summary>
    public bool lGear_Touch_Safety;

    Node? LDG_GEAR_LEVER;
    Label? GearStatus_txt;

    public enum LandingGearState
    {
        Up,
        Down,
    }

    public static LandingGearState landingGearState { get; set; }

    static Cockpit cockpitParams => CockpitManager.activeCockpit;

    /// <summary>
    /// The null check is suppressed, so a manager must exist before the gear is moved; SlowUpdate
    /// tests for one itself.
    /// </summary>
    static MovableSurfacesManager Surfaces => MovableSurfacesManager.instance!;

    /// <summary>
    /// True as soon as down is selected, while the gear may still be travelling.
    /// </summary>
    public static bool isGearDown() => landingGearState == LandingGearState.Down;

    public int GetGearPos01() => isGearDown() ? 1 : 0;

    /// <summary>
    /// The mesh stays visible while the gear retracts; ResetLGearSafety hides it when the transit
    /// time is over.
    /// </summary>
    public void set_GearUP()
    {
        SetSharedSettings(LandingGearState.Up);
        Surfaces.SetLandingGear(0);
        StartRoutine(AnimateGearBayDoorsOpenClose());
        GameEvents.submit_OnGearToggle();
        Stage.FindComponent<PilotCallouts>()?.Play_GearUp();
        LDG_GEAR_LEVER?.Get<Outline>()?.Destroy();
    }

    public void set_GearDOWN()
    {
        SetSharedSettings(LandingGearState.Down);
        Surfaces.SetLandingGear(1);
        StartRoutine(AnimateGearBayDoorsOpenClose());
        // A completed retraction hides the mesh, so lowering has to show it again.
        Surfaces.SetGearMeshVisible(true);
        GameEvents.submit_OnGearToggle();
    }

    public void force_GearUP()
    {
        SetSharedSettings(LandingGearState.Up);
        Surfaces.ForceGearUpInstantly();
        // Must follow SetSharedSettings, which has just told the avionics that the gear is moving;
        // this replaces that with the final state.
        Avionics.instance.IfAlive()?.SetGearUp();
        GameEvents.submit_OnGearToggle();
    }

    /// <summary>
    /// Runs no door routine, but still locks the lever for the full transit time, after which
    /// ResetLGearSafety reports the gear down and locked.
    /// </summary>
    public void force_GearDOWN()
    {
        SetSharedSettings(LandingGearState.Down);
        Surfaces.ForceGearDownInstantly();
        Avionics.instance.IfAlive()?.SetGearDown();
        GameEvents.submit_OnGearToggle();
    }

    protected override void OnCreated()
    {
        // The start-up forces the gear only seconds later; until then an animated model would move toward the wrong state.
        var atGate = GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.Gate;
        landingGearState = atGate ? LandingGearState.Down : LandingGearState.Up;

        LDG_GEAR_LEVER = Stage.Find(LeverName);
        LandingGearLever_Toggle = new CockpitInteractables.ToggleSwitch(LeverId, atGate, null, null, OnLeverMoved)
        {
            sceneObject = LDG_GEAR_LEVER,
            requiresConfirmationTap = true,
            colliderName = LeverName,
            userFeedback = { hapticFeedback = HapticFeedbackType.Success, textForInfoLabel = "Landing Gear" },
        };
    }

    /// <summary>
    /// Paired with OnDisabled, because the static event would otherwise keep calling a disabled
    /// component.
    /// </summary>
    protected override void OnEnabled() => GameEvents.OnTouchdown += GameEvents_OnTouchdown;

    protected override void OnDisabled() => GameEvents.OnTouchdown -= GameEvents_OnTouchdown;

    protected override void OnStart()
    {
        instance = this;
        gearTilted = false;
        FindParts().Forget();
    }

    /// <summary>
    /// Serves both directions: the doors open at once and are told to close 12 seconds later.
    /// </summary>
    static IEnumerator<Wait> AnimateGearBayDoorsOpenClose()
    {
        Surfaces.SetGearDoors(1);
        yield return Wait.Seconds(DoorsOpenSeconds);
        Surfaces.SetGearDoors(0);
    }

    /// <summary>
    /// Tilts the gear only when it is off the ground with the parking brake off. FindParts starts
    /// the polling, every 0.9 seconds.
    /// </summary>
    static void SlowUpdate()
    {
        if (!MovableSurfacesManager.instance.IsAlive())
            return;

        if (Aerodynamics.isPlaneTouchingGround || Pedestal.PARK_BRAKE_Toggle.IsOn())
            Surfaces.UnTiltGear();
        else
            Surfaces.TiltGear();
    }

    async Task FindParts()
    {
        // The wait also ends when this component is gone, as the label might then never appear;
        // the check below tells the two outcomes apart.
        await MyUtils.WaitUntil(() => !this.IsAlive() || Stage.Find(StatusLabelName) != null);
        if (!this.IsAlive())
            return;

        GearStatus_txt = Stage.Require(StatusLabelName).Get<Label>();
        wheel1 = Stage.Require("wheel_left").Require<Wheel>();
        wheel2 = Stage.Require("wheel_right").Require<Wheel>();
        wheel_front_1 = Stage.Require("wheel_leftF").Require<Wheel>();
        wheel_front_2 = Stage.Require("wheel_rightF").Require<Wheel>();
        DevConsole.Info($"Initialized landing gear wheels: {wheel1.Node}{wheel2.Node}{wheel_front_1.Node}{wheel_front_2.Node}");
        Every(0.9f, SlowUpdate, firstDelay: 1);
    }

    // The switch's own position is not consulted: a refused tap has flipped it too.
    void OnLeverMoved()
    {
        // A tap on the ground or in transit is dropped, not queued.
        if (Aerodynamics.isPlaneTouchingGround || lGear_Touch_Safety)
            return;

        CockpitSounds.instance.IfAlive()?.playGearSound();
        Haptics.Pulse(HapticFeedbackType.Success);
        if (isGearDown())
            set_GearUP();
        else
            set_GearDOWN();
    }

    /// <summary>
    /// The state is assigned first because SetGearLever and the label's colour read it back through
    /// isGearDown.
    /// </summary>
    void SetSharedSettings(LandingGearState state)
    {
        landingGearState = state;
        ActivateLGearSafety();
        SetGearLever();
        GearStatus_txt?.Text = $"Gear: {state}";
        GearStatus_txt?.Color = isGearDown() ? Color.Green : Color.Red;
    }

    void ActivateLGearSafety()
    {
        lGear_Touch_Safety = true;
        After(TransitSeconds, ResetLGearSafety);
        Avionics.instance.IfAlive()?.GearIsMoving();
    }

    /// <summary>
    /// Acts on the state at the moment the timer fires, not the one that started it.
    /// </summary>
    void ResetLGearSafety()
    {
        lGear_Touch_Safety = false;
        if (isGearDown())
        {
            Avionics.instance.IfAlive()?.SetGearDown();
            GameEvents.submitEvent_OnGearIsDownLocked();
            return;
        }

        Avionics.instance.IfAlive()?.SetGearUp();
        Surfaces.SetGearMeshVisible(false);
        // Also covers force_GearUP, which starts no door routine to close them.
        Surfaces.SetGearDoors(0);
    }

    /// <summary>
    /// Without a live lever node only the picture is skipped; the state has already changed.
    /// </summary>
    void SetGearLever()
    {
        if (!LDG_GEAR_LEVER.IsAlive())
            return;

        var height = isGearDown() ? cockpitParams.LDGear_Down_Y : cockpitParams.LDGear_Up_Y;
        Tween.MoveLocal(LDG_GEAR_LEVER, Axis.Y, height, 0.8f).Eased(Ease.OutExpo);
    }

    void GameEvents_OnTouchdown() =>
        MyUtils.DebugLogWithClassName(this, "Touchdown detected, bringing suspensionDistance back to default");
}
