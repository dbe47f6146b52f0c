namespace Zephrin.Maps;

public readonly record struct Town(GeoVector2d Place, int Population)
{
    /// <summary>How far the built-up area reaches. Big cities are denser, so it grows more slowly than a square root.</summary>
    public float RadiusM => 21 * MathF.Pow(Population, 0.425f);
}
