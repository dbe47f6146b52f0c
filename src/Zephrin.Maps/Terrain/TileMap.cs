namespace Zephrin.Maps;

/// <summary>
/// One band of the terrain's detail. While it is active the terrain is refined as far as its zoom, and the tiles of
/// its band are its children. Its node may be moved, but not turned or scaled.
/// </summary>
public sealed class TileMap : Component
{
    public required int FinestZoom { get; init; }

    /// <summary>While this map is active there is terrain at least this far around the focus, in map units.</summary>
    public float Range { get; init; }

    public IReadOnlyList<RoadLayer> RoadLayers { get; init; } = [];

    public ImageryOptions Imagery { get; set; } = new(MipMaps: true, Retina: false);

    public bool CollidersEnabled { get; set; }

    public MapProjection Projection { get; private set; } = new(default);

    /// <summary>The place at the node's position.</summary>
    public GeoVector2d Centre
    {
        get => Projection.Centre;
        set => Projection = new MapProjection(value);
    }

    public RoadLayer? FindRoadLayer(string name) => RoadLayers.FirstOrDefault(layer => layer.Name == name);

    /// <summary>
    /// The scene position of a place at sea level. Of the map's repeats, the one nearest the scene's origin is used.
    /// </summary>
    public Vector3 GeoToWorld(GeoVector2d place)
    {
        var origin = Node.Position;
        var point = Projection.ToPlane(place, nearEast: -origin.X);
        return new Vector3((float)(point.East + origin.X), origin.Y, (float)(point.North + origin.Z));
    }

    public GeoVector2d WorldToGeo(Vector3 position) => Projection.ToGeo(WorldToPlane(position));

    /// <summary>Metres above the sea; see <see cref="Landscape.ElevationAt"/>.</summary>
    public float ElevationAt(GeoVector2d place) =>
        new Landscape(Projection, Node.GetInParents<TerrainStreamer>()?.Airfields ?? []).ElevationAt(place);

    internal PlanePoint WorldToPlane(Vector3 position) =>
        new((double)position.X - Node.Position.X, (double)position.Z - Node.Position.Z);
}
