using static System.FormattableString;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>Finds the shortest chain of waypoints between two airports, each waypoint being joined to its nearest.</summary>
public static partial class MyRouteFinder
{
    public const int numOfClosestEdgesToUse = 15;
    public const double maxReasonableRouteMultiplier = 1.5;
    public const int maxWaypointsToConsider = 40_000;

    /// <summary>Nautical miles.</summary>
    public const double minWaypointSpacing = 15;

    /// <summary>A routine that hands its heavy steps to workers, one after another.</summary>
    /// <param name="onComplete">Gets the route (null if there is none), its length in NM and the cruise altitude in feet.</param>
    public static IEnumerator<Wait> GetFlightPlanAsync(List<Navigation.Waypoint> waypoints, string icaoStart, string icaoEnd,
        Action<List<Point>?, double, int>? onComplete, Action<string>? onProgress)
    {
        onProgress?.Invoke("Initializing...");
        yield return Wait.NextFrame;

        onProgress?.Invoke($"Loading {waypoints.Count} waypoints...");
        MyUtils.Log($"Total waypoints in database: {waypoints.Count}", Important);
        var (start, goal) = (AirportPoint(waypoints.Count, icaoStart), AirportPoint(waypoints.Count + 1, icaoEnd));
        yield return Wait.NextFrame;

        onProgress?.Invoke("Filtering waypoints by distance...");
        MyUtils.Log($"> From: {start} to : {goal}", Important);
        MyUtils.Log(Invariant($"Direct distance: {Graph.CalculateDistanceInNauticalMiles(start, goal):F1} NM"), Important);
        var filtering = Background.Run(() => FilterWaypoints(waypoints, start, goal));
        yield return Wait.For(filtering);
        var points = Outcome(filtering);
        MyUtils.Log($"Filtered to {points.Count} relevant waypoints", Important);
        points.AddRange(start, goal);
        for (var i = 0; i < points.Count; i++)
            points[i].Index = i;

        onProgress?.Invoke($"Building spatial index for {points.Count} points...");
        var indexing = Background.Run(() => new KDTree([.. points]));
        yield return Wait.For(indexing);
        var tree = Outcome(indexing);
        MyUtils.Log("KD-Tree built", Important);

        onProgress?.Invoke("Building graph connections...");
        var joining = Background.Run(() => JoinNeighbours(points, tree));
        yield return Wait.For(joining);
        var graph = Outcome(joining);
        MyUtils.Log("Graph built", Important);

        onProgress?.Invoke("Finding shortest path...");
        var searching = Background.Run(() => graph.GetShortestPath(start, goal));
        yield return Wait.For(searching);
        if (Outcome(searching) is not ({ } path, var distanceNM))
        {
            MyUtils.Log("No path found!", Error);
            onComplete?.Invoke(null, 0, 0);
            yield break;
        }
        MyUtils.Log(Invariant($"Path found with {path.Count} waypoints, {distanceNM:F1} NM"), Important);

        onProgress?.Invoke("Computing altitudes...");
        yield return Wait.NextFrame;
        var cruiseFeet = PlanAltitudes(path, distanceNM);
        InsertRunwayFixes(path);
        onProgress?.Invoke("Complete!");
        onComplete?.Invoke(path, distanceNM, cruiseFeet);
    }

    static Point AirportPoint(int index, string icao)
    {
        var place = AirportManager.GetAirportData(icao).GetGeoCoordsVector2d();
        return new(index, icao, place.x, place.y);
    }

    static T Outcome<T>(Task<T> finished) => finished.GetAwaiter().GetResult();

    /// <summary>Each point's index must be its place in the list.</summary>
    static Graph JoinNeighbours(List<Point> points, KDTree tree)
    {
        const int K = numOfClosestEdgesToUse;
        var (nearest, distancesNM, counts) = (new int[points.Count * K], new double[points.Count * K], new int[points.Count]);
        Parallel.For(0, points.Count, i =>
            counts[i] = tree.FindKNearest(points[i], points[i], nearest.AsSpan(i * K, K), distancesNM.AsSpan(i * K, K)));

        // Edges run both ways, so two points that choose each other are joined only once.
        var joined = new bool[nearest.Length];
        var edgeCounts = new int[points.Count];
        for (var point = 0; point < points.Count; point++)
        {
            for (var slot = point * K; slot < point * K + counts[point]; slot++)
            {
                var neighbour = nearest[slot];
                if (neighbour > point || !nearest.AsSpan(neighbour * K, counts[neighbour]).Contains(point))
                    (joined[slot], edgeCounts[point], edgeCounts[neighbour]) = (true, edgeCounts[point] + 1, edgeCounts[neighbour] + 1);
            }
        }

        // Each list is made at its final size, and gets its edges in the order of the loop above.
        var graph = new Graph(edgeCounts);
        for (var slot = 0; slot < nearest.Length; slot++)
        {
            if (joined[slot])
                graph.AddEdge(points[slot / K], points[nearest[slot]], distancesNM[slot]);
        }
        return graph;
    }
}
