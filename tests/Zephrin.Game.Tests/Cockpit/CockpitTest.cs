/*
 * Builds the aircraft for the cockpit tests and clears the static state they share. A test calls
 * StartFlight, which ends any earlier flight, sets readings that suit the spawn mode, builds the
 * node tree and takes it through initialisation. The helpers then write readings, phase or view,
 * and the last two also submit the matching event. Much of this state is static and would carry
 * over to the next test, so Dispose ends the flight and resets the modes.
 */
namespace Zephrin.Tests;

/// <summary>A bare cockpit with every named part, in an aircraft whose flight state the test dictates.</summary>
public abstract class CockpitTest : EngineTest
{
    /// <summary>
    /// Each name becomes a node with a label, and the names must match those the cockpit code and
    /// the tests look up.
    /// </summary>
    static readonly string[] Texts =
    [
        "FCU_ALT", "FCU_HDG", "FCU_SPD", "FCU_V/S", "SW_AP", "SW_SPD", "SW_LNAV", "SW_WPT", "SW_NDB", "SW_VORD", "SW_APT",
        "BAT1", "BAT2", "EPR1", "EGT1", "N1_1", "EPR2", "EGT2", "N1_2", "chrono_UTC",
    ];

    static readonly string[] OverheadTexts =
    [
        "seatbelts_sign", "wipers_text", "fold_wings_text", "ldg_light", "taxi_light", "beacon_switch", "strobe_light",
        "logoLight_switch", "dome_light",
    ];

    static readonly string[] Models = ["throttleLever", "flaps", "PARK_BRAKE", "ND_RANGE_SWITCH", "Canvas_Monitors"];

    /// <summary>
    /// Null until the first StartFlight, which is why EndFlight tests for it.
    /// </summary>
    protected Node Airframe { get; private set; } = null!;

    protected Overhead Panel => Airframe.GetInChildren<Overhead>()!;

    public override void Dispose()
    {
        EndFlight();
        GlobalSettings.UserPrefs.SPAWN_MODE = SpawnMode.Gate;
        GlobalSettings.UserPrefs.GAME_MODE = GameMode.None;
        base.Dispose();
    }

    /// <summary>Ends any flight and takes a new one through its start-up, with these extra displays or sounds.</summary>
    protected void StartFlight(AircraftID type, SpawnMode spawn, params Node[] extras)
    {
        // This has to come first, because ending a flight also resets readings, engine status and
        // phase that are set for the new one.
        EndFlight();
        GlobalSettings.UserPrefs.SPAWN_MODE = spawn;
        // Every mode but Gate starts in the air, at 3000 feet with the engines on, and that
        // includes the replay viewer.
        var airborne = spawn != SpawnMode.Gate;
        Sense(nameof(Aerodynamics.isPlaneTouchingGround), !airborne);
        SenseHeight(airborne ? 3000 : 0);
        ENG_handler.ENG_STATUS = airborne ? ENG_handler.EngineStatus.On : ENG_handler.EngineStatus.Off;

        Airframe = BuildAircraft(type, extras);
        // Errors are counted from here, so the start-up itself must log none; those logged earlier
        // do not fail the check at the end.
        var errors = Logger.ErrorCount;
        Run(1);
        GameEvents.submitEvent_InitCompleted();
        GlobalSettings.INIT_COMPLETED = true;
        GameState.state = GameState.State.InFlight;
        CockpitInteractable.InitializeAll();
        // A little over the one-second wait between touches, so that a test can tap a switch
        // straight away.
        Run(1.1);
        Assert.Equal(errors, Logger.ErrorCount);
    }

    /// <summary>Touches a control as the pointer would, and waits until it may be touched again.</summary>
    protected void Tap(string collider)
    {
        // The collider name must belong to a registered control, as the lookup result is used
        // without a check.
        CockpitInteractable.FindByColliderName(collider)!.Trigger(Vector3.One);
        Run(1.1);
    }

    protected static string TextOf(string name) => CockpitModel.Text(name).Text;

    /// <summary>
    /// Reflection reaches setters that tests cannot call. The name must be that of a public static
    /// property, since an unknown one ends in a null reference.
    /// </summary>
    protected static void Sense(string reading, object value) => typeof(Aerodynamics).GetProperty(reading)!.SetValue(null, value);

