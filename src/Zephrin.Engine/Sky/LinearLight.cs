/*
 * Reduces a linear colour to its luma, and fades colours toward the grey that has the same luma.
 */
namespace Zephrin.Engine;

/// <summary>Measures of colours in linear light.</summary>
static class LinearLight
{
    static readonly Vector3 LumaWeights = new(0.2126f, 0.7152f, 0.0722f);

    public static float Luma(Vector3 light) => Vector3.Dot(light, LumaWeights);

    public static Vector3 Desaturate(Vector3 light, float amount) => Vector3.Lerp(light, new(Luma(light)), amount);
}
