/*
 * Holds the choice of airports and runways, requests a route and keeps the resulting plan. A click
 * runs RequestRoute, which loads the waypoints and starts Search; that steps the route finder
 * until OnSearchEnded receives the result. A route that still joins the chosen airports is stored,
 * and OnFlightPlanLoadSuccess then shows it. Changing an airport runs OnDepartureChanged or
 * OnArrivalChanged, which refill the runway list and discard a plan that no longer fits. The
 * dropdowns' text is the source of the choice, copied to FlightPlanTracker and UserPrefs for other
 * classes.
 */
using static Zephrin.GlobalSettings;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

// The choice of airports and runways, and the request for a route between them.
public sealed partial class FlightPlannerFrontEnd
{
    public const string DEFAULT_BUTTON_TEXT = "Get Flight Plan";

    public Dropdown fromAirport_dropdown = null!, toAirport_Dropdown = null!;
    public Dropdown departureRunwayDropdown = null!, destinationRunwayDropdown = null!;

    /// <summary>Its parent is the search button.</summary>
    public Label buttonText = null!;

    /// <summary>
    /// Empty while there is no plan; flightplanFetched tells whether it may be indexed.
    /// </summary>
    public List<MyRouteFinder.Point> flightPlanWaypoints = [];
    public double flightPlanDistanceNM;

    /// <summary>Feet.</summary>
    public int recommended_ALT_CRZ;

    public string DepartureIcao => fromAirport_dropdown.SelectedText;
    public string ArrivalIcao => toAirport_Dropdown.SelectedText;
    public string DepartureRunway => departureRunwayDropdown.SelectedText;
    public string ArrivalRunway => destinationRunwayDropdown.SelectedText;

    /// <summary>
    /// Replaces the airport options only. RestoreChoices puts the selections back and refills the
    /// runways afterwards.
    /// </summary>
    public void ClearAndPopulateAirportDropdowns()
    {
        MyUtils.Log("Clearing and populating airport dropdowns...", NoteWorthy, this);
        var airports = AirportManager.GetAirportsICAOsSorted();
        fromAirport_dropdown.SetOptions(airports);
        toAirport_Dropdown.SetOptions(airports);
    }

    /// <summary>
    /// Also resets the caption, so a caller that wants another text must set it after this call.
    /// </summary>
    public void SetFlightPlanSearchButtonInteractable(bool usable)
    {
        buttonText.Node.Parent!.Require<Button>().Interactable = usable;
        buttonText.Text = usable ? DEFAULT_BUTTON_TEXT : "Please Wait...";
    }

    /// <summary>
    /// The task can go unobserved because RequestRoute handles its own exceptions.
    /// </summary>
    public void OnClick_GetFlightPlan() => RequestRoute().Forget();

    /// <summary>
    /// Expects the route and its distance to be stored already, since the drawing, the list and the
    /// boarding pass read them.
    /// </summary>
    public void OnFlightPlanLoadSuccess()
    {
        // Fixes the runways as chosen at this moment; later changes in the dropdowns do not reach
        // the tracker by themselves.
        FlightPlanTracker.selectedDepartureRunway = DepartureRunway;
        FlightPlanTracker.selectedArrivalRunway = ArrivalRunway;
        flightplanFetched = true;
        ShowPlanPanels();
        DrawPlan();
        UpdateRouteNodesScroll();
        UpdateBoardingPass();
        MainMenu.instance.IfAlive()?.EnableNextButton();

        UserPrefs.LOCATION_ICAO = DepartureIcao;
        MyUtils.Log($"--> Selected origin spawn location code: {DepartureIcao} as taken from flight plan!", Minor, this);
        FocusCameraOnPoint(AirportManager.GetAirportData(DepartureIcao).GetGeoCoordsVector2d());
    }

    public void OnFlightPlanLoadFail()
    {
        SetFlightPlanSearchButtonInteractable(true);
        Notice.Show("Error", "Could not fetch a flight plan for the specified route.");
    }

