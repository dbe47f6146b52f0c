/*
 * Runs one fuelling from call to departure. Call starts Connect, which drives the truck to the
 * wing and hands over to ConnectCable to drop and freeze the hose; RemoveFuelTruck starts
 * Disconnect once the service is connected. The static state lets a truck be called only while the
 * service is inactive, and wasCalled marks the truck that took it. The F and D keys do the same as
 * the request and removal methods, except that F ignores pushback and never destroys the truck.
 */
using static Zephrin.IGroundServiceVehicle;

namespace Zephrin;

/// <summary>Drives up from behind the aircraft to its wing, and hangs a hose from the wing's coupling.</summary>
public sealed class FuelTruck : Component, IGroundServiceVehicle
{
    public const int TRUCK_MOVE_DURATION = 7;
    const float SettleSeconds = 3.5f;

    /// <summary>The state of the fuel service, which all trucks share.</summary>
    public static State state;

    Node wingConnectionPoint = null!;
    Node cableParent = null!;
    /// <summary>
    /// Set once and not cleared, so a truck serves a single time.
    /// </summary>
    bool wasCalled;

    public required Node cableStartBone { get; init; }

    /// <summary>Its parent carries the <see cref="HangingHose"/>.</summary>
    public required Node cableEndBone { get; init; }

    public required Node truckConnectionPoint { get; init; }

    public State GetState() => state;

    public void RequestFuelTruck()
    {
        if (!FlightStateManager.PUSHBACK)
            Call();

        // A truck that stood idle would answer the button in place of the next one.
        if (!wasCalled)
            Node.Destroy();
    }

    /// <summary>
    /// Does nothing while the truck is still driving up or the hose is settling.
    /// </summary>
    public void RemoveFuelTruck()
    {
        if (state == State.Connected)
            StartRoutine(Disconnect());
    }

    public IEnumerator<Wait> Connect()
    {
        yield return Wait.Seconds(0.2f);
        // The ground height comes first, since both the starting point and the destination copy
        // their height from the node. OnStart must have found the wing's coupling by now.
        Node.SetOnAirportGround();
        Node.Position = BehindAircraft();
        var destination = (wingConnectionPoint.Position + Vector3.Left) with { Y = Node.Position.Y };
        Node.LookAt(destination);
        yield return DriveTo(destination);

        state = State.TruckInPositionForConnection;
        yield return Wait.NextFrame;
        StartRoutine(ConnectCable());
    }

    public IEnumerator<Wait> ConnectCable()
    {
        cableParent.Active = true;
        // Both ends have to be in place before Drop, which lays the links along the straight line
        // between the chain's first and last.
        cableEndBone.Position = wingConnectionPoint.Position;
        cableEndBone.LocalEuler = new Vector3(0, 0, 180);
        cableStartBone.Position = truckConnectionPoint.Position;
        var hose = cableParent.Require<HangingHose>();
        hose.Drop();
        // The hose swings unseen for this long, until Freeze builds its mesh from where the links
        // have come to rest.
        yield return Wait.Seconds(SettleSeconds);

        hose.Freeze();
        state = State.Connected;
    }

    public IEnumerator<Wait> Disconnect()
    {
        // Given up before the drive away, so the service counts as inactive while this truck is
        // still leaving.
        state = State.Inactive;
        cableParent.Active = false;
        yield return DriveTo(BehindAircraft());
        Node.Destroy();
    }

    protected override void OnStart()
    {
        cableParent = cableEndBone.Parent!;
        cableParent.Active = false;
        wingConnectionPoint = Stage.Require("wingFuelConnectionPoint");
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F))
            Call();
        if (Input.WasPressed(Key.D))
            RemoveFuelTruck();
    }

    protected override void OnDestroyed()
    {
        // The flight may end with the hose still connected.
        if (wasCalled)
            state = State.Inactive;
    }

    void Call()
    {
        if (state != State.Inactive || wasCalled)
            return;
        (wasCalled, state) = (true, State.TruckMovingToPosition);
        StartRoutine(Connect());
    }

    Vector3 BehindAircraft()
    {
        var aircraft = Aerodynamics.instance!.Node;
        // The product is taken axis by axis, so the distance depends on the heading: 30 when the
        // aircraft faces along z, 40 along x, and about 35 halfway between.
        return (aircraft.Position - aircraft.Forward * new Vector3(40, 0, 30)) with { Y = Node.Position.Y };
    }

    /// <summary>
    /// The tween starts at once, and the returned wait only lets the caller sit out its duration.
    /// </summary>
    Wait DriveTo(Vector3 point)
    {
        Tween.Move(Node, point, TRUCK_MOVE_DURATION).Eased(Ease.InOutSine);
        return Wait.Seconds(TRUCK_MOVE_DURATION);
    }
}
