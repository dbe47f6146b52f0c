using System.Globalization;

namespace Zephrin.Maps;

/// <summary>A landmark mountain that falls between the posts of the elevation model, as an elliptical ridge.</summary>
public sealed record Summit(string Name, GeoVector2d Place, float HeightM, float HalfWidthM, float HalfLengthM, float BearingDeg)
{
    public static Summit[] ReadAll(string path) => [.. File.ReadLines(path).Skip(1).Select(line => Parse(line.Split(',')))];

    static Summit Parse(string[] cells)
    {
        float Number(int cell) => float.Parse(cells[cell], CultureInfo.InvariantCulture);
        return new Summit(
            cells[0], new GeoVector2d(Number(1), Number(2)), Number(3), Number(4) * 1000, Number(5) * 1000, Number(6));
    }
}
