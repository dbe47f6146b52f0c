/*
 * Turns the stored route and an airport's data into text, map drawings, a list and a boarding
 * pass. The Describe methods only build strings, from their arguments and, for weather, the METAR
 * cache. DrawPlan, UpdateRouteNodesScroll and UpdateBoardingPass read the plan's fields and the
 * dropdowns, so those must be set before OnFlightPlanLoadSuccess calls them. OnAirportIconClicked
 * is attached to the labels by DrawAirportIcons and leads back to the choice of airports through
 * its dialog.
 */
using System.Globalization;
using MyCloud;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

// How a found route and an airport are shown.
public sealed partial class FlightPlannerFrontEnd
{
    const double BlockSpeedKnots = 430;
    const int GroundMinutes = 25;
    const float AirportDialogWidth = 550, AirportDialogHeight = 300, HeightWithoutWeather = 160;

    static readonly Color DepartureColor = new(0, 1, 0), ArrivalColor = new(1, 0, 1);

    public Polyline lineRenderer = null!;

    /// <summary>A route point's label on the map, and its line in the list.</summary>
    public Template FlightPlanNodeParentObj = null!, RouteNodeLineText = null!;

    /// <summary>The route list's panel, and the parent of its lines.</summary>
    public Node ScrollView = null!, ScrollContent_routeNodes = null!;

    public Node BoardingPass = null!;

    public static string DescribeDuration(double distanceNM)
    {
        // For 860 NM: 860 / 430 * 60 = 120 minutes, plus 25 makes 145, shown as "2h 25m". A
        // distance of 0 still gives "0h 25m".
        var minutes = Scalar.RoundToInt((float)(distanceNM / BlockSpeedKnots * 60)) + GroundMinutes;
        return $"{minutes / 60}h {minutes % 60}m";
    }

    /// <summary>
    /// Idents of up to three characters get a second tab so that the next column lines up. A
    /// distance or altitude of 0 is left out.
    /// </summary>
    public static string DescribeRoutePoint(MyRouteFinder.Point point) =>
        $"<b>{point.Ident}</b>{(point.Ident.Length > 3 ? "\t" : "\t\t")}"
        + (point.DistanceFromPreviousNM != 0 ? $"\t{Scalar.RoundToInt(point.DistanceFromPreviousNM)} nm" : "")
        + (point.Alt != 0 ? $"\t\t{point.Alt} ft" : "");

    /// <summary>Empty when there is no report.</summary>
    public static string DescribeWeather(string icao)
    {
        // An unknown station yields null and fails the pattern, as does a report without a
        // temperature, so both count as no weather.
        if (MetarLoader.MetarDataByStationCache.GetValueOrDefault(icao) is not { temp_c: not null } report)
            return "";

        var text = $"<b>Weather:</b>\nTemp: {report.temp_c}°C / Winds: {report.wind_speed_kt} kt at {report.wind_dir_degrees}°"
            + $" \nVisibility: {report.visibility_statute_mi} mi"
            + $" \nPrecipitation: {MetarLoader.GetPrecipitationFromRawMetarText(report.raw_text ?? "")}";
        // The cloud line needs a keyword, a base height and a known word for the keyword; if one
        // is missing, the rest of the text stands alone.
        return report is { sky_cover: { } keyword, cloud_base_ft_agl: { } baseFeet }
            && MetarLoader.CloudCoverKeywordToFullWord.TryGetValue(keyword, out var cover)
            ? $"{text} \nCloud Cover: {cover} at {baseFeet} ft AGL"
            : text;
    }

    public void DrawPlan()
    {
        // This removes the airports along with the old route, which is why DrawAirportIcons has to
        // follow. That call also applies the zoom to the new route labels. With an empty plan,
        // only the airports remain.
        Empty(waypointsParent);
        lineRenderer.Points = [.. flightPlanWaypoints.Select(point => PlannerProjection.ToMap(point.ToGeoVector2d()))];
        // The line's points were made from the same list in the same order, so each label lands on
        // its corner of the line.
        foreach (var (point, position) in flightPlanWaypoints.Zip(lineRenderer.Points))
            PlaceLabel(FlightPlanNodeParentObj, point.Ident, position);
        DrawAirportIcons();
    }

