namespace Zephrin.Content;

/// <summary>A square of the planner's map. Level 0 is a hemisphere; each level halves the side. Rows run north.</summary>
readonly record struct MapTile(int Level, int Column, int Row)
{
    public const int Pixels = 512, FinestLevel = 12;

    /// <summary>Tiles lie just behind the map's plane, the finer before the coarser.</summary>
    const float RearmostDepth = 0.5f, DepthPerLevel = 0.02f;

    public double SideDeg => SideAt(Level);

    public GeoBounds Bounds =>
        new(Row * SideDeg - 90, Column * SideDeg - 180, (Row + 1) * SideDeg - 90, (Column + 1) * SideDeg - 180);

    public MapTile Parent => new(Level - 1, Column / 2, Row / 2);

    /// <summary>The tile under a point of the map, or the nearest to it.</summary>
    public static MapTile At(int level, Vector2 point)
    {
        var inTiles = (point + PlannerProjection.HalfWorld) / (float)(SideAt(level) * PlannerProjection.UnitsPerDegree);
        return new(level, Math.Clamp((int)inTiles.X, 0, (2 << level) - 1), Math.Clamp((int)inTiles.Y, 0, (1 << level) - 1));
    }

    /// <summary>A picture laid on the map over an area.</summary>
    public static Node Sheet(string name, GeoBounds area, Texture? picture, int level)
    {
        var (from, to) = (PlannerProjection.ToMap(area.South, area.West), PlannerProjection.ToMap(area.North, area.East));
        var mesh = new Mesh(name)
        {
            Positions = [from, new(from.X, to.Y, 0), to, new(to.X, from.Y, 0)],
            Uvs = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateNormals();
        var material = new Material(name) { Texture = picture ?? Texture.Solid(Theme.Dusk), Unlit = true, Fogged = false };
        var sheet = new Node(name) { new MeshRenderer(mesh, material) { CastsShadows = false, ReceivesShadows = false } };
        (sheet.Layer, sheet.LocalPosition) = (Layers.FlightPlanner, new(0, 0, RearmostDepth - level * DepthPerLevel));
        return sheet;
    }

    static double SideAt(int level) => 180.0 / (1 << level);
}
