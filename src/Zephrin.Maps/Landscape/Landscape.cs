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
