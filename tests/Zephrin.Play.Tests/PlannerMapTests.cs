/*
 * Drives the flight planner's map with mouse and keyboard and checks what it shows, what it leaves
 * in the preferences and the plan tracker, and how it answers bad data. Tests reach the map
 * through the helpers inherited from PlannerTest and measure places on it in screen pixels.
 * Preferences, the weather cache and the navigation tables are static and outlive a test, so a
 * test that swaps a waypoint or navaid file registers the planner's content again afterwards.
 */
using static Zephrin.GlobalSettings;

namespace Zephrin.Play.Tests;

public class PlannerMapTests : PlannerTest
{
    [Fact]
    public void A_plan_survives_leaving_the_map_but_not_a_change_of_airport()
    {
        PlanAthensToThessaloniki();
        var idents = Planner.flightPlanWaypoints.ConvertAll(point => point.Ident);
        // The discard demands at least one route point between the two runway entries and the
        // slice allows more, so a plan of just airports and runways fails.
        Assert.True(idents is ["LGAV", "DEP03R", _, .., "ARR16", "LGTS"], string.Join(' ', idents));
        Assert.Equal(idents, Planner.ScrollContent_routeNodes.Children.Select(line => line.Name));
        Assert.True(Driver.Sees("SKG") && Driver.Sees("0h 48m"));

        Click("NEXT");
        Click("PREVIOUS");
        Assert.Equal((GameMode.FlightPlan, "LGTS", "16"), (UserPrefs.GAME_MODE, Planner.ArrivalIcao, Planner.ArrivalRunway));

        Click("Search airport");
        Game.Type("EGLL");
        Game.Wait(0.2);
        Click("Choose EGLL");
        // A new departure must drop the fetched plan and both chosen runways, so the route point
        // SKG seen earlier has to vanish too.
        Assert.Equal(("EGLL", false), (Planner.DepartureIcao, FlightPlannerFrontEnd.flightplanFetched));
        Assert.Equal(("", ""), (FlightPlanTracker.selectedDepartureRunway, FlightPlanTracker.selectedArrivalRunway));
        Assert.False(Driver.Sees("SKG"));
    }

    [Fact]
    public void The_ground_stays_under_the_pointer_while_dragging_and_zooming()
    {
        OpenAtAthens();
        var (crete, beside) = (PixelOf("LGSA"), new Vector2(-30, 0));
        // Both ends of the drag carry the same 30 pixel offset, so it cancels out and LGSA itself
        // should move by (-90, 120).
        Game.Drag(crete + beside, crete + beside + new Vector2(-90, 120), 1);
        Assert.InRange(Vector2.Distance(PixelOf("LGSA"), crete + new Vector2(-90, 120)), 0, 15);

        // LGSA is measured again once the map has come to rest, because the zoom check allows only
        // 2 pixels and leftover movement would count against it.
        Game.Wait(2);
        crete = PixelOf("LGSA");
        // Zooming holds the point under the pointer still, so the pointer must be on LGSA before
        // the wheel turns.
        Input.Post(InputEvent.MouseMove(crete));
        Game.Wheel(-4);
        Game.Wait(1);
        Assert.InRange(Vector2.Distance(PixelOf("LGSA"), crete), 0, 2);
        Assert.True(Driver.Sees("Zoom in") && Stage.Find("AirportIcon - LGSA") is not null);

        // Zoomed far out, the map must show airports from both sides of the 180th meridian at
        // once. Only X is checked, so they may lie above or below the screen.
        Game.Wheel(-30);
        Game.Wait(2);
        Assert.All(new[] { "NZAA", "KSFO" }, icao => Assert.InRange(PixelOf(icao).X, 0, Screen.Width));
    }

    [Fact]
    public void A_name_under_a_panel_is_hidden_until_the_map_brings_it_clear()
    {
        PlanAthensToThessaloniki();
        var tag = Stage.Require("mapAirportIcao - LGTS").Descendant("Tag")!;
        Assert.True(tag.ActiveInTree);

        // Beside the dot, so that the drag takes the map and not the name.
        var (start, beside) = (PixelOf("LGTS"), new Vector2(-40, 0));
        // The vector from the airport to the middle of the panel. With the airport at (500, 400)
        // and the panel's centre at (300, 200) it is (-200, -200), and dragging by it puts LGTS
        // under the panel.
        var under = UiQuery.ScreenRect(Stage.Require("FlightPlanDropdowns"))!.Value.Center - start;
        Game.Drag(start + beside, start + beside + under, 1);
        Game.Wait(1);
        Assert.False(tag.ActiveInTree, $"LGTS at {PixelOf("LGTS")}");

        // LGTS now lies beneath the panel, so the map is grabbed 250 pixels further left. The same
        // offset at the end of the drag brings the airport back to where it started.
        var left = new Vector2(-250, 0);
        Game.Drag(PixelOf("LGTS") + left, start + left, 1);
        Game.Wait(1);
        Assert.True(tag.ActiveInTree, $"LGTS at {PixelOf("LGTS")}");
    }

