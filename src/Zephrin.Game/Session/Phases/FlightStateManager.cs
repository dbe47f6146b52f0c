/*
 * Steps a flight through its phases and drives what depends on them. SetUp waits for the cockpit
 * and finds the scene objects; from then on OnUpdate moves the phase, checks low speed and handles
 * the landing score, in that order, while timers record flying time and check overspeed.
 * UpdateState enters Landing_Inhib on the approach, Touchdown turns it into LandingRollout, and
 * ResetLandingSurfaces later returns to TO_Inhib. Phase changes go through SetFlightState, which
 * raises the event for listeners.
 */
namespace Zephrin;

/// <summary>Follows a flight from the gate to the next touchdown. Its statics outlive the flight.</summary>
public sealed partial class FlightStateManager : Component
{
    const float TakeOffCompletedFeet = 900, CruiseFeet = 5000, ApproachKnots = 185;
    const float SafetySeconds = 7, RolloutSeconds = 24;
    const int GroundSpoilerLever = 70;
    const float YokeTravelDegrees = 100;

    public static FlightStateManager? instance;

    Node? b737_yoke1, b737_yoke2;
    /// <summary>
    /// Set at the end of SetUp. Until then OnUpdate does nothing and OnEnabled starts no timers,
    /// because the labels they need are not found yet.
    /// </summary>
    bool isSetUp;

    public enum FlightPhase { Landing_Inhib, TO_Inhib, Cruise, LandingRollout }

    public static FlightPhase phase { get; private set; } = FlightPhase.TO_Inhib;

    /// <summary>The aircraft has been 900 ft over the airport since it last left the ground.</summary>
    public static bool TAKE_OFF_COMPLETED { get; private set; }

    public static bool PUSHBACK { get; set; }

    /// <summary>The low-speed protection has taken the thrust.</summary>
    public static bool A_FLOOR { get; private set; }

    static float ForwardKnots => MyUnitConversions.ToKnots(Aerodynamics.instance!.ForwardSpeed);

    static bool IsBoeing => AircraftManager.activeAircraft.parameters.general.manufacturer == Manufacturer.Boeing;

    /// <summary>Announces the phase even when it does not change.</summary>
    public void SetFlightState(FlightPhase state)
    {
        // The phase and the take-off flag are written before the event goes out, so listeners read
        // the new values.
        phase = state;
        if (state == FlightPhase.TO_Inhib)
            TAKE_OFF_COMPLETED = false;
        DevConsole.Info($"{MyUtils.PrintClassName(this, "pink")}Setting flight state to:{state}");
        GameEvents.submit_OnAircraftStateChange();
    }

    public void SetPushback(bool state)
    {
        PUSHBACK = state;
        GameEvents.submit_OnPushbackToggle();
    }

    protected override void OnCreated()
    {
        // The first living instance stays; a later one removes its own node.
        if (instance.IsAlive())
            Node.Destroy();
        else
            instance = this;
    }

    // A replay disables the component for as long as it plays.
    protected override void OnEnabled()
    {
        GameEvents.OnInitCompleted += ResetFlags;
        // The first time round SetUp starts the timers itself. After a replay they start here,
        // with a full interval first, so that enabling the component adds no flying time by
        // itself.
        if (isSetUp)
            StartTimers(firstFlyingTimeDelay: FlyingTimeSeconds);
    }

    protected override void OnDisabled()
    {
        GameEvents.OnInitCompleted -= ResetFlags;
        CancelTimers(PlaneHasNotYetLanded);
        CancelTimers(AddFlyingTimeToPrefs);
        CancelTimers(SyncFlyingTimeToCloud);
        CancelTimers(SlowUpdate);
    }

    protected override void OnStart() => SetUp().Forget();

    // A crash is never a landing, even where the wheels touched first.
    protected override void OnUpdate()
    {
        if (!GlobalSettings.INIT_COMPLETED || !isSetUp || crashed)
            return;

        UpdateState();
        CheckLowSpeed();
        AnnounceLandingToRoom();
        UpdateLandingChallenge();
    }

    protected override void OnLateUpdate()
    {
        // The yokes are looked up only for a Boeing, so other aircraft leave here.
        if (!GlobalSettings.INIT_COMPLETED || !b737_yoke1.IsAlive() || !b737_yoke2.IsAlive())
            return;

        var roll = Joysticks.instance.IfAlive()?.joystick_PitchAndRoll.IfAlive()?.Horizontal ?? 0;
        // An input of 0.5 turns both yokes by 50 degrees; without a living joystick they stand at
        // zero.
        b737_yoke1.LocalRotation = b737_yoke2.LocalRotation = Quaternion.Euler(0, 0, roll * YokeTravelDegrees);
    }

    static void ResetFlags() => PUSHBACK = A_FLOOR = false;

    static void MakeCallouts()
    {
        if (Stage.FindComponent<PilotCallouts>() is not { } crew)
            return;

        // An air start keeps the phase of the flight before, but its take-off is behind it: a climb out of a dive is none.
        var (takingOff, knots) = (phase == FlightPhase.TO_Inhib && !TAKE_OFF_COMPLETED, Aerodynamics.GS_Knots);
        // The tests run each frame, so a callout is requested for as long as its condition holds.
        // The 80-knot call belongs to the rollout and the 100-knot call to the take-off run, and
        // the limits themselves are excluded.
        if (Aerodynamics.isPlaneTouchingGround)
        {
            if (takingOff && knots > 24 && Pedestal.Thrust.GetNormalizedValue01() > 0.98f)
                crew.Play_TakeOffThrustSet();
            if (phase == FlightPhase.LandingRollout && knots is > 78 and < 80)
                crew.Play_80Knots();
            if (takingOff && knots is > 98 and < 102)
                crew.Play_100Knots();
        }

        if (takingOff && Aerodynamics.VerticalVelocityMS > 2)
            crew.Play_PositiveClimb();
    }

