using System.Runtime.CompilerServices;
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
        Renumber(points);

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

    /// <summary>Outside the routine, whose own code is compiled for speed only after a while.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Renumber(List<Point> points)
    {
        for (var i = 0; i < points.Count; i++)
            points[i].Index = i;
    }

    static T Outcome<T>(Task<T> finished) => finished.GetAwaiter().GetResult();

    /// <summary>Each point's index must be its place in the list.</summary>
    /// <remarks>
    /// Each point's edges come in the order of a walk through the points and, for each, through its neighbours from the
    /// nearest: the edge to a neighbour where the point chose it, and the edge back where the neighbour chose the point.
    /// </remarks>
    internal static Graph JoinNeighbours(List<Point> points, KDTree tree)
    {
        const int K = numOfClosestEdgesToUse;
        var (nearest, distancesNM, counts) = (new int[points.Count * K], new double[points.Count * K], new int[points.Count]);
        Parallel.For(0, points.Count, i =>
            counts[i] = tree.FindKNearest(points[i], points[i], nearest.AsSpan(i * K, K), distancesNM.AsSpan(i * K, K)));

        // Edges run both ways, so two points that choose each other are joined only once: by the lower.
        var joined = new bool[nearest.Length];
        Parallel.For(0, points.Count, point =>
        {
            for (var slot = point * K; slot < point * K + counts[point]; slot++)
                joined[slot] = nearest[slot] > point || !nearest.AsSpan(nearest[slot] * K, counts[nearest[slot]]).Contains(point);
        });

        // The slots that chose each point, in walking order.
        var chosenFrom = new int[points.Count + 1];
        for (var slot = 0; slot < nearest.Length; slot++)
            chosenFrom[nearest[slot] + 1] += joined[slot] ? 1 : 0;
        for (var point = 0; point < points.Count; point++)
            chosenFrom[point + 1] += chosenFrom[point];
        var (choosers, filled) = (new int[chosenFrom[^1]], chosenFrom[..^1]);
        for (var slot = 0; slot < nearest.Length; slot++)
        {
            if (joined[slot])
                choosers[filled[nearest[slot]]++] = slot;
        }

        var lists = new List<Edge>?[points.Count];
        Parallel.For(0, points.Count, point =>
        {
            var (own, end) = (point * K, point * K + counts[point]);
            var back = choosers.AsSpan(chosenFrom[point], chosenFrom[point + 1] - chosenFrom[point]);
            var edges = new List<Edge>(joined.AsSpan(own, counts[point]).Count(true) + back.Length);
            for (var next = 0; own < end || next < back.Length;)
            {
                if (next == back.Length || own < end && own < back[next])
                {
                    if (joined[own])
                        edges.Add(new(points[point], points[nearest[own]], distancesNM[own]));
                    own++;
                }
                else
                {
                    edges.Add(new(points[point], points[back[next] / K], distancesNM[back[next]]));
                    next++;
                }
            }
            lists[point] = edges.Count > 0 ? edges : null;
        });
        return new Graph(lists);
    }
}
