/*
 * Builds the lighting for a scene from three colours and the brightest directional light.
 * Illuminate converts the colours to linear light, refills the shared sky map if they have
 * changed, and returns both with the sun's direction and radiance.
 */
namespace Zephrin.Engine;

/// <summary>The surroundings of a scene without a <c>Sky</c>: they are its background, soft light and reflections.</summary>
public static class Ambience
{
    static readonly SkyMap Map = new();
    /// <summary>
    /// The colours the map was last filled with; null at first, so the first call to Illuminate
    /// fills it.
    /// </summary>
    static (Color, Color, Color)? mapped;

    static Ambience() => Reset();

    public static Color SkyColor { get; set; }

    public static Color HorizonColor { get; set; }

    public static Color GroundColor { get; set; }

    internal static void Reset() =>
        (SkyColor, HorizonColor, GroundColor) = (Color.Hex(0x6A96CF), Color.Hex(0xCBD9E6), Color.Hex(0x6E6C68));

    internal static Illumination Illuminate()
    {
        var (sky, horizon, ground) = (Linear(SkyColor), Linear(HorizonColor), Linear(GroundColor));
        if (mapped != (SkyColor, HorizonColor, GroundColor))
        {
            mapped = (SkyColor, HorizonColor, GroundColor);
            FillMap(sky, horizon, ground);
        }

        var sun = FindSun();
        // With no sun the direction is straight up, which keeps it a valid unit vector while
        // KeyLight is zero.
        var toSun = sun is null ? Vector3.Up : -sun.Node.Forward;
        return new()
        {
            Map = Map,
            Key = sun,
            SunDirection = toSun,
            KeyDirection = toSun,
            KeyLight = sun?.Radiance ?? Vector3.Zero,
            SkyLight = Vector3.Lerp(sky, horizon, 0.35f),
            GroundLight = ground,
        };
    }

    static Vector3 Linear(Color color) => color.ToLinear().AsVector3();

    static void FillMap(Vector3 sky, Vector3 horizon, Vector3 ground)
    {
        for (var row = 0; row < SkyMap.Rows; row++)
        {
            var height = SkyMap.HeightOfRow(row);
            // Blends from the horizon's colour at height 0 towards sky or ground, quickly at
            // first: 63% of the way at 0.25, 98% at 1.
            Map.Row(row).Fill(Vector3.Lerp(horizon, height > 0 ? sky : ground, 1 - MathF.Exp(-4 * MathF.Abs(height))));
        }
    }

    static Light? FindSun()
    {
        Light? brightest = null;
        foreach (var light in Light.Running)
        {
            // Starting from 0 leaves out lights without intensity, and of two equal lights the
            // first stays.
            if (light.Kind == LightKind.Directional && light.Intensity > (brightest?.Intensity ?? 0))
                brightest = light;
        }

        return brightest;
    }
}
