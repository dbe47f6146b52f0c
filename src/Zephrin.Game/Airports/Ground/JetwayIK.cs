/*
 * Drives a boarding bridge through the states of JetwayState. Initialize finds the door and puts
 * the bridge to sleep, Wake and Sleep switch it in and out of Idle, and ToggleJetway starts the
 * routine that connects or disconnects it. A repeating timer calls SlowUpdate, which guides the
 * pilot while idle and slides the tunnels while connecting, as a tween turns the base at the same
 * time. The timer, the routines and the timeout all steer by jetwayState, so a change to when it
 * is set affects each of them.
 */
using static Zephrin.AirportDataUtils.Styles;

namespace Zephrin;

/// <summary>
/// A boarding bridge. Its base turns to look at the aircraft's door, and its tunnels slide until the head is abreast of it.
/// A tunnel's -x points aft along the aircraft, away from the terminal.
/// </summary>
public sealed partial class JetwayIK : Component
{
    /// <summary>
    /// Local units per timer step. At 0.04 seconds a step that is 0.1 a second, so a tunnel can
    /// slide at most about 4 before the default timeout of 40 seconds.
    /// </summary>
    public const float jetwayMoveStep = 0.004f;
    public const float jetwayMaxDistanceFromAircraft = 13;

    /// <summary>The outer tunnel's local x when the bridge is parked.</summary>
    public const float RetractedX = -3;

    const float StepSeconds = 0.04f, ConnectSeconds = 16, DisconnectSeconds = 35;
    /// <summary>
    /// Docking accepts a skew of up to 10 degrees, while the tunnels aim for 1. Between the two,
    /// the head may dock while it is still sliding.
    /// </summary>
    const float DockedM = 3.95f, DockedDeg = 10, AbreastDeg = 1;

    public JetwayState jetwayState;
    /// <summary>
    /// Counted from the start of the connection, so the 16 seconds in which the base turns are part
    /// of it.
    /// </summary>
    public int timeoutToConnectJetwaySeconds = 40;

    /// <summary>The aircraft's door.</summary>
    public Node? target;

    /// <summary>Above sea level, so that it holds when the world shifts.</summary>
    float original_jetwayWheelsGlobalY;
    /// <summary>
    /// The base's heading in world space before it turned, to which disconnecting returns it.
    /// </summary>
    float original_jetwayBaseRotationY;

    public enum JetwayState { Sleep, Idle, Connecting, Connected, Disconnecting }

    public required Node jBase { get; init; }
    public required Node jHead { get; init; }
    public required Node jOutTunnel { get; init; }
    public required Node jInTunnel { get; init; }
    public required Node jWheels { get; init; }
    public required Material material { get; init; }
    public Texture? grayStyle { get; init; }
    public Texture? glassStyle { get; init; }
    public Texture? whiteStyle { get; init; }
    public Texture? blueStyle { get; init; }

    /// <summary>An aircraft without a door is out of every jetway's reach.</summary>
    public float DistanceToDoor => target.IsAlive() ? Vector3.Distance(target.Position, jHead.Position) : float.PositiveInfinity;

    /// <summary>
    /// A call while the bridge sleeps or moves has no effect.
    /// </summary>
    public void ToggleJetway()
    {
        if (jetwayState == JetwayState.Idle && isConnectionPossible())
            StartRoutine(ConnectJetway(ConnectSeconds));
        else if (jetwayState == JetwayState.Connected)
            StartRoutine(DisconnectJetway(DisconnectSeconds));
    }

    public void Initialize()
    {
        Display("");
        jetwayState = JetwayState.Sleep;
        // If the stage has no such point, the door known before is kept.
        target = Stage.Find("jetwayConnectionPoint") ?? target;
    }

    public void Sleep()
    {
        // Only an idle bridge may fall asleep, so one that is moving or docked is not interrupted.
        if (jetwayState != JetwayState.Idle)
            return;
        jetwayState = JetwayState.Sleep;
        Display("");
    }

    public void Wake()
    {
        // Any other state means the bridge is already awake, and going to Idle would break off its
        // movement.
        if (jetwayState != JetwayState.Sleep)
            return;
        jetwayState = JetwayState.Idle;
        Display(GlobalSettings.UserPrefs.AIRCRAFT_ID.ToString());
    }

    protected override void OnEnabled()
    {
        // The first airport is built before the aircraft, and every later one after it.
        GameEvents.OnInitCompleted += Initialize;
        GameEvents.OnModularAirportCreated += Initialize;
    }

    protected override void OnStart()
    {
        if (BlenderAirportGenerator.Instance is not { } generator)
        {
            // Returning here leaves the timer unstarted, so the bridge neither guides an aircraft
            // nor slides its tunnels.
            DevConsole.Error("BlenderAirportGenerator not found! JetwayIK will not work properly.");
            return;
        }

        material.Texture = generator.airportData.jetwayStyle switch
        {
            JetwayStyle.Gray => grayStyle,
            JetwayStyle.Glass => glassStyle,
            JetwayStyle.White => whiteStyle,
            JetwayStyle.Blue => blueStyle,
            _ => material.Texture,
        };
        Every(StepSeconds, SlowUpdate, firstDelay: 0.5f);
    }

