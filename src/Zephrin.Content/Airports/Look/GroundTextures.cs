using static Zephrin.AirportDataUtils.Styles;

namespace Zephrin.Content;

/// <summary>Repeating pictures of what the ground is covered with.</summary>
static class GroundTextures
{
    /// <summary>For each <see cref="GrassStyle"/>: the usual colour, and that of the dry or bare patches.</summary>
    static readonly (uint Lush, uint Dry)[] Grasses =
    [
        (0x56703A, 0x6F7C45), (0x5D6C3C, 0x837F52), (0x6E7245, 0x958A5C), (0x80794F, 0xA39470),
        (0x63733F, 0x8B8755), (0x4E6B36, 0x687844), (0xC2AA7E, 0xD2BE96), (0x566C3A, 0x7A7B4A),
        (0x4F7136, 0x748446), (0x787748, 0x9E8F62), (0x8A8C84, 0x9C9B92), (0x4C6E35, 0x637B41),
        (0x5F7C3E, 0x7D8A4D), (0x69743F, 0x8C8652), (0x82794B, 0xA68D62), (0xA48E68, 0xBDA880),
    ];

    /// <summary>Grey around one half, for <see cref="Material.DetailMap"/>.</summary>
    public static Texture Grain { get; } = Texture.Regenerated(256, 256, (x, y) =>
        Grey(0.5f + 0.1f * Clouds(x / 256f, y / 256f, 8, 8, 3, seed: 1) + 0.075f * (Noise.Hash01(x, y, 2) - 0.5f)));

    public static Texture Tufts { get; } = Texture.Regenerated(256, 256, (x, y) =>
        Grey(0.5f + 0.15f * Clouds(x / 256f, y / 256f, 12, 12, 4, seed: 3) + 0.16f * (Noise.Hash01(x, y, 4) - 0.5f)));

    /// <summary>Weathering, near white so that a material's colour decides the shade.</summary>
    public static Texture Asphalt { get; } = Texture.Regenerated(256, 256, (x, y) =>
        Grey(0.9f + 0.13f * Clouds(x / 256f, y / 256f, 4, 4, 5, seed: 5)));

    /// <summary>Once across the runway: paving lanes, and streaks drawn out by the traffic.</summary>
    public static Texture Runway { get; } = Texture.Regenerated(256, 256, (x, y) =>
    {
        var (across, along) = (x / 256f, y / 256f);
        var lane = 0.05f * Noise.Hash01(x / 32, 0, 6) - (x % 32 == 0 ? 0.05f : 0);
        var used = 0.13f * Bell(across - 0.5f, 0.17f);
        var streaks = 0.1f * Clouds(across, along, 32, 2, 3, seed: 7);
        return Grey(0.9f + lane - used + streaks + 0.07f * Clouds(across, along, 3, 8, 4, seed: 8));
    });

    /// <summary>Sixteen slabs each way.</summary>
    public static Texture Slabs { get; } = Texture.Regenerated(512, 512, (x, y) =>
    {
        var joint = x % 32 == 0 || y % 32 == 0 ? 0.11f : 0;
        var pour = 0.05f * Noise.Hash01(x / 32, y / 32, 9) + 0.035f * Noise.Hash01(x / 32, 0, 10);
        return Grey(0.88f + pour - joint + 0.08f * Clouds(x / 512f, y / 512f, 5, 5, 4, seed: 11));
    });

    /// <summary>Tyre marks of a touchdown zone: u across the runway, v along it from the threshold.</summary>
    public static Texture Rubber { get; } = Texture.Regenerated(256, 128, (x, y) =>
    {
        var (across, along) = (x / 255f, 1 - y / 127f);
        var tracks = Bell(MathF.Abs(across - 0.5f) - 0.14f, 0.12f) + 0.35f * Bell(across - 0.5f, 0.08f);
        var zone = Scalar.SmoothStep(0, 0.22f, along) * Scalar.SmoothStep(1, 0.3f, along);
        var streaks = 0.72f + 0.9f * Clouds(across, along, 64, 5, 3, seed: 12);
        return Color.White.WithAlpha(Scalar.Clamp01(tracks * zone * streaks));
    }).Sampled(TextureWrap.Clamp);

    /// <summary>A soft, ragged spot.</summary>
    public static Texture Stain { get; } = Texture.Regenerated(64, 64, (x, y) =>
    {
        var radius = new Vector2(x - 31.5f, y - 31.5f).Length() / 32;
        return Color.White.WithAlpha(Scalar.SmoothStep(1, 0, radius) * (0.55f + Clouds(x / 64f, y / 64f, 6, 6, 3, seed: 13)));
    }).Sampled(TextureWrap.Clamp);

    public static Texture Grass(GrassStyle style) => Texture.Regenerated(512, 512, (x, y) =>
    {
        var (lush, dry) = Grasses[(int)style];
        var dryness = 0.45f + 0.9f * Clouds(x / 512f, y / 512f, 7, 14, 5, seed: 14);
        var mown = style is GrassStyle.Sand or GrassStyle.DirtSand ? 1 : 1 + 0.022f * MathF.Sin(y * MathF.Tau / 16);
        return Color.Lerp(Color.Hex(lush), Color.Hex(dry), dryness) * mown;
    });

    public static Texture Tinted(uint rgb) => Texture.Regenerated(64, 64, (x, y) =>
        Color.Hex(rgb) * (1 + 0.14f * Clouds(x / 64f, y / 64f, 4, 4, 4, seed: 15)));

    static Color Grey(float value) => new(value, value, value);

    static float Bell(float offset, float width) => MathF.Exp(-offset * offset / (width * width));

    /// <summary>Noise of about ±0.5 that repeats over the unit square, starting from so many cells each way.</summary>
    static float Clouds(float u, float v, int columns, int rows, int octaves, int seed)
    {
        var (sum, weight) = (0f, 0.6f);
        for (var octave = 0; octave < octaves; octave++, columns *= 2, rows *= 2, weight *= 0.65f)
        {
            var (x, y) = ((int)(u * columns), (int)(v * rows));
            var (fx, fy) = (Scalar.SmoothStep(0, 1, u * columns - x), Scalar.SmoothStep(0, 1, v * rows - y));
            var (left, right, top, bottom, salt) = (x % columns, (x + 1) % columns, y % rows, (y + 1) % rows, seed * 8 + octave);
            var upper = float.Lerp(Noise.Hash01(left, top, salt), Noise.Hash01(right, top, salt), fx);
            var lower = float.Lerp(Noise.Hash01(left, bottom, salt), Noise.Hash01(right, bottom, salt), fx);
            sum += (float.Lerp(upper, lower, fy) - 0.5f) * weight;
        }
        return sum;
    }
}
