/*
 * Flies a planned route from Athens to Thessaloniki, from the planner's pages to the stop after
 * landing. The test pilot flies the departure and the landing by hand; between them the autopilot
 * follows the waypoints, and a skip shortens the cruise. The helpers work on one running flight
 * and must keep their order, since each relies on the height, speed and waypoint reached before
 * it. At the end it returns to the menu and checks that the plan has been cleared.
 */
using static Zephrin.GlobalSettings;

namespace Zephrin.Play.Tests;

public class FlightPlanTests : PlannerTest
{
    [Fact]
    public void A_planned_flight_follows_its_route_skips_to_the_destination_and_lands()
    {
        var pilot = new Pilot(Game);
        PlanAthensToThessaloniki();
        foreach (var button in new[] { "NEXT", "NEXT", "Start at gate", "NEXT", "Button_StartFlight" })
            Click(button);
        Game.WaitForFlight();
        Assert.Equal(GameMode.FlightPlan, UserPrefs.GAME_MODE);
        LookAtTheMap();

        pilot.PushBackAndStart();
        pilot.Taxi(pilot.RouteToRunway());
        pilot.TakeOff();
        pilot.TapTwice("LDG_GEAR_LEVER");
        pilot.SetFlaps(0);
        // Asked for soon after take-off, while the aircraft is still below the height that the
        // message names.
        RefuseSkip("at least 10,000 feet");
        FollowTheRoute();
        SkipToTheApproach();

        // The switches that engaged the autopilot and speed hold are tapped again, so that the
        // pilot has the controls for the final.
        Game.Tap("SW_AP");
        Game.Tap("SW_SPD");
        pilot.TapTwice("LDG_GEAR_LEVER");
        pilot.SetFlaps(4);
        pilot.JoinFinal();
        pilot.Land();
        pilot.Stop();
        Assert.InRange(Pilot.OffCentreM, -20, 20);
        Assert.InRange(FlightPlanTracker.DistanceToWaypointNM(FlightPlanTracker.finalWaypointIndex), 0, 2);

        Game.Menu();
        Assert.False(FlightPlannerFrontEnd.flightplanFetched);
        Assert.Equal((1, ""), (FlightPlanTracker.finalWaypointIndex, FlightPlanTracker.arrivalAirportICAO));
        Assert.Single(Stage.FindComponents<FlightPlannerFrontEnd>());
    }

    static void LookAtTheMap()
    {
        var view = Camera.Main!;
        // Set to a value that differs from this flight's gate start, to show that opening the map
        // leaves the setting alone. It is put back below.
        UserPrefs.SPAWN_MODE = SpawnMode.Air;
        Click("ShowGPS_Button");
        Assert.True(Planner.MapCamera.Enabled && !view.Enabled);
        Assert.NotNull(Stage.Find("ConnectingQuad_03R_21L"));
        Assert.InRange(Vector3.Distance(Planner.aircraftIcon.Position, Stage.Require("RunwayIdent_03R").Position), 0, 2);
        Assert.Equal(SpawnMode.Air, UserPrefs.SPAWN_MODE);
        UserPrefs.SPAWN_MODE = SpawnMode.Gate;

        Click("Button_ShowRunwayMarkers");
        Assert.True(Stage.Require("RunwayEnd_03R").GetInChildren<RunwayThreshold>()!.runwayTouchdownPointer!.Active);
        Click("ShowGPS_Button");
        Assert.True(view.Enabled && !Planner.MapCamera.Enabled);
    }

    static void FollowTheRoute()
    {
        FCU.ALT.SetAndPerformActions(12_000);
        FCU.SPD.SetAndPerformActions(200);
        Game.Tap("SW_AP");
        Game.Tap("SW_SPD");
        Click("Button HUD AutoPilot Mode");
        Assert.Equal(AutoPilot.AutoPilotMode.NAV, AutoPilot.autoPilotMode);

        var route = Planner.flightPlanWaypoints;
        Game.Until(() => FlightPlanTracker.finalWaypointIndex == 2, 600, "the departure fix");
        FCU.SPD.SetAndPerformActions(210);
        Game.Until(() => FlightPlanTracker.finalWaypointIndex == 3, 1200, "the first waypoint");
        Assert.Equal(route[3].Ident, FlightPlanTracker.nextWaypointName);
        // One point more than the waypoints left from index 3 on: a route of 8 has five left and a
        // line of 6 points.
        Assert.Equal(route.Count - 2, NavigationDisplay.instance!.lineRenderer.Points.Length);

        // The selected speed is still 210 knots, under the 220 that the skip demands; the next
        // line raises it for the real skip.
        RefuseSkip("at least 220 knots");
        FCU.SPD.SetAndPerformActions(250);
        Game.Wait(60);
        Assert.InRange(FlightPlanTracker.angleToWaypoint, -5, 5);
    }

    static void SkipToTheApproach()
    {
        FCU.ALT.SetAndPerformActions(4000);
        Game.Click("Button_SkipToDestination");
        Game.Wait(0.2);
        // Read 0.2 s after the skip, before the descent toward the selected 4,000 ft can leave
        // this band.
        Assert.InRange(Aerodynamics.AltitudeFeet_FromSeaLevel, 7900, 8100);
        FCU.SPD.SetAndPerformActions(180);
        Game.Until(() => FlightPlanTracker.DistanceToWaypointNM(Planner.flightPlanWaypoints.Count - 1) < 5, 600, "the airport");
        Assert.Equal(("LGTS", "LGTS"), (FlightPlanTracker.nextWaypointName, UserPrefs.LOCATION_ICAO));
        Assert.Null(Stage.Find("ConnectingQuad_03R_21L"));
    }

    /// <summary>
    /// The caller must have the flight in a state that breaks the rule in question. The message is
    /// closed with OK, so that it does not stay up for the steps that follow.
    /// </summary>
    static void RefuseSkip(string reason)
    {
        Click("Button_SkipToDestination");
        Assert.True(Driver.Sees(reason));
        Click("OK");
    }
}
