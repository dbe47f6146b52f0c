namespace Zephrin.Maps;

/// <summary>The spherical Mercator projection that web map tiles use, in metres at the equator.</summary>
public static class Mercator
{
    public const double EarthRadiusM = 6378137;
    public const double CircumferenceM = 2 * Math.PI * EarthRadiusM;
    public const double MetresPerDegree = CircumferenceM / 360;

    const double MaxLatitudeDeg = 89.9;

    public static double Northing(double latitudeDeg) =>
        EarthRadiusM * Math.Atanh(Math.Sin(double.DegreesToRadians(Math.Clamp(latitudeDeg, -MaxLatitudeDeg, MaxLatitudeDeg))));

    public static double Latitude(double northing) => double.RadiansToDegrees(Math.Atan(Math.Sinh(northing / EarthRadiusM)));

    public static PlanePoint Project(GeoVector2d place) => new(place.y * MetresPerDegree, Northing(place.x));

    /// <summary>True metres per projected metre.</summary>
    public static double ScaleAt(double latitudeDeg) => Math.Cos(double.DegreesToRadians(latitudeDeg));

    /// <summary>The same meridian within [-180, 180).</summary>
    public static double WrapLongitude(double degrees) => degrees - 360 * Math.Floor((degrees + 180) / 360);
}
