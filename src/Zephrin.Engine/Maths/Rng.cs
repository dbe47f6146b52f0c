namespace Zephrin.Engine;

/// <summary>
/// The one source of randomness. Main thread only: give a worker its own with <see cref="Fork"/>. A seeded run starts
/// the sequence again from its seed with every scene that replaces the others, so that what happens in a scene does not
/// hang on the scenes before it; an unseeded one takes a new seed then.
/// </summary>
public static class Rng
{
    static int? seed;
    static Random source = new(Environment.TickCount);

    /// <summary>From 0 up to, but without, 1.</summary>
    public static float Value => source.NextSingle();

    public static void Seed(int value)
    {
        seed = value;
        source = new(value);
    }

    /// <summary>Starts the sequence again, from the seed when there is one.</summary>
    public static void Rewind() => source = new(seed ?? Environment.TickCount);

    public static Random Fork() => new(source.Next());

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// From <paramref name="min"/> up to, but without, <paramref name="limit"/>; an empty range gives the minimum.
    /// </summary>
    public static int Range(int min, int limit) => limit <= min ? min : source.Next(min, limit);

    public static T Pick<T>(IReadOnlyList<T> items) => items[source.Next(items.Count)];

    public static Vector3 InUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }
}
