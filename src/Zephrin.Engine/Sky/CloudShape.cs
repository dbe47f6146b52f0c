namespace Zephrin.Engine;

/// <summary>A heap of round puffs on a flat base, the largest first so that a distant cloud can do with the first few.</summary>
public sealed class CloudShape
{
    /// <param name="size">Width, height and length in metres.</param>
    public CloudShape(Vector3 size, int puffCount, int seed)
    {
        var random = new Random(seed);
        Size = size;
        Puffs = [.. Enumerable.Range(0, puffCount).Select(i => PlacePuff(random, (float)i / puffCount))];
    }

    public Vector3 Size { get; }

    /// <summary>Centre over the middle of the base, and radius.</summary>
    internal Vector4[] Puffs { get; }

    // The big ones make the core; the small ones ride on the dome over it and trail off at its rim.
    Vector4 PlacePuff(Random random, float rank)
    {
        var angle = random.NextSingle() * MathF.Tau;
        var outward = MathF.Sqrt(random.NextSingle()) * Scalar.Lerp(0.55f, 1, rank * 2.5f);
        var dome = 1 - outward * outward;
        var radius = Size.Y * Scalar.Lerp(0.7f, 0.13f, MathF.Pow(rank, 0.6f)) * (0.7f + 0.45f * dome);
        var height = radius * 0.3f + MathF.Max(0, Size.Y - radius) * dome * Scalar.Lerp(0.25f, 1, rank * 2) * random.NextSingle();
        return new(MathF.Cos(angle) * outward * Size.X / 2, height, MathF.Sin(angle) * outward * Size.Z / 2, radius);
    }
}
