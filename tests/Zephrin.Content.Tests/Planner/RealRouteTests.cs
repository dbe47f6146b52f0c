using Zephrin.Content;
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

    [Fact]
    public void A_hundred_pairs_of_airports_are_routed_close_to_the_great_circle()
    {
        var (airports, random) = (AirportManager.GetAirportsICAOsSorted(), new Random(1));
        List<double> detours = [];
        for (var pair = 0; pair < 100; pair++)
        {
            random.Shuffle(airports);
            var (route, distanceNM) = Find(airports[0], airports[1]);
            Assert.True(route is not null, $"There is no route from {airports[0]} to {airports[1]}.");
            if (Graph.CalculateDistanceInNauticalMiles(route[0], route[^1]) is > 500 and var directNM)
                detours.Add(distanceNM / directNM);
        }
        Assert.InRange(detours.Order().ElementAt(detours.Count / 2), 1, 1.05);
    }

    [Fact]
    public void A_route_to_the_same_airport_has_no_length()
    {
        var (route, distanceNM) = Find("LGAV", "LGAV");
        Assert.Equal((2, 0), (route?.Count, distanceNM));
    }

    [Fact]
    public void The_whole_navaid_table_is_read()
    {
        Assert.True(Await(Navigation.Init()).IsSuccess);
        Assert.Empty(Logged(DevConsole.Level.Error));
        Assert.Contains(Navigation.navAids!, beacon => beacon is { ident: "ATV", type: "VOR-DME", iso_country: "GR" });
    }

    (List<Point>? Route, double DistanceNM) Find(string from, string to)
    {
        (List<Point>?, double)? found = null;
        var search = GetFlightPlanAsync(waypoints, from, to, (route, distanceNM, _) => found = (route, distanceNM), null);
        Stage.Create("Searcher").Add<Searcher>().StartRoutine(search);
        RunUntil(() => found is not null, withinSeconds: 0.5);
        return found!.Value;
    }

    sealed class Searcher : Component;
}
