namespace Zephrin.Content;

/// <summary>Ramps from 0 to 1 that shapes and motions are blended with.</summary>
static class Ramp
{
    public static float Linear(float from, float to, float value) => Math.Clamp((value - from) / (to - from), 0, 1);

    public static float Smooth(float from, float to, float value)
    {
        var t = Linear(from, to, value);
        return t * t * (3 - 2 * t);
    }

    /// <summary>A quarter ellipse: it leaves 0 upright and arrives level.</summary>
    public static float Round(float from, float to, float value)
    {
        var t = Linear(from, to, value);
        return MathF.Sqrt(t * (2 - t));
    }

    /// <summary>The rise of a slope of so many degrees over a run of 1.</summary>
    public static float Slope(float degrees) => float.TanPi(degrees / 180);
}
