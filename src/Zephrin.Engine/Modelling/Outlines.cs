namespace Zephrin.Engine;

/// <summary>Flat closed outlines to extrude, loft or fill.</summary>
public static class Outlines
{
    /// <summary>Anticlockwise from +x, about the origin.</summary>
    public static Vector2[] Circle(float radius, int segments)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
            points[i] = new Vector2(float.CosPi(2f * i / segments), float.SinPi(2f * i / segments)) * radius;
        return points;
    }

    /// <summary>Anticlockwise, about the origin.</summary>
    public static Vector2[] RoundedRectangle(Vector2 size, float radius, int cornerSegments = 3)
    {
        var points = new List<Vector2>();
        for (var corner = 0; corner < 4; corner++)
        {
            var centre = (size / 2 - new Vector2(radius)) * new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            points.AddRange(Steps.Map(cornerSegments,
                t => centre + new Vector2(float.CosPi((corner + t) / 2), float.SinPi((corner + t) / 2)) * radius));
        }
        return [.. points];
    }

    /// <summary>
    /// Stands an outline in space, with its x along <paramref name="right"/> and its y along <paramref name="up"/>.
    /// </summary>
    public static Vector3[] Place(this IReadOnlyList<Vector2> outline, Vector3 origin, Vector3 right, Vector3 up) =>
        [.. outline.Select(point => origin + right * point.X + up * point.Y)];

    /// <summary>Cuts a simple polygon, wound either way, into clockwise triangles by clipping its ears.</summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> points)
    {
        var left = Enumerable.Range(0, points.Count).ToList();
        var area = 0f;
        for (var i = 2; i < points.Count; i++)
            area += Turn(points[0], points[i - 1], points[i]);
        if (area > 0)
            left.Reverse();

        var triangles = new List<(int, int, int)>();
        for (int at = 0, misses = 0; left.Count >= 3 && misses < left.Count; at %= left.Count)
        {
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            var turn = Turn(points[a], points[b], points[c]);
            if (turn > 0 || (turn < 0 && left.Exists(other => Covers(points[a], points[b], points[c], points[other]))))
            {
                at++;
                misses++;
                continue;
            }
            if (turn < 0)
                triangles.Add((a, b, c));
            left.RemoveAt(at);
            misses = 0;
        }
        return triangles;
    }

    /// <summary>Negative where the path from a through b to c turns clockwise.</summary>
    static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool Covers(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        point != a && point != b && point != c && Turn(a, b, point) <= 0 && Turn(b, c, point) <= 0 && Turn(c, a, point) <= 0;
}