    public void UpdateRouteNodesScroll()
    {
        ScrollView.Active = true;
        Empty(ScrollContent_routeNodes);
        foreach (var (index, point) in flightPlanWaypoints.Index())
        {
            var line = RouteNodeLineText.Instantiate(ScrollContent_routeNodes);
            line.Name = point.Ident;
            var label = line.Require<Label>();
            label.Text = DescribeRoutePoint(point);
            // The first test wins, so a route of one point gets the departure colour. Points in
            // between keep the template's colour.
            if (index == 0 || index == flightPlanWaypoints.Count - 1)
                label.Color = index == 0 ? DepartureColor : ArrivalColor;
        }
        ScrollContent_routeNodes.GetInParents<ScrollView>()!.Position = 0;
    }

    public void UpdateBoardingPass()
    {
        // The invariant culture keeps the Gregorian calendar, whatever the system's region uses.
        var today = Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        Write("bp_from_ICAO", DepartureIcao);
        Write("bp_to_ICAO", ArrivalIcao);
        Write("bp_from_IATA", AirportManager.GetAirportData(DepartureIcao).IATA);
        Write("bp_to_IATA", AirportManager.GetAirportData(ArrivalIcao).IATA);
        Write("bp_extras", PlayerAccounts.GuestLogin_playerName);
        Write("bp_departureTime", $"{today}\n{MyUtils.ConvertFloatTimeToString(GlobalSettings.UserPrefs.LOCAL_TIME)}");
        Write("bp_flightDuration", DescribeDuration(flightPlanDistanceNM));

        // The names passed in must match nodes below BoardingPass that carry a Label.
        void Write(string field, string? text) => BoardingPass.Descendant(field)!.Require<Label>().Text = text;
    }

    public void OnAirportIconClicked(string icao)
    {
        // Outside the menu a click is ignored, so the route cannot be changed from the map there.
        if (!IsInMenu)
            return;
        MainMenu.instance.IfAlive()?.EnableNextButton();
        MyUtils.Log("Airport icon clicked: " + icao, Important, this);
        // Built once and used twice: as the dialog's text and, when empty, to pick the lower
        // height.
        var weather = DescribeWeather(icao);
        ModalManager.Show($"{icao} - {AirportManager.GetAirportData(icao).airportName}", weather,
        [
            new ModalButton { Text = "Cancel" },
            new ModalButton { Text = "Set As Departure", Callback = () => ChooseDeparture(icao) },
            new ModalButton { Text = "Set As Arrival", Callback = () => ChooseArrival(icao) },
        ])?.Resize(AirportDialogWidth, weather == "" ? HeightWithoutWeather : AirportDialogHeight);
    }

    /// <summary>Marks the planned runways at the airport that is built. Nothing takes the marks away.</summary>
    public void OnToggle_ShowRunwayMarkersChanged()
    {
        foreach (var end in MyUtils.SceneObjects.FindObjectsStartingWith(RunwayUtils.EndPrefix))
        {
            // The runway is the second piece of the name: "X_09L" gives "09L". It is compared with
            // the runways that OnFlightPlanLoadSuccess stores and DropOutdatedPlan blanks.
            var ident = end.Name.Split('_')[1];
            if (ident != FlightPlanTracker.selectedDepartureRunway && ident != FlightPlanTracker.selectedArrivalRunway)
                continue;
            end.GetInChildren<RunwayThreshold>()?.ShowRunwayBillboardPointer(true);
            MyUtils.Log($"Toggling runway threshold marker for {end.Name} to True", NoteWorthy, this);
        }
    }

    // At once, since the parent is refilled and laid out within the same call.
    static void Empty(Node parent)
    {
        // Walks a copy, since each destruction changes the parent's children.
        foreach (var child in parent.Children.ToArray())
            child.DestroyNow();
    }
}
