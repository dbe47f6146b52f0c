/*
 * Answers rays and contacts for a ball by formula, and offers the ball as a single probe when it
 * is the moving side. Rays are solved in local space, contacts in world space with the radius
 * scaled by Scale.X.
 */
namespace Zephrin.Engine;

/// <summary>A ball. Keep its node's scale uniform.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Centre { get; init; }

    public float Radius { get; init; } = 0.5f;

    protected override Box LocalBounds => new(Centre - new Vector3(Radius), Centre + new Vector3(Radius));

    protected override bool IntersectLocal(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        var offset = origin - Centre;
        float lengthSquared = direction.LengthSquared();
        // The direction need not have unit length. With radius 1, offset (0, 0, -5) and direction
        // (0, 0, 2), closest is 2.5 and distance 2.5 - 0.5 = 2.
        float closest = -Vector3.Dot(offset, direction) / lengthSquared;
        float missSquared = (offset + direction * closest).LengthSquared();

        // A miss gives not-a-number, which fails both comparisons.
        distance = closest - MathF.Sqrt((Radius * Radius - missSquared) / lengthSquared);
        normal = offset + direction * distance;
        // From inside the ball the near crossing is behind the origin, so there is no hit.
        return distance >= 0 && distance <= reach;
    }

    internal override void AddProbes(List<Probe> probes)
    {
        Refresh();
        probes.Add(new Probe(ToWorld(Centre), Radius * Scale.X));
    }

    internal override bool FindSurface(Probe probe, Vector3 motion, out Surface surface)
    {
        Refresh();
        var centre = ToWorld(Centre);
        // At the very centre there is no direction to normalise, so up stands in.
        var normal = probe.Centre == centre ? Vector3.UnitY : Vector3.Normalize(probe.Centre - centre);
        surface = new Surface(centre + normal * (Radius * Scale.X), normal);
        return true;
    }
}
