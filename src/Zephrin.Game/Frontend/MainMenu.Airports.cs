/*
 * Fills the airport dropdown, filtered by the search field and grouped by region, and keeps the
 * chosen airport in UserPrefs.LOCATION_ICAO. The list airportRows runs parallel to the options, so
 * a row number leads back to its airport. A choice from the dropdown goes through
 * AirportSelectSuccess to ShowChosenAirport, which checks the stored code and sets the dropdown
 * silently to its row.
 */
using static Zephrin.GlobalSettings;

namespace Zephrin;

public sealed partial class MainMenu
{
    public TextField SearchAirportInputField = null!;
    public Dropdown dropdownLocation = null!;

    /// <summary>The airport of each row of the dropdown; null for separators and headers.</summary>
    readonly List<AirportData?> airportRows = [];

    /// <summary>
    /// The row that the dropdown goes back to when the player picks a header or separator.
    /// </summary>
    int previousValidIndex;
    string? shownAirport;

    public IReadOnlyList<AirportData?> AirportRows => airportRows;

    public void OnInputFieldChanged_SearchAirport() => UpdateAirportsDropdown();

    public void UpdateAirportsDropdown()
    {
        var search = SearchAirportInputField.Value.ToUpperInvariant();
        var airports = AirportManager.GetAirportsICAOsSorted().Select(AirportManager.GetAirportData);
        List<(string Text, AirportData? Airport)> rows = [];
        foreach (var region in airports.GroupBy(airport => airport.worldRegion))
        {
            var name = MyUtils.StringUtils.InsertSpaceBetweenLowerAndUpper(region.Key.ToString());
            // Each region opens with two rows that have no airport, so a first region with 3
            // matches fills rows 0 to 4 and its first airport is at row 2.
            rows.AddRange((" ", null), ($"<b><color=white>• {name} •</color></b>", null));
            foreach (var airport in region.Where(airport => Matches(airport, search)))
                rows.Add(($"{airport.ICAO}/{airport.IATA}   ({airport.airportName})", airport));
        }

        airportRows.Clear();
        airportRows.AddRange(rows.Select(row => row.Airport));
        dropdownLocation.SetOptions(rows.Select(row => row.Text));
        ShowChosenAirport();
    }

    public void OnDropdownLocationChange()
    {
        MyUtils.Log("OnDropdownLocationChange()", MyUtils.DebugLevel.NoteWorthy, this);
        if (airportRows[dropdownLocation.Value] is { } airport)
            AirportSelectSuccess(airport);
        else
            dropdownLocation.SetSilently(previousValidIndex);
    }

    public void AirportSelectSuccess(AirportData airport)
    {
        UserPrefs.LOCATION_ICAO = airport.ICAO;
        ShowChosenAirport();
        FlightPlannerFrontEnd.instance.IfAlive()?.FocusCameraOnPoint(airport.GetGeoCoordsVector2d());
        btn_NEXT.Active = true;
        EnableNextButton();
    }

    /// <summary>
    /// Line breaks keep a search from matching across two fields: with codes ABCD and DEF, CDDE
    /// finds nothing. An empty search matches each airport.
    /// </summary>
    static bool Matches(AirportData airport, string search) =>
        $"{airport.ICAO}\n{airport.IATA}\n{airport.airportName}".ToUpperInvariant().Contains(search, StringComparison.Ordinal);

    // The planner's map and dropdown choose airports too.
    void FollowPlannerAirport()
    {
        if (shownAirport != UserPrefs.LOCATION_ICAO)
            ShowChosenAirport();
    }

    void ShowChosenAirport()
    {
        // A code that names no airport of ours, such as a stray one from a script, gives way to the default airport.
        if (!AirportManager.IsAvailable(UserPrefs.LOCATION_ICAO))
            UserPrefs.LOCATION_ICAO = UserPrefs.DEFAULT_LOCATION_ICAO;
        shownAirport = UserPrefs.LOCATION_ICAO;
        // The search can hide the chosen airport; FindIndex then gives -1 and the dropdown rests
        // on row 0, while the stored choice stays.
        previousValidIndex = Math.Max(airportRows.FindIndex(airport => airport?.ICAO == shownAirport), 0);
        dropdownLocation.SetSilently(previousValidIndex);
    }
}
