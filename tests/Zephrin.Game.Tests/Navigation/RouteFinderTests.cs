/*
 * Checks route planning from the neighbour search to the altitudes. The KDTree search and
 * JoinNeighbours are compared with slower, plainer versions written here, on random points whose
 * fixed seeds make a failure repeat; the filter, the shortest path, the climb profile and the
 * approach fix use small cases laid by hand. A point's Index must equal its place in the list,
 * because results are looked up by it.
 */
using static Zephrin.MyRouteFinder;

namespace Zephrin.Tests;

public class RouteFinderTests
{
    /// <summary>
    /// The boxes cover middle latitudes, nearly the whole globe, and a polar cap, where a degree of
    /// longitude spans so few miles that a gap in degrees says little about distance.
    /// </summary>
    [Theory]
    [InlineData(35, 55, -10, 30)]
    [InlineData(-89, 89, -180, 180)]
    [InlineData(80, 90, -180, 180)]
    public void Pruning_changes_no_neighbour(double south, double north, double west, double east)
    {
        var random = new Random(1);
        List<Point> points =
        [
            .. Enumerable.Range(0, 1500).Select(i => new Point(i, "",
                double.Lerp(south, north, random.NextDouble()), double.Lerp(west, east, random.NextDouble()))),
        ];
        var tree = new KDTree([.. points]);
        foreach (var point in points)
        {
            // Tuples sort by distance and then by index, so points equally far away come in index
            // order, and the tree must return them the same way.
            SortedSet<(double, int Index)> expected = [];
            VisitWithoutPruning(tree.root, point, expected);
            Assert.Equal(expected.Select(held => held.Index), tree.FindKNearest(point, 15, point).Select(found => found.Index));
        }
    }

    /// <summary>A lattice gives many equal distances, and the strip holds points on both sides of the 180° meridian.</summary>
    [Fact]
    public void Joining_gives_every_point_the_edges_of_a_plain_walk_in_its_order()
    {
        var random = new Random(2);
        // The lattice has rows of 40 points two degrees apart, from 100° to 178° east; the strip
        // begins at -180°, so the nearest neighbours of the last column may lie across the
        // meridian.
        List<(double Latitude, double Longitude)> places =
        [
            .. Enumerable.Range(0, 1200).Select(i => (-60 + i / 40 * 2.0, 100 + i % 40 * 2.0)),
            .. Enumerable.Range(0, 1500).Select(_ => (random.NextDouble() * 140 - 60, random.NextDouble() * 20 - 180)),
        ];
        var points = places.Select((place, i) => new Point(i, "", place.Latitude, place.Longitude)).ToList();
        var tree = new KDTree([.. points]);

        var walked = new Graph();
        var nearest = points.Select(point => tree.FindKNearest(point, numOfClosestEdgesToUse, point)).ToArray();
        foreach (var point in points)
        {
            foreach (var neighbour in nearest[point.Index])
            {
                // When two points are among each other's nearest, the edge is added once, from the
                // lower index. When only one sees the other, it is added from that side, or it
                // would be lost.
                if (neighbour.Index > point.Index || !nearest[neighbour.Index].Contains(point))
                    walked.AddEdge(point, neighbour);
            }
        }

        var joined = JoinNeighbours(points, tree);
        Assert.Equal(walked.adjacencyList.Keys.Order(), joined.adjacencyList.Keys.Order());
        // The lists are compared in order, so the same edges added in another sequence fail.
        Assert.All(walked.adjacencyList, pair => Assert.Equal(pair.Value, joined.adjacencyList[pair.Key]));
    }

    [Fact]
    public void The_filter_keeps_the_earlier_of_close_points_and_nothing_far_away()
    {
        // With 60.04 NM to a degree, 14.9 and 15.1 fall on either side of a 15 NM spacing. AFIEL
        // lies 3.1°, about 186 NM, off the line from start to goal.
        const float DegreesPerNM = 1 / 60.04f;
        List<Navigation.Waypoint> waypoints =
        [
            new("FIRST", 10, 2, ""), new("CLOSE", 10 + 14.9f * DegreesPerNM, 2, ""),
            new("CLEAR", 10 - 15.1f * DegreesPerNM, 2, ""), new("AFIEL", 13.1f, 2, ""),
        ];
        var kept = FilterWaypoints(waypoints, new(0, "", 10, 0), new(1, "", 10, 4));
        Assert.Equal(["FIRST", "CLEAR"], kept.Select(point => point.Ident));
    }