    [Fact]
    public void An_airport_tells_its_weather()
    {
        OpenAtAthens();
        MetarLoader.MetarDataByStationCache["LGTS"] = new()
        {
            raw_text = "LGTS 34012KT -RA BKN025", temp_c = "9", wind_speed_kt = "12", wind_dir_degrees = "340",
            visibility_statute_mi = "4", sky_cover = "BKN", cloud_base_ft_agl = 2500,
        };
        // Writing to the cache tells nobody; the event announces the new report before the airport
        // is clicked.
        GameEvents.submitEvent_OnMetarsUpdated();
        ClickAirport("LGTS");
        // Cleared before the checks, so that a failing one cannot leave the invented report to
        // later tests in this process.
        MetarLoader.MetarDataByStationCache.Clear();
        Assert.True(Driver.Sees("Temp: 9°C / Winds: 12 kt at 340°") && Driver.Sees("Rain") && Driver.Sees("at 2500 ft AGL"));
        Click("Set As Departure");
        Assert.Equal("LGTS", UserPrefs.LOCATION_ICAO);
    }

    /// <summary>
    /// The file with one waypoint loads, and it is the search that fails for want of a route. The
    /// other is already refused on loading, so no search is made.
    /// </summary>
    [Theory]
    [InlineData("ABKOL,38.25,23.5", "Could not fetch a flight plan for the specified route.")]
    [InlineData("", "Could not load waypoints.")]
    public void A_bad_waypoint_file_gives_its_message_and_the_menu_goes_on(string file, string message)
    {
        Game.Menu();
        Catalogue.Add(Navigation.WaypointsKey, () => file);
        OpenAtAthens();
        if (file != "")
            Search();
        // Comes before the assertions, so the swapped file does not stay registered if one of them
        // fails.
        Content.PlannerContent.Register();

        Assert.True(Driver.Sees(message));
        Click("OK");
        Click("NEXT");
        Assert.Equal(MainMenu.MenuCanvas.Weather, MainMenu.instance!.currentCanvasID);
    }

    [Fact]
    public void A_bad_navaid_line_is_told_and_the_game_goes_on_with_the_beacons_before_it()
    {
        Game.Menu();
        List<string> errors = [];
        DevConsole.Written += Record;
        // The second row has a word for its latitude. Reading stops there, so ATV is kept and KEA,
        // though well formed, is not: one beacon in all.
        Packaged.Add(Navigation.NavaidsPath, () => "ident,type,latitude_deg,longitude_deg,iso_country,associated_airport\n"
            + "ATV,VOR-DME,37.9,23.8,GR,LGAV\nBAD,NDB,north,0,GR,\nKEA,VOR,37.5,24.3,GR,");
        Stage.Load(SceneNames.Boot);
        Game.Until(() => Driver.Sees("Loaded 1 navigation aids"), 30, "the boot screen");
        Content.PlannerContent.Register();
        DevConsole.Written -= Record;
        Assert.Contains(errors, line => line.Contains("'north'"));

        Game.Menu();
        // Passing through the boot scene again must not leave a second checker beside the first.
        Assert.Single(Stage.FindComponents<NetworkChecker>());
        OpenAtAthens();
        Assert.Equal(MainMenu.MenuCanvas.Map, MainMenu.instance!.currentCanvasID);
        Assert.Equal(["ATV"], Navigation.navAids!.Select(beacon => beacon.ident));

        // The table still holds just ATV, so it is read again from the restored content, and the
        // test waits for the end of that before another can start.
        var reloading = Navigation.Init();
        Game.Until(() => reloading.IsCompleted, 30, "the whole table");

        void Record(DevConsole.Level level, string line)
        {
            if (level == DevConsole.Level.Error)
                errors.Add(line);
        }
    }
}
