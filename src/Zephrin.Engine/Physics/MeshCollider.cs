/*
 * Tests rays and probes against a fixed triangle mesh. IntersectLocal first clips the ray to the
 * bounds, then builds a Jitter tree of Face proxies if there is none yet, and lets the tree pick
 * the faces to test. FindSurface turns a probe into short rays that go through Raycast.
 * ClosestPoint stands apart: it uses neither the tree nor the bounds, and moves each triangle into
 * the world for every call.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Zephrin.Engine;

/// <summary>Scenery made of triangles, solid from their clockwise side. The arrays must not change afterwards.</summary>
public sealed class MeshCollider(Vector3[] positions, int[] indices) : Collider
{
    /// <summary>A probe this far behind a face is still pushed back out of it.</summary>
    const float SkinM = 1;

    /// <summary>
    /// Computed once, as the tree's triangles are, so neither would follow a change to the arrays.
    /// </summary>
    readonly Box localBounds = Box.Of(positions);

    // Most meshes are never asked anything, so the tree waits for the first ray that comes near.
    DynamicTree? tree;

    protected override Box LocalBounds => localBounds;

    /// <summary>The nearest point of the surface, in the world. It looks at every triangle.</summary>
    public Vector3 ClosestPoint(Vector3 point) => indices.Chunk(3)
        .Select(corners => ClosestOnTriangle(point, Array.ConvertAll(corners, i => Node.ToWorld(positions[i]))))
        .MinBy(candidate => Vector3.DistanceSquared(candidate, point));

    static Vector3 ClosestOnTriangle(Vector3 point, Vector3[] corners)
    {
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Normalized;
        var edges = corners.Select((start, i) => (Start: start, Run: corners[(i + 1) % 3] - start)).ToList();
        // Inside all three edges, the nearest point is the foot of the perpendicular on the plane.
        // Otherwise it lies on an edge: for a run of (4, 0, 0) and a point at (1, 3, 0) from its
        // start, the fraction is 4 / 16 = 0.25.
        if (edges.TrueForAll(edge => Vector3.Dot(Vector3.Cross(edge.Run, point - edge.Start), normal) > 0))
            return corners[0] + (point - corners[0]).OnPlane(normal);
        return edges
            .Select(edge => edge.Start
                + edge.Run * Scalar.InverseLerp(0, edge.Run.LengthSquared(), Vector3.Dot(point - edge.Start, edge.Run)))
            .MinBy(candidate => Vector3.DistanceSquared(candidate, point));
    }

    protected override bool IntersectLocal(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        normal = default;
        if (!Slabs.Clip(localBounds, origin, direction, out distance, out float leave, out _) || distance > reach || leave < 0)
            return false;

        tree ??= BuildTree();
        // Nothing of the mesh lies beyond its box, so the search ends there, with a little to
        // spare for faces on the far side.
        reach = MathF.Min(reach, leave + 1);
        bool hit = tree.RayCast(origin, direction, reach, null, null, out _, out var faceNormal, out distance);
        normal = faceNormal;
        return hit;
    }

    /// <summary>
    /// The first ray looks where the probe is heading; if it finds nothing, a short one straight
    /// down finds ground that the probe is resting on or skimming.
    /// </summary>
    internal override bool FindSurface(Probe probe, Vector3 motion, out Surface surface) =>
        Cast(probe, motion, out surface) || Cast(probe, -Vector3.UnitY * Physics.ContactMarginM, out surface);

    bool Cast(Probe probe, Vector3 motion, out Surface surface)
    {
        var direction = motion.Normalized;
        // Starting behind the centre lets the ray meet a face that the centre has already passed.
        // With a radius of 0.5 and a motion of 0.2, it runs 1.7 from there, so 0.7 beyond the
        // centre.
        var ray = new Ray(probe.Centre - direction * SkinM, direction);
        bool found = Raycast(ray, out var hit, SkinM + probe.Radius + motion.Length());
        surface = new Surface(hit.Point, hit.Normal);
        return found;
    }

    DynamicTree BuildTree()
    {
        // The faces never move and need no pairs among themselves, so the filter refuses every
        // pair and the proxies go in inactive. One or two indices left over at the end are
        // ignored.
        var faces = new DynamicTree((_, _) => false);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var triangle = new Triangle(positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            faces.AddProxy(new Face(triangle), active: false);
        }

        return faces;
    }

    sealed class Face(Triangle triangle) : IDynamicTreeProxy, IRayCastable
    {
        public int SetIndex { get; set; } = -1;

        public int NodePtr { get; set; }

        public JVector Velocity => JVector.Zero;

        public JBoundingBox WorldBoundingBox => new(
            Vector3.Min(triangle.A, Vector3.Min(triangle.B, triangle.C)),
            Vector3.Max(triangle.A, Vector3.Max(triangle.B, triangle.C)));

        public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
        {
            normal = triangle.Normal.Normalized;
            return triangle.Intersect(origin, direction, out lambda);
        }
    }
}
