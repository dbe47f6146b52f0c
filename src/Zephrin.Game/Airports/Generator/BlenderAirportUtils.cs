namespace Zephrin;

/// <summary>Geometry operations on an airport's model.</summary>
public static class BlenderAirportUtils
{
    const float PaddingDepthM = 0.3f;

    /// <summary>Lays a quad under a mesh, along the mesh's principal axis and wider than it by the margin.</summary>
    public static void CreatePaddingQuad(Node source, Material material, float marginM, float tiling)
    {
        if (source.Get<MeshRenderer>()?.Mesh is not { Positions.Length: > 0 } mesh)
        {
            DevConsole.Warn($"{source.Name} has no valid mesh.");
            return;
        }

        var points = Array.ConvertAll(mesh.Positions, position => source.ToWorld(position).XZ);
        var mean = points.Aggregate(Vector2.Add) / points.Length;
        var offsets = Array.ConvertAll(points, point => point - mean);
        var angle = MathF.Atan2(2 * offsets.Sum(d => d.X * d.Y), offsets.Sum(d => d.X * d.X - d.Y * d.Y)) / 2;
        var aligned = Array.ConvertAll(offsets, offset => Vector2.Transform(offset, Matrix3x2.CreateRotation(-angle)));
        var min = aligned.Aggregate(Vector2.Min) - new Vector2(marginM);
        var max = aligned.Aggregate(Vector2.Max) + new Vector2(marginM);

        Vector2[] corners = [min, new(min.X, max.Y), max, new(max.X, min.Y)];
        var toWorld = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(mean);
        var quad = new Mesh(source.Name + "_AlignedQuad")
        {
            Positions = Array.ConvertAll(corners, corner =>
                Vector2.Transform(corner, toWorld).AtHeight(source.Position.Y - PaddingDepthM)),
            Uvs = Array.ConvertAll(corners, corner => (corner - min) * MathF.Max(tiling, 0)),
            Indices = [0, 1, 2, 0, 2, 3],
        };
        // The pad spreads bare ground well past the fence; at night the town's lamps there show instead.
        Stage.Add(new Node(quad.Name) { new MeshRenderer(quad.RecalculateNormals(), material), new DayOnly() }).SetParent(source);
    }

    public static List<Vector3> GetRunwayPolygon(Vector3 start, Vector3 end, float width)
    {
        var direction = (end - start).Normalized;
        var side = new Vector3(direction.Z, 0, -direction.X) * width / 2;
        return [start + side, end + side, end - side, start - side];
    }

    public static List<List<Vector3>> GenerateRunwayPolygons(IEnumerable<(Vector3 Start, Vector3 End, float Width)> runways) =>
        [.. runways.Select(runway => GetRunwayPolygon(runway.Start, runway.End, runway.Width))];

    public static bool IsPointInAnyRunway(Vector3 point, List<List<Vector3>> polygons) =>
        polygons.Exists(polygon => MyUtils.SceneObjects.IsPointInsidePolygonXZ(point, polygon));

    /// <summary>What the rest of the game knows of the generated airport. Everything is null while there is none.</summary>
    public struct InstantiatedAirportUsefulData
    {
        public Node? rootObject;
        public List<Node>? AIPathPoints;

        /// <summary>One marker for each runway end, facing down the runway.</summary>
        public List<Node>? RunwayStartPoints;

        /// <summary>The runway end of an air start, the landing challenge and the tutorial.</summary>
        public Node? randomRunwaySpawnTransform;

        public readonly Node? randomRunwayThresholdTransform =>
            randomRunwaySpawnTransform.IfAlive()?.GetInChildren<RunwayThreshold>()?.runwayTouchdownPointer;
    }

    public static class AirportRunwayCleaner
    {
        /// <summary>
        /// Of surfaces that describe one runway only the largest stays. The others vanish from searches at once.
        /// </summary>
        public static void RemoveDuplicateRunwayCores(Node root)
        {
            var duplicates = root.Descendants(includeSelf: true)
                .Where(node => node.ActiveInTree && node.Name.StartsWith(RunwayUtils.CorePrefix, StringComparison.Ordinal))
                .GroupBy(core => NormalizeRunwayName(core.Name))
                .SelectMany(group => group.OrderByDescending(GetMeshArea).Skip(1));
            foreach (var core in duplicates.ToList())
                core.DestroyNow();
        }

        public static string NormalizeRunwayName(string name) =>
            string.Join('/', name.Replace(RunwayUtils.CorePrefix, "").Split('/').Order(StringComparer.Ordinal));

        public static float GetMeshArea(Node node) => node.Get<MeshRenderer>()?.Mesh is { } mesh
            ? RunwayUtils.TrianglesOf(mesh)
                .Sum(corners => Vector3.Cross(corners.B - corners.A, corners.C - corners.A).Length() / 2)
            : 0;
    }
}