    static void CompleteTakeOff()
    {
        TAKE_OFF_COMPLETED = true;
        // Gear that is still down at this height gets its lever outlined as a reminder.
        if (LandingGear.isGearDown())
            OutlinedObjects.OutlineObject(Stage.Find("LDG_GEAR_LEVER"));
    }

    /// <summary>
    /// Moves the surfaces and the cockpit lever together, so that the two do not disagree.
    /// </summary>
    static void SetGroundSpoilers(bool deployed)
    {
        MovableSurfacesManager.instance.IfAlive()?.SetSpoilers(deployed ? 1 : 0);
        Pedestal.Spoilers.SetAndPerformActions(deployed ? GroundSpoilerLever : 0);
    }

    async Task SetUp()
    {
        // If the pedestal never comes, isSetUp stays false and the component remains idle.
        if (!await this.WaitFor<Pedestal>())
            return;

        if (IsBoeing)
            (b737_yoke1, b737_yoke2) = (Stage.Find("737_yoke1"), Stage.Find("737_yoke2"));
        Text_STALL = FindText("Text_STALL");
        SetUpLandingChallenge();
        isSetUp = true;
        // When a replay has disabled the component in the meantime, the timers are left to
        // OnEnabled, which sees isSetUp.
        if (Enabled)
            StartTimers(firstFlyingTimeDelay: 0);

        // An air start counts as having taken off, while a start on the ground does not. The
        // replay viewer keeps the value it finds.
        if (GlobalSettings.UserPrefs.SPAWN_MODE != SpawnMode.ReplayViewer)
            TAKE_OFF_COMPLETED = GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.Air;
        GameEvents.submit_OnAircraftStateChange();
    }

    void StartTimers(float firstFlyingTimeDelay)
    {
        // Once the safety time has passed it is not repeated, as running PlaneHasNotYetLanded
        // again would open a scored flight for a second score.
        if (!safetyTimePassed)
            After(SafetySeconds, PlaneHasNotYetLanded);
        Every(FlyingTimeSeconds, AddFlyingTimeToPrefs, firstFlyingTimeDelay);
        Every(CloudSyncSeconds, SyncFlyingTimeToCloud, firstDelay: 5);
        Every(OverspeedCheckSeconds, SlowUpdate, firstDelay: 5);
    }

    void UpdateState()
    {
        var (height, onGround) = (Aerodynamics.AltitudeFeet_FromGround, Aerodynamics.isPlaneTouchingGround);
        // Climbing through 900 ft completes the take-off. Coming back to 800 ft with the gear down
        // at 150 knots then enters the landing phase, but at 190 knots it does not.
        if (height > TakeOffCompletedFeet)
        {
            if (!TAKE_OFF_COMPLETED)
                CompleteTakeOff();
        }
        else if (!onGround && TAKE_OFF_COMPLETED && LandingGear.isGearDown() && ForwardKnots < ApproachKnots)
        {
            Enter(FlightPhase.Landing_Inhib);
        }

        if (height > CruiseFeet)
            Enter(FlightPhase.Cruise);
        // Runs before the touchdown test, so in the frame of contact the callouts still see the
        // approach phase.
        MakeCallouts();

        // Only contact during the landing phase is a touchdown. Other contact just clears the
        // take-off flag, so the next climb past 900 ft counts afresh.
        if (onGround && phase == FlightPhase.Landing_Inhib)
            Touchdown();
        else if (onGround)
            TAKE_OFF_COMPLETED = false;
    }

    /// <summary>
    /// SetFlightState announces even an unchanged phase, so this test keeps the event from being
    /// raised in each frame.
    /// </summary>
    void Enter(FlightPhase next)
    {
        if (phase != next)
            SetFlightState(next);
    }

    void Touchdown()
    {
        // Leaving Landing_Inhib first is what makes the touchdown run once, since UpdateState
        // tests for that phase in the next frame.
        SetFlightState(FlightPhase.LandingRollout);

        // A bounce before the next frame is not a new approach.
        TAKE_OFF_COMPLETED = false;
        Haptics.Pulse(HapticFeedbackType.ImpactHeavy);
        InGameCanvasManager.instance.IfAlive()?.EnableRevThrustButton(true);
        // Kept in the field because the scoring later in this update reads it from there.
        currentVerticalVelocity = Aerodynamics.VerticalVelocityMS;
        RecordLanding(currentVerticalVelocity);
        if (!IsBoeing)
            AirbusAvionics.instance.IfAlive()?.SetAutoBrkIndicator(AirbusAvionics.AutoBrkState.Decel);

        StartRoutine(DisplayLandingInfoMessageBox(
            $"Vertical speed: {currentVerticalVelocity:F1} m/s \nAirspeed: {Aerodynamics.IAS_Knots_Rounded} knots"));
        GameEvents.submitEvent_OnTouchdown();
        SetGroundSpoilers(true);
        After(RolloutSeconds, ResetLandingSurfaces);
    }

    void ResetLandingSurfaces()
    {
        SetGroundSpoilers(false);
        // Back in TO_Inhib, a new take-off run from this runway gets its callouts again.
        SetFlightState(FlightPhase.TO_Inhib);
    }
}
