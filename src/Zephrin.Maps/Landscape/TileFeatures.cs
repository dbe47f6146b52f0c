namespace Zephrin.Maps;

/// <summary>
/// What a tile's shader has to draw. Each flag is a macro of <c>terrain.frag</c>, so a tile pays only for its
/// own.
/// </summary>
[Flags]
enum TileFeatures
{
    Land = 1,
    Water = 2,
    Town = 4,
    Near = 8,
    Imagery = 16,

    /// <summary>Some of its water is silty, and its ground colour says where.</summary>
    Murky = 32,
}
