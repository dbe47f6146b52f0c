namespace Zephrin.Maps;

/// <summary>The real Earth laid out on one projection, with room made for the airports. Safe on any thread.</summary>
public sealed class Landscape(MapProjection projection, IEnumerable<Airfield> airfields)
{
    const int ProbeZoom = 15;
    const int ProbeCells = 32;

    readonly Lazy<Clearing[]> clearings = new(() => [.. airfields.Select(airfield => new Clearing(airfield))]);

    public MapProjection Projection { get; } = projection;

    /// <summary>Fresh snow lies on the open country at any height.</summary>
    public bool IsSnowbound { get; init; }

    /// <summary>
    /// The built-in ground's height above the sea in metres. It surveys a whole tile, so is not for every frame.
    /// </summary>
    public float ElevationAt(GeoVector2d place)
    {
        var point = Projection.ToMercator(Projection.ToPlane(place));
        var survey = new LandSurvey(this, new SampleGrid(TileId.At(point, ProbeZoom), ProbeCells));
        return survey.Grid.Read(survey.Heights, survey.Grid.Tile.FractionOf(point));
    }

    /// <summary>The sea or a lake, as the ground is drawn: the shores, less the strip that each airport keeps dry.</summary>
    public bool IsWaterAt(GeoVector2d place)
    {
        if (Earth.Coastlines.KindAt(place) == GroundKind.Land)
            return false;

        var point = Projection.ToMercator(Projection.ToPlane(place));
        return ClearingsNear(TileId.At(point, ProbeZoom)).All(near =>
            near.Clearing.DistanceTo(Offset(point, near.Origin)) > LandSurvey.ReclaimedShoreM);
    }

    /// <summary>In map units, as an airport's model is built.</summary>
    Vector2 Offset(PlanePoint point, PlanePoint origin) =>
        new Vector2((float)(point.East - origin.East), (float)(point.North - origin.North)) * (float)Projection.Scale;

    /// <summary>The airports that shape a tile, each with its reference point in Mercator metres.</summary>
    internal List<(Clearing Clearing, PlanePoint Origin)> ClearingsNear(TileId tile)
    {
        var east = Projection.FromMercator(tile.SouthWest).East;
        return
        [
            .. from clearing in clearings.Value
               let origin = Projection.ToMercator(Projection.ToPlane(clearing.Place, east))
               where tile.SidesFrom(origin) * tile.Size * Projection.Scale < Clearing.InfluenceM
               select (clearing, origin)
        ];
    }
}
