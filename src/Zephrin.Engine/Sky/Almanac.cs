namespace Zephrin.Engine;

/// <summary>Where the sun, moon and stars stand at a place and time: the sun within 0.1°, the moon within about 2°.</summary>
public readonly struct Almanac(DateTime utc, double latitudeDeg, double longitudeDeg)
{
    const float ObliquityDeg = 23.439f;

    static readonly DateTime Epoch = new(2000, 1, 1, 12, 0, 0);

    readonly double days = (utc - Epoch).TotalDays;

    /// <summary>A unit vector toward it: x east, y up, z north.</summary>
    public Vector3 Sun
    {
        get
        {
            var anomaly = 357.529 + 0.98560028 * days;
            return FromEcliptic(280.459 + 0.98564736 * days + 1.915 * Sin(anomaly) + 0.020 * Sin(2 * anomaly), 0);
        }
    }

    public Vector3 Moon => FromEcliptic(
        218.316 + 13.176396 * days + 6.289 * Sin(134.963 + 13.064993 * days), 5.128 * Sin(93.272 + 13.229350 * days));

    /// <summary>Turns a direction fixed to the stars (z toward the pole, x toward the equinox) into east, up and north.</summary>
    public Matrix4x4 StarsToLocal
    {
        get
        {
            var sidereal = 280.46061837 + 360.98564736629 * days + longitudeDeg;
            var (sinTime, cosTime, sinLat, cosLat) = (Sin(sidereal), Cos(sidereal), Sin(latitudeDeg), Cos(latitudeDeg));
            return new(
                -sinTime, cosLat * cosTime, -sinLat * cosTime, 0,
                cosTime, cosLat * sinTime, -sinLat * sinTime, 0,
                0, sinLat, cosLat, 0,
                0, 0, 0, 1);
        }
    }

    static float Sin(double degrees) => (float)Math.Sin(double.DegreesToRadians(degrees));

    static float Cos(double degrees) => Sin(degrees + 90);

    Vector3 FromEcliptic(double longitude, double latitude)
    {
        var ecliptic = new Vector3(Cos(latitude) * Cos(longitude), Cos(latitude) * Sin(longitude), Sin(latitude));
        return Vector3.Transform(ecliptic, Matrix4x4.CreateRotationX(ObliquityDeg * Scalar.DegToRad) * StarsToLocal);
    }
}
