namespace Zephrin.Engine;

/// <summary>What the renderer spends its time on. Changes show from the next frame.</summary>
public static class RenderQuality
{
    static RenderQuality() => Reset();

    /// <summary>Anti-aliasing samples a pixel: 1 (only a filter), 2, 4 or 8.</summary>
    public static int Samples { get; set; }

    /// <summary>Texture samples on slanted surfaces, 1 to 16.</summary>
    public static int Anisotropy { get; set; }

    /// <summary>Above 1 keeps fine levels of detail for longer.</summary>
    public static float DetailBias { get; set; }

    /// <summary>How many times the resolution of mipmapped pictures is halved.</summary>
    public static int TextureStep { get; set; }

    public static bool Shadows { get; set; }

    /// <summary>How far from the camera shadows are sharp, in metres; 0 draws none at all.</summary>
    public static float ShadowDistance { get; set; }

    /// <summary>Adds coarser shadows beyond <see cref="ShadowDistance"/>, out to <see cref="DistantShadowReachM"/>.</summary>
    public static bool DistantShadows { get; set; }

    public static float DistantShadowReachM { get; set; }

    public static int ShadowMapSize { get; set; }

    /// <summary>Stretches how far sharp shadows reach outdoors; 1 keeps the camera's distance.</summary>
    public static float ShadowReach { get; set; }

    public static bool AmbientOcclusion { get; set; }

    /// <summary>Sets everything but the player's own switches: shadows, their distance and ambient occlusion.</summary>
    public static void Apply(QualityLevel level) =>
        (Samples, Anisotropy, DetailBias, TextureStep, DistantShadows, DistantShadowReachM, ShadowMapSize, ShadowReach) =
            level switch
            {
                QualityLevel.Low => (1, 2, 0.5f, 1, false, 0, 1024, 1f),
                QualityLevel.Medium => (2, 4, 0.75f, 1, false, 0, 2048, 1f),
                QualityLevel.High => (4, 8, 1f, 0, true, 700, 2048, 1f),

                // The larger map keeps the sharp shadows, twice as long, as sharp as High's; the distant ones reach
                // across an airport, as seen from its tower.
                _ => (8, 16, 2f, 0, true, 2000, 4096, 2f),
            };

    internal static void Reset()
    {
        Apply(QualityLevel.High);
        Shadows = true;
        ShadowDistance = 100;
        AmbientOcclusion = false;
    }
}
