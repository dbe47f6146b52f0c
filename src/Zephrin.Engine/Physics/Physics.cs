/*
 * Holds the registered bodies, wheels and colliders in static lists and advances them together.
 * Colliders are kept in one list per role: solids take part in contacts, while triggers and
 * ray-only colliders are met only by rays. Step links parts to bodies, solves the wheels, gathers
 * contacts, runs the solver and then reports. Raycast and the wheels share Nearest, over different
 * lists. All state is static and unlocked, so calls must not overlap, and Reset empties it for a
 * fresh start.
 */
namespace Zephrin.Engine;

/// <summary>The rigid-body simulation, and rays against its colliders.</summary>
public static class Physics
{
    public const float Gravity = 9.81f;

    internal const float ContactMarginM = 0.05f;

    /// <summary>How far around a body's parts the scenery is looked at, beyond a step's travel.</summary>
    const float SearchMarginM = 12;

    static readonly List<Body> bodies = [];
    static readonly List<Wheel> wheels = [];
    static readonly List<Collider> solids = [];
    static readonly List<Collider> triggers = [];
    static readonly List<Collider> rayOnly = [];
    /// <summary>
    /// Scratch space that FindNearby refills and returns, so a result holds only until the next
    /// call.
    /// </summary>
    static readonly List<Collider> nearby = [];
    static ContactSolver solver = new();

    /// <summary>Finds the nearest collider along a ray, leaving out any that the ray starts in.</summary>
    /// <param name="layers">One bit for each layer that may be hit.</param>
    public static bool Raycast(
        Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layers = ~0, bool hitTriggers = false)
    {
        bool found = Nearest(solids, ray, maxDistance, out hit, layers);
        // Each later list is searched only as far as the best hit so far: after a solid at 8, a
        // ray-only collider counts only within 8.
        if (Nearest(rayOnly, ray, found ? hit.Distance : maxDistance, out var nearer, layers))
            (found, hit) = (true, nearer);
        if (hitTriggers && Nearest(triggers, ray, found ? hit.Distance : maxDistance, out nearer, layers))
            (found, hit) = (true, nearer);
        return found;
    }

    internal static bool Nearest(List<Collider> colliders, Ray ray, float maxDistance, out RayHit hit, int layers = ~0)
    {
        hit = default;
        foreach (var collider in colliders)
        {
            // Layer 3 is let through by bit 3 of the mask, value 8. The shift uses the low five
            // bits of the layer, so layers must stay within 0 to 31 to be told apart.
            var wanted = !collider.IgnoresRays && (layers & (1 << collider.Node.Layer)) != 0;
            // Each hit shortens the search, so the last one kept is the nearest.
            if (wanted && collider.Raycast(ray, out var candidate, maxDistance))
                (hit, maxDistance) = (candidate, candidate.Distance);
        }

        return hit.Collider is not null;
    }

    internal static void Step(float dt)
    {
        if (bodies.Count == 0)
            return;

        foreach (var body in bodies)
            body.BeginStep(dt);
        // Must come before FindNearby, which reads each body's colliders and wheels and leaves out
        // a collider by its Body.
        AssignParts();
        foreach (var body in bodies)
        {
            if (!body.Kinematic)
                body.SolveWheels(FindNearby(body, dt), dt);
            body.EnterSolver();
        }

        // A separate pass, so that every body has had its wheels solved and has entered the solver
        // before any contacts are sought.
        foreach (var body in bodies)
        {
            if (!body.Kinematic)
                solver.FindContacts(body, FindNearby(body, dt), dt);
        }

        solver.Step(dt);
        // Every body leaves before any reports, so listeners run after the solver's work is done.
        // If a listener at index 4 of 5 removes two bodies, the next index is min(4, 3) - 1 = 2,
        // still in range.
        foreach (var body in bodies)
            body.LeaveSolver();

        // A listener may switch bodies off.
        for (int i = bodies.Count - 1; i >= 0; i = Math.Min(i, bodies.Count) - 1)
            bodies[i].ReportContacts();
    }

    /// <param name="lag">The share of a step by which the picture trails the simulation.</param>
    internal static void ShowDrawnPoses(float lag)
    {
        foreach (var body in bodies)
            body.ShowDrawnPose(lag);
    }

    internal static void RestoreSimulatedPoses()
    {
        foreach (var body in bodies)
            body.RestoreSimulatedPose();
    }

    internal static void Reset()
    {
        bodies.Clear();
        wheels.Clear();
        solids.Clear();
        triggers.Clear();
        rayOnly.Clear();
        nearby.Clear();
        // The old solver is disposed and replaced, so bodies must be added again to be simulated.
        solver.Dispose();
        solver = new ContactSolver();
    }

    internal static void Add(Body body)
    {
        bodies.Add(body);
        solver.Add(body);
    }

    internal static void Remove(Body body)
    {
        // The solver is told only if the body was listed, so removing one twice, or after Reset,
        // does nothing.
        if (bodies.Remove(body))
            solver.Remove(body);
    }

    internal static void Add(Wheel wheel) => wheels.Add(wheel);

    internal static void Remove(Wheel wheel) => wheels.Remove(wheel);

    internal static void Add(Collider collider) => ListOf(collider.Role).Add(collider);

    /// <summary>
    /// Looks in the list for the present role, so the role must be the same as when the collider
    /// was added, or it stays behind in the other list.
    /// </summary>
    internal static void Remove(Collider collider) => ListOf(collider.Role).Remove(collider);

    static List<Collider> ListOf(ColliderRole role) => role switch
    {
        ColliderRole.Solid => solids,
        ColliderRole.Trigger => triggers,
        _ => rayOnly,
    };

    // Done afresh each step, since any node may have been given a new parent.
    static void AssignParts()
    {
        foreach (var collider in solids)
        {
            collider.Body = BodyAbove(collider.Node);
            collider.Body?.Colliders.Add(collider);
        }

        foreach (var wheel in wheels)
            BodyAbove(wheel.Node)?.Wheels.Add(wheel);
    }

    /// <summary>
    /// Starts at the node itself and climbs, so the nearest body wins: one nested under another
    /// keeps its own parts. Null means that the part belongs to no body, as with fixed scenery.
    /// </summary>
    static Body? BodyAbove(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var body in bodies)
            {
                if (body.Node == node)
                    return body;
            }
        }

        return null;
    }

    static List<Collider> FindNearby(Body body, float dt)
    {
        // Starts from the centre so that a body without parts still has a box to search.
        var reach = new Box(body.Centre, body.Centre);
        foreach (var collider in body.Colliders)
            reach = reach.Including(collider.Bounds);
        foreach (var wheel in body.Wheels)
            reach = reach.Including(wheel.Node.Position);

        // At 50 m/s and a step of 0.02 s the margin is 12 + 1 = 13 on every side.
        var margin = new Vector3(SearchMarginM + body.Velocity.Length() * dt);
        reach = new Box(reach.Min - margin, reach.Max + margin);
        nearby.Clear();
        foreach (var collider in solids)
        {
            if (collider.Body != body && collider.Bounds.Intersects(reach))
                nearby.Add(collider);
        }

        return nearby;
    }
}
