namespace Zephrin.Engine;

/// <summary>Repeatable noise that holds no state, so any thread may use it.</summary>
public static class Noise
{
    public static uint Hash(int x, int y, int seed = 0)
    {
        var hash = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77 ^ (uint)seed * 0xC2B2AE3D;
        hash = (hash ^ hash >> 16) * 0x7FEB352D;
        hash = (hash ^ hash >> 15) * 0x846CA68B;
        return hash ^ hash >> 16;
    }

    public static float Hash01(int x, int y, int seed = 0) => (Hash(x, y, seed) >> 8) / (float)(1 << 24);

    /// <summary>Smooth gradient noise, about −1 to 1, with features a unit apart.</summary>
    public static float Gradient(double x, double y, int seed = 0)
    {
        int cellX = (int)Math.Floor(x), cellY = (int)Math.Floor(y);
        float u = (float)(x - cellX), v = (float)(y - cellY);
        var near = float.Lerp(Slope(cellX, cellY, u, v, seed), Slope(cellX + 1, cellY, u - 1, v, seed), Fade(u));
        var far = float.Lerp(Slope(cellX, cellY + 1, u, v - 1, seed), Slope(cellX + 1, cellY + 1, u - 1, v - 1, seed), Fade(u));
        return float.Lerp(near, far, Fade(v)) * 1.6f;
    }

    /// <summary>Gradient noise moved into 0 to 1.</summary>
    public static float Smooth01(float x, float y) => Scalar.Clamp01(0.5f + 0.5f * Gradient(x, y));

    /// <summary>Octaves of gradient noise, each twice as fine and half as strong; about −1 to 1.</summary>
    public static float Fractal(double x, double y, int octaves, int seed = 0)
    {
        float sum = 0, weight = 1, total = 0;
        for (var octave = 0; octave < octaves; octave++, x *= 2, y *= 2, weight /= 2)
        {
            sum += Gradient(x, y, seed + octave) * weight;
            total += weight;
        }
        return sum / total;
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Slope(int cellX, int cellY, float u, float v, int seed)
    {
        var hash = Hash(cellX, cellY, seed);
        return ((short)hash * u + (short)(hash >> 16) * v) / short.MaxValue;
    }
}
