/*
 * Builds a camera-facing quad for each segment whenever a view collects it. Collect asks Joint for
 * each point's eye-relative position and sideways offset, and spans each pair of neighbouring
 * joints with a quad. The QuadBatch then submits them as one mesh.
 */
namespace Zephrin.Engine;

/// <summary>A ribbon through a list of points that always faces the camera.</summary>
public sealed class Polyline : Visual
{
    const float LongestMitre = 2;

    readonly QuadBatch quads = new();

    public IReadOnlyList<Vector3> Points { get; set; } = [];

    /// <summary>False takes the points as scene positions.</summary>
    public bool FollowsNode { get; set; } = true;

    public float Width { get; set; } = 1;

    public bool WidthInPixels { get; set; }

    public Color Color { get; set; } = Color.White;

    public Material Material { get; set; } = new("Line") { Unlit = true, Blending = Blending.Alpha, Sides = Sides.Both };

    internal override void Collect(DrawList list)
    {
        if (Points.Count < 2)
            return;
        quads.Begin(Points.Count - 1);
        var (from, fromSide) = Joint(list.View, 0);
        for (var i = 1; i < Points.Count; i++)
        {
            var (to, toSide) = Joint(list.View, i);
            // Neighbouring quads share a joint's two edge points, so the ribbon has no gap at a
            // bend.
            quads.Add(from - fromSide, to - toSide, to + toSide, from + fromSide, Color);
            (from, fromSide) = (to, toSide);
        }

        quads.Submit(list, this, Material);
    }

    (Vector3 Point, Vector3 Side) Joint(RenderView view, int index)
    {
        var point = PointAt(view, index);
        var sight = view.IsOrthographic ? view.Forward : point.Normalized;
        // At either end PointAt clamps to the point itself, so one cross product is zero and the
        // other segment sets the side.
        var before = Vector3.Cross(point - PointAt(view, index - 1), sight).Normalized;
        var after = Vector3.Cross(PointAt(view, index + 1) - point, sight).Normalized;
        var side = (before + after).Normalized;
        // Widens the joint to keep the segments' width through a bend: a 90° turn gives 1 / 0.707
        // = 1.41, and turns past 120° stop at 2.
        var mitre = 1 / MathF.Max(MathF.Max(Vector3.Dot(side, before), Vector3.Dot(side, after)), 1 / LongestMitre);
        return (point, side * (Width / 2 * mitre * (WidthInPixels ? view.MetresPerPixel(point) : 1)));
    }

    Vector3 PointAt(RenderView view, int index)
    {
        var point = Points[Math.Clamp(index, 0, Points.Count - 1)];
        return (FollowsNode ? Node.ToWorld(point) : point) - view.Eye;
    }
}
