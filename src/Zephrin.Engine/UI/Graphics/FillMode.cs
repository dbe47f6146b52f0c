namespace Zephrin.Engine;

/// <summary>Where a partly filled image begins.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Radial,
}
