using System.Runtime.CompilerServices;

namespace Zephrin;

public static partial class MyRouteFinder
{
    const double CellDeg = minWaypointSpacing / 60;

    /// <summary>The waypoints of a disc about the middle of the route, no two of them close together.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<Point> FilterWaypoints(List<Navigation.Waypoint> waypoints, Point start, Point goal)
    {
        // A plain average: across the 180° meridian this is on the far side of the Earth, and the route goes the long way.
        var centre = new Point(-1, "CENTER", (start.X + goal.X) / 2, (start.Y + goal.Y) / 2);
        var radiusNM = Graph.CalculateDistanceInNauticalMiles(start, goal) * maxReasonableRouteMultiplier / 2;

        List<Point> near = [];
        for (var index = 0; index < waypoints.Count; index++)
        {
            var waypoint = waypoints[index];
            var point = new Point(index, waypoint.Id, waypoint.Latitude, waypoint.Longtitude);
            if (FromCentre(point) <= radiusNM)
                near.Add(point);
        }
        return Thin(near.Count > maxWaypointsToConsider ? near.OrderBy(FromCentre).Take(maxWaypointsToConsider) : near);

        double FromCentre(Point point) => Graph.CalculateDistanceInNauticalMiles(centre, point);
    }

    /// <summary>Of two close points the earlier stays.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static List<Point> Thin(IEnumerable<Point> candidates)
    {
        List<Point> accepted = [];
        Dictionary<(int Row, int Column), List<Point>> cells = [];
        foreach (var candidate in candidates)
        {
            var cell = ((int)(candidate.X / CellDeg), (int)(candidate.Y / CellDeg));
            if (IsCrowded(candidate, cell))
                continue;
            accepted.Add(candidate);
            if (!cells.TryGetValue(cell, out var residents))
                cells[cell] = residents = [];
            residents.Add(candidate);
        }
        return accepted;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        bool IsCrowded(Point candidate, (int Row, int Column) cell)
        {
            for (var row = cell.Row - 1; row <= cell.Row + 1; row++)
            {
                for (var column = cell.Column - 1; column <= cell.Column + 1; column++)
                {
                    if (cells.TryGetValue((row, column), out var residents) && IsNearAny(candidate, residents))
                        return true;
                }
            }
            return false;
        }
    }

    /// <summary>Points a whole spacing apart in latitude alone are passed over without working out their distance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool IsNearAny(Point point, List<Point> others)
    {
        const double SpacingDeg = minWaypointSpacing / EarthRadiusNM * (180 / Math.PI) * (1 + 1e-9);
        foreach (var other in others)
        {
            if (Math.Abs(other.X - point.X) < SpacingDeg && Graph.CalculateDistanceInNauticalMiles(point, other) < minWaypointSpacing)
                return true;
        }
        return false;
    }
}
