/*
 * Builds the menu step for the departure airport and the local time. The search text decides
 * whether the airport panel shows the dropdown or up to four matching rows, which are rebuilt from
 * the menu's AirportRows when that text changes. Choices go to the menu, while the heading follows
 * UserPrefs.LOCATION_ICAO through a watch of its own.
 */
using static Zephrin.Content.Kit;
using static Zephrin.GlobalSettings;

namespace Zephrin.Content;

/// <summary>The airport and the hour, over the flight planner's map.</summary>
static class AirportPage
{
    const int MostMatches = 4;
    /// <summary>
    /// The slider counts in hours: 23 + 59.5 / 60 is about 23.992, half a minute short of midnight,
    /// so its end still belongs to the same day.
    /// </summary>
    const float LastMinuteOfTheDay = 23 + 59.5f / 60;

    public static Node Build(MainMenu menu) => Page("Canvas_AIRPORT", MenuFrame.StepOrder,
        Column("Options", Airport(menu), Time(menu)).Width(MenuFrame.PanelWidth).UnderHeader()).Dormant();

    static Node Airport(MainMenu menu) => Panel("Airport",
            Chosen().Ref(out Node chosen),
            Field("Search airport", "Search by name or code", Icon.Search, _ => menu.OnInputFieldChanged_SearchAirport())
                .Ref(out menu.SearchAirportInputField),
            Dropdown("DropdownLocation (Legacy)", onChanged: _ => menu.OnDropdownLocationChange()).Height(48)
                .Set<Label>(caption => (caption.Wraps, caption.FontSize) = (true, 14)).Ref(out Node list),
            Column("Matches").Gap(4).Ref(out Node matches))
        .Gap(12).Padded(20)
        .Watching(() => menu.SearchAirportInputField.Value, search =>
        {
            // While searching, the list's rows are laid open in its place.
            (list.Active, matches.Active) = (search == "", search != "");
            // This runs on a change of the text only; a change to AirportRows alone does not
            // redraw the matches.
            ShowMatches(menu, matches);
        });

    /// <summary>
    /// The name and facts have fixed heights and shrinking text, so a long airport name does not
    /// push the rest of the panel down.
    /// </summary>
    static Node Chosen() => Column("Chosen",
            Overline("Departure").Tint(Theme.Accent),
            Row(Hero("").Ref(out Label icao), Heading("").Tint(Theme.Muted).Ref(out Label iata)).Gap(12),
            Text("").Tint(Theme.Ink).Height(24).Shrinks().Ref(out Label name),
            Caption("").Height(20).Shrinks().Ref(out Label facts))
        .Gap(0)
        .Watching(() => UserPrefs.LOCATION_ICAO, code =>
        {
            // An unknown code leaves the earlier texts standing, and the watch does not ask again
            // until the code changes.
            if (AirportManager.AvailableAirports.GetValueOrDefault(code) is not { } airport)
                return;
            // Two entries of the array count as one runway, so 4 entries give 2.
            var (runways, feet) = (airport.runways.Length / 2, MyUnitConversions.ToFeet(airport.GetElevationMeters()));
            (icao.Text, iata.Text, name.Text) = (airport.ICAO, airport.IATA, airport.airportName);
            facts.Text = $"{runways} {(runways == 1 ? "runway" : "runways")}  •  Elevation {feet:N0} ft";
        });

    /// <summary>
    /// With 7 airports found it shows four rows and "and 3 more"; with none, only the remark; with
    /// one to four, only the rows.
    /// </summary>
    static void ShowMatches(MainMenu menu, Node matches)
    {
        // OfType also drops rows that are null or not an airport.
        List<AirportData> found = [.. menu.AirportRows.OfType<AirportData>()];
        matches.Refill(found.Take(MostMatches).Select(airport => Match(menu, airport)));
        if (found.Count is 0 or > MostMatches)
            matches.Add(Caption(found.Count == 0 ? "No airports found" : $"and {found.Count - MostMatches} more").Centered());
    }

    static Node Match(MainMenu menu, AirportData airport) => Row($"Choose {airport.ICAO}",
            Readout("Code", $"{airport.ICAO}/{airport.IATA}", 13).Width(80),
            Caption(airport.airportName).Tint(Theme.Soft).Grow().Height(30).Shrinks())
        .Padded(10, 0).Height(32)
        .Pressable(() =>
        {
            // Emptying the search makes the watch in Airport bring the dropdown back in place of
            // the matches.
            menu.AirportSelectSuccess(airport);
            menu.SearchAirportInputField.Value = "";
        }, radius: Theme.Unit);

    /// <summary>
    /// The slider takes its start from LOCAL_TIME once, when the page is built.
    /// </summary>
    static Node Time(MainMenu menu) => Panel("Time",
            Row(Pictogram(Icon.Clock, 20).Tint(Theme.Accent), Text("Local time").Tint(Theme.Ink).Grow(),
                Readout("currentTime", "", Theme.HeadingSize)),
            Slider("TimeSlider", 0, LastMinuteOfTheDay, UserPrefs.LOCAL_TIME, MainMenu.SetTimeFromSlider),
            Row(Caption("Use this computer's clock").Grow(), Switch("Real-world time", onChanged: menu.SetRealWorldTime)))
        .Gap(6).Padded(20, 16);
}
