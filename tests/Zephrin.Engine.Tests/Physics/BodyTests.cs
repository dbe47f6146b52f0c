/*
 * Runs bodies and colliders through small scenes and compares the outcome with figures worked out
 * by hand: motion and drag, locks, contacts, ray casts and memory use. The frame rate is set to 50
 * to match the 0.02 s physics step, so `Step(2)` means two steps. `Flat` supplies the same level
 * ground as three kinds of collider, and the heavy scenes borrow `Cart`.
 */
namespace Zephrin.Tests;

public class BodyTests : EngineTest
{
    public BodyTests() => Time.FramesPerSecond = 50;

    [Fact]
    public void ForcesActInTheNextStepOnlyAndDragFollowsThem()
    {
        var body = Stage.Create("Body").Add(new Body { Mass = 10, Inertia = new(2, 4, 8), Drag = 0.5f, AngularDrag = 2 });
        body.Node.Euler = new(0, 90, 0);
        body.AddForce(new(1000, 0, 0));
        body.AddTorque(new(80, 0, 0));
        Step(2);
        // 1000 N on 10 kg for 0.02 s gives 2 m/s, once; a drag of 0.5 then leaves 0.99 of it in
        // each of the two steps.
        Assert.Equal(2 * 0.99f * 0.99f, body.Velocity.X, 1e-4f);
        // Gravity adds 0.1962 m/s a step before the drag acts, so the first share is damped twice
        // and the second once.
        Assert.Equal(-0.1962f * (0.99f + 0.99f * 0.99f), body.Velocity.Y, 1e-4f);
        // Yawed by 90°, the body has its z axis along the world's x, so the inertia that counts is
        // 8: 80 / 8 × 0.02 = 0.2, and the drag of 2 leaves 0.96 a step.
        Assert.Equal(0.2f * 0.96f * 0.96f, body.AngularVelocity.X, 1e-4f);
        Assert.InRange(body.Node.Euler.Z, 0.1f, 1);
    }

    // Tipped on to its side, so that its own up is the world's x: the yaw drag must follow the body, not the world.
    [Fact]
    public void YawDragDampsOnlyTheTurningAboutTheBodysOwnUp()
    {
        var body = Stage.Create("Body").Add(new Body
        {
            Inertia = new(2, 4, 8), AngularDrag = 2, YawDrag = 0.5f, Locks = AxisLocks.X | AxisLocks.Y | AxisLocks.Z,
        });
        body.Node.Euler = new(0, 0, -90);
        body.AngularVelocity = new(1, 1, 0);
        Step(1);
        // World x is the body's own up and takes the yaw drag, 1 - 0.5 × 0.02; y takes the general
        // drag, 1 - 2 × 0.02.
        Assert.Equal(0.99f, body.AngularVelocity.X, 1e-3f);
        Assert.Equal(0.96f, body.AngularVelocity.Y, 1e-3f);

        // With no yaw drag set, the general one acts on that axis too.
        body.YawDrag = null;
        body.AngularVelocity = new(1, 1, 0);
        Step(1);
        Assert.Equal(0.96f, body.AngularVelocity.X, 1e-3f);
    }

    [Fact]
    public void LockedAndKinematicBodiesStayPut()
    {
        var locked = Stage.Create("Locked").Add(new Body { Locks = AxisLocks.X | AxisLocks.Z, Velocity = new(5, 0, 5) });
        var kinematic = Stage.Create("Kinematic").Add(new Body { Kinematic = true, Velocity = new(5, 0, 5) });
        Run(1);
        Assert.Equal(Vector2.Zero, locked.Position.XZ);
        Assert.Equal(-4.8f, locked.Position.Y, 0.3f);
        Assert.Equal(Vector3.Zero, kinematic.Position);
    }

    [Theory]
    [InlineData("slab")]
    [InlineData("heights")]
    [InlineData("mesh")]
    public void ADiveIsStoppedByTheGroundAndReportedOnceWithItsSpeed(string kind)
    {
        var ground = Stage.Add(new Node("Ground") { Flat(kind) });
        // At 250 m/s the crate covers 5 m a step but is only 2 m high, so a check of end positions
        // alone could miss the ground.
        var body = new Body { Mass = 1000, Inertia = new(6000), Velocity = new(0, -250, 0) };
        var box = new BoxCollider { Size = new(2, 2, 8) };
        // If the 30 m box collided as well, the crate would come to rest at 15 and not at 1.
        Stage.Add(new Node("Crate") { body, box, new BoxCollider { Size = new(30), Role = ColliderRole.RayOnly } });
        body.Position = new(3, 100, 7);
        List<Contact> contacts = [];
        body.Touched += contacts.Add;

        Run(4);
        Assert.Equal(1, body.Position.Y, 0.06f);
        var contact = Assert.Single(contacts);
        Assert.Same(box, contact.Own);
        Assert.Same(ground, contact.Other.Node);
        // The crate's underside falls 99 m: the root of 250² + 2 × 9.81 × 99 is about 254.
        Assert.Equal(254, contact.RelativeVelocity.Length(), 2f);
    }

