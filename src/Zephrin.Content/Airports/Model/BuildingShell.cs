namespace Zephrin.Content;

/// <summary>The walls and roofs of some buildings, which take different materials.</summary>
sealed class BuildingShell
{
    const float RoofTileM = 24;

    readonly MeshBuilder walls = new();
    readonly MeshBuilder roofs = new();

    /// <summary>Takes the buildings that follow to the plan.</summary>
    public Matrix4x4 Frame { get; set; } = Matrix4x4.Identity;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the walls have inner faces too, for buildings that a camera can come into.</summary>
    public bool IsOpenInside { get; init; }

    public static Vector2[] Rectangle(float left, float right, float front, float back) =>
        [new(left, front), new(right, front), new(right, back), new(left, back)];

    public Node ToPart(string name, Material facade) => ModelPart.Building(name, walls, roofs, facade);

    /// <summary>A flat-roofed block on an anticlockwise plan, with a parapet.</summary>
    public void Block(Vector2[] plan, float topM, float bottomM = 0)
    {
        Walls(plan, bottomM, _ => topM);
        Vector2[] ring = [plan[^1], .. plan, plan[0]];
        var eaves = plan.Select((corner, i) => corner + FlatRibbon.Mitre(ring, i + 1) * 0.7f).ToArray();
        using var inFrame = RoofFrame();
        roofs.Paint(Tint).Prism(eaves, topM, topM + 1);
    }

    /// <summary>
    /// A rectangular hall under a curved roof, whose height is a function of the position from (0, 0) to (1, 1).
    /// </summary>
    public void Hall(Vector2 min, Vector2 max, float overhangM, int columns, int rows, Func<Vector2, float> heightAt)
    {
        const float ThicknessM = 1.1f;
        var (roofMin, roofSize) = (min - new Vector2(overhangM), max - min + new Vector2(2 * overhangM));
        Walls(Subdivided(min, max, columns, rows), 0, point => heightAt((point - roofMin) / roofSize) + ThicknessM / 2);

        using var inFrame = RoofFrame();
        Vector3 Roof(Vector2 unit, float liftM) => (roofMin + unit * roofSize).AtHeight(heightAt(unit) + liftM);
        roofs.Paint(Color.White).Surface(columns, rows, (u, v) => Roof(new(u, v), ThicknessM), Vector3.Up);
        roofs.Paint(Color.White.Floodlit(0.3f)).Surface(columns, rows, (u, v) => Roof(new(u, v), 0), Vector3.Down);
        var rim = Subdivided(Vector2.Zero, Vector2.One, columns, rows);
        roofs.Paint(Color.White)
            .Loft([[.. rim.Select(unit => Roof(unit, 0))], [.. rim.Select(unit => Roof(unit, ThicknessM))]], caps: false);
    }

    static Vector2[] Subdivided(Vector2 min, Vector2 max, int columns, int rows)
    {
        var corners = Rectangle(min.X, max.X, min.Y, max.Y);
        return [.. corners.SelectMany((corner, side) =>
            Steps.Map(side % 2 == 0 ? columns : rows, t => Vector2.Lerp(corner, corners[(side + 1) % 4], t)).SkipLast(1))];
    }

    /// <summary>The facade runs on round the corners, with its ground floor on the ground.</summary>
    void Walls(Vector2[] plan, float bottomM, Func<Vector2, float> topAt)
    {
        using var inFrame = walls.Push(Frame);
        if (IsOpenInside)
            walls.TwoSided(() => WallFaces(plan, bottomM, topAt));
        else
            WallFaces(plan, bottomM, topAt);
    }

    void WallFaces(Vector2[] plan, float bottomM, Func<Vector2, float> topAt)
    {
        var runM = 0f;
        for (var i = 0; i < plan.Length; i++)
        {
            var (from, to) = (plan[i], plan[(i + 1) % plan.Length]);
            var normal = (to - from).Normalized.Starboard.AtHeight(0);
            var first = walls.VertexCount;
            foreach (var point in (Vector2[])[from, to])
            {
                var u = (runM + Vector2.Distance(from, point)) / Facade.TileM;
                walls.Paint(Tint.Floodlit(0.03f))
                    .Vertex(point.AtHeight(topAt(point)), normal, new Vector2(u, topAt(point) / Facade.TileM));
                walls.Paint(Tint.Floodlit(0.35f)).Vertex(point.AtHeight(bottomM), normal, new Vector2(u, bottomM / Facade.TileM));
            }
            FlatRibbon.Stitch(walls, first, 2);
            runM += Vector2.Distance(from, to);
        }
    }

    /// <summary>The seams of a roof run square to its building.</summary>
    MeshBuilder.Scope RoofFrame()
    {
        var scope = roofs.Push(Frame);
        Matrix4x4.Invert(Frame, out var fromPlan);
        roofs.Uv = (position, _, _) => Vector3.Transform(position, fromPlan).XZ / RoofTileM;
        return scope;
    }
}
