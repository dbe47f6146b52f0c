using System.Runtime.CompilerServices;

namespace Zephrin.Maps;

/// <summary>The shape of the land over one grid: baked data refined by noise, or streamed heights, then the airports.</summary>
sealed partial class LandSurvey
{
    /// <summary>
    /// Whatever this grid's step, heights are limited as for the tile's mesh, so that shading matches the shape.
    /// </summary>
    public const int MeshCells = 32;

    const int FinestSlackZoom = 12;
    /// <summary>The water this near an airport's level ground is land.</summary>
    internal const float ReclaimedShoreM = 60;
    const float FarFromAirportsM = 1e6f;

    readonly List<(Clearing Clearing, PlanePoint Origin)> clearings;
    readonly float[][] fromClearings;
    readonly float scale;

    public LandSurvey(Landscape landscape, SampleGrid grid, ElevationTile? streamed = null)
    {
        Grid = grid;
        IsSnowbound = landscape.IsSnowbound;
        Relief = new ReliefPatch(grid.Bounds);
        Shores = new ShoreSurvey(grid);
        Towns = new TownSurvey(grid);
        Heights = new float[grid.Count];
        Crests = LandNoise.Ridges(grid, RidgeWavelength, seed: 1);
        FromAirport = new float[grid.Count];
        Array.Fill(FromAirport, FarFromAirportsM);
        scale = (float)landscape.Projection.Scale;
        clearings = landscape.ClearingsNear(grid.Tile);
        fromClearings = [.. clearings.Select(near => MeasureAirport(near.Clearing, near.Origin))];

        if (streamed is null)
            InventHeights();
        else
            TakeHeights(streamed);
        KeepAirportsClear();
    }

    public SampleGrid Grid { get; }

    public bool IsSnowbound { get; }

    public ReliefPatch Relief { get; }

    public ShoreSurvey Shores { get; }

    public TownSurvey Towns { get; }

    /// <summary>Metres above the sea.</summary>
    public float[] Heights { get; }

    /// <summary>Positive on crests and negative in valleys, roughly −1 to 1.</summary>
    public float[] Crests { get; }

    /// <summary>Map units to the nearest airport's level ground or approach lights.</summary>
    public float[] FromAirport { get; }

    /// <summary>The length of a step in map units.</summary>
    public float StepUnits => Grid.Step * scale;

    /// <summary>The rise per unit toward the east and the north, at a point that is not on the outer ring.</summary>
    public Vector2 SlopeAt(int i) =>
        new Vector2(Heights[i + 1] - Heights[i - 1], Heights[i + Grid.Side] - Heights[i - Grid.Side]) / (2 * StepUnits);

    Vector2 UnitsFrom(PlanePoint origin, int i)
    {
        var point = Grid.PointAt(i);
        return new Vector2((float)(point.East - origin.East), (float)(point.North - origin.North)) * scale;
    }

    [MethodImpl(PerSample.Optimised)]
    float[] MeasureAirport(Clearing clearing, PlanePoint origin)
    {
        var distances = new float[Grid.Count];
        for (var i = 0; i < distances.Length; i++)
        {
            var point = UnitsFrom(origin, i);
            distances[i] = clearing.DistanceTo(point);
            FromAirport[i] = MathF.Min(FromAirport[i], MathF.Min(distances[i], clearing.DistanceToLights(point)));
            Shores.Reclaim(i, MathF.Min((ReclaimedShoreM - distances[i]) / scale, ShoreSurvey.LakeReach));
        }

        return distances;
    }

    void TakeHeights(ElevationTile streamed)
    {
        const float blendM = 350;
        for (var i = 0; i < Heights.Length; i++)
        {
            // The tiles hold the sea floor too.
            var metres = MathF.Max(streamed.MetresAt(Grid.Tile.FractionOf(Grid.PointAt(i))), 0);
            Heights[i] = MeetAirports(metres, i, blendM, blendM);
        }
    }

    /// <summary>Brings the land to each airport's level, over a distance that grows with the difference.</summary>
    [MethodImpl(PerSample.Optimised)]
    float MeetAirports(float heightM, int i, float shortestM, float longestM)
    {
        const float runPerRise = 14;
        const float cliffM = 350;
        for (var airport = 0; airport < clearings.Count; airport++)
        {
            var (distance, level) = (fromClearings[airport][i], clearings[airport].Clearing.LevelM);
            var blend = Math.Clamp(MathF.Abs(heightM - level) * runPerRise, shortestM, longestM);
            var onLand = MathF.Max(Scalar.Clamp01(Shores.FromSea[i] / cliffM), 1 - Scalar.Clamp01(distance / ReclaimedShoreM));
            heightM = float.Lerp(heightM, level, (1 - Scalar.SmoothStep(0, blend, distance)) * onLand);
        }

        return heightM;
    }

    [MethodImpl(PerSample.Optimised)]
    void KeepAirportsClear()
    {
        // The finer zooms share one slack, or a hill that is pressed down would have steps where they meet.
        var slack = (float)TileId.SizeAt(Math.Min(Grid.Tile.Zoom, FinestSlackZoom)) / MeshCells * scale * MathF.Sqrt(2);
        foreach (var (airport, (clearing, origin)) in clearings.Index())
        {
            for (var i = 0; i < Heights.Length; i++)
                Heights[i] = clearing.Limit(Heights[i], UnitsFrom(origin, i), fromClearings[airport][i], slack);
        }
    }
}
