namespace Zephrin.Maps;

/// <summary>What the servers had for a tile. Each layer is null when it could not be had.</summary>
sealed record StreamedTile(ElevationTile? Elevation, Texture? Imagery, List<Road>? Roads)
{
    public bool IsEmpty => Elevation is null && Imagery is null && Roads is null;
}
