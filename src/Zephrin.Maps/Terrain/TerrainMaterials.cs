/*
 * Works out a tile's feature flags, finds or creates the shader for that combination, and binds
 * the tile's own pictures beside the patterns it shares with other tiles. Shaders are cached by
 * flags, so tiles with equal features use the same one. Release disposes of the tile's own
 * pictures only.
 */
using System.Collections.Concurrent;

namespace Zephrin.Maps;

/// <summary>Dresses a painted tile in the variant of <c>terrain.frag</c> that it needs.</summary>
static class TerrainMaterials
{
    const int CoarsestNearZoom = 14;

    static readonly ConcurrentDictionary<TileFeatures, SurfaceShader> shaders = new();

    /// <param name="origin">Where the tile's mesh has its origin on the map.</param>
    public static Material For(TileId tile, PlanePoint origin, TilePainter painted, Texture? imagery)
    {
        var features = painted.Features | (imagery is null ? 0 : TileFeatures.Imagery);
        if (tile.Zoom >= CoarsestNearZoom && features.HasFlag(TileFeatures.Land))
            features |= TileFeatures.Near;

        // The remainder is taken in double before narrowing to float, which keeps precision far
        // from the map's origin: 20000 east becomes 3616. The town's period of 4096 divides this
        // one, so the same offset serves it.
        var withinPatterns =
            new Vector2((float)(origin.East % GroundPatterns.PeriodM), (float)(origin.North % GroundPatterns.PeriodM));
        return new Material("Terrain") { Shader = shaders.GetOrAdd(features, Variant) }
            .Set("uTile", new Vector4(withinPatterns, (float)TilePainter.Cells / TilePainter.PicturePixels,
                0.5f / TilePainter.PicturePixels))
            .Set("uGround", painted.Colour.Prepared())
            .Set("uCover", painted.Cover.Prepared())
            .Set("uImagery", imagery)
            .Set("uFields", GroundPatterns.Fields)
            .Set("uTown", painted.Town.Picture)
            .Set("uGrain", GroundPatterns.Grain);
    }

    /// <summary>Frees the pictures that belong to one tile alone.</summary>
    public static void Release(Material material)
    {
        // The field, town and grain pictures stay, since other tiles' materials use them too.
        material.GetTexture("uGround")?.Dispose();
        material.GetTexture("uCover")?.Dispose();
        material.GetTexture("uImagery")?.Dispose();
    }

    static SurfaceShader Variant(TileFeatures features)
    {
        // Land with Near yields the lines #define LAND and #define NEAR, which have to precede the
        // include to affect it.
        var macros = Enum.GetValues<TileFeatures>()
            .Where(feature => features.HasFlag(feature))
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n");
        return new SurfaceShader($"terrain ({features})", $"{string.Concat(macros)}#include \"terrain.frag\"")
        {
            FogsAtVertices = true,
        };
    }
}
