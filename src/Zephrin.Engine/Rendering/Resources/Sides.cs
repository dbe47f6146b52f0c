namespace Zephrin.Engine;

/// <summary>Which sides of a triangle are drawn.</summary>
public enum Sides
{
    Both,
    Back,
    Front,
}
