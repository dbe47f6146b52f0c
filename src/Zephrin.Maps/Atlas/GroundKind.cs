namespace Zephrin.Maps;

/// <summary>What covers a place. Each shoreline flips one of the flags.</summary>
[Flags]
public enum GroundKind : byte
{
    Sea = 0,
    Land = 1,

    /// <summary>Set together with <see cref="Land"/>, in which the lake lies.</summary>
    Lake = 2,
}
