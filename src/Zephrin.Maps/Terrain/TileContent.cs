namespace Zephrin.Maps;

/// <summary>Everything a tile needs that is costly to make. It is made on a worker thread.</summary>
sealed class TileContent
{
    /// <summary>A whole multiple of this stays exact as a float all round the world, so far-off tiles still meet.</summary>
    const int OriginStep = 16;

    const int SceneryZoom = 15;
    const float LampSpacing = 70;
    const int MostLampsOfAClass = 300;

    /// <summary>Roads are lit where they pass through a town, not out across the fields.</summary>
    const float LitBuiltUp = 0.15f;

    /// <param name="isDrawn">Without a window the tile is not painted.</param>
    public TileContent(Landscape landscape, TileId tile, StreamedTile? streamed, bool withRoads, bool isDrawn)
    {
        var southWest = landscape.Projection.FromMercator(tile.SouthWest);
        var origin = new PlanePoint(Snap(southWest.East), Snap(southWest.North));
        Origin = new Vector3((float)origin.East, 0, (float)origin.North);
        Corner = new Vector3((float)(southWest.East - origin.East), 0, (float)(southWest.North - origin.North));
        Size = (float)(tile.Size * landscape.Projection.Scale);

        var land = new LandSurvey(landscape, new SampleGrid(tile, LandSurvey.MeshCells), streamed?.Elevation);
        Heights = TileMesher.Heights(land);
        Mesh = TileMesher.Build(Heights, Corner, Size);
        Lamps = (withRoads ? streamed?.Roads ?? CountryRoads.Across(land.Grid) : [])
            .GroupBy(road => road.Class)
            .ToDictionary(roads => roads.Key, roads => LampsAlong(roads, land));

        if (isDrawn)
        {
            var surface = new LandSurvey(landscape, new SampleGrid(tile, TilePainter.Cells), streamed?.Elevation);
            var painted = new TilePainter(surface);
            Material = TerrainMaterials.For(tile, origin, painted, streamed?.Imagery);
            if (tile.Zoom >= TownLights.CoarsestZoom && painted.Features.HasFlag(TileFeatures.Town)
                || tile.Zoom >= TownLights.CoarsestCountryZoom && painted.Features.HasFlag(TileFeatures.Land))
                Lights = TownLights.Build(tile, painted, southWest, Size, at => OnMesh(at * Size));

            if (tile.Zoom >= Maps.Skyline.CoarsestZoom)
                Skyline = Maps.Skyline.Build(tile, at => OnMesh(at * Size));

            // Invented buildings would not match a photograph.
            if (tile.Zoom >= SceneryZoom && streamed?.Imagery is null)
                Scenery = SceneryMesher.Build(new SceneryPlanner(painted, southWest, Size).Plan(), OnMesh);
        }
    }

    /// <summary>Where the tile's node goes on its map.</summary>
    public Vector3 Origin { get; }

    /// <summary>The south-west corner, from the node.</summary>
    public Vector3 Corner { get; }

    public float Size { get; }

    public float[] Heights { get; }

    public Mesh Mesh { get; }

    public Material Material { get; } = new("Terrain");

    /// <summary>Buildings and trees, on the finest tiles that have any.</summary>
    public Mesh? Scenery { get; }

    public Mesh? Lights { get; }

    /// <summary>The towers of the landmark table that stand on it.</summary>
    public Mesh? Skyline { get; }

    /// <summary>Points on the ground along the roads, from the node.</summary>
    public Dictionary<RoadClass, Vector3[]> Lamps { get; }

    /// <summary>Frees the copies on the GPU. Drawing the tile again sends them again.</summary>
    public void Release()
    {
        Mesh.Dispose();
        Scenery?.Dispose();
        Lights?.Dispose();
        Skyline?.Dispose();
        TerrainMaterials.Release(Material);
    }

    static double Snap(double units) => Math.Round(units / OriginStep) * OriginStep;

    static IEnumerable<Vector2> PointsAlong(Road road, float spacing)
    {
        var next = spacing / 2;
        for (var i = 1; i < road.Points.Length; i++)
        {
            var length = Vector2.Distance(road.Points[i - 1], road.Points[i]);
            for (; next < length; next += spacing)
                yield return Vector2.Lerp(road.Points[i - 1], road.Points[i], next / length);
            next -= length;
        }
    }

    /// <summary>The point of the mesh at so many units from its south-west corner.</summary>
    public Vector3 OnMesh(Vector2 place)
    {
        var side = (int)MathF.Sqrt(Heights.Length);
        var at = Vector2.Min(place / Size * (side - 1), new Vector2(side - 1.0001f));
        var (i, u, v) = ((int)at.Y * side + (int)at.X, at.X % 1, at.Y % 1);
        var middle = Heights[u > v ? i + 1 : i + side];
        var height = Heights[i] + (middle - Heights[i]) * MathF.Max(u, v) + (Heights[i + side + 1] - middle) * MathF.Min(u, v);
        return Corner + new Vector3(place.X, height, place.Y);
    }

    Vector3[] LampsAlong(IEnumerable<Road> roads, LandSurvey land)
    {
        var points = roads.SelectMany(road => PointsAlong(road, LampSpacing / Size))
            .Where(at => at is { X: >= 0 and < 1, Y: >= 0 and < 1 })
            .Where(at => land.Grid.Read(land.FromAirport, at) > 0 && land.Grid.Read(land.Shores.FromSea, at) > 0)
            .Where(at => land.Grid.Read(land.Towns.BuiltUp, at) > LitBuiltUp)
            .ToList();
        var everyNth = points.Count / MostLampsOfAClass + 1;
        return [.. points.Where((_, i) => i % everyNth == 0).Select(at => OnMesh(at * Size))];
    }
}
