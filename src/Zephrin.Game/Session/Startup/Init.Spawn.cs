/*
 * Puts the loaded aircraft at its start, on a stand or on approach, and readies it for the player.
 * BeginSpawn chooses the path. At a gate, initGate places the aircraft above a stand, and
 * InitGate_Phase2 and InitGate_Phase3 let it drop and settle; in the air, InitAir places it before
 * the runway and InitAirPhase2 sets it up. Both paths lead to FinalizeInit, and a gate start that
 * finds no stand turns into an air start. airplane_rb must be set before BeginSpawn, and while
 * spawningInGateFlag is true OnPhysicsStep holds the attitude.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

public sealed partial class Init
{
    const string StandMarker = "Front Wheel Pos";
    const float GateDropM = 20, ClearedAroundGateM = 30;
    const float ApproachDistanceM = 7000, ApproachHeightM = 550;
    const float ApproachSpeedMS = 90, HandOverSpeedMS = 92, ApproachThrust = 0.3f;

    Body airplane_rb = null!;
    bool spawningInGateFlag;
    Quaternion TargetSpawnRotation;
    /// <summary>
    /// Needed beside SPAWN_MODE, because in a tutorial scene StartsAtGate does not look at the
    /// spawn mode and would still answer gate.
    /// </summary>
    bool noStand;

    static Node Aircraft => AircraftManager.activeAircraft_GmObj;

    static Node? RunwayStart => BlenderAirportGenerator.instantiatedAirport.randomRunwaySpawnTransform.IfAlive();

    protected override void OnPhysicsStep()
    {
        if (!spawningInGateFlag)
            return;

        // Repeated on each physics step, so that forces during the drop do not build up a tilt or
        // a turn.
        airplane_rb.Rotation = TargetSpawnRotation.Normalized;
        airplane_rb.AngularVelocity = Vector3.Zero;
    }

    static bool StartsAtGate() => MyUtils.SceneManagement.GetActiveSceneName().Contains("Tutorial")
        ? Tutorial.tutorialMode == Tutorial.TutorialMode.TakeOff
        : GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.Gate
            && GlobalSettings.UserPrefs.LOCATION_ICAO != "NoAirport"
            && FlightPlanTracker.PlanState != FlightPlanTracker.FPlanState.InitApproach;

    static void ClearApron()
    {
        var parked = Stage.FindAllTagged(Tags.AIAircraft);
        MyUtils.Log($"Checking if AI aircraft is too close to player's spawn position!! {parked.Count}", Important);
        // The distance is measured in three dimensions from an aircraft already placed 20 m up.
        // One parked at the marker's height is therefore cleared within about 22 m across the
        // ground, the root of 900 - 400.
        foreach (var other in parked.Where(other => Vector3.Distance(other.Position, Aircraft.Position) < ClearedAroundGateM))
        {
            other.Destroy();
            MyUtils.Log("Destroyed AI aircraft because it was too close to player's spawn position!!", Important);
        }
    }

    /// <summary>
    /// The cockpit, the engines and the gear set themselves up from the spawn mode when they come to life, cold and
    /// braked at a gate. An airport with no stand is known before they do, so the air start it falls back to finds them
    /// powered and running, as any air start would.
    /// </summary>
    async Task<bool> ChooseAirStartWhenThereIsNoStand()
    {
        if (!StartsAtGate())
            return true;

        if (!await this.WaitFor(AirportManager.IsAirportLoaded))
            return false;

        if (Stage.FindAll(StandMarker).Count == 0)
        {
            MyUtils.Log("The airport has no stand, so the flight starts in the air.", Important);
            GlobalSettings.UserPrefs.SPAWN_MODE = SpawnMode.Air;
            noStand = true;
        }
        // True means go on, with or without a stand; false is kept for a component that has gone.
        return true;
    }

    /// <summary>For the rare stand that goes between the choice and the placement.</summary>
    static void UndoGatePreparation()
    {
        GlobalSettings.UserPrefs.SPAWN_MODE = SpawnMode.Air;
        Pedestal.PARK_BRAKE_Toggle.SetOff();
        ENG_handler.instance.IfAlive()?.FORCE_ENGINE_START();
    }

    void BeginSpawn()
    {
        if (StartsAtGate() && !noStand)
            After(0.5f, () => initGate().Forget());
        else
            InitAir().Forget();
    }

    async Task initGate()
    {
        spawningInGateFlag = true;
        Pedestal.Thrust.SetImmediatelyNormalized01(0);
        FlightStateManager.instance!.SetFlightState(FlightStateManager.FlightPhase.TO_Inhib);

        // The drop is timed, so it may not begin before there is a gate to drop onto.
        Report("Setting aircraft position...");
        if (!await this.WaitFor(AirportManager.IsAirportLoaded))
            return;

        if (SetAircraftPositionSpawnGate())
        {
            ReportAircraftProgress(40);
            InitGate_Phase2();
        }
        else
        {
            // Must be off before InitAir, or OnPhysicsStep would keep turning the aircraft back to
            // the gate attitude.
            spawningInGateFlag = false;
            await InitAir();
        }
    }

    bool SetAircraftPositionSpawnGate()
    {
        MyUtils.Log("No 'PlayerGateSpawn' found, setting a random apron as spawn position!!", Important);
        var aprons = Stage.FindAll(StandMarker);
        MyUtils.Log($"Found {aprons.Count} aprons in the scene.", Important);
        if (aprons.Count == 0)
            return false;

        var apron = Rng.Pick(aprons);
        // The rotation comes first, because the wheel positions read below depend on it.
        Aircraft.Rotation = TargetSpawnRotation = Quaternion.Euler(0, apron.Parent!.Euler.Y, 0);
        Aircraft.Position = apron.Position + Vector3.Up * GateDropM;

        var flightModel = Aerodynamics.instance!;
        // Brings the midpoint of the two wheels over the marker: if it lies 5 m ahead, the
        // aircraft goes back 5 m. Y is left out below to keep the height of the drop.
        var difference = apron.Position - (flightModel.wheel_leftF.Node.Position + flightModel.wheel_rightF.Node.Position) / 2;
        MyUtils.Log("positionDifference: " + difference.Describe(), Important);
        Aircraft.Position += difference with { Y = 0 };
        ClearApron();
        return true;
    }

    void InitGate_Phase2()
    {
        airplane_rb.Velocity = Aircraft.Up * 15 - Aircraft.Forward;
        After(2, () => StartRoutine(InitGate_Phase3()));
        ReportAircraftProgress(60);
    }

    IEnumerator<Wait> InitGate_Phase3()
    {
        ReportAircraftProgress(80);
        yield return Wait.RealSeconds(0.4f);

        CameraManager.instance!.cameraModeCockpit();
        Halt();
        LandingGear.instance!.force_GearDOWN();
        yield return Wait.RealSeconds(2.7f);

        // Game time falls behind real time on a busy machine, and the aircraft may still be on its way down.
        var deadline = Clock.Game + 3;
        // Goes on at touchdown or after 3 s of game time, so a drop that registers no contact
        // cannot hold up the start for good.
        yield return Wait.Until(() => Aerodynamics.isPlaneTouchingGround || Clock.Game > deadline);

        // Takes out what speed the touchdown left, before FinalizeInit lets go of the attitude.
        Halt();
        FinalizeInit();
        MyUtils.Log("InitGate_Phase3(): Finalizing Init", NoteWorthy);
        AircraftManager.DisableAllAircraftExternalLights();
    }

    async Task InitAir()
    {
        Halt();
        ReportAircraftProgress(40);
        MyUtils.Log("InitAir(): Waiting until: AircraftManager.activeAircraft_GmObj != null", NoteWorthy);
        MyUtils.Log("InitAir(): Waiting until: BlenderAirportGenerator.instantiatedAirport.randomRunwaySpawnTransform != null",
            NoteWorthy);
        if (!await this.WaitFor(() => Aircraft.IsAlive() && RunwayStart is not null))
            return;

        // Also true without a lost stand: with LOCATION_ICAO at "NoAirport" or a plan in
        // InitApproach, StartsAtGate refuses the gate while SPAWN_MODE can still say Gate.
        if (GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.Gate)
            UndoGatePreparation();

        // A flight that starts from wherever the aircraft stands is better than one that never starts.
        try
        {
            MyUtils.Log("Found RWY_START_POINT, spawning mid air by ignoring AirportManager", NoteWorthy);
            var runway = RunwayStart ?? throw new InvalidOperationException("The runway's start point has gone.");
            // With a level runway, 7000 m back and 550 m up puts its start about 4.5 degrees below
            // the aircraft. LookAt points the nose down that slope, and 90 m/s along it sinks at
            // about 7 m/s.
            Aircraft.Position = runway.Position - runway.Forward * ApproachDistanceM + Vector3.Up * ApproachHeightM;
            Aircraft.LookAt(runway.Position);
        }
        catch (Exception failure)
        {
            MyUtils.Log("Could not spawn aircraft mid-air using new BLENDER modes - (" + failure.Message + ")", Error);
        }
        airplane_rb.Velocity = Aircraft.Forward * ApproachSpeedMS;
        After(1, InitAirPhase2);
    }

    void InitAirPhase2()
    {
        MyUtils.Log("avionics triggered!!", Minor);
        ReportAircraftProgress(80);
        Pedestal.Thrust.SetImmediatelyNormalized01(ApproachThrust);
        CameraManager.instance!.cameraModeCockpit();
        LandingGear.instance!.force_GearUP();
        FinalizeInit();
        // Set last, so it replaces whatever speed and direction the flight since InitAir has
        // produced.
        airplane_rb.Velocity = Aircraft.Forward * HandOverSpeedMS;
    }

    void Halt() => airplane_rb.Velocity = airplane_rb.AngularVelocity = Vector3.Zero;
}
