/*
 * Works on a path the search has already found. PlanAltitudes walks it from the start, storing in
 * each point its leg and a climb capped at cruise altitude, then lowers the end. InsertRunwayFixes
 * comes second, asking the planner for two extra points; had they been in the path before, legs
 * and climbs would be measured to them too.
 */
namespace Zephrin;

// What turns a path into a flight plan: legs, altitudes and a fix on each runway's centre line.
public static partial class MyRouteFinder
{
    const float GradientFeet = 360, GradientNM = 2.1f;
    const int LowestCruiseFeet = 20_000, HighestCruiseFeet = 36_000, LowestApproachFeet = 2000;
    const int MostPointsWithoutDescent = 5;
    const int ApproachFixIndex = -1, ApproachFixNM = 10, DepartureFixIndex = -2, DepartureFixNM = 6;

    /// <summary>Gives each point its leg and its altitude, and returns the cruise altitude.</summary>
    public static int PlanAltitudes(List<Point> path, double distanceNM)
    {
        var reachableFeet = Scalar.RoundToInt(FeetOver((float)distanceNM));
        // 150 NM gives 25,714 ft, inside the limits; 100 NM gives 17,143, which is raised to
        // 20,000.
        var cruiseFeet = MyUtils.RoundToNearestThousand(Math.Clamp(reachableFeet, LowestCruiseFeet, HighestCruiseFeet));
        for (var i = 1; i < path.Count; i++)
        {
            var (previous, point) = (path[i - 1], path[i]);
            point.DistanceFromPreviousNM = (float)Graph.CalculateDistanceInNauticalMiles(point, previous);
            // Builds on the previous point's altitude, so the walk must go forwards; the first
            // point keeps the altitude it came with.
            var climbedTo = Scalar.RoundToInt(FeetOver(point.DistanceFromPreviousNM) + previous.Alt);
            point.Alt = MyUtils.RoundToNearestThousand(Math.Min(climbedTo, cruiseFeet));
        }

        path[^1].Alt = 0;
        if (path.Count > MostPointsWithoutDescent)
        {
            // Only the point before the last comes down early. From 26,000 ft with a 42 NM last
            // leg it drops 7,200, to 18,800 before rounding.
            var descendedTo = path[^2].Alt - Scalar.RoundToInt(FeetOver(path[^1].DistanceFromPreviousNM));
            path[^2].Alt = Math.Clamp(MyUtils.RoundToNearestThousand(descendedTo), LowestApproachFeet, HighestCruiseFeet);
        }
        return cruiseFeet;
    }

    static float FeetOver(float distanceNM) => distanceNM / GradientNM * GradientFeet;

    // The fixes have no leg and no altitude, and do not count towards the route's length.
    static void InsertRunwayFixes(List<Point> path)
    {
        // A path of just start and goal becomes start, DEP, ARR, goal.
        InsertFix(path, path.Count - 1, "Could not compute approach fix.", planner =>
            Fix(ApproachFixIndex, "ARR" + planner.ArrivalRunway, planner.ComputeApproachFix(ApproachFixNM)));
        InsertFix(path, 1, "Could not compute departure fix.", planner =>
            Fix(DepartureFixIndex, "DEP" + planner.DepartureRunway, planner.ComputeDepartureFix(DepartureFixNM)));

        static Point Fix(int index, string ident, (double Latitude, double Longitude) at) =>
            new(index, ident, at.Latitude, at.Longitude);
    }

    static void InsertFix(List<Point> path, int position, string failure, Func<FlightPlannerFrontEnd, Point> compute)
    {
        try
        {
            // Lands in the catch below, so a missing planner is logged and the route simply stays
            // without this fix.
            var planner = FlightPlannerFrontEnd.instance.IfAlive() ?? throw new InvalidOperationException("There is no planner.");
            if (compute(planner) is { X: not 0, Y: not 0 } fix)
                path.Insert(position, fix);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or KeyNotFoundException)
        {
            MyUtils.Log(failure, MyUtils.DebugLevel.Error);
        }
    }
}
