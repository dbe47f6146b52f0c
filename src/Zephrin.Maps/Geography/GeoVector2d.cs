namespace Zephrin.Maps;

/// <summary>A place on Earth in degrees: <c>x</c> is the latitude (north positive), <c>y</c> the longitude (east).</summary>
public record struct GeoVector2d
{
    public double x;
    public double y;

    public GeoVector2d(double latitude, double longitude)
    {
        x = latitude;
        y = longitude;
    }

    public override readonly string ToString() => FormattableString.Invariant($"{x},{y}");
}
