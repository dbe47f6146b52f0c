using NetTopologySuite.Geometries;

namespace Zephrin.Content;

/// <summary>Geometry on an airport's plan, where x is metres east and y is metres north.</summary>
static class Plan
{
    extension(Vector2 vector)
    {
        /// <summary>Turned a quarter clockwise, as seen from above.</summary>
        public Vector2 Starboard => new(vector.Y, -vector.X);

        public float HeadingDeg => float.RadiansToDegrees(MathF.Atan2(vector.X, vector.Y));
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The circular arc that rounds a corner, from one arm to the other.</summary>
    public static Vector2[] Fillet(Vector2 corner, Vector2 firstArm, Vector2 secondArm, float tangentM, int segments)
    {
        var weight = MathF.Sqrt((1 - Vector2.Dot(firstArm, secondArm)) / 2);
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var t = (float)i / segments;
            var (first, middle, last) = ((1 - t) * (1 - t), 2 * t * (1 - t) * weight, t * t);
            points[i] = corner + (firstArm * first + secondArm * last) * tangentM / (first + middle + last);
        }
        return points;
    }

    /// <summary>Points at a fixed spacing along a line, each with the direction of the line there.</summary>
    public static IEnumerable<(Vector2 Point, Vector2 Direction)> Stations(IReadOnlyList<Vector2> line, float spacingM)
    {
        var nextM = spacingM / 2;
        for (var i = 1; i < line.Count; i++)
        {
            var lengthM = Vector2.Distance(line[i - 1], line[i]);
            var direction = (line[i] - line[i - 1]) / lengthM;
            for (; nextM < lengthM; nextM += spacingM)
                yield return (line[i - 1] + direction * nextM, direction);
            nextM -= lengthM;
        }
    }

    public static LineString Line(params IEnumerable<Vector2> points) => new([.. points.Select(ToCoordinate)]);

    public static Polygon Area(params Vector2[] corners) =>
        new(new LinearRing([.. corners.Append(corners[0]).Select(ToCoordinate)]));

    public static Point Spot(Vector2 point) => new(ToCoordinate(point));

    public static Coordinate ToCoordinate(Vector2 point) => new(point.X, point.Y);

    public static Vector2[] PointsOf(Geometry geometry) =>
        [.. geometry.Coordinates.Select(coordinate => new Vector2((float)coordinate.X, (float)coordinate.Y))];

    /// <summary>The pieces of one kind that a possibly mixed geometry consists of.</summary>
    public static IEnumerable<T> PiecesOf<T>(Geometry geometry) where T : Geometry =>
        Enumerable.Range(0, geometry.NumGeometries).Select(geometry.GetGeometryN).OfType<T>().Where(piece => !piece.IsEmpty);
}
