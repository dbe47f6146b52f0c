namespace Zephrin.Maps;

/// <summary>
/// Noise over the Mercator plane that leaves out whatever is too fine for a grid. The parts left out average zero,
/// so a coarse tile is a blurred copy of its finer ones.
/// </summary>
readonly struct LandNoise(float step)
{
    const float FinestSteps = 2.2f;
    const float MeanRidge = 0.56f;

    /// <summary>About −1 to 1.</summary>
    public float Patches(PlanePoint at, float wavelength, int octaves, int seed, float roughness = 0.62f)
    {
        var (x, y) = (at.East / wavelength, at.North / wavelength);
        float sum = 0, weight = 0.75f;
        for (var octave = 0; octave < octaves && Presence(wavelength) > 0; octave++)
        {
            sum += Noise.Gradient(x, y, seed + octave) * weight * Presence(wavelength);
            (x, y) = Finer(x, y);
            wavelength /= 2;
            weight *= roughness;
        }

        return sum;
    }

    /// <summary>Sharp crests with spurs running off them, and smoother valley floors; about −1 to 1.</summary>
    public float Ridges(PlanePoint at, float wavelength, int seed)
    {
        const int octaves = 8;
        var (x, y) = (at.East / wavelength, at.North / wavelength);
        float sum = 0, weight = 1, exposure = 1;
        for (var octave = 0; octave < octaves && Presence(wavelength) > 0; octave++)
        {
            var noise = Noise.Gradient(x, y, seed + octave);
            var crest = 1 - MathF.Sqrt(noise * noise + 0.001f);
            crest *= crest;
            sum += (crest - MeanRidge) * weight * exposure * Presence(wavelength);
            exposure = Math.Clamp(0.75f + sum * 1.1f, 0.3f, 1.1f);

            // Bending each octave by the last keeps crests from crossing in a lattice.
            (x, y) = Finer(x + noise * 0.17f, y - noise * 0.11f);
            wavelength /= 2;
            weight *= 0.53f;
        }

        return sum;
    }

    float Presence(float wavelength) => Scalar.Clamp01(wavelength / step - FinestSteps + 1);

    /// <summary>Twice the frequency, turned so that the octaves' lattices do not line up.</summary>
    static (double, double) Finer(double x, double y) => (1.6 * x - 1.2 * y, 1.2 * x + 1.6 * y);
}
