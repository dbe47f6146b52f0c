/*
 * Takes a catering truck through a fixed sequence of timed stages. OnStart places it 30 out from
 * the door, starts the drive and runs Connect, which waits out the drive, lifts the container and
 * slides the gangway; Disconnect undoes these in reverse and destroys the truck. Tweens do the
 * moving while the routines only wait, so the two stay in step through MOVE_DURATION alone. The
 * physics step poses the lift's arms from the container's height while IS_CONTAINER_MOVING is set.
 */
using static Zephrin.IGroundServiceVehicle;

namespace Zephrin;

/// <summary>
/// Drives up to the galley door as soon as it is created, lifts its container and runs out a gangway. The container, its
/// gangway and the lift's arms are posed in units of 100 m.
/// </summary>
public sealed class CateringTruck : Component, IGroundServiceVehicle
{
    /// <summary>
    /// The seconds given to each stage. The gangway's slide of 5 seconds has to fit within it too.
    /// </summary>
    public const int MOVE_DURATION = 12;
    public const float ContainerRestY = 0.0124f, GangwayOutZ = -0.023f;

    /// <summary>How far below the aircraft's connection point the container stops, in metres.</summary>
    public const float FloorBelowPointM = 0.9f;

    const float GangwaySeconds = 5;
    const int ApproachDistance = 30;

    public bool IS_CONTAINER_MOVING;
    public State state;

    /// <summary>
    /// Disconnect can begin while Connect is still waiting. Connect looks at this after each wait
    /// and ends, or it would start its next stage on a departing truck.
    /// </summary>
    bool isLeaving;

    public required Node container { get; init; }
    public required Node liftingFrame1 { get; init; }
    public required Node liftingFrame2 { get; init; }
    public required Node gangway { get; init; }

    Node connectionPoint => field ??= Stage.Require("cateringConnectionPoint");

    SoundSource Engine => Node.Require<SoundSource>();

    /// <summary>
    /// Gives degrees from the container's local height. At rest, 0.0124 * 1100 - 13.6 is about
    /// 0.04, so the arms lie almost flat; at 0.03, which is 3 m, they stand at 19.4.
    /// </summary>
    public static float CalculateLiftingFrameAngleByContainerY(float localY) => localY * 1100 - 13.6f;

    public State GetState() => state;

    /// <summary>Sets the truck on the ground, and gives the point that far out from the door.</summary>
    public Vector3 MakeSpawnPosition(int distanceFromConnectionPoint)
    {
        Node.SetOnAirportGround();
        return connectionPoint.ToWorld(Vector3.Right * distanceFromConnectionPoint);
    }

    public IEnumerator<Wait> Connect()
    {
        Node.SetOnAirportGround();
        Engine.PlayLooping();
        yield return Wait.Seconds(MOVE_DURATION);
        if (isLeaving)
            yield break;

        state = State.TruckInPositionForConnection;
        IS_CONTAINER_MOVING = true;
        // This height is in world space, unlike the local rest height used on the way down. A door
        // point at 3.5 m stops the container at 2.6 m.
        Tween.Move(container, Axis.Y, connectionPoint.Position.Y - FloorBelowPointM, MOVE_DURATION).Eased(Ease.InOutSine);
        yield return Wait.Seconds(MOVE_DURATION);
        if (isLeaving)
            yield break;

        IS_CONTAINER_MOVING = false;
        SlideGangway(GangwayOutZ);
        yield return Wait.Seconds(MOVE_DURATION);
        if (isLeaving)
            yield break;

        state = State.Connected;
        Engine.Stop();
    }

    public IEnumerator<Wait> Disconnect()
    {
        if (isLeaving)
            yield break;

        DevConsole.Info("Disconnecting catering truck....");
        (isLeaving, state) = (true, State.Inactive);
        // Tweens left from an unfinished Connect would otherwise go on pulling the same parts
        // against the ones started below.
        foreach (var part in (Node[])[Node, container, gangway])
            Tween.CancelAll(part);
        Engine.PlayLooping();
        // The gangway is drawn in before the container sinks, and the container is down before the
        // truck drives off.
        SlideGangway(0);
        yield return Wait.Seconds(MOVE_DURATION);

        IS_CONTAINER_MOVING = true;
        Tween.MoveLocal(container, Axis.Y, ContainerRestY, MOVE_DURATION).Eased(Ease.InOutSine);
        yield return Wait.Seconds(MOVE_DURATION);

        IS_CONTAINER_MOVING = false;
        DriveTo(MakeSpawnPosition(ApproachDistance));
        yield return Wait.Seconds(MOVE_DURATION);

        Engine.Stop();
        Node.Destroy();
    }

    protected override void OnStart()
    {
        Node.Position = MakeSpawnPosition(ApproachDistance);
        // Needed again, because the point just assigned carries the door's height and not the
        // ground's.
        Node.SetOnAirportGround();
        Node.LookAt(connectionPoint.Position with { Y = Node.Position.Y });
        // Disconnect may have been called before the truck started. It is then placed but does not
        // drive up.
        if (isLeaving)
            return;

        state = State.TruckMovingToPosition;
        DriveTo(connectionPoint.Position);
        StartRoutine(Connect());
    }

    protected override void OnPhysicsStep()
    {
        if (!IS_CONTAINER_MOVING)
            return;
        var angle = CalculateLiftingFrameAngleByContainerY(container.LocalPosition.Y);
        // Both arms take the same pitch, and the half turn about y makes them lean opposite ways.
        liftingFrame1.LocalEuler = new Vector3(-angle, 180, 0);
        liftingFrame2.LocalEuler = new Vector3(-angle, 0, 0);
    }

    /// <summary>
    /// Keeps the truck's own height, as the points passed in may be at door level.
    /// </summary>
    void DriveTo(Vector3 point) => Tween.Move(Node, point with { Y = Node.Position.Y }, MOVE_DURATION).Eased(Ease.InOutSine);

    void SlideGangway(float localZ) => Tween.MoveLocal(gangway, Axis.Z, localZ, GangwaySeconds).Eased(Ease.InOutSine);
}
