namespace Zephrin.Engine;

/// <summary>
/// The Earth's clear atmosphere: molecules that scatter blue, dust that scatters forward, and ozone that absorbs orange.
/// Distances are kilometres, and light is a share of the sunlight in space. A "mu" is the sine of an elevation.
/// </summary>
static class Air
{
    public const float EarthRadius = 6360;
    public const float Thickness = 80;
    public const float DustScattering = 0.005f;

    const float GroundAlbedo = 0.15f;
    const int SpreadDirections = 24;

    static readonly Vector3 MoleculeScattering = new(0.0058f, 0.0135f, 0.0331f);
    static readonly Vector3 OzoneAbsorption = new(0.0026f, 0.0025f, 0.000085f);
    static readonly AirTable Transmittances = new(24, 128, MeasureTransmittance);
    static readonly AirTable Glows = new(8, 48, MeasureGlow);

    /// <summary>The sunlight that arrives at this height, fading as the sun's disc goes behind the Earth.</summary>
    public static Vector3 Sunlight(float height, float sunMu) =>
        Transmittances.At(height, sunMu) * Scalar.SmoothStep(-0.012f, 0.004f, sunMu - HorizonMu(height));

    /// <summary>Light that has been scattered more than once, and so comes from all sides.</summary>
    public static Vector3 Glow(float height, float sunMu) => Glows.At(height, sunMu);

    public static (Vector3 Molecules, float Dust, Vector3 Extinction) At(float height)
    {
        var molecules = MoleculeScattering * MathF.Exp(-height / 8);
        var dust = DustScattering * MathF.Exp(-height / 1.4f);
        var ozone = OzoneAbsorption * MathF.Max(0, 1 - MathF.Abs(height - 25) / 15);
        return (molecules, dust, molecules + ozone + new Vector3(dust * 1.1f));
    }

    public static float HorizonMu(float height) => -MathF.Sqrt(height * (2 * EarthRadius + height)) / (EarthRadius + height);

    /// <summary>How far a ray goes before it meets the ground or leaves the air.</summary>
    public static float PathLength(float height, float mu)
    {
        var along = (EarthRadius + height) * mu;
        return mu < HorizonMu(height)
            ? -along - MathF.Sqrt(MathF.Max(0, along * along - height * (2 * EarthRadius + height)))
            : -along + MathF.Sqrt(MathF.Max(0, along * along + (Thickness - height) * (2 * EarthRadius + Thickness + height)));
    }

    public static float HeightAlong(float height, float mu, float distance)
    {
        var radius = EarthRadius + height;
        return MathF.Max(0, MathF.Sqrt(radius * radius + distance * (distance + 2 * radius * mu)) - EarthRadius);
    }

    /// <summary>The sun's mu seen from a point along a ray, whose direction makes this cosine with the sun's.</summary>
    public static float SunMuAlong(float height, float sunMu, float cosine, float distance, float heightThere) =>
        ((EarthRadius + height) * sunMu + distance * cosine) / (EarthRadius + heightThere);

    /// <summary>The middle and length of one of the steps along a path; they start short, where the air matters most.</summary>
    public static (float Distance, float Length) Step(float path, int index, int count)
    {
        var (from, to) = (path * index * index / (count * count), path * (index + 1) * (index + 1) / (count * count));
        return ((from + to) / 2, to - from);
    }

    static Vector3 MeasureTransmittance(float height, float mu)
    {
        const int Steps = 32;
        mu = MathF.Max(mu, HorizonMu(height));
        var path = PathLength(height, mu);
        var depth = Vector3.Zero;
        for (var i = 0; i < Steps; i++)
        {
            var (distance, length) = Step(path, i, Steps);
            depth += At(HeightAlong(height, mu, distance)).Extinction * length;
        }

        return Vector3.Exp(-depth);
    }

    // The second scattering, averaged over the sphere, and the later ones as a geometric series of it.
    static Vector3 MeasureGlow(float height, float sunMu)
    {
        const float GoldenAngle = 2.399963f;
        var (light, returned) = (Vector3.Zero, Vector3.Zero);
        for (var i = 0; i < SpreadDirections; i++)
        {
            var mu = (i + 0.5f) / SpreadDirections * 2 - 1;
            var cosine = mu * sunMu + MathF.Sqrt((1 - mu * mu) * (1 - sunMu * sunMu)) * MathF.Cos(i * GoldenAngle);
            var ray = ScatterEvenly(height, mu, sunMu, cosine);
            light += ray.Light / SpreadDirections;
            returned += ray.Scattered / SpreadDirections;
        }

        return light / (Vector3.One - returned);
    }

    static (Vector3 Light, Vector3 Scattered) ScatterEvenly(float height, float mu, float sunMu, float cosine)
    {
        const int Steps = 12;
        var path = PathLength(height, mu);
        var (light, scattered, through) = (Vector3.Zero, Vector3.Zero, Vector3.One);
        for (var i = 0; i < Steps; i++)
        {
            var (distance, length) = Step(path, i, Steps);
            var there = HeightAlong(height, mu, distance);
            var (molecules, dust, extinction) = At(there);
            var kept = Vector3.Exp(-extinction * length);
            var share = through * (Vector3.One - kept) * (molecules + new Vector3(dust)) / extinction;
            light += share * Sunlight(there, SunMuAlong(height, sunMu, cosine, distance, there)) / (4 * MathF.PI);
            scattered += share;
            through *= kept;
        }

        if (mu < HorizonMu(height))
            light += through * Sunlight(0, sunMu) * (MathF.Max(sunMu, 0) * GroundAlbedo / MathF.PI);
        return (light, scattered);
    }
}
