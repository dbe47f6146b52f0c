namespace Zephrin.Content;

/// <summary>The piece of an aerofoil that one part fills: its two skins, nose first, as (chord, level) points.</summary>
readonly record struct WingProfile(Vector2[] Upper, Vector2[] Lower)
{
    /// <summary>From the leading edge to where each skin is cut off.</summary>
    public static WingProfile Front(int steps, float upperEnd = 1, float lowerEnd = 1) =>
        new(Skin(steps, 0, upperEnd, _ => 1), Skin(steps, 0, lowerEnd, _ => -1));

    /// <summary>A piece with a rounded nose of its own, which nests behind or beneath the piece ahead.</summary>
    public static WingProfile Nested(int steps, float start, float upperNose,
        float lowerNose, float upperEnd = 1, float lowerEnd = 1)
    {
        const float NoseLevel = -0.3f;
        return new(
            Skin(steps, start, upperEnd, chord => float.Lerp(NoseLevel, 1, Ramp.Round(start, upperNose, chord))),
            Skin(steps, start, lowerEnd, chord => float.Lerp(NoseLevel, -1, Ramp.Round(start, lowerNose, chord))));
    }

    /// <summary>A thin panel of the upper skin.</summary>
    public static WingProfile Plate(float from, float to) => new(
        Steps.Map(2, t => new Vector2(float.Lerp(from, to, t), 1)),
        Steps.Map(2, t => new Vector2(float.Lerp(from, to, t), float.Lerp(0.75f, 0.97f, t))));

    /// <summary>Points crowd toward the nose, where the skin bends most.</summary>
    static Vector2[] Skin(int steps, float from, float to, Func<float, float> levelAt) => Steps.Map(steps, t =>
    {
        var chord = float.Lerp(from, to, MathF.Pow(t, 2.3f));
        return new Vector2(chord, levelAt(chord));
    });
}
