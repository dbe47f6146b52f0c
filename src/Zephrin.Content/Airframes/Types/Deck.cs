namespace Zephrin.Content;

/// <summary>A row of cabin windows between two stations, with the stations of its doors and its over-wing hatches.</summary>
public sealed record Deck(float WindowY, float From, float To, float[] Doors, params float[] Hatches)
{
    const float WindowAboveSillM = 1.02f;

    /// <summary>Those of <see cref="Doors"/> that are narrow emergency exits rather than full-size boarding doors.</summary>
    public float[] NarrowDoors { get; init; } = [];

    public float SillY => WindowY - WindowAboveSillM;
}
