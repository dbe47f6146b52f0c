namespace Zephrin.Engine;

public enum LightKind
{
    Point,
    Spot,

    /// <summary>The sun of a scene that has no <c>Sky</c>. Only this kind casts shadows.</summary>
    Directional,
}
