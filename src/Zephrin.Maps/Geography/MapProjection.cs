namespace Zephrin.Maps;

/// <summary>
/// Lays the Earth flat around a centre: Mercator, scaled so that a unit is a true metre at the centre's latitude.
/// North and bearings are true everywhere; only the scale changes, and only with latitude.
/// </summary>
public sealed class MapProjection(GeoVector2d centre)
{
    readonly double centreNorthing = Mercator.Northing(centre.x);

    public GeoVector2d Centre { get; } = centre;

    /// <summary>Map units per Mercator metre.</summary>
    public double Scale { get; } = Mercator.ScaleAt(centre.x);

    /// <summary>The map repeats east and west; this gives the copy of the place nearest to <paramref name="nearEast"/>.</summary>
    public PlanePoint ToPlane(GeoVector2d place, double nearEast = 0)
    {
        var unitsPerDegree = Mercator.MetresPerDegree * Scale;
        var east = nearEast + Mercator.WrapLongitude(place.y - Centre.y - nearEast / unitsPerDegree) * unitsPerDegree;
        return new PlanePoint(east, (Mercator.Northing(place.x) - centreNorthing) * Scale);
    }

    public GeoVector2d ToGeo(PlanePoint point)
    {
        var (easting, northing) = ToMercator(point);
        return new GeoVector2d(Mercator.Latitude(northing), Mercator.WrapLongitude(easting / Mercator.MetresPerDegree));
    }

    /// <summary>Not wrapped: the easting goes on growing past the 180th meridian.</summary>
    public PlanePoint ToMercator(PlanePoint point) =>
        new(point.East / Scale + Centre.y * Mercator.MetresPerDegree, point.North / Scale + centreNorthing);

    public PlanePoint FromMercator(PlanePoint point) =>
        new((point.East - Centre.y * Mercator.MetresPerDegree) * Scale, (point.North - centreNorthing) * Scale);
}
