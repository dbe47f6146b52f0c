namespace Zephrin.Content;

static class GlassOutline
{
    /// <summary>Rounds each corner over a share of its two edges, and halves the edges so that they can follow a curve.</summary>
    public static Vector2[] Rounded(Vector2[] corners, float share, int cornerSteps)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < corners.Length; i++)
        {
            var (corner, next) = (corners[i], corners[(i + 1) % corners.Length]);
            var from = Vector2.Lerp(corner, corners[(i + corners.Length - 1) % corners.Length], share);
            var to = Vector2.Lerp(corner, next, share);
            points.AddRange(
                Steps.Map(cornerSteps, t => Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t)));
            points.Add((corner + next) / 2);
        }
        return [.. points];
    }
}
