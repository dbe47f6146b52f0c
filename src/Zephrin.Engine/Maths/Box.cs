/*
 * Builds bounds by folding points or boxes into `Empty` with component-wise minimum and maximum.
 * The corners of `Empty` are inverted, so the first point replaces both. Faces count as inside, so
 * boxes that merely touch intersect.
 */
namespace Zephrin.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Box(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; including a point makes it that point.</summary>
    public static readonly Box Empty = new(new(float.MaxValue), new(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Center => (Min + Max) / 2;
    /// <summary>
    /// Subtracting the inverted corners of `Empty` would give negative infinity.
    /// </summary>
    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;
    public Vector3 Extents => Size / 2;

    public static Box Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public static Box Of(ReadOnlySpan<Vector3> points)
    {
        var box = Empty;
        foreach (var point in points)
            box = box.Including(point);
        return box;
    }

    public Box Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Box Including(Box other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public bool Contains(Vector3 point) => !IsEmpty && ClosestPoint(point) == point;

    public bool Intersects(Box other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The smallest box that holds this one after the transform.</summary>
    public Box Transformed(in Matrix4x4 m)
    {
        // With zero extents and a centre at the origin, an empty box would otherwise become a
        // point at the matrix's translation.
        if (IsEmpty)
            return this;
        var half = Extents;
        // Absolute values stop opposite signs cancelling. A quarter turn about Z takes half
        // extents (2, 1, 1) to (1, 2, 1).
        var reach = Vector3.Abs(new(m.M11, m.M12, m.M13)) * half.X
            + Vector3.Abs(new(m.M21, m.M22, m.M23)) * half.Y
            + Vector3.Abs(new(m.M31, m.M32, m.M33)) * half.Z;
        var center = Vector3.Transform(Center, m);
        return new(center - reach, center + reach);
    }
}
