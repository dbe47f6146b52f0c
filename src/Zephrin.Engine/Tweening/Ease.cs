/*
 * Gives Tween its easing curves as pure functions that start at 0 and end at 1. Those split at 0.5
 * reach 0.5 from both sides, so they have no jump.
 */
namespace Zephrin.Engine;

/// <summary>Curves from 0 to 1 over a progress from 0 to 1.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => t * (2 - t);

    public static float InOutQuad(float t) => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);

    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float InOutCubic(float t) => t < 0.5f ? 4 * t * t * t : 1 - 4 * MathF.Pow(1 - t, 3);

    public static float InOutSine(float t) => (1 - MathF.Cos(MathF.PI * t)) / 2;

    /// <summary>
    /// The power alone would end near 0.999, so the last value is set to exactly 1.
    /// </summary>
    public static float OutExpo(float t) => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
}
