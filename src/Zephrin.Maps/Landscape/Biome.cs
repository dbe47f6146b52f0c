using System.Runtime.CompilerServices;

namespace Zephrin.Maps;

/// <summary>What grows in a climate, judged from the colour that the land shows from orbit.</summary>
/// <param name="Ground">The sRGB colour of open country.</param>
/// <param name="Woodland">The share of level land that is forest.</param>
/// <param name="Farmland">The share of the rest that is fields.</param>
readonly record struct Biome(Vector3 Ground, float Dryness, float Woodland, float Farmland, float Ice)
{
    /// <summary>From rain forest to sand, at even steps of the red seen from orbit.</summary>
    static readonly (Vector3 Ground, float Woodland, float Farmland)[] Ladder =
    [
        (Rgb(76, 98, 54), 0.8f, 0.4f),
        (Rgb(96, 110, 64), 0.3f, 0.95f),
        (Rgb(116, 111, 74), 0.22f, 0.9f),
        (Rgb(140, 123, 90), 0.1f, 0.7f),
        (Rgb(164, 142, 104), 0.02f, 0.25f),
        (Rgb(192, 164, 122), 0, 0),
        (Rgb(208, 178, 134), 0, 0),
    ];

    const float LushestRed = 0.04f;
    const float DriestRed = 0.88f;

    [MethodImpl(PerSample.Optimised)]
    public static Biome Of(Vector3 fromOrbit, double latitude)
    {
        var polewards = (float)Math.Abs(latitude);
        var dryness = Scalar.InverseLerp(LushestRed, DriestRed, fromOrbit.X + 1.8f * (fromOrbit.X - fromOrbit.Y));

        // Cities and stubble look dry from orbit too; outside the subtropics they seldom are.
        var subtropical = Scalar.InverseLerp(12, 6, MathF.Abs(polewards - 35));
        dryness *= float.Lerp(MathF.Min(0.5f + 0.7f * dryness, 1), 1, subtropical);
        var position = dryness * (Ladder.Length - 1.001f);
        var (wetter, drier, t) = (Ladder[(int)position], Ladder[(int)position + 1], position % 1);

        // Deserts are red, ochre or grey, and the picture knows which.
        var ground = Vector3.Lerp(wetter.Ground, drier.Ground, t);
        ground = Vector3.Lerp(ground, fromOrbit * (ground.Length() / (fromOrbit.Length() + 0.01f)), 0.12f + 0.3f * dryness);

        return new Biome(
            ground,
            dryness,
            float.Lerp(wetter.Woodland, drier.Woodland, t) * Scalar.InverseLerp(70, 63, polewards),
            float.Lerp(wetter.Farmland, drier.Farmland, t) * Scalar.InverseLerp(63, 56, polewards),
            Scalar.InverseLerp(0.6f, 0.8f, fromOrbit.Z) * Scalar.InverseLerp(55, 60, polewards));
    }

    public static float SnowLineM(double latitude) => 5600 - 5000 * Scalar.InverseLerp(24, 72, (float)Math.Abs(latitude));

    public static Vector3 Rgb(int red, int green, int blue) => new Vector3(red, green, blue) / 255;
}
