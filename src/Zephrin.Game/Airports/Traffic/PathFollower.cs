/*
 * Spawns one aircraft on a route of nodes and moves it from node to node, jumping back to the
 * first after the last. Initialize must finish before anything moves, because it starts the three
 * timers. CheckDistanceWithPlayer only sets isCloseToPlayer; CheckDistanceWithNPCs combines that
 * flag with nearby traffic and starts a ramp. The ramps change currentSpeed over several frames,
 * and SlowUpdate25Hz moves the aircraft by whatever currentSpeed then holds.
 */
namespace Zephrin;

/// <summary>Taxis one AI aircraft along a route, for ever, and holds it for the player and for other traffic.</summary>
public sealed class PathFollower : Component
{
    const float StepSeconds = 0.04f, CheckSeconds = 3;
    const float TurnDeg = 2, TurnSpeedShare = 0.65f;
    const float ArrivalM = 7;
    const float WatchedBelowFeet = 220;

    public Node[] AIPathPoints = [];
    public float speed = 14;
    public float turnSpeed = 0.6f;
    public float currentSpeed;
    public Node? instantiatedAircraft;
    public int currentTargetIndex;
    public float stopDistance = 150;
    public float stopDuration = 5;
    public float resumeSpeedDuration = 5;

    /// <summary>Half the angle of the cone ahead in which the player's aircraft is in the way.</summary>
    public int scanAngleDegrees = 50;
    public BoxCollider? AIAircraftBoxCollider;
    /// <summary>
    /// Starting as Stopped with zero speed means that the first traffic check to find the way clear
    /// also sets the aircraft moving.
    /// </summary>
    public AIAircraftstate aIAircraftstate = AIAircraftstate.Stopped;
    public bool isCloseToPlayer;

    public enum AIAircraftstate { Taxiing, Stopping, Resuming, Stopped }

    public async Task Initialize(int spawnPointIndex, string? keywordsSeparatedByComma, Node[] aiPathPoints, int pathID)
    {
        AIPathPoints = aiPathPoints;
        // An empty route ends here too, as 0 >= 0, so the modulo further down never divides by
        // zero. No timer is started in that case.
        if (spawnPointIndex >= aiPathPoints.Length)
            return;

        var pool = AIAircraftManager.GetFilteredListOfAIAircrafts(keywordsSeparatedByComma);
        var response = await AIAircraftManager.InstantiateRandom(pool, aiPathPoints[spawnPointIndex], Quaternion.Identity);
        // The spawn is awaited, so this component may have been destroyed in the meantime and must
        // not start timers.
        if (IsGone)
            return;
        if (response.Data is not { } aircraft)
        {
            DevConsole.Error("Destroying Path Follower: No AI aircraft instantiated / Reason: " + response.Message);
            Destroy();
            return;
        }

        instantiatedAircraft = aircraft;
        aircraft.Name += $" - pathID: [{pathID}]";
        AIAircraftBoxCollider = aircraft.Get<BoxCollider>();
        // Heads for the node after the spawn point and wraps at the end: on a route of 25 nodes, a
        // spawn at 24 heads for 0.
        currentTargetIndex = (spawnPointIndex + 1) % aiPathPoints.Length;
        Every(CheckSeconds, CheckDistanceWithPlayer);
        Every(CheckSeconds, CheckDistanceWithNPCs);
        Every(StepSeconds, SlowUpdate25Hz);
    }

    protected override void OnDisabled() => CancelTimers();

    void SlowUpdate25Hz()
    {
        if (currentSpeed <= 0 || instantiatedAircraft.IfAlive() is not { } aircraft)
            return;

        // A step is as long as a frame, not as its own interval: the speeds are tuned for the capped frame rate.
        var seconds = Clock.RealDelta;
        var target = AIPathPoints[currentTargetIndex].Position;
        // The height is taken from the target at once, so the vector ahead is level and the
        // aircraft yaws without pitching toward a higher or lower node.
        aircraft.Position = Vector3.MoveTowards(aircraft.Position, target, currentSpeed * seconds) with { Y = target.Y };

        var ahead = target - aircraft.Position;
        // With the default speed of 14 the cap in a turn is 9.1. Taking the minimum keeps a lower
        // speed set by a ramp.
        if (Vector3.Angle(ahead, aircraft.Forward) > TurnDeg)
            currentSpeed = MathF.Min(currentSpeed, speed * TurnSpeedShare);
        // A zero vector has no direction to look in. The slerp covers a share of the remaining
        // angle, so the turn eases out as the nose comes round.
        if (ahead != Vector3.Zero)
            aircraft.Rotation = Quaternion.Slerp(aircraft.Rotation, Quaternion.Look(ahead), turnSpeed * seconds);
        if (ahead.Length() >= ArrivalM)
            return;

        currentTargetIndex = (currentTargetIndex + 1) % AIPathPoints.Length;
        // The route has no leg from its last node to its first, so the aircraft is put on node 0.
        // The next step finds it within ArrivalM and goes on to node 1.
        if (currentTargetIndex == 0)
            aircraft.Position = AIPathPoints[0].Position;
    }

