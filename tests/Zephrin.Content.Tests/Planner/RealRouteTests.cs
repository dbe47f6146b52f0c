using Zephrin.Content;
using Zephrin.Maps;
using static Zephrin.MyRouteFinder;

namespace Zephrin.Tests;

public class RealRouteTests : EngineTest
{
    readonly List<Navigation.Waypoint> waypoints;

    public RealRouteTests()
    {
        AirportsContent.Register();
        PlannerContent.Register();
        AirportManager.InitializeAll();
        waypoints = Await(Navigation.ReadWaypointsAssetAsync());
    }

    public override void Dispose()
    {
        AirportManager.AvailableAirports.Clear();
        Navigation.navAids_availableAirports.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The search runs on workers, so the frames in which it is awaited stay short. On an idle machine a search takes
    /// well under a second and no frame 50 ms; these bounds leave room for the test jobs that run beside this one.
    /// </summary>
    const double LongestSearchSeconds = 3, LongestFrameSeconds = 0.15;

    [Fact]
    public void A_hundred_pairs_of_airports_are_routed_quickly_and_close_to_the_great_circle()
    {
        var (airports, random) = (AirportManager.GetAirportsICAOsSorted(), new Random(1));
        List<double> detours = [];
        for (var pair = 0; pair < 100; pair++)
        {
            random.Shuffle(airports);
            var (route, distanceNM) = FindQuickly(airports[0], airports[1]);
            Assert.True(route is not null, $"There is no route from {airports[0]} to {airports[1]}.");
            if (Graph.CalculateDistanceInNauticalMiles(route[0], route[^1]) is > 500 and var directNM)
                detours.Add(distanceNM / directNM);
        }
        Assert.InRange(detours.Order().ElementAt(detours.Count / 2), 1, 1.05);
    }

    [Theory]
    [InlineData("RJAA", "KSFO")]
    [InlineData("NZAA", "KLAX")]
    public void A_route_across_the_180th_meridian_goes_the_long_way_round(string from, string to)
    {
        var (route, distanceNM, _, _) = Find(from, to);
        Assert.NotNull(route);
        var directNM = Graph.CalculateDistanceInNauticalMiles(route[0], route[^1]);
        Assert.True(distanceNM > 1.5 * directNM, $"{distanceNM:F0} NM against {directNM:F0} NM direct");
        var enRoute = route[2..^2];
        Assert.DoesNotContain(enRoute, point => Math.Abs(point.Y) > 179);
    }

    /// <summary>
    /// Routes found before the search was made faster; the first is the longest between our airports. A change in the neighbours a point is joined to, in the order of
    /// its edges or in the search shows here as another count of points or another length.
    /// </summary>
    [Theory]
    [InlineData("SAEZ", "ZSSS", 69, 10776.876)]
    [InlineData("LEPA", "NZAA", 99, 10508.998)]
    [InlineData("RJAA", "KSFO", 25, 7576.126)]
    [InlineData("NZAA", "KLAX", 54, 15695.214)]
    [InlineData("LGAV", "LGTS", 3, 161.575)]
    [InlineData("LGAV", "EGLL", 31, 1334.355)]
    [InlineData("KORD", "KSFO", 38, 1618.645)]
    [InlineData("HKJK", "KBOS", 48, 6327.174)]
    [InlineData("RJBB", "EIDW", 59, 5235.235)]
    [InlineData("EDDM", "LGTS", 15, 678.881)]
    public void Known_routes_stay_the_same(string from, string to, int points, double distanceNM)
    {
        var (route, foundNM) = FindQuickly(from, to);
        Assert.NotNull(route);
        Assert.Equal((points, distanceNM), (route.Count(point => point.Index >= 0), Math.Round(foundNM, 3)));
    }

    [Fact]
    public void A_route_to_the_same_airport_has_no_length()
    {
        var (route, distanceNM, _, _) = Find("LGAV", "LGAV");
        Assert.Equal((2, 0), (route?.Count, distanceNM));
    }

    [Fact]
    public void The_whole_navaid_table_is_read()
    {
        Assert.True(Await(Navigation.Init()).IsSuccess);
        Assert.Empty(Logged(DevConsole.Level.Error));
        Assert.Contains(Navigation.navAids!, beacon => beacon is { ident: "ATV", type: "VOR-DME", iso_country: "GR" });
    }

    (List<Point>? Route, double DistanceNM) FindQuickly(string from, string to)
    {
        var (route, distanceNM, took, longestFrame) = Find(from, to);
        Assert.True(took < LongestSearchSeconds, $"The route from {from} to {to} took {took * 1000:F0} ms.");
        Assert.True(longestFrame < LongestFrameSeconds, $"A frame of the route from {from} to {to} took {longestFrame * 1000:F0} ms.");
        return (route, distanceNM);
    }

    /// <summary>
    /// Also measures how long the search took on the machine's clock, and its longest frame in what the main thread itself
    /// ran, so that a machine busy with other work does not count against the frame.
    /// </summary>
    (List<Point>? Route, double DistanceNM, double Seconds, double LongestFrameSeconds) Find(string from, string to)
    {
        (List<Point>?, double)? found = null;
        var search = GetFlightPlanAsync(waypoints, from, to, (route, distanceNM, _) => found = (route, distanceNM), null);
        var (began, longestFrame) = (Clock.Measured, 0.0);
        Stage.Create("Searcher").Add<Searcher>().StartRoutine(search);
        while (found is null)
        {
            // On virtual clocks a frame first waits for the workers; that wait is not the frame's own work.
            Background.Settle();
            var frame = WorkClock.Seconds;
            Step();
            longestFrame = Math.Max(longestFrame, WorkClock.Seconds - frame);
            Assert.True(Clock.Measured - began < 10 * LongestSearchSeconds, $"The route from {from} to {to} is still being sought.");
        }
        var (route, distanceNM) = found.Value;
        return (route, distanceNM, Clock.Measured - began, longestFrame);
    }

    sealed class Searcher : Component;
}
