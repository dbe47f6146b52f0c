namespace Zephrin.Engine;

/// <summary>Motions that the simulation withholds from a body. The axes are the world's.</summary>
[Flags]
public enum AxisLocks
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    Rotation = 8,
}
