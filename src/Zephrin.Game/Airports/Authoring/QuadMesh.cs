namespace Zephrin;

static class QuadMesh
{
    static readonly Vector2[] CornerUvs = [new(0, 1), new(1, 1), new(0, 0), new(1, 0)];

    /// <summary>Separate quads of four corners each, all cut into triangles in the same way.</summary>
    public static Mesh Of(string name, IReadOnlyList<Vector3> corners, int[] triangles)
    {
        var quads = Enumerable.Range(0, corners.Count / 4);
        return new Mesh(name)
        {
            Positions = [.. corners],
            Uvs = [.. quads.SelectMany(_ => CornerUvs)],
            Indices = [.. quads.SelectMany(quad => triangles.Select(corner => quad * 4 + corner))],
        }.RecalculateNormals();
    }
}