    void CheckDistanceWithPlayer()
    {
        // While the player is airborne or absent the flag keeps its last value.
        if (AircraftManager.activeAircraft_GmObj.IfAlive() is not { } player || !Aerodynamics.isPlaneTouchingGround
            || !instantiatedAircraft.IsAlive())
            return;

        var toPlayer = player.Position - instantiatedAircraft.Position;
        var (distance, angle) = (toPlayer.Length(), Vector3.Angle(instantiatedAircraft.Forward, toPlayer.Normalized));
        // The flag is set only while taxiing and cleared only while stopped, so it holds still
        // during a ramp. A player 100 m away at 30° sets it with the defaults; at 60° it is
        // cleared.
        if (aIAircraftstate == AIAircraftstate.Taxiing && distance < stopDistance && angle < scanAngleDegrees)
            isCloseToPlayer = true;
        else if (aIAircraftstate == AIAircraftstate.Stopped && (distance > stopDistance || angle > scanAngleDegrees))
            isCloseToPlayer = false;
    }

    void CheckDistanceWithNPCs()
    {
        // Above this height no stop or start begins, but a ramp already running still finishes.
        if (Aerodynamics.AltitudeFeet_FromGround > WatchedBelowFeet
            || !instantiatedAircraft.IsAlive() || !AIAircraftBoxCollider.IsAlive())
            return;

        var isBlocked = isCloseToPlayer || HasTrafficWithin(AIAircraftBoxCollider.Bounds);
        // Stopping and Resuming match neither branch, which keeps a second ramp from starting
        // while one runs.
        if (isBlocked && aIAircraftstate == AIAircraftstate.Taxiing)
            StartRoutine(SlowDownAndStop());
        else if (!isBlocked && aIAircraftstate == AIAircraftstate.Stopped)
            StartRoutine(ResumeMovement());
    }

    bool HasTrafficWithin(Box footprint)
    {
        // Tests the other aircraft's node position, not its extent. The own aircraft is skipped,
        // or it could block itself.
        foreach (var other in NonPlayerAircraftManager.nonPlayerAircraftManagers)
            if (other.IsAlive() && other.Node != instantiatedAircraft && footprint.Contains(other.Node.Position))
                return true;
        return false;
    }

    /// <summary>
    /// This is no iterator itself, so its body runs at the call and the state has changed before
    /// the ramp takes its first step.
    /// </summary>
    IEnumerator<Wait> SlowDownAndStop()
    {
        MyUtils.Log($"AI airplane {instantiatedAircraft!.Name} is stopping...", MyUtils.DebugLevel.NoteWorthy);
        aIAircraftstate = AIAircraftstate.Stopping;
        return Ramp(speed, 0, stopDuration, AIAircraftstate.Stopped);
    }

    IEnumerator<Wait> ResumeMovement()
    {
        MyUtils.Log($"AI airplane {instantiatedAircraft!.Name} is resuming...", MyUtils.DebugLevel.NoteWorthy);
        aIAircraftstate = AIAircraftstate.Resuming;
        return Ramp(0, speed, resumeSpeedDuration, AIAircraftstate.Taxiing);
    }

    /// <summary>
    /// Linear in time: from 0 to 14 over 5 seconds gives 7 after 2.5. The end values are set after
    /// the loop, so the target is met exactly, and a duration of zero skips the division.
    /// </summary>
    IEnumerator<Wait> Ramp(float fromSpeed, float toSpeed, float seconds, AIAircraftstate then)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.Delta)
        {
            currentSpeed = Scalar.Lerp(fromSpeed, toSpeed, elapsed / seconds);
            yield return Wait.NextFrame;
        }
        (currentSpeed, aIAircraftstate) = (toSpeed, then);
    }
}
