namespace Zephrin.Content;

/// <summary>A row of cabin windows between two stations, with the stations of its doors and its over-wing hatches.</summary>
public sealed record Deck(float WindowY, float From, float To, float[] Doors, params float[] Hatches)
{
    const float WindowAboveSillM = 1.02f;

    public float SillY => WindowY - WindowAboveSillM;
}
