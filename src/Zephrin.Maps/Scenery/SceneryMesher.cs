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

    /// <summary>A roof's rise over the house's width: some 35 degrees.</summary>
    const float RoofPitch = 0.35f;

    const float TallestHouseM = 15;

    /// <summary>Wider than this, a low building is a shed or a hall under a flat roof.</summary>
    const float WidestHouseM = 24;

    /// <summary>A building lower than this and of a larger floor is a shed or a hall.</summary>
    const float LowestWithWindowsM = 17;

    const float LargestWithWindowsM2 = 1600;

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
        var paint = building.Walls ?? Color.Lerp(Plaster, building.Colour, 0.35f);

        // Brick houses stand under pitched roofs, their ridge along the longer side.
        var isHouse = building.Walls is not null && height <= TallestHouseM
            && MathF.Min(building.SizeM.X, building.SizeM.Z) <= WidestHouseM;
        var rise = isHouse ? MathF.Min(building.SizeM.X, building.SizeM.Z) * RoofPitch : 0;
        var sunk = new Vector4(0, 0, height + rise, 0);
        if (rise > 0)
        {
            var alongX = building.SizeM.X >= building.SizeM.Z;
            var ridge = (from: (roof[0] + roof[alongX ? 1 : 3]) / 2 + Vector3.Up * rise,
                to: (roof[alongX ? 3 : 1] + roof[2]) / 2 + Vector3.Up * rise);
            var middle = foot + Vector3.Up * (height / 2);
            if (alongX)
            {
                AddFacing(middle, [roof[0], ridge.from, ridge.to, roof[3]], building.Colour, sunk);
                AddFacing(middle, [ridge.from, roof[1], roof[2], ridge.to], building.Colour, sunk);
                AddFacing(middle, [roof[0], ridge.from, ridge.from, roof[1]], paint, sunk);
                AddFacing(middle, [roof[3], ridge.to, ridge.to, roof[2]], paint, sunk);
            }
            else
            {
                AddFacing(middle, [roof[0], ridge.from, ridge.to, roof[1]], building.Colour, sunk);
                AddFacing(middle, [ridge.from, roof[3], roof[2], ridge.to], building.Colour, sunk);
                AddFacing(middle, [roof[0], ridge.from, ridge.from, roof[3]], paint, sunk);
                AddFacing(middle, [roof[1], ridge.to, ridge.to, roof[2]], paint, sunk);
            }
        }
        else
        {
            foreach (var corner in roof)
                Add(corner, Vector3.Up, Vector2.Zero, building.Colour, sunk);
        }

        // Sheds and halls have no rows of windows: a wall without them has no glass.
        var isShed = building.Walls is null && height <= LowestWithWindowsM
            && building.SizeM.X * building.SizeM.Z > LargestWithWindowsM2;
        var drop = Vector3.Up * (height + FoundationM);
        for (var side = 0; side < roof.Length; side++)
        {
            var (right, left) = (roof[side], roof[(side + 1) % roof.Length]);
            var width = Vector3.Distance(left, right);

            // Leaning the normal stands in for the light that a street bounces onto its walls.
            var normal = (Vector3.Cross(Vector3.Up, right - left) / width + Vector3.Up * 0.45f).Normalized;
            var wall = sunk with { W = isShed ? 0 : 1 + Noise.Hash01((int)left.X, (int)left.Z) };
            Add(left - drop, normal, new Vector2(0, height + FoundationM), paint * 0.72f, wall);
            Add(left, normal, Vector2.Zero, paint, wall);
            Add(right, normal, new Vector2(width, 0), paint, wall);
            Add(right - drop, normal, new Vector2(width, height + FoundationM), paint * 0.72f, wall);
        }
    }

    /// <summary>A quad turned to face away from the middle, lit as it faces; two corners may meet in a triangle.</summary>
    void AddFacing(Vector3 middle, Vector3[] quad, Color colour, Vector4 extra)
    {
        var normal = Vector3.Cross(quad[2] - quad[0], quad[3] - quad[0]).Normalized;
        if (Vector3.Dot(normal, (quad[0] + quad[2]) / 2 - middle) < 0)
            (quad, normal) = ([quad[3], quad[2], quad[1], quad[0]], -normal);
        foreach (var corner in quad)
            Add(corner, normal, Vector2.Zero, colour, extra);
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
