/*
 * Draws a line of flat quads through a chain of points, refreshed on each update. Each of the
 * "Mesh Holders" children carries one segment, so there must be one fewer holder than points.
 * OnUpdate refills the meshes when that count holds and otherwise rebuilds the holders, which stay
 * empty until a later pass fills them. The D, C, U and A keys run the same steps by hand.
 */
namespace Zephrin;

/// <summary>An authoring aid: keeps a yellow line between the children of "Taxiway Points", a mesh for each segment.</summary>
public sealed class MeshCreator : Component
{
    public const int NUM_OF_VERTICES = 4, NUM_OF_TRIANGLES = 2, POINTS_PER_TRIANGLE = 3;

    public float lineWidth = 0.5f;

    public required Material yellow { get; init; }

    static IReadOnlyList<Node> Points => Stage.Require("Taxiway Points").Children;

    static Node Holders => Stage.Require("Mesh Holders");

    public static int getPointsCount() => Points.Count;

    public static int getMeshHoldersCount() => Holders.Children.Count;

    /// <summary>
    /// A copy, so that DeleteAllMeshes does not walk the live child list while it destroys the
    /// children.
    /// </summary>
    public static List<Node> getMeshHolders() => [.. Holders.Children];

    public static void CreateMeshHolders()
    {
        // Three points give two holders, while one point or none gives no holder.
        for (var segment = 0; segment < getPointsCount() - 1; segment++)
            Stage.Add(new Node($"Mesh Holder [{segment}]") { new MeshRenderer() }, Holders);
        DevConsole.Info("Created mesh holders");
    }

    public static void DeleteAllMeshes()
    {
        DevConsole.Info("Deleting all mesh holders");
        getMeshHolders().ForEach(holder => holder.DestroyNow());
    }

    public void UpdateMeshes()
    {
        // Pairs holder 0 with points 0 and 1, holder 1 with points 1 and 2, and so on. Zip stops
        // at the shortest list, so surplus holders are left as they are.
        foreach (var (holder, from, to) in getMeshHolders().Zip(Points, Points.Skip(1)))
        {
            var renderer = holder.Require<MeshRenderer>();
            // A new mesh is made on each pass, so the old one is released before it is replaced.
            renderer.Mesh?.Dispose();
            (renderer.Mesh, renderer.Materials) = (CreateMesh(from, to, parts: 1), [yellow]);
        }
    }

    /// <summary>
    /// Fills the first part. Which side the line's width lies on depends on where the points' parent has its origin.
    /// </summary>
    public Mesh CreateMesh(Node p1, Node p2, int parts)
    {
        var along = p2.LocalPosition - p1.LocalPosition;
        DevConsole.Info(along.Describe());
        // The cross product is at right angles to the segment, and a quarter turn about the
        // segment lays it flat when points and origin are level. From (1, 0, 0) to (1, 0, 10) it
        // is (0, -1, 0) once normalized; turned by -90 and scaled by 0.5, it becomes (-0.5, 0, 0).
        var turn = Quaternion.AngleAxis(along.Z < 0 ? 90 : -90, along);
        var across = turn * Vector3.Cross(p1.LocalPosition, p2.LocalPosition).Normalized * lineWidth;

        var corners = new Vector3[parts * NUM_OF_VERTICES];
        var indices = new int[parts * NUM_OF_TRIANGLES * POINTS_PER_TRIANGLE];
        ((Span<Vector3>)[p2.Position, p2.Position + across, p1.Position, p1.Position + across]).CopyTo(corners);
        ((Span<int>)[2, 1, 0, 2, 3, 1]).CopyTo(indices);
        return new Mesh("Taxiway line")
        {
            Positions = corners,
            Uvs = Array.ConvertAll(corners, corner => corner.XY),
            Indices = indices,
        }.RecalculateNormals();
    }

    protected override void OnCreated() => DevConsole.Info("Editor causes this Start");

    protected override void OnUpdate()
    {
        DevConsole.Info("Editor causes this Update");
        if (getMeshHoldersCount() == getPointsCount() - 1)
            UpdateMeshes();
        else
            RebuildHolders();

        // With two or more points, D and C both upset the holder count, so the next update
        // rebuilds the holders.
        if (Input.WasPressed(Key.D))
        {
            DeleteAllMeshes();
        }
        else if (Input.WasPressed(Key.C))
        {
            CreateMeshHolders();
        }
        else if (Input.WasPressed(Key.U))
        {
            UpdateMeshes();
        }
        else if (Input.WasPressed(Key.A))
        {
            RebuildHolders();
            UpdateMeshes();
        }
    }

    static void RebuildHolders()
    {
        DeleteAllMeshes();
        CreateMeshHolders();
    }
}
