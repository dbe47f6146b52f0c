namespace Zephrin.Content;

/// <summary>A flat strip along a line, made of a left and a right vertex for each of its points.</summary>
static class FlatRibbon
{
    /// <summary>From a point of the line to the right edge of a strip that is one unit wide on each side.</summary>
    public static Vector2 Mitre(IReadOnlyList<Vector2> line, int index)
    {
        var before = (line[index] - line[Math.Max(index - 1, 0)]).Normalized;
        var after = (line[Math.Min(index + 1, line.Count - 1)] - line[index]).Normalized;
        var direction = (before + after).Normalized;
        return direction.Starboard / MathF.Max(Vector2.Dot(direction, index == 0 ? after : before), 0.6f);
    }

    public static void Stitch(MeshBuilder builder, int firstVertex, int points)
    {
        for (var left = firstVertex; left < firstVertex + 2 * (points - 1); left += 2)
        {
            builder.Face(left, left + 2, left + 3);
            builder.Face(left, left + 3, left + 1);
        }
    }
}
