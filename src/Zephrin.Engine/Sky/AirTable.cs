/*
 * Samples a costly function of height and mu once, in the constructor, so that At only has to
 * blend the four samples around a point. Both use square-root spacing, so a change to one mapping
 * needs its inverse in the other.
 */
namespace Zephrin.Engine;

/// <summary>A function of height and elevation, sampled most finely near the ground and near the horizon.</summary>
sealed class AirTable
{
    readonly Vector3[] values;
    readonly int heights;
    readonly int mus;

    public AirTable(int heights, int mus, Func<float, float, Vector3> measure)
    {
        (this.heights, this.mus, values) = (heights, mus, new Vector3[heights * mus]);
        for (var i = 0; i < values.Length; i++)
        {
            var heightRoot = i / mus / (heights - 1f);
            var muRoot = i % mus / (mus - 1f) * 2 - 1;
            values[i] = measure(heightRoot * heightRoot * Air.Thickness, muRoot * MathF.Abs(muRoot));
        }
    }

    public Vector3 At(float height, float mu)
    {
        // The cap keeps the next row inside the grid: with 24 heights y stays below 23, so rows 22
        // and 23 are the last pair read. A negative height would give NaN.
        var y = MathF.Min(MathF.Sqrt(height / Air.Thickness), 0.9999f) * (heights - 1);
        var x = Math.Clamp(0.5f + 0.5f * MathF.CopySign(MathF.Sqrt(MathF.Abs(mu)), mu), 0, 0.9999f) * (mus - 1);
        var first = (int)y * mus + (int)x;
        var below = Vector3.Lerp(values[first], values[first + 1], x - (int)x);
        var above = Vector3.Lerp(values[first + mus], values[first + mus + 1], x - (int)x);
        return Vector3.Lerp(below, above, y - (int)y);
    }
}