    [Fact]
    public void The_search_takes_the_shorter_way_and_knows_when_there_is_none()
    {
        // In degrees the way by near is about 3.0 + 1.1 long, that by wide 2.2 + 3.6. The edges by
        // near are added from goal to start, so the path is found only if edges work both ways.
        Point start = new(0, "", 0, 0), wide = new(1, "", 2, 1), near = new(2, "", 0.5, 3), goal = new(3, "", 0, 4);
        var graph = new Graph();
        foreach (var (from, to) in new[] { (start, wide), (wide, goal), (near, start), (goal, near) })
            graph.AddEdge(from, to);

        Assert.Equal([start, near, goal], graph.GetShortestPath(start, goal).Path);
        Assert.Equal((null, 0), graph.GetShortestPath(start, new(4, "", 9, 9)));
    }

    /// <summary>
    /// The cruise altitude is returned even if no point reaches it: the 40 NM route answers 20,000
    /// ft but climbs only to 6000. Only the 1500 NM route comes down, to 2000 ft, before its last
    /// point.
    /// </summary>
    [Theory]
    [InlineData(10, 20_000, new[] { 0, 2000, 4000, 6000, 0 })]
    [InlineData(10, 20_000, new[] { 0, 2000, 4000, 6000, 6000, 0 })]
    [InlineData(50, 26_000, new[] { 0, 9000, 18_000, 0 })]
    [InlineData(300, 36_000, new[] { 0, 36_000, 36_000, 36_000, 2000, 0 })]
    public void The_profile_climbs_to_cruise_and_only_a_long_route_descends(double legNM, int cruise, int[] altitudes)
    {
        // Points along one meridian, spaced so that each leg measures legNM.
        List<Point> path = [.. altitudes.Select((_, i) => new Point(i, "", i * legNM / 60.04, 0))];
        Assert.Equal(cruise, PlanAltitudes(path, Graph.CalculatePathDistance(path)));
        Assert.Equal(altitudes, path.Select(point => point.Alt));
    }

    /// <summary>
    /// Ten miles are a sixth of a degree here, so 09L has its fix at 20 - 0.1667. Swapping the ends
    /// changes nothing: the ident decides which end is the threshold.
    /// </summary>
    [Theory]
    [InlineData("09L", 20, 20.03, 19.8333)]
    [InlineData("09L", 20.03, 20, 19.8333)]
    [InlineData("27R", 20, 20.03, 20.1967)]
    public void A_fix_lies_before_its_runways_threshold(string ident, double startLongitude, double endLongitude, double expected)
    {
        var (latitude, longitude) = RunwayApproachHelper.GetApproachFix(1, startLongitude, 1, endLongitude, ident, 10);
        Assert.Equal(1, latitude, 0.001);
        Assert.Equal(expected, longitude, 0.001);
    }

    /// <summary>Skips a branch only when its gap in degrees exceeds the farthest distance in miles.</summary>
    static void VisitWithoutPruning(KDTree.KDNode? node, Point target, SortedSet<(double DistanceNM, int Index)> held)
    {
        if (node is null)
            return;
        if (node.Point != target)
            held.Add((Graph.CalculateDistanceInNauticalMiles(target, node.Point), node.Point.Index));
        // Adding first and dropping the farthest afterwards keeps the 15 best, with the higher
        // index giving way on a tie.
        if (held.Count > 15)
            held.Remove(held.Max);

        var gap = node.Axis == 0 ? node.Point.X - target.X : node.Point.Y - target.Y;
        // The target's own side goes first, so that the farthest held distance is already small
        // when the other side is judged.
        VisitWithoutPruning(gap > 0 ? node.Left : node.Right, target, held);
        if (held.Count < 15 || Math.Abs(gap) < held.Max.DistanceNM)
            VisitWithoutPruning(gap > 0 ? node.Right : node.Left, target, held);
    }
}
