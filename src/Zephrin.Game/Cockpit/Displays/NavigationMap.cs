namespace Zephrin;

/// <summary>The Earth on the navigation display: north up, bearings true, and distances true around the centre.</summary>
public sealed class NavigationMap(GeoVector2d centre, float unitsPerNauticalMile)
{
    const double MetresPerNauticalMile = 1852;

    readonly MapProjection projection = new(centre);

    /// <summary>Canvas units from the centre.</summary>
    public Vector2 Project(GeoVector2d place)
    {
        var metres = projection.ToPlane(place);
        return new Vector2((float)metres.East, (float)metres.North) * (float)(unitsPerNauticalMile / MetresPerNauticalMile);
    }

    /// <summary>Less than that many degrees from the centre in both latitude and longitude, also across the date line.</summary>
    public bool IsWithin(GeoVector2d place, double degrees) =>
        Math.Abs(place.x - projection.Centre.x) < degrees
        && Math.Abs(Mercator.WrapLongitude(place.y - projection.Centre.y)) < degrees;
}
