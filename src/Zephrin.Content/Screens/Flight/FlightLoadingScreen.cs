/*
 * Builds the page that covers the flight while it loads: the briefing from Flight, the keyboard
 * legend from Keys and, below them, a progress row. Flight reads the settings once, when Build
 * runs, so a later change does not show. Build collects the labels and the slider through out
 * variables and hands them to InGameLoadingScreen, which it attaches to the page.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>Says where the flight begins and how it is flown, while it loads.</summary>
static class FlightLoadingScreen
{
    /// <summary>
    /// Build picks one at random. They describe controls that are set up elsewhere, such as the Z
    /// and X keys, and have to follow when those change.
    /// </summary>
    static readonly string[] Tips =
    [
        "The parking brake, the gear lever and the engine masters take two clicks: one to select, one to confirm.",
        "Drag in the middle of the view to look around the cockpit, and turn the wheel to zoom.",
        "Press an autopilot knob and hold the pointer to its left or right to turn it.",
        "Cross the threshold at 130 to 160 knots, close the thrust and raise the nose a little.",
        "Steer the tug with Z and X, and press Pushback again to send it away.",
        "The checklist waits behind the tab at the left edge of the screen.",
    ];

    public static Node Build()
    {
        // The hairline circle stays whole beneath, while the accent circle that fills the same
        // area carries LoadingCircle.
        var ring = Area("Ring", Pictogram(Icon.Aircraft, 26)).Sized(56, 56).With(Circle(Theme.Hairline))
            .With(Area("LoadingCircle").Fill().With(Circle(Theme.Accent), new LoadingCircle()));
        var progress = Row("Progress", ring, Column(
                // The bar shows the start-up's progress, so its status is the one that heads it.
                Row(Readout("txt_aircraftLoadingStatus", "").Ref(out Label aircraft).Grow(),
                    Readout("txt_loadingStatus", "Loading Ground Data... 0%", 14).Tint(Theme.Muted).Ref(out Label ground)),
                Bar(out var bar),
                Caption(Rng.Pick(Tips)).Named("txt_Tip").Ref(out Label tip)).Grow())
            .Gap(Theme.Margin);

        return Page(Init.LoadingCanvas, FlightLayout.CoverOrder, Backdrop("Backdrop",
                Column("Briefing", Row(Flight().Grow(), Keys()).Gap(48), progress).Gap(64).Width(1040).Pin(Anchor.Center)))
            .With(new InGameLoadingScreen
            {
                txt_loadingStatus = ground, txt_aircraftLoadingStatus = aircraft, txt_Tip = tip, loadingProgressBar = bar,
            });
    }

    static Node Flight()
    {
        var airport = AirportManager.GetAirportData();
        // The game mode wins over the spawn mode: a landing challenge reads "Landing challenge"
        // even if SPAWN_MODE is Gate. Modes other than the two named fall through to gate or
        // approach.
        var start = GlobalSettings.UserPrefs.GAME_MODE switch
        {
            GameMode.LandingChallenge => "Landing challenge",
            GameMode.Tutorial => "Flight school",
            _ => GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.Gate ? "At the gate" : "On approach",
        };
        // The aircraft's enum value is the index into the display names, so both must keep the
        // same order. The wind angle is padded to three digits: 90 degrees at 12 knots reads "090°
        // 12 kt".
        return Column("Flight",
            Overline(start).FontSize(14).Tint(Theme.Accent),
            Hero(airport.ICAO).FontSize(88),
            Heading(airport.airportName).Tint(Theme.Soft),
            Area("Gap").Height(Theme.Margin),
            Row(Figure("Aircraft", "Aircraft", AircraftManager.AircraftDisplayNames[(int)GlobalSettings.UserPrefs.AIRCRAFT_ID]),
                Figure("Local time", "Time", MyConversions.TimeFloatToHHMM(GlobalSettings.UserPrefs.LOCAL_TIME)),
                Figure("Wind", "Wind",
                    $"{GlobalSettings.Weather.Wind.AngleDegrees:000}° {GlobalSettings.Weather.Wind.SpeedKnots} kt")).Gap(40))
            .Gap(0);
    }

    static Node Keys() => Card("Keys", [Overline("Keyboard"), .. FlightBindings.Legend.Select(KeyLine)])
        .Padded(Theme.Margin).Width(360);

    /// <summary>
    /// Two spaces part the keys, so "Z  X" gives two caps, while a name with a single space, such
    /// as "Page Up", stays on one.
    /// </summary>
    static Node KeyLine((string Action, string Keys, string Pad) binding) =>
        Row([Text(binding.Action).FontSize(14).Grow(), .. binding.Keys.Split("  ").Select(KeyCap)]).Gap(4);

    /// <summary>
    /// The least width keeps a one-letter key in the shape of a cap; longer names widen it.
    /// </summary>
    static Node KeyCap(string key) =>
        Row("Key", Readout("Text", key, 12)).Aligned(Align.Center, Align.Center).Padded(8, 0).AtLeast(26, 24)
        .With(new Image { Color = Theme.Key, CornerRadius = 6, BorderWidth = 1, BorderColor = Theme.Hairline });

    static Node Bar(out Slider bar)
    {
        var track = Patch("Track", Theme.Track, Image.Round).Height(6)
            .With(Patch("Fill", Theme.Accent, Image.Round).Fill().Ref(out Widget fill));

        // The pointer may not move it, and a control that is merely switched off would be dimmed.
        bar = new Slider { Bar = fill };
        return track.With(bar, new CanvasGroup { BlocksPointer = false });
    }

    /// <summary>
    /// With a clear fill only the border shows. Both rings share its width of 3, so the accent lies
    /// exactly over the hairline.
    /// </summary>
    static Image Circle(Color color) =>
        new() { Color = Color.Clear, CornerRadius = Image.Round, BorderWidth = 3, BorderColor = color };
}
