/*
 * Gives derived tests the steps of planning a flight: open the map at LGAV, click an airport, run
 * a search, or all of these for a plan to LGTS. OpenAtAthens has to come first, since the other
 * steps need the map on screen; PlanAthensToThessaloniki calls it itself. Clicks are followed by a
 * short wait so that the interface can catch up.
 */
namespace Zephrin.Play.Tests;

/// <summary>Works the flight planner with the mouse.</summary>
public abstract class PlannerTest : PlayTest
{
    protected static FlightPlannerFrontEnd Planner => FlightPlannerFrontEnd.instance!;

    protected static void Click(string text)
    {
        Game.Click(text);
        Game.Wait(0.6);
    }

    /// <summary>From a fresh menu.</summary>
    protected static void OpenAtAthens()
    {
        Game.Menu();
        Stage.Load(SceneNames.Menu);
        Game.Wait(2);
        Stage.FindComponents<Modal>().ForEach(dialog => dialog.Close());
        Game.Wait(0.6);
        // Set before the clicks that lead to the map, which opens with this airport as the
        // departure.
        GlobalSettings.UserPrefs.LOCATION_ICAO = "LGAV";
        foreach (var button in new[] { "Button_SinglePlayer", "Choose A320", "NEXT" })
            Click(button);
        Game.Wait(2);
    }

    /// <summary>
    /// Holds only for the map's present position and zoom, so ask again after a drag or a turn of
    /// the wheel.
    /// </summary>
    protected static Vector2 PixelOf(string icao) =>
        Planner.MapCamera.WorldToScreen(Stage.Require("mapAirportIcao - " + icao).Position).XY;

    protected static void ClickAirport(string icao)
    {
        Game.ClickAt(PixelOf(icao));
        Game.Wait(0.6);
    }

    protected static void Search()
    {
        Click("Button_GetFlightPlan");
        // The button cannot be used while a search runs, so its return marks the end, whether a
        // plan was found or not.
        Game.Until(() => Stage.Require("Button_GetFlightPlan").Require<Button>().Interactable, 5, "the search to end");
        Game.Wait(0.6);
    }

    protected static void PlanAthensToThessaloniki()
    {
        OpenAtAthens();
        ClickAirport("LGTS");
        Click("Set As Arrival");
        Click("Dropdown_DestinAirportRWYs");
        Click("Option 16");
        Search();
    }
}
