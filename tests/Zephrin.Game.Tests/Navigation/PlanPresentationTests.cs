/*
 * Pins two texts of the flight planner, the line for a route point and the flight's duration. Zero
 * legs and altitudes are left out, a three-letter name takes one more tab to line up, and a leg of
 * 12.5 NM reads 12, not 13.
 */
namespace Zephrin.Tests;

public class PlanPresentationTests
{
    /// <summary>The airport shows its name only, a waypoint its leg and altitude, and a fix nothing more.</summary>
    [Theory]
    [InlineData("LGAV", 0, 0, "<b>LGAV</b>\t")]
    [InlineData("DEP03R", 0, 0, "<b>DEP03R</b>\t")]
    [InlineData("OMIRO", 12.4f, 2000, "<b>OMIRO</b>\t\t12 nm\t\t2000 ft")]
    [InlineData("TSL", 12.5f, 0, "<b>TSL</b>\t\t\t12 nm")]
    [InlineData("LGTS", 3.6f, 0, "<b>LGTS</b>\t\t4 nm")]
    public void A_route_line_lines_up_its_leg_and_altitude_by_tabs(string ident, float legNM, int feet, string line) =>
        Assert.Equal(line, FlightPlannerFrontEnd.DescribeRoutePoint(
            new MyRouteFinder.Point(0, ident, 0, 0) { DistanceFromPreviousNM = legNM, Alt = feet }));

    /// <summary>
    /// 1000 NM at 430 knots takes 139.5 minutes; with 25 more that is 164.5, shown as 2h 45m.
    /// </summary>
    [Theory]
    [InlineData(0, "0h 25m")]
    [InlineData(430, "1h 25m")]
    [InlineData(1000, "2h 45m")]
    [InlineData(4162.1, "10h 6m")]
    public void A_flight_takes_its_distance_at_430_knots_and_25_minutes_more(double distanceNM, string duration) =>
        Assert.Equal(duration, FlightPlannerFrontEnd.DescribeDuration(distanceNM));
}
