using Jitter2;

namespace Zephrin.Engine;

/// <summary>
/// Finds contacts by probing, and lets Jitter resolve them and move the bodies. The scenery never enters Jitter's world,
/// so moving it costs nothing and a slab ten kilometres wide is as exact as a small one.
/// </summary>
sealed class ContactSolver : IDisposable
{
    readonly World world = new()
    {
        Gravity = default,
        AllowDeactivation = false,
        PersistentContactManifold = false,
        SolverIterations = (12, 4),
    };

    readonly List<Probe> probes = [];
    ulong contactCount;

    public void Add(Body body)
    {
        body.Solved = world.CreateRigidBody();
        body.Solved.Damping = (0, 0);
    }

    public void Remove(Body body) => world.Remove(body.Solved);

    public void FindContacts(Body body, List<Collider> nearby, float dt)
    {
        foreach (var own in body.Colliders)
        {
            probes.Clear();
            own.AddProbes(probes);
            foreach (var other in nearby)
            {
                foreach (var probe in probes)
                    FindContact(body, own, other, probe, dt);
            }
        }
    }

    public void Step(float dt)
    {
        world.Step(dt, multiThread: false);
        contactCount = 0;
    }

    public void Dispose() => world.Dispose();

    void FindContact(Body body, Collider own, Collider other, Probe probe, float dt)
    {
        var otherVelocity = other.Body is { Kinematic: false } moving ? moving.Velocity : Vector3.Zero;
        var motion = (body.VelocityAt(probe.Centre - body.Centre) - otherVelocity) * dt;
        if (!other.FindSurface(probe, motion, out var surface))
            return;

        // A contact is made before the touch, and lets the probe come exactly as far as the surface.
        float gap = surface.GapTo(probe);
        float gapAfter = gap + MathF.Min(Vector3.Dot(motion, surface.Normal), 0);
        if (!(gapAfter < Physics.ContactMarginM))
            return;

        var point = probe.Centre - surface.Normal * probe.Radius;
        var otherSolved = other.Body?.Solved ?? world.NullBody;
        world.GetOrCreateArbiter(0, ++contactCount, otherSolved, body.Solved, out var arbiter);
        arbiter.Handle.Data.Friction = (own.Friction + other.Friction) / 2;
        world.RegisterContact(arbiter, point - surface.Normal * gap, point, surface.Normal);

        if (gapAfter < Physics.ContactMarginM / 2)
            body.NoteTouch(new Contact(own, other, point, surface.Normal, body.VelocityBeforeContacts - otherVelocity));
    }
}