    /// <summary>
    /// Keeps the two altitudes consistent: 25 feet above an airport at 5400 gives 5425 above sea
    /// level.
    /// </summary>
    protected static void SenseHeight(float feetAboveAirport, float airportFeet = 0)
    {
        Sense(nameof(Aerodynamics.AltitudeFeet_FromGround), feetAboveAirport);
        Sense(nameof(Aerodynamics.AltitudeFeet_FromSeaLevel), feetAboveAirport + airportFeet);
    }

    protected static void Enter(FlightStateManager.FlightPhase phase)
    {
        // The phase is written before the event so that listeners already see the new one.
        typeof(FlightStateManager).GetProperty(nameof(FlightStateManager.phase))!.SetValue(null, phase);
        GameEvents.submit_OnAircraftStateChange();
    }

    protected static void Look(CameraManager.CameraMode view)
    {
        CameraManager.currentCameraMode = view;
        GameEvents.submitEvent_OnCameraChange();
    }

    /// <summary>
    /// The nodes are made while the result is enumerated, so going through it twice would give two
    /// separate sets.
    /// </summary>
    protected static IEnumerable<Node> TextNodes(params string[] names) => names.Select(name => new Node(name) { new Label() });

    void EndFlight()
    {
        // The airframe goes first, so its components are gone before the statics are cleared and
        // the events below are submitted.
        Airframe?.DestroyNow();
        GlobalSettings.INIT_COMPLETED = false;
        GameState.state = GameState.State.InMainMenu;
        ENG_handler.ENG_STATUS = ENG_handler.EngineStatus.Off;
        ENG_handler.EPR = ENG_handler.EGT = ENG_handler.N1 = 0;
        ENG_handler.instance = null;
        Aerodynamics.instance = null;
        Aerodynamics.PitchInput = Aerodynamics.RollInput = 0;
        // Height and ground contact are missing here because StartFlight sets both for each
        // flight.
        foreach (var reading in (string[])["IAS_Knots", "GS_Knots", "Heading", "VerticalVelocityMS"])
            Sense(reading, 0f);
        Enter(FlightStateManager.FlightPhase.TO_Inhib);
        Look(CameraManager.CameraMode.Cockpit);
    }

    static Node BuildAircraft(AircraftID type, Node[] extras)
    {
        var definition = AircraftDefinitions.Of(type);
        var parameters = new Aircraft.Parameters { general = definition.General, aeroParams = definition.Aero };
        // The active aircraft is set before any component is added, so components can read its
        // type as they start.
        AircraftManager.activeAircraft = new Aircraft(parameters, new MovableSurfaces());
        var aircraft = AircraftManager.activeAircraft_GmObj = Stage.Create("Aircraft");
        aircraft.Add<CockpitManager>();

        // Left off the stage, so that they hold what the test writes.
        Aerodynamics.instance = new Aerodynamics();
        // These two instances are assigned directly and are not updated by the stage. The readings
        // therefore change only when a test or the code under test writes them.
        ENG_handler.instance = new ENG_handler();
        Sense(nameof(Aerodynamics.rb), new Body());

        // The named nodes join the stage before the components below are added, so a component
        // that looks up a part finds it.
        var cockpit = aircraft.Add(BuildCockpit(extras));
        cockpit.Add<Avionics>();
        cockpit.Add<Pedestal>();
        cockpit.Add<MovableSurfacesManager>();
        cockpit.Add<AutoPilot>();
        cockpit.Add<Flaps>();
        return aircraft;
    }

    static Node BuildCockpit(Node[] extras)
    {
        var overhead = new Node("Overhead") { TextNodes(OverheadTexts) };
        // The same node serves as a part of the cockpit and as the scene object of the engine
        // master switches, so it is kept in a variable.
        var masters = new Node("engStartSel");
        return new Node("Cockpit")
        {
            TextNodes(Texts), Models.Select(name => new Node(name)), overhead, masters, extras,
            new Overhead { OverHead_object = overhead },
            new CockpitManagerNew { EngineMasterSwitches = new() { sceneObject = masters } },
        };
    }
}