    [Theory]
    [InlineData("slab")]
    [InlineData("heights")]
    [InlineData("mesh")]
    public void RaysFollowAMovedParentAtOnce(string kind)
    {
        var world = Stage.Add(new Node("World") { new Node("Ground") { Flat(kind) } });
        var ray = new Ray(new(-30, 50, -40), new(3, -5, 4));
        Assert.True(Physics.Raycast(ray, out _));

        world.Position = new(10, -50, 0);
        world.LocalScale = new(2);
        // No step runs after the move, so the ray itself must see it. Falling 100 to reach -50, at
        // 5 down for 3 along x and 4 along z, it gains 60 and 80 and lands at (30, -50, 40).
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.InRange(Vector3.Distance(new(30, -50, 40), hit.Point), 0, 0.001f);
        Assert.Equal(Vector3.Up, hit.Normal);
        Assert.False(Physics.Raycast(ray, out _, maxDistance: hit.Distance - 1));
    }

    [Fact]
    public void ARayWalksAHeightFieldToTheFirstHill()
    {
        var heights = new float[5 * 5];
        heights[2 * 5 + 3] = 10;
        Stage.Add(new Node("Hill") { new HeightFieldCollider(heights, 5, 5, new(40, 40)) });
        Assert.True(Physics.Raycast(new Ray(new(-100, 5, 20), Vector3.Right), out var hit));
        // Samples are 10 m apart, so the peak stands at x 30, z 20, and the slope up from x 20
        // passes the ray's height of 5 at x 25.
        Assert.Equal(25, hit.Point.X, 0.001f);
        Assert.False(Physics.Raycast(new Ray(new(-100, 5, 5), Vector3.Right), out _));
    }

    [Fact]
    public void RaysSkipWhatTheyStartInTriggersAndMaskedLayers()
    {
        Stage.Add(new Node("Hull") { new BoxCollider { Size = new(10) }, new SphereCollider { Radius = 6 } });
        Stage.Add(new Node("Zone") { new BoxCollider { Centre = new(0, 0, 1), Role = ColliderRole.Trigger } });
        var knob = Stage.Add(new Node("Knob") { new SphereCollider { Centre = new(0, 0, 3), Role = ColliderRole.RayOnly } });
        knob.Layer = 3;
        var ray = new Ray(Vector3.Zero, Vector3.Forward);

        Assert.True(Physics.Raycast(ray, out var hit));
        // Both hull colliders contain the start and are passed over, as is the trigger; the knob's
        // near side is at 3 - 0.5.
        Assert.Equal((knob, 2.5f), (hit.Node, hit.Distance));
        Assert.True(Physics.Raycast(ray, out hit, hitTriggers: true));
        Assert.Equal("Zone", hit.Node.Name);
        Assert.False(Physics.Raycast(ray, out _, layers: ~(1 << 3)));
        knob.Active = false;
        Assert.False(Physics.Raycast(ray, out _));
    }

    [Fact]
    public void AWalkerIsStoppedByAHeavyBodyWithoutShiftingIt()
    {
        Cart.Ground();
        var cart = Cart.At(new(0, Cart.RideHeightM, 0));
        var walker = new Body { Mass = 80, Locks = AxisLocks.Rotation | AxisLocks.Y, Velocity = new(3, 0, 0) };
        Stage.Add(new Node("Walker") { walker, new SphereCollider() }).Position = new(-6, 3, 0);
        Run(3);
        // The cart's side is at -2 and the walker's radius is 0.5.
        Assert.Equal(-2.5f, walker.Position.X, 0.06f);
        Assert.Equal(0, cart.Position.X, 0.01f);
    }

    [Fact]
    public void SteppingAllocatesNothing()
    {
        Cart.Ground();
        Cart.At(new(0, Cart.RideHeightM, 0));
        Stage.Add(new Node("Crate") { new Body(), new BoxCollider() }).Position = new(20, 0.5f, 0);
        // Two seconds of running let buffers grow and contacts settle before the count begins.
        Run(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Physics.Step(Clock.PhysicsStep);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// All three lie at height 0 and reach at least 100 m from the centre; the mesh is wound so
    /// that its triangles face up.
    /// </summary>
    static Collider Flat(string kind) => kind switch
    {
        "slab" => new BoxCollider { Size = new(10_000, 0, 10_000) },
        "heights" => new HeightFieldCollider(new float[9 * 9], 9, 9, new(200, 200)) { Origin = new(-100, 0, -100) },
        _ => new MeshCollider([new(-100, 0, -100), new(-100, 0, 100), new(100, 0, 100), new(100, 0, -100)], [0, 1, 2, 0, 2, 3]),
    };
}