    public (double Latitude, double Longitude) ComputeApproachFix(int offsetNM) =>
        FixBefore(ArrivalIcao, ArrivalRunway, offsetNM);

    /// <summary>Beyond the end of the take-off run, which is before the threshold of the opposite runway.</summary>
    public (double Latitude, double Longitude) ComputeDepartureFix(int offsetNM) =>
        FixBefore(DepartureIcao, AirportManager.GetOppositeRunway(DepartureRunway), offsetNM);

    /// <summary>
    /// The pattern demands at least two ends, so a null or shorter list throws instead of giving a
    /// fix from incomplete data.
    /// </summary>
    static (double Latitude, double Longitude) FixBefore(string icao, string runway, int offsetNM) =>
        AirportManager.GetAirportData(icao).GetRunwayEndsByIdent(runway) is [var start, var end, ..]
            ? RunwayApproachHelper.GetApproachFix(start.lat, start.lon, end.lat, end.lon, runway, offsetNM)
            : throw new InvalidOperationException($"Runway {runway} of {icao} lacks an end.");

    /// <summary>Chooses an option without running the dropdown's handler; false if there is none with that text.</summary>
    static bool Select(Dropdown dropdown, string text)
    {
        // The first exact match wins. Without a match the selection stays as it was.
        for (var i = 0; i < dropdown.Options.Count; i++)
        {
            if (dropdown.Options[i] != text)
                continue;
            // Silent, so callers run OnDepartureChanged or OnArrivalChanged themselves where its
            // effects are wanted.
            dropdown.SetSilently(i);
            return true;
        }
        return false;
    }

    void RestoreChoices()
    {
        // Read before anything is refilled, because the change handlers below replace the runway
        // options. They are selected again last, and one missing from the new list is simply not
        // restored.
        var (departureRunway, arrivalRunway) = (DepartureRunway, ArrivalRunway);
        ClearAndPopulateAirportDropdowns();
        // Both airports are selected before either handler runs. The handlers check the plan
        // against both ends, so a half-restored pair would make them drop a plan that is still
        // valid.
        Select(fromAirport_dropdown, UserPrefs.LOCATION_ICAO);
        Select(toAirport_Dropdown, FlightPlanTracker.arrivalAirportICAO);
        OnDepartureChanged();
        OnArrivalChanged();
        Select(departureRunwayDropdown, departureRunway);
        Select(destinationRunwayDropdown, arrivalRunway);
    }

    // The menu has an airport search of its own.
    void FollowMenuAirport()
    {
        // The comparison keeps an unchanged airport from refilling the runways and moving the
        // camera again.
        if (IsInMenu && UserPrefs.LOCATION_ICAO != DepartureIcao)
            ChooseDeparture(UserPrefs.LOCATION_ICAO);
    }

    void ChooseDeparture(string icao)
    {
        // An airport that is not among the options changes nothing.
        if (Select(fromAirport_dropdown, icao))
            OnDepartureChanged();
    }

    void ChooseArrival(string icao)
    {
        if (Select(toAirport_Dropdown, icao))
            OnArrivalChanged();
    }

    void OnDepartureChanged()
    {
        // With no known airport selected, the runways, preferences and plan stay untouched.
        if (!AirportManager.AvailableAirports.TryGetValue(DepartureIcao, out var airport))
            return;
        departureRunwayDropdown.SetOptions(AirportManager.ListAirportRunways(airport.ICAO));
        FlightPlanTracker.departureAirportICAO = UserPrefs.LOCATION_ICAO = airport.ICAO;
        FocusCameraOnPoint(airport.GetGeoCoordsVector2d());
        // Comes after the new choice is in place, as the check reads the dropdowns.
        DropOutdatedPlan();
    }

