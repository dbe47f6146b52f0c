using System.Globalization;

namespace Zephrin.Maps;

/// <summary>What a landmark is, which decides how it changes the shore.</summary>
public enum LandmarkKind
{
    /// <summary>Water along a line, of its width.</summary>
    River,

    /// <summary>Water inside an outline.</summary>
    Reservoir,

    /// <summary>A road across water, of its width, on the water or at its height over it.</summary>
    Bridge,

    /// <summary>An outline round water that silt keeps from showing its bottom, however shallow, and without beaches.</summary>
    Estuary,

    /// <summary>A building tall enough to stand on the horizon, square and of its width, at each of its points.</summary>
    Tower,

    /// <summary>A tower that narrows toward its top.</summary>
    Spire,
}

/// <summary>
/// A river, reservoir or bridge too small or too recent for the coastlines, or a tower too tall for the invented town,
/// placed from its published position, width and height as a line, an outline or a set of points.
/// </summary>
public sealed record Landmark(LandmarkKind Kind, string Name, float WidthM, float HeightM, GeoVector2d[] Points)
{
    public static Landmark[] ReadAll(string path) => [.. File.ReadLines(path).Skip(1).Select(Parse)];

    public bool IsTower => Kind is LandmarkKind.Tower or LandmarkKind.Spire;

    /// <summary>A bridge with a height stands that high over the water, instead of lying on it as a strip of road.</summary>
    public bool IsRaisedBridge => Kind == LandmarkKind.Bridge && HeightM > 0;

    /// <summary>Whether any of it lies within the area.</summary>
    public bool Touches(GeoBounds area) =>
        Points.Min(point => point.x) <= area.North && Points.Max(point => point.x) >= area.South
        && Points.Min(point => point.y) <= area.East && Points.Max(point => point.y) >= area.West;

    /// <exception cref="FormatException">A row does not have its five cells, or a point its two numbers.</exception>
    static Landmark Parse(string line)
    {
        var cells = line.Split(',');
        if (cells.Length != 5)
            throw new FormatException($"A landmark needs a kind, a name, a width, a height and its points: {line}");

        var points = cells[4].Split(';').Select(point => point.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Select(
            numbers => numbers.Length == 2
                ? new GeoVector2d(Number(numbers[0]), Number(numbers[1]))
                : throw new FormatException($"A point needs a latitude and a longitude: {line}")).ToArray();
        var kind = Enum.Parse<LandmarkKind>(cells[0], ignoreCase: true);
        if (kind == LandmarkKind.River)
            points = Rounded(points);
        return new Landmark(kind, cells[1], (float)Number(cells[2]), (float)Number(cells[3]), points);
    }

    /// <summary>
    /// A river bends through its points rather than breaking at them like a canal: a Catmull-Rom curve, with three
    /// more points along each stretch.
    /// </summary>
    static GeoVector2d[] Rounded(GeoVector2d[] line)
    {
        var rounded = new List<GeoVector2d>();
        for (var i = 1; i < line.Length; i++)
        {
            var (before, from) = (line[Math.Max(i - 2, 0)], line[i - 1]);
            var (to, after) = (line[i], line[Math.Min(i + 1, line.Length - 1)]);
            for (var step = 0; step < 4; step++)
            {
                var t = step / 4.0;
                double Curve(double a, double b, double c, double d) =>
                    b + 0.5 * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
                rounded.Add(new(Curve(before.x, from.x, to.x, after.x), Curve(before.y, from.y, to.y, after.y)));
            }
        }

        rounded.Add(line[^1]);
        return [.. rounded];
    }

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