    /// <summary>
    /// Undoes the subscriptions made in OnEnabled, so that the events do not call a disabled
    /// bridge, and stops the timer.
    /// </summary>
    protected override void OnDisabled()
    {
        GameEvents.OnInitCompleted -= Initialize;
        GameEvents.OnModularAirportCreated -= Initialize;
        CancelTimers(SlowUpdate);
    }

    static void PlayBoardingSound(bool on) => GeneralCockpitSoundFX.Instance.IfAlive()?.PlayBoardingSoundFX(on);

    void SlowUpdate()
    {
        if (jetwayState == JetwayState.Idle)
            GuideAircraft();
        UpdateLogic();
    }

    void UpdateLogic()
    {
        if (jetwayState is not (JetwayState.Connecting or JetwayState.Disconnecting))
            return;
        if (jetwayState == JetwayState.Connecting)
            ReachForDoor();
        // The height is worked out again at each step from the one above sea level, since the
        // world may shift while the bridge moves.
        jWheels.Position =
            jWheels.Position with { Y = FIX_FLOATINGPOINT.GetShiftedAircraftAltitude(original_jetwayWheelsGlobalY) };
    }

    void ReachForDoor()
    {
        // Without a door or an aircraft the tunnels stay put, and the timeout ends the connection.
        if (!target.IsAlive() || AircraftManager.activeAircraft_GmObj.IfAlive() is not { } aircraft)
            return;

        jHead.LookAt(target.Position);
        // Dropping the pitch keeps the head level when the door is higher or lower than it.
        jHead.LocalEuler = jHead.LocalEuler with { X = 0 };

        // Negative while the head is still ahead of the door.
        var skewDeg = Vector3.SignedAngle(jHead.Forward, aircraft.Right, aircraft.Up);
        var step = Vector3.Right * jetwayMoveStep;
        // At a skew of 5 degrees both tunnels move 0.004 back towards the terminal, at -5 only the
        // outer one moves 0.004 out, and at 0.5 neither does. The gap of 1 degree each way keeps
        // them from stepping to and fro around the door.
        if (skewDeg > AbreastDeg)
        {
            jInTunnel.LocalPosition += step;
            jOutTunnel.LocalPosition += step;
        }
        else if (skewDeg < -AbreastDeg)
        {
            jOutTunnel.LocalPosition -= step;
        }

        // Both tests must hold: with a skew of 5 degrees the head docks at 3.9 m from the door but
        // not at 4 m.
        if (MathF.Abs(skewDeg) < DockedDeg && DistanceToDoor < DockedM)
            PerformJetwayConnectedActions();
    }

    bool isConnectionPossible()
    {
        MyUtils.Log("Checking if connection is possible to jetway: Distance = " + DistanceToDoor, MyUtils.DebugLevel.NoteWorthy);
        // Without a living door the distance is infinite, so this fails and the player gets the
        // notice.
        if (jetwayState == JetwayState.Idle && DistanceToDoor < jetwayMaxDistanceFromAircraft)
            return true;

        Notice.Show(
            "Could not connect jetway", "Could not connect jetway.\n Jetway is too far from aircraft door or is already moving!");
        return false;
    }

    IEnumerator<Wait> ConnectJetway(float seconds)
    {
        // Both originals are taken before the state changes and the base turns, because the next
        // timer step already sets the wheels from this height.
        original_jetwayWheelsGlobalY = jWheels.Position.Y - FIX_FLOATINGPOINT.worldShifting.Y;
        original_jetwayBaseRotationY = jBase.Euler.Y;
        DevConsole.Info("Distance to jetway: " + DistanceToDoor);
        jetwayState = JetwayState.Connecting;
        After(timeoutToConnectJetwaySeconds, TimeoutConnection);
        // The door is known to exist here, as ToggleJetway starts this only after a finite
        // distance to it was measured.
        Tween.Rotate(jBase, Quaternion.Look(target!.Position - jBase.Position), seconds).Eased(Ease.InOutSine);
        yield return Wait.Seconds(seconds);

        // A head that touched the door early has been swung on since, and must find it again.
        if (jetwayState == JetwayState.Connected)
            jetwayState = JetwayState.Connecting;
    }

    void TimeoutConnection()
    {
        // The timer still fires after a normal docking, and then has nothing to do.
        if (jetwayState != JetwayState.Connecting)
            return;
        DevConsole.Info(
            ">>>! Jetway coudlnt connect on its own, so we timeout the connection and forcefully declare it as connected...!");
        PerformJetwayConnectedActions();
    }

    /// <summary>
    /// Reached from ReachForDoor or from the timeout. The new state stops the tunnels, but
    /// ConnectJetway may set it back while the base is still turning, so this can run twice in one
    /// connection.
    /// </summary>
    void PerformJetwayConnectedActions()
    {
        jetwayState = JetwayState.Connected;
        PlayBoardingSound(true);
    }

    IEnumerator<Wait> DisconnectJetway(float seconds)
    {
        PlayBoardingSound(false);
        jetwayState = JetwayState.Disconnecting;
        Tween.Rotate(jBase, Quaternion.Euler(0, original_jetwayBaseRotationY, 0), seconds).Eased(Ease.InOutSine);
        Tween.MoveLocal(jOutTunnel, Axis.X, RetractedX, seconds).Eased(Ease.InOutCubic);
        yield return Wait.Seconds(seconds);
        // Idle comes only after both tweens have run out, so a new connection cannot start against
        // them.
        jetwayState = JetwayState.Idle;
    }
}