    void OnArrivalChanged()
    {
        if (!AirportManager.AvailableAirports.ContainsKey(ArrivalIcao))
            return;
        destinationRunwayDropdown.SetOptions(AirportManager.ListAirportRunways(ArrivalIcao));
        FlightPlanTracker.arrivalAirportICAO = ArrivalIcao;
        DropOutdatedPlan();
    }

    /// <summary>
    /// The route must not be empty, since its first and last points are read. The order counts: a
    /// route from A to B does not fit a choice of B to A.
    /// </summary>
    bool JoinsChosenAirports(List<MyRouteFinder.Point> route) =>
        route[0].Ident == DepartureIcao && route[^1].Ident == ArrivalIcao;

    // Otherwise the flight would start at one airport with the route from another.
    void DropOutdatedPlan()
    {
        // Testing the flag first keeps the comparison from indexing an empty list when there is no
        // plan.
        if (!flightplanFetched || JoinsChosenAirports(flightPlanWaypoints))
            return;
        (flightPlanWaypoints, flightplanFetched, UserPrefs.GAME_MODE) = ([], false, GameMode.None);
        // The displays would look for the old plan's runways at the new airports.
        FlightPlanTracker.selectedDepartureRunway = FlightPlanTracker.selectedArrivalRunway = "";
        // The list is empty by now, so this erases the old line and its labels but redraws the
        // airports.
        DrawPlan();
        ShowPlanPanels();
    }

    async Task RequestRoute()
    {
        SetFlightPlanSearchButtonInteractable(false);
        buttonText.Text = "Computing route...";
        try
        {
            var waypoints = await Navigation.ReadWaypointsAssetAsync();
            // The component may have been destroyed while the waypoints were loading.
            if (this.IsAlive())
                StartRoutine(Search(waypoints));
        }
        catch (Exception exception)
        {
            // Covers loading and parsing. Failures during the search itself are caught in Advance.
            OnRequestFailed(exception);
        }
    }

    IEnumerator<Wait> Search(List<Navigation.Waypoint> waypoints)
    {
        // The airports are read when the search starts, not when the button is clicked. Disposal
        // follows whether the search finishes or fails.
        using var search = MyRouteFinder.GetFlightPlanAsync(
            waypoints, DepartureIcao, ArrivalIcao, OnSearchEnded, progress => buttonText.Text = progress);
        // The step sits in a method of its own because C# forbids yield return inside a try block
        // with a catch clause.
        while (Advance(search))
            yield return search.Current;
    }

    /// <summary>
    /// False means either finished or failed; both end the loop in Search, and a failure has been
    /// reported by then.
    /// </summary>
    bool Advance(IEnumerator<Wait> search)
    {
        try
        {
            return search.MoveNext();
        }
        catch (Exception exception)
        {
            OnRequestFailed(exception);
            return false;
        }
    }

    void OnRequestFailed(Exception exception)
    {
        MyUtils.Log(exception.Message, Error, this);
        // The error is logged in any case, but the button and the notice are touched only while
        // the component lives.
        if (this.IsAlive())
            OnFlightPlanLoadFail();
    }

    /// <summary>
    /// A route for airports that were changed during the search is dropped without a message,
    /// leaving the button ready for a new request.
    /// </summary>
    void OnSearchEnded(List<MyRouteFinder.Point>? route, double distanceNM, int cruiseFeet)
    {
        // Goes first because it resets the caption, which would otherwise overwrite "No route
        // found!".
        SetFlightPlanSearchButtonInteractable(true);
        if (route is null)
        {
            buttonText.Text = "No route found!";
        }
        else if (JoinsChosenAirports(route))
        {
            (flightPlanWaypoints, flightPlanDistanceNM, recommended_ALT_CRZ) = (route, distanceNM, cruiseFeet);
            (UserPrefs.SPAWN_MODE, UserPrefs.GAME_MODE) = (SpawnMode.Gate, GameMode.FlightPlan);
            // Called only once the plan's fields are set, as everything it shows comes from them.
            OnFlightPlanLoadSuccess();
        }
    }
}
