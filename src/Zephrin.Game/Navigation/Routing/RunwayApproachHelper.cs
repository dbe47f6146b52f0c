/*
 * Finds a point on a runway's extended centre line. GetApproachFix takes the bearing from each end
 * to the other, picks the end whose bearing lies nearer the runway's number, and steps back from
 * there with DestinationPoint. The other methods are the angle arithmetic behind this; nothing is
 * stored between calls.
 */
using System.Globalization;

namespace Zephrin;

/// <summary>Bearings and distances on a spherical Earth. Angles are in degrees.</summary>
public static class RunwayApproachHelper
{
    public const double EarthRadiusMeters = 6_371_000, NmToMeters = 1852;

    /// <summary>On the centre line, that far before the named runway's threshold. The ends may be in either order.</summary>
    public static (double Latitude, double Longitude) GetApproachFix(
        double startLat, double startLon, double endLat, double endLon, string runwayIdent, double distanceNm)
    {
        var forwards = InitialBearing(startLat, startLon, endLat, endLon);
        var backwards = InitialBearing(endLat, endLon, startLat, startLon);
        var named = RunwayIdentToDegrees(runwayIdent);
        // For 09, with the start in the west, the bearings are about 90 and 270 and the number
        // gives 90, so the start is the threshold; for 27 it is the end.
        var (latitude, longitude, bearing) = AngularDiff(forwards, named) <= AngularDiff(backwards, named)
            ? (startLat, startLon, forwards)
            : (endLat, endLon, backwards);
        return DestinationPoint(latitude, longitude, NormalizeDeg(bearing + 180), distanceNm * NmToMeters);
    }

    public static double InitialBearing(double lat1, double lon1, double lat2, double lon2)
    {
        var (from, to, east) = (Math.SinCos(Deg2Rad(lat1)), Math.SinCos(Deg2Rad(lat2)), Math.SinCos(Deg2Rad(lon2 - lon1)));
        return NormalizeDeg(Rad2Deg(Math.Atan2(east.Sin * to.Cos, from.Cos * to.Sin - from.Sin * to.Cos * east.Cos)));
    }

    public static (double Latitude, double Longitude) DestinationPoint(double lat, double lon, double bearing, double metres)
    {
        var (from, course) = (Math.SinCos(Deg2Rad(lat)), Math.SinCos(Deg2Rad(bearing)));
        // Distance over radius is the angle at the Earth's centre in radians: 10 NM is 18,520 m,
        // about 0.0029, or a sixth of a degree.
        var arc = Math.SinCos(metres / EarthRadiusMeters);
        var sinLatitude = from.Sin * arc.Cos + from.Cos * arc.Sin * course.Cos;
        var east = Math.Atan2(course.Sin * arc.Sin * from.Cos, arc.Cos - from.Sin * sinLatitude);
        return (Rad2Deg(Math.Asin(sinLatitude)), NormalizeLon(lon + Rad2Deg(east)));
    }

    public static double RunwayIdentToDegrees(string ident)
    {
        // Letters are dropped, so 27L gives 270. 36 gives 0, and numbers outside 1 to 36 are first
        // clamped.
        var digits = string.Concat(ident.Where(char.IsAsciiDigit));
        return digits == ""
            ? throw new ArgumentException("Invalid runway ident: " + ident)
            : Math.Clamp(double.Parse(digits, CultureInfo.InvariantCulture), 1, 36) % 36 * 10;
    }

    /// <summary>From 0 to 180.</summary>
    public static double AngularDiff(double a, double b) => Math.Min(NormalizeDeg(a - b), 360 - NormalizeDeg(a - b));

    /// <summary>
    /// The remainder keeps the sign of its dividend, so -90 needs the extra turn to become 270.
    /// </summary>
    public static double NormalizeDeg(double degrees) => degrees % 360 < 0 ? degrees % 360 + 360 : degrees % 360;

    public static double NormalizeLon(double degrees) => NormalizeDeg(degrees + 180) - 180;

    public static double Deg2Rad(double degrees) => double.DegreesToRadians(degrees);

    public static double Rad2Deg(double radians) => double.RadiansToDegrees(radians);
}
