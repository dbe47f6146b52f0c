namespace Zephrin.Engine;

/// <summary>
/// A shape that follows its node's position, rotation and scale. A solid one belongs to the nearest <see cref="Engine.Body"/>
/// at or above its node and is scenery if there is none. No collider changes a body's mass or inertia.
/// </summary>
public abstract class Collider : Component
{
    Matrix4x4 toWorld;
    Matrix4x4 toLocal;
    Box bounds;
    long cachedPose = -1;

    public ColliderRole Role { get; init; }

    /// <summary>Lets <see cref="Physics.Raycast"/> through, for a rough hull around things that are tapped.</summary>
    public bool IgnoresRays { get; init; }

    /// <summary>Grip of bodies that slide on it; wheels have their own.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The world-space box around the shape.</summary>
    public Box Bounds
    {
        get
        {
            Refresh();
            return bounds;
        }
    }

    internal Body? Body { get; set; }

    protected abstract Box LocalBounds { get; }

    /// <summary>Finds where the ray enters the shape. A ray that starts inside it misses.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        Refresh();

        // The direction is left unnormalised, so that distances along it stay in world metres.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!IntersectLocal(origin, direction, maxDistance, out float distance, out var normal))
            return false;

        hit = new RayHit(this, ray.Origin + ray.Direction * distance, NormalToWorld(normal), distance);
        return true;
    }

    protected override void OnEnabled() => Physics.Add(this);

    protected override void OnDisabled() => Physics.Remove(this);

    protected abstract bool IntersectLocal(
        Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal);

    /// <summary>Adds the points with which this shape feels for others while it rides on a body.</summary>
    internal virtual void AddProbes(List<Probe> probes)
    {
    }

    /// <summary>The piece of surface that a point is under, or nearest to, or will meet on its way.</summary>
    internal abstract bool FindSurface(Probe probe, Vector3 motion, out Surface surface);

    private protected void ShapeChanged() => cachedPose = -1;

    private protected Vector3 ToWorld(Vector3 point) => Vector3.Transform(point, toWorld);

    private protected Vector3 ToLocal(Vector3 point) => Vector3.Transform(point, toLocal);

    /// <summary>World metres per local unit along each local axis.</summary>
    private protected Vector3 Scale { get; private set; }

    private protected Vector3 NormalToWorld(Vector3 normal) =>
        Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)).Normalized;

    private protected void Refresh()
    {
        if (cachedPose == Node.PoseVersion)
            return;

        cachedPose = Node.PoseVersion;
        toWorld = Node.WorldMatrix;
        // A node scaled to nothing leaves not-a-number here, which fails every intersection test.
        Matrix4x4.Invert(toWorld, out toLocal);

        Vector3 x = toWorld.X.AsVector3(), y = toWorld.Y.AsVector3(), z = toWorld.Z.AsVector3();
        Scale = new Vector3(x.Length(), y.Length(), z.Length());
        bounds = LocalBounds.Transformed(toWorld);
    }
}
