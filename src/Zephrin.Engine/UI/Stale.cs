namespace Zephrin.Engine;

/// <summary>How much of a canvas a change has spoiled. Each level includes those before it.</summary>
enum Stale
{
    Nothing,
    Picture,
    Placements,
    Layout,
}
