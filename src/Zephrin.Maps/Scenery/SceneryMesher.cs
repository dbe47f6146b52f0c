namespace Zephrin.Maps;

/// <summary>
/// Stands props on the ground: buildings as boxes, and trees as cards that <c>scenery.vert</c> turns to the
/// camera.
/// </summary>
sealed class SceneryMesher
{
    /// <summary>By this distance <c>scenery.vert</c> has sunk everything into the ground.</summary>
    public const float ReachM = 2000;

    const float FoundationM = 3;

    static readonly Vector2[] Corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
    static readonly Color Plaster = Color.Hex(0xE6DCC8);

    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<uint> colours = [];
    readonly List<Vector4> extras = [];

    /// <summary>For the buildings and the trees, in the order of the sub-meshes.</summary>
    public static Material[] Materials { get; } =
    [
        new("Buildings") { Shader = SurfaceShader.FromFiles("buildings.frag", "scenery.vert"), Roughness = 0.9f },
        new("Trees")
        {
            Shader = SurfaceShader.FromFiles(null, "scenery.vert"),
            Texture = TreePicture.Paint(),
            Blending = Blending.Cutout,
            Roughness = 1,
        },
    ];

    /// <param name="onGround">Gives the point of the mesh's space at a prop's place.</param>
    public static Mesh? Build(List<Prop> props, Func<Vector2, Vector3> onGround)
    {
        var mesher = new SceneryMesher();
        foreach (var building in props.Where(prop => !prop.IsTree))
            mesher.AddBuilding(building, onGround(building.Place));
        var buildingIndices = mesher.positions.Count / 4 * 6;
        foreach (var tree in props.Where(prop => prop.IsTree))
            mesher.AddTree(tree, onGround(tree.Place));
        return props.Count == 0 ? null : mesher.ToMesh(buildingIndices);
    }

    Mesh ToMesh(int buildingIndices)
    {
        int[] quad = [0, 1, 2, 0, 2, 3];
        int[] indices = [.. Enumerable.Range(0, positions.Count / 4 * 6).Select(i => i / 6 * 4 + quad[i % 6])];
        return new Mesh("Scenery")
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = [.. colours],
            Extras = [.. extras],
            Indices = indices,
            SubMeshes = [new(0, buildingIndices), new(buildingIndices, indices.Length - buildingIndices)],
        };
    }

    void AddBuilding(Prop building, Vector3 foot)
    {
        var height = building.SizeM.Y;
        var turn = Quaternion.AngleAxis(building.TurnDeg, Vector3.Up);
        var roof = Array.ConvertAll(Corners, at => foot + turn * (building.SizeM * new Vector3(at.X / 2, 1, at.Y / 2)));
        foreach (var corner in roof)
            Add(corner, Vector3.Up, Vector2.Zero, building.Colour, new Vector4(0, 0, height, 0));

        var paint = building.Walls ?? Color.Lerp(Plaster, building.Colour, 0.35f);
        var drop = Vector3.Up * (height + FoundationM);
        for (var side = 0; side < roof.Length; side++)
        {
            var (right, left) = (roof[side], roof[(side + 1) % roof.Length]);
            var width = Vector3.Distance(left, right);

            // Leaning the normal stands in for the light that a street bounces onto its walls.
            var normal = (Vector3.Cross(Vector3.Up, right - left) / width + Vector3.Up * 0.45f).Normalized;
            var wall = new Vector4(0, 0, height, 1 + Noise.Hash01((int)left.X, (int)left.Z));
            Add(left - drop, normal, new Vector2(0, height + FoundationM), paint * 0.72f, wall);
            Add(left, normal, Vector2.Zero, paint, wall);
            Add(right, normal, new Vector2(width, 0), paint, wall);
            Add(right - drop, normal, new Vector2(width, height + FoundationM), paint * 0.72f, wall);
        }
    }

    void AddTree(Prop tree, Vector3 foot)
    {
        var size = tree.SizeM.X;
        foreach (var at in Corners)
        {
            var spread = new Vector4(at.X * size / 2, at.Y * size / 2, size, 0);
            Add(foot + Vector3.Up * size * 0.42f, Vector3.Up, (at + Vector2.One) / 2, tree.Colour, spread);
        }
    }

    void Add(Vector3 position, Vector3 normal, Vector2 uv, Color colour, Vector4 extra)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colours.Add(colour.WithAlpha(1).ToRgba32());
        extras.Add(extra);
    }
}
