using System.Globalization;

namespace Zephrin.Maps;

/// <summary>What a landmark is, which decides how it changes the shore.</summary>
public enum LandmarkKind
{
    /// <summary>Water along a line, of its width.</summary>
    River,

    /// <summary>Water inside an outline.</summary>
    Reservoir,

    /// <summary>A road across water, of its width.</summary>
    Bridge,

    /// <summary>An outline round water that silt keeps from showing its bottom, however shallow, and without beaches.</summary>
    Estuary,
}

/// <summary>
/// A river, reservoir or bridge too small or too recent for the coastlines, placed from its published position and
/// width as a line or an outline of points.
/// </summary>
public sealed record Landmark(LandmarkKind Kind, string Name, float WidthM, GeoVector2d[] Points)
{
    public static Landmark[] ReadAll(string path) => [.. File.ReadLines(path).Skip(1).Select(Parse)];

    /// <summary>Whether any of it lies within the area.</summary>
    public bool Touches(GeoBounds area) =>
        Points.Min(point => point.x) <= area.North && Points.Max(point => point.x) >= area.South
        && Points.Min(point => point.y) <= area.East && Points.Max(point => point.y) >= area.West;

    /// <exception cref="FormatException">A row does not have its four cells, or a point its two numbers.</exception>
    static Landmark Parse(string line)
    {
        var cells = line.Split(',');
        if (cells.Length != 4)
            throw new FormatException($"A landmark needs a kind, a name, a width and its points: {line}");

        var points = cells[3].Split(';').Select(point => point.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Select(
            numbers => numbers.Length == 2
                ? new GeoVector2d(Number(numbers[0]), Number(numbers[1]))
                : throw new FormatException($"A point needs a latitude and a longitude: {line}")).ToArray();
        return new Landmark(Enum.Parse<LandmarkKind>(cells[0], ignoreCase: true), cells[1], (float)Number(cells[2]), points);
    }

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
