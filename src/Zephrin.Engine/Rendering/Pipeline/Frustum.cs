/*
 * Tests boxes against the four side planes of a clip matrix; near and far limits are not tested.
 */
namespace Zephrin.Engine;

/// <summary>The four sides of a view, for positions relative to the eye.</summary>
readonly struct Frustum(in Matrix4x4 toClip)
{
    /// <summary>
    /// Positions are row vectors, so column 0 yields clip x and column 3 clip w: the limit -w &lt;=
    /// x becomes w + x &gt;= 0.
    /// </summary>
    readonly Vector4 left = Column(toClip, 3) + Column(toClip, 0);
    readonly Vector4 right = Column(toClip, 3) - Column(toClip, 0);
    readonly Vector4 bottom = Column(toClip, 3) + Column(toClip, 1);
    readonly Vector4 top = Column(toClip, 3) - Column(toClip, 1);

    public bool Touches(Vector3 centre, Vector3 extents) =>
        Inside(left, centre, extents) && Inside(right, centre, extents)
            && Inside(bottom, centre, extents) && Inside(top, centre, extents);

    static Vector4 Column(in Matrix4x4 m, int index) => new(m[0, index], m[1, index], m[2, index], m[3, index]);

    /// <summary>
    /// Tests the box's corner farthest along the inward normal, so a box that straddles the plane
    /// counts as inside.
    /// </summary>
    static bool Inside(Vector4 side, Vector3 centre, Vector3 extents) =>
        Vector3.Dot(side.AsVector3(), centre) + side.W + Vector3.Dot(Vector3.Abs(side.AsVector3()), extents) >= 0;
}
