namespace Zephrin.Maps;

/// <summary>How far each point of a grid is from the sea and from a lake: positive on land, negative on the water.</summary>
sealed class ShoreSurvey
{
    public const float SeaReach = 2600;
    public const float LakeReach = 900;

    /// <summary>The most a river's banks wander from its width, as a share of it.</summary>
    const float RiverWander = 0.28f;

    /// <summary>Even on the coarsest grid the distance is known this far out, so that the shore can be interpolated.</summary>
    public const float LeastReachSteps = 3;

    readonly SampleGrid grid;

    public ShoreSurvey(SampleGrid grid)
    {
        this.grid = grid;
        var reach = MathF.Max(SeaReach, LeastReachSteps * grid.Step);
        var sea = new DistanceField(grid, reach);
        var lakes = new DistanceField(grid, MathF.Max(LakeReach, LeastReachSteps * grid.Step));
        foreach (var (south, west) in grid.Bounds.Grown(reach / Mercator.MetresPerDegree).DegreeCorners())
        {
            foreach (var shore in Earth.Coastlines.Cell(south, west).Shores)
                Trace(shore, south, west, reach, shore.Crossing == GroundKind.Lake ? lakes : sea);
        }

        var kinds = Earth.Coastlines.Survey(grid.Latitudes, grid.Longitudes);
        FromSea = new float[grid.Count];
        FromLake = new float[grid.Count];
        for (var i = 0; i < grid.Count; i++)
        {
            FromSea[i] = (kinds[i] & GroundKind.Land) != 0 ? sea[i] : -sea[i];
            FromLake[i] = (kinds[i] & GroundKind.Lake) != 0 ? -lakes[i] : lakes[i];
        }

        var area = grid.Bounds.Grown(reach / Mercator.MetresPerDegree);
        var onTheWater = Earth.Landmarks.Where(landmark => !landmark.IsTower && !landmark.IsRaisedBridge);
        foreach (var landmark in onTheWater.Where(landmark => landmark.Touches(area)))
            Add(landmark);
    }

    public float[] FromSea { get; }

    public float[] FromLake { get; }

    /// <summary>Whether the water at a point hides its bottom; null where no estuary reaches the grid.</summary>
    public bool[]? Murky { get; private set; }

    /// <summary>Whether the water at a point runs in a river; null where none reaches the grid.</summary>
    public bool[]? Flowing { get; private set; }

    public float FromWater(int index) => MathF.Min(FromSea[index], FromLake[index]);

    /// <summary>Makes a point lie at least this far inland.</summary>
    public void Reclaim(int index, float inland)
    {
        FromSea[index] = MathF.Max(FromSea[index], inland);
        FromLake[index] = MathF.Max(FromLake[index], inland);
    }

    /// <summary>Rivers and reservoirs join the lakes; a bridge is a strip of land across whatever water it spans.</summary>
    void Add(Landmark landmark)
    {
        var points = Array.ConvertAll(landmark.Points, point => grid.Locate(Mercator.Project(point)));
        var halfWidth = landmark.WidthM / 2;
        var widest = halfWidth * (1 + RiverWander * 1.6f);
        var near = new DistanceField(grid, MathF.Max(LakeReach, LeastReachSteps * grid.Step) + widest);
        if (landmark.Kind == LandmarkKind.Estuary)
        {
            Murky ??= new bool[grid.Count];
            for (var i = 0; i < grid.Count; i++)
                Murky[i] |= IsInside(points, new Vector2(i % grid.Side, i / grid.Side));
            return;
        }

        var closed = landmark.Kind == LandmarkKind.Reservoir;
        for (var i = closed ? 0 : 1; i < points.Length; i++)
            near.Add(points[i == 0 ? ^1 : i - 1], points[i]);

        for (var i = 0; i < grid.Count; i++)
        {
            switch (landmark.Kind)
            {
                // A river running fast enough to stand out of the lakes carries silt.
                case LandmarkKind.River:
                    var banks = halfWidth * RiverBanksAt(i);
                    FromLake[i] = MathF.Min(FromLake[i], near[i] - banks);
                    if (near[i] < banks + grid.Step)
                        (Murky ??= new bool[grid.Count])[i] = (Flowing ??= new bool[grid.Count])[i] = true;
                    break;
                case LandmarkKind.Reservoir:
                    var at = new Vector2(i % grid.Side, i / grid.Side);
                    FromLake[i] = MathF.Min(FromLake[i], IsInside(points, at) ? -near[i] : near[i]);
                    break;
                // The water beside it stays as deep as it was.
                case LandmarkKind.Bridge when near[i] < halfWidth:
                    Reclaim(i, halfWidth - near[i]);
                    break;
            }
        }
    }

    /// <summary>
    /// How much wider or narrower than its width a river is at a point: its banks wander, a reach wider here where it
    /// has cut into a bend and narrower there between walls.
    /// </summary>
    float RiverBanksAt(int i)
    {
        var (latitude, longitude) = (grid.Latitudes[i / grid.Side], grid.Longitudes[i % grid.Side]);
        return 1 + RiverWander * Noise.Gradient(longitude * 90, latitude * 140, seed: 70);
    }

    /// <summary>From inside, a ray to the east crosses an odd number of edges.</summary>
    static bool IsInside(Vector2[] outline, Vector2 point)
    {
        var isInside = false;
        for (var i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i == 0 ? ^1 : i - 1], outline[i]);
            var straddles = (point.Y < from.Y) != (point.Y < to.Y);
            isInside ^= straddles && point.X < from.X + (point.Y - from.Y) / (to.Y - from.Y) * (to.X - from.X);
        }

        return isInside;
    }

    void Trace(Shore shore, int south, int west, float reach, DistanceField field)
    {
        var area = grid.Bounds.Grown(reach / Mercator.MetresPerDegree);
        var low = new Vector2((float)(area.West - west), (float)(area.South - south));
        var high = new Vector2((float)(area.East - west), (float)(area.North - south));
        for (var i = 1; i < shore.Points.Length; i++)
        {
            var (from, to) = (shore.Points[i - 1], shore.Points[i]);
            if (Vector2.GreaterThanAll(Vector2.Max(from, to), low) && Vector2.LessThanAll(Vector2.Min(from, to), high))
                field.Add(Locate(from), Locate(to));
        }

        Vector2 Locate(Vector2 point) => grid.Locate(Mercator.Project(new(south + (double)point.Y, west + (double)point.X)));
    }
}
