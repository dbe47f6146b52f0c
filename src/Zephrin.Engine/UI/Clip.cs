/*
 * Keeps the two corners of an axis-aligned box, which can be fitted around a transformed
 * rectangle, cut down by an outer box and tested for overlap, where touching edges count.
 */
namespace Zephrin.Engine;

/// <summary>An upright rounded rectangle in canvas units.</summary>
readonly record struct Clip(Vector2 Min, Vector2 Max, float Radius = 0)
{
    public static readonly Clip None = new(new(-1e6f), new(1e6f));

    public static Clip Around(Rect rect, in Matrix3x2 transform)
    {
        var centre = Vector2.Transform(rect.Center, transform);
        // Summing the absolute half-axes covers any turn: a 4 by 2 rectangle turned 90 degrees
        // reaches 1 by 2.
        var reach = Vector2.Abs(Vector2.TransformNormal(new(rect.Width / 2, 0), transform))
            + Vector2.Abs(Vector2.TransformNormal(new(0, rect.Height / 2), transform));
        return new(centre - reach, centre + reach);
    }

    public Clip Within(Clip outer) => new(Vector2.Max(Min, outer.Min), Vector2.Min(Max, outer.Max), Radius);

    public bool Contains(Vector2 point) => Overlaps(new(point, point));

    public bool Overlaps(Clip other) =>
        other.Max.X >= Min.X && other.Max.Y >= Min.Y && other.Min.X <= Max.X && other.Min.Y <= Max.Y;
}
