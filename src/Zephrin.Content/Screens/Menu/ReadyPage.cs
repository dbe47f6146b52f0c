/*
 * Builds the last menu step, whose briefing panel stays empty until the menu reaches the Ready
 * canvas. The watcher then refills it from the settings, the weather and the airport and aircraft
 * managers, and empties it again when the canvas changes. The values are therefore read anew on
 * each arrival, but a setting changed while the page is open does not show.
 */
using static Zephrin.Content.Kit;
using static Zephrin.GlobalSettings;

namespace Zephrin.Content;

/// <summary>The last step: a briefing of all that was chosen, and the button that starts the flight.</summary>
static class ReadyPage
{
    public static Node Build(MainMenu menu) => MenuFrame.Step("Canvas_READY",
        Panel("Briefing").Padded(20).Gap(12).Width(MenuFrame.PanelWidth).UnderHeader().Ref(out Node briefing)
            .Watching(() => menu.currentCanvasID == MainMenu.MenuCanvas.Ready,
                isShown => briefing.Refill(isShown ? Briefing() : [])),
        HeroButton("Start flight", Icon.Takeoff, menu.loadSelectedScene).Named("Button_StartFlight").Sized(256, 64)
            .Pin(Anchor.BottomRight));

    static Node[] Briefing()
    {
        var airport = AirportManager.GetAirportData();
        // A planned flight shows both ends, as in "AAAA → BBBB"; any other start shows just the
        // code of its own airport.
        var isPlanned = UserPrefs.GAME_MODE == GameMode.FlightPlan;
        var route = isPlanned ? $"{airport.ICAO} → {FlightPlanTracker.arrivalAirportICAO}" : airport.ICAO;
        // The aircraft's name is looked up by the number of AIRCRAFT_ID, so AircraftDisplayNames
        // must keep the order of that enum.
        return
        [
            Column("Flight",
                Overline(isPlanned ? "Planned flight" : StartModePage.Chosen).Tint(Theme.Accent),
                Hero(route).Height(52).Shrinks(),
                Text(airport.airportName).Tint(Theme.Ink)).Gap(0),
            Divider(),
            Line(Icon.Aircraft, "Aircraft", AircraftManager.AircraftDisplayNames[(int)UserPrefs.AIRCRAFT_ID]),
            Line(Icon.Paint, "Livery", AircraftManager.GetSelectedLiveryName()),
            Line(Icon.Clock, "Local time", MyConversions.TimeFloatToHHMM(UserPrefs.LOCAL_TIME)),
            Line(Icon.Cloud, "Sky", SkyInWords()),
            Line(Icon.Eye, "Visibility", MyUtils.StringUtils.InsertSpaceBetweenLowerAndUpper($"{Weather.visibility}")!),
            Line(Icon.Wind, "Wind", $"{Weather.Wind.AngleDegrees:000}° at {Weather.Wind.SpeedKnots} kts"),
        ];
    }

    /// <summary>
    /// Precipitation wins over clouds, so rain hides the cloud base. Without it, a density of 0.4
    /// at 900 gives "Clouds at 900 m", and a density of zero gives "Clear".
    /// </summary>
    static string SkyInWords() =>
        UserPrefs.PRECIPITATION != Weather.PrecipitationType.None ? $"{UserPrefs.PRECIPITATION}"
        : Weather.cloudDensity > 0 ? $"Clouds at {Weather.cloudAltitudeMeters} m"
        : "Clear";

    /// <summary>
    /// Tags are off so that a value such as a livery name, which the player can edit, appears
    /// exactly as written.
    /// </summary>
    static Node Line(string icon, string title, string value) => Row(title,
        Pictogram(icon, 20).Tint(Theme.Accent),
        Text(title).FontSize(Theme.ControlSize),
        Readout("Value", value, Theme.ControlSize).TextAt(Anchor.Right).Grow().Shrinks()
            .Set<Label>(label => label.ReadsTags = false))
        .Gap(10).Height(28);
}
