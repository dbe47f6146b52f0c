namespace Zephrin;

/// <summary>An authoring aid: lays a flat quad for each dark pixel of a picture, whose bottom row is the southern one.</summary>
public sealed class FlatMeshFromBlueprint : Component
{
    public Texture? blueprint;
    public float widthScale = 1, depthScale = 1;
    public Material? meshMaterial;

    protected override void OnStart()
    {
        if (blueprint == null)
            DevConsole.Error("Blueprint image not assigned.");
        else
            GenerateMeshFromBlueprint(blueprint);
    }

    /// <summary>By half its size, which centres it only if the drawing reaches the picture's left and bottom edges.</summary>
    static void AlignMesh(Mesh mesh)
    {
        var shift = mesh.Bounds.Extents with { Y = 0 };
        mesh.Positions = Array.ConvertAll(mesh.Positions, position => position - shift);
    }

    void GenerateMeshFromBlueprint(Texture picture)
    {
        Vector3 Corner(int column, int row) => new(widthScale * column, 0, depthScale * row);
        List<Vector3> corners = [];
        for (var row = 0; row < picture.Height; row++)
            for (var column = 0; column < picture.Width; column++)
                if (picture.GetPixel(column, picture.Height - 1 - row).R < 0.5f)
                    corners.AddRange(
                        Corner(column, row), Corner(column + 1, row), Corner(column, row + 1), Corner(column + 1, row + 1));

        var mesh = QuadMesh.Of("Blueprint", corners, [0, 2, 1, 2, 3, 1]);
        AlignMesh(mesh);
        Node.Add(new MeshRenderer(mesh, meshMaterial ?? new Material("Standard")));
    }
}
