/*
 * Finds the shortest way through a network of waypoints with A* over lists of weighted edges.
 * Edges come in ready-made by index or pair by pair through AddEdge; GetShortestPath then walks
 * them and rebuilds the way from recorded predecessors. Edge weights, the search's estimate and
 * the final length share one haversine formula, which the k-d tree also calls. Points are told
 * apart by Index, so it must be unique within a graph.
 */
using System.Runtime.CompilerServices;

namespace Zephrin;

public static partial class MyRouteFinder
{
    const double EarthRadiusNM = 3440.06479;

    /// <summary>The weight is the great-circle distance in NM.</summary>
    public readonly record struct Edge(Point From, Point To, double Weight);

    public sealed class Graph
    {
        const int UsualEdgeCount = 20;

        /// <summary>The edges that leave a point, by its index.</summary>
        public readonly Dictionary<int, List<Edge>> adjacencyList;

        public Graph() => adjacencyList = [];

        /// <summary>Takes the edges of each point by its index; a point without edges has no list.</summary>
        internal Graph(List<Edge>?[] edgesByIndex)
        {
            adjacencyList = new(edgesByIndex.Length);
            for (var index = 0; index < edgesByIndex.Length; index++)
            {
                // The list itself is stored, not a copy, so a later AddEdge also grows the
                // caller's list.
                if (edgesByIndex[index] is { } edges)
                    adjacencyList[index] = edges;
            }
        }

        public static double CalculateDistanceInNauticalMiles(Point p1, Point p2) =>
            DistanceNM(p1.X, p1.Y, p1.CosLatitude, p2.X, p2.Y, p2.CosLatitude);

        /// <summary>From the first latitude, longitude and cosine of latitude to the second.</summary>
        internal static double DistanceNM(double latitude1, double longitude1, double cosLatitude1,
            double latitude2, double longitude2, double cosLatitude2) =>
            HaversineToNM(Haversine(latitude1, longitude1, cosLatitude1, latitude2, longitude2, cosLatitude2));

        /// <summary>The haversine of the angle between two points, which grows with their distance.</summary>
        internal static double Haversine(double latitude1, double longitude1, double cosLatitude1,
            double latitude2, double longitude2, double cosLatitude2)
        {
            var north = Math.Sin(double.DegreesToRadians(latitude2 - latitude1) / 2);
            // Needs no wrapping at the 180° meridian: from 179° to -179° the half difference is
            // -179°, whose squared sine equals that of 1°.
            var east = Math.Sin(double.DegreesToRadians(longitude2 - longitude1) / 2);
            return north * north + cosLatitude1 * cosLatitude2 * east * east;
        }

        /// <summary>
        /// Rounding can lift the haversine of opposite points just above 1, where Asin would return
        /// NaN. One degree of latitude comes to about 60.04 NM.
        /// </summary>
        internal static double HaversineToNM(double haversine) => 2 * Math.Asin(Math.Sqrt(Math.Min(haversine, 1))) * EarthRadiusNM;

        /// <summary>
        /// No chain of edges is shorter than the great circle, so this never overestimates, and a
        /// closed point never needs reopening.
        /// </summary>
        public static double Heuristic(Point from, Point to) => CalculateDistanceInNauticalMiles(from, to);

        public static double CalculatePathDistance(List<Point> path) =>
            path.Zip(path.Skip(1), CalculateDistanceInNauticalMiles).Sum();

        public static List<Point> ReconstructPath(Dictionary<int, Point> cameFrom, Point end)
        {
            List<Point> path = [end];
            // Ends at the start, which is closed before its neighbours are examined and so never
            // gets a predecessor.
            while (cameFrom.TryGetValue(path[^1].Index, out var previous))
                path.Add(previous);
            path.Reverse();
            return path;
        }

        /// <summary>In both directions.</summary>
        public void AddEdge(Point from, Point to)
        {
            var distanceNM = CalculateDistanceInNauticalMiles(from, to);
            EdgesOf(from).Add(new(from, to, distanceNM));
            EdgesOf(to).Add(new(to, from, distanceNM));
        }

        /// <summary>A* search. The path is null when the goal cannot be reached.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public (List<Point>? Path, double DistanceNM) GetShortestPath(Point start, Point goal)
        {
            // Index settles equal estimates, since the queue promises no order among equal
            // priorities.
            PriorityQueue<Point, (double Estimate, int Index)> open = new([(start, (Heuristic(start, goal), start.Index))]);
            HashSet<int> closed = [];
            Dictionary<int, double> costs = new() { [start.Index] = 0 };
            Dictionary<int, Point> cameFrom = [];
            while (open.TryDequeue(out var current, out _))
            {
                // Tested on leaving the queue, not on entering, because a cheaper way to the goal
                // may turn up while it waits.
                if (current.Equals(goal))
                {
                    var path = ReconstructPath(cameFrom, current);
                    return (path, CalculatePathDistance(path));
                }

                // An improved point is queued again, and its older entries are passed over here.
                if (!closed.Add(current.Index))
                    continue;
                foreach (var (_, next, weight) in EdgesOf(current))
                {
                    var cost = costs[current.Index] + weight;
                    // An unseen point counts as infinitely far, so its first cost is accepted; at
                    // equal cost the earlier predecessor stays.
                    if (closed.Contains(next.Index) || cost >= costs.GetValueOrDefault(next.Index, double.PositiveInfinity))
                        continue;
                    (costs[next.Index], cameFrom[next.Index]) = (cost, current);
                    open.Enqueue(next, (cost + Heuristic(next, goal), next.Index));
                }
            }
            return (null, 0);
        }

        /// <summary>
        /// A point without a list gets an empty one stored, so a search can write to adjacencyList
        /// too.
        /// </summary>
        List<Edge> EdgesOf(Point point)
        {
            if (!adjacencyList.TryGetValue(point.Index, out var edges))
                adjacencyList[point.Index] = edges = new(UsualEdgeCount);
            return edges;
        }
    }
}
