/*
 * Works the main menu step by step and checks what each choice writes to the static settings that
 * a flight is started from. The constructor loads a fresh menu scene for every test, and Dispose
 * puts the weather back. Tests move between steps with Menu.ShowCanvas or real clicks, then
 * compare the settings or the controls on show. Flags such as MULTIPLAYER and flightplanFetched
 * are static as well, so the tests that set them directly clear them afterwards or rely on the
 * menu to do so.
 */
using static Zephrin.GlobalSettings;
using static Zephrin.GlobalSettings.Weather;

namespace Zephrin.Play.Tests;

public sealed class MenuTests : PlayTest, IDisposable
{
    // The weather that the menu shows is the player's choice for every later flight of the run, so it is put back.
    readonly (float, float, VisibilityLevel, PrecipitationType, int, int, int) weather =
        (cloudDensity, cloudAltitudeMeters, visibility, UserPrefs.PRECIPITATION, Wind.SpeedKnots, Wind.AngleDegrees,
            Wind.turbulencePercent);

    /// <summary>
    /// Field initializers run before this body, so the weather is recorded before the new menu can
    /// touch it. Loading the scene again gives controls that no earlier test has used.
    /// </summary>
    public MenuTests()
    {
        Game.Menu();
        Stage.Load(SceneNames.Menu);
        Game.Step();
        Game.Menu();
    }

    /// <summary>
    /// The values are assigned by position, and the last three are all int, so a different order
    /// from that of the field would compile and mix up the wind settings.
    /// </summary>
    public void Dispose() =>
        (cloudDensity, cloudAltitudeMeters, visibility, UserPrefs.PRECIPITATION, Wind.SpeedKnots, Wind.AngleDegrees,
            Wind.turbulencePercent) = weather;

    /// <summary>
    /// Read anew at each use, because loading the scene replaces the menu.
    /// </summary>
    static MainMenu Menu => MainMenu.instance!;

    [Fact]
    public void Every_type_has_its_own_painted_preview()
    {
        Game.Click("Fly");
        foreach (var type in Enum.GetValues<AircraftID>())
        {
            Game.Wait(0.5);
            // Exactly one preview may be active, and its name must match the type, so the Next
            // button has to follow the order of the enum.
            var shown = Assert.Single(Menu.AIRCRAFTS.Children, preview => preview.Active);
            Assert.Equal($"{type}_Menu", shown.Name);
            var paint = AircraftManager.GetPlayerLiveriesScript().liveryMaterials[0].material;
            Assert.NotNull(paint.Texture);
            Assert.Contains(shown.GetAllInChildren<MeshRenderer>(), renderer => renderer.Materials.Contains(paint));
            AssertNoTextSpills();
            if (Menu.nextAircraftButton.Interactable)
                Game.Click("Next aircraft");
        }
        // A disabled button after the last type shows that the list has no aircraft beyond those
        // of the enum.
        Assert.False(Menu.nextAircraftButton.Interactable);
    }

    [Fact]
    public void A_chosen_airport_that_we_lack_gives_way_to_the_default_before_the_menu_pictures_it()
    {
        // No airport has this code, so the step must replace it with the default before half a
        // second is over.
        UserPrefs.LOCATION_ICAO = "A #B";
        Menu.ShowCanvas(MainMenu.MenuCanvas.Ready);
        Game.Wait(0.5);
        Assert.Equal(UserPrefs.DEFAULT_LOCATION_ICAO, UserPrefs.LOCATION_ICAO);
    }

    [Fact]
    public void A_start_must_be_chosen_before_going_on()
    {
        Menu.ShowCanvas(MainMenu.MenuCanvas.HowToStart);
        // The driver refuses to click a disabled button, and its exception serves as the proof
        // that the button is locked.
        Assert.Contains("disabled", Assert.Throws<DriveException>(() => Game.Click("NEXT")).Message);
        Game.Click("Landing challenge");
        Game.Click("NEXT");
        Assert.Equal((SpawnMode.Air, GameMode.LandingChallenge), (UserPrefs.SPAWN_MODE, UserPrefs.GAME_MODE));
    }

    [Fact]
    public void A_route_found_late_neither_unlocks_the_start_nor_is_lost()
    {
        Menu.ShowCanvas(MainMenu.MenuCanvas.HowToStart);
        // Stands for a route that arrives while no start has been chosen. It must not unlock this
        // step, yet after going back the button has to work.
        Menu.EnableNextButton();
        Assert.Contains("disabled", Assert.Throws<DriveException>(() => Game.Click("NEXT")).Message);
        Game.Click("Back");
        Assert.True(Menu.btn_NEXT.Require<Button>().Interactable);
        Menu.ShowCanvas(MainMenu.MenuCanvas.HowToStart);
        Menu.StartAtGate();
        // With a start chosen and a plan present, NEXT must lead to the last step in flight plan
        // mode.
        FlightPlannerFrontEnd.flightplanFetched = true;
        Menu.EnableNextButton();
        Game.Click("NEXT");
        // Cleared before the assert, so that a failure there does not leave the plan to later
        // tests.
        FlightPlannerFrontEnd.flightplanFetched = false;
        Assert.Equal((MainMenu.MenuCanvas.Ready, GameMode.FlightPlan), (Menu.currentCanvasID, UserPrefs.GAME_MODE));
    }

    [Fact]
    public void Only_a_community_page_with_an_address_has_a_button()
    {
        Assert.Contains("Community chat", Assert.Throws<DriveException>(() => Game.Click("Community chat")).Message);
        Settings.Current.ChatInviteUrl = "https://chat.example/invite";
        try
        {
            // The address was set after the menu had been built, so the scene is loaded again to
            // show the button. The photo page still has no address and must stay without one.
            Stage.Load(SceneNames.Menu);
            Game.Step();
            Assert.True(Stage.Find("Community chat")?.Active);
            Assert.Null(Stage.Find("Community photos"));
        }
        finally
        {
            Settings.Current.ChatInviteUrl = "";
        }
    }

    [Fact]
    public void Starting_at_the_gate_keeps_a_flight_plan()
    {
        FlightPlannerFrontEnd.flightplanFetched = true;
        // Passing through the air start first shows that the plan outlasts a change of mind.
        Menu.StartMidAir();
        Menu.StartAtGate();
        FlightPlannerFrontEnd.flightplanFetched = false;
        Assert.Equal((SpawnMode.Gate, GameMode.FlightPlan), (UserPrefs.SPAWN_MODE, UserPrefs.GAME_MODE));
    }

    [Theory]
    [InlineData(Tutorial.TutorialMode.TakeOff, "LGAV", SpawnMode.Gate)]
    [InlineData(Tutorial.TutorialMode.Landing, "EGLL", SpawnMode.Air)]
    public void A_tutorial_flies_the_A320neo_alone(Tutorial.TutorialMode lesson, string icao, SpawnMode spawn)
    {
        // As left by a player who chose an imported livery, or came back out of the multiplayer steps.
        (UserPrefs.LOCATION_ICAO, UserPrefs.LIVERY_ID, MULTIPLAYER) = ("EGLL", 99, true);
        Action start = lesson == Tutorial.TutorialMode.TakeOff ? Menu.StartTutorial_TakeOff : Menu.StartTutorial_Landing;
        start();
        Assert.Equal((lesson, icao, spawn), (Tutorial.tutorialMode, UserPrefs.LOCATION_ICAO, UserPrefs.SPAWN_MODE));
        // The lesson must override all that was set above: livery 99 becomes 0 and multiplayer is
        // switched off.
        Assert.Equal((AircraftID.A320neo, 0, false), (UserPrefs.AIRCRAFT_ID, UserPrefs.LIVERY_ID, MULTIPLAYER));

        // Of two requests the last holds, which spares the flight.
        Stage.Load(SceneNames.Menu);
        Game.Step();
    }

    [Fact]
    public void In_multiplayer_the_livery_list_shows_the_stock_livery_that_is_flown_in_place_of_an_imported_one()
    {
        Menu.ShowCanvas(MainMenu.MenuCanvas.SelectAircraft);
        var type = UserPrefs.AIRCRAFT_ID.ToString();
        SerializationManager.SaveData(Texture.Solid(Color.Red).EncodePng(), type, ".png");
        var liveries = AircraftManager.GetPlayerLiveriesScript();
        liveries.GetRefreshImportedLiveries();
        // The picture saved under the type's name is added after the stock liveries, so it is the
        // last entry.
        var imported = liveries.liveries.Count - 1;
        var list = Stage.Require("DropdownLivery (Legacy)").Require<Dropdown>();
        try
        {
            Assert.True(liveries.IsLiveryCustom(imported));
            MULTIPLAYER = true;
            list.Value = imported;
            // Picking the imported livery must leave the list and the stored choice on the same
            // stock one.
            Assert.Equal((UserPrefs.LIVERY_ID, false), (list.Value, liveries.IsLiveryCustom(UserPrefs.LIVERY_ID)));

            // Chosen alone, and carried into the multiplayer steps.
            MULTIPLAYER = false;
            list.Value = imported;
            Game.Wait(0.5);
            MULTIPLAYER = true;
            Menu.UpdateLiveriesDropdown();
            // Here the imported livery was accepted before multiplayer came on, so the refresh has
            // to bring both values back to 0.
            Assert.Equal((0, 0), (list.Value, UserPrefs.LIVERY_ID));
        }
        finally
        {
            Game.Wait(0.5);
            MULTIPLAYER = false;
            // Removes the saved picture with its folder, or later tests would find it among the
            // liveries.
            Directory.Delete(Path.Combine(SerializationManager.path, type), recursive: true);
        }
    }

    [Fact]
    public void The_multiplayer_steps_refuse_some_types_and_skip_the_weather()
    {
        MULTIPLAYER = true;
        Menu.ShowCanvas(MainMenu.MenuCanvas.SelectAircraft);
        Game.Click("Choose BelugaXL");
        Game.Click("NEXT");
        Assert.True(Driver.Sees("Aircraft not available for Multiplayer"));
        Game.Click("OK");
        Game.Click("Choose A380");
        Game.Click("NEXT");
        Game.Wait(1);
        Game.Click("NEXT");
        // The weather is skipped only on the way forward: PREVIOUS from here still leads to it.
        Assert.Equal(MainMenu.MenuCanvas.HowToStart, Menu.currentCanvasID);
        Game.Click("PREVIOUS");
        Assert.Equal(MainMenu.MenuCanvas.Weather, Menu.currentCanvasID);
    }

    [Fact]
    public void The_search_ignores_case_and_a_header_is_never_chosen()
    {
        var list = Menu.dropdownLocation;
        UserPrefs.LOCATION_ICAO = "LGAV";
        Game.Step();
        // One of these rows may be a header, and choosing either must leave the LGAV entry
        // selected.
        foreach (var row in (int[])[0, 1])
        {
            list.Value = row;
            Assert.StartsWith("LGAV/ATH   (", list.SelectedText);
        }

        Menu.SearchAirportInputField.Value = "heathrow";
        // Airports are told from headers by the three spaces and bracket in their text. Single
        // proves that the search left one airport, and its row is looked up because headers take
        // up rows too.
        list.Value = list.Options.ToList().IndexOf(Assert.Single(list.Options, text => text.Contains("   (")));
        Assert.Equal("EGLL", UserPrefs.LOCATION_ICAO);
    }

    [Theory]
    [InlineData(1, 0.3f, VisibilityLevel.Highest, 0.65f, VisibilityLevel.Low)]
    [InlineData(1, 0.9f, VisibilityLevel.Lowest, 0.9f, VisibilityLevel.Lowest)]
    [InlineData(2, 0, VisibilityLevel.Medium, 0.8f, VisibilityLevel.VeryLow)]
    public void Precipitation_brings_the_sky_it_needs(
        int kind, float clouds, VisibilityLevel seen, float expectedClouds, VisibilityLevel expectedSeen)
    {
        Slider("CloudsSlider").Value = clouds;
        Slider("VisibilitySlider").Value = (int)seen;
        // Set last, because the change of precipitation is what adjusts the sky. It sets a least
        // amount of cloud and a best visibility: 0.3 is raised to 0.65, while 0.9 with the lowest
        // visibility is left alone.
        Slider("Precipitation Slider").Value = kind;
        Assert.Equal((expectedClouds, expectedSeen), (cloudDensity, visibility));
        Assert.True(Slider("CloudAltitudeSlider").Interactable);
    }

    [Fact]
    public void A_report_with_a_variable_wind_still_sets_the_rest()
    {
        // VRB is no number, so the angle set here has to survive the report.
        Slider("WindAngle Slider").Value = 90;
        // A report already in the cache under the current airport is used without any download.
        MetarLoader.MetarDataByStationCache[UserPrefs.LOCATION_ICAO] = new()
        {
            temp_c = "9", wind_dir_degrees = "VRB", wind_speed_kt = "3", sky_cover = "BKN", cloud_base_ft_agl = 2500,
            raw_text = "VRB03KT -RA BKN025",
        };
        Menu.OnButtonClick_ApplyMetarToWeatherOptions();
        // 2500 feet are 762 metres, and 800 is expected, so the cloud base is rounded as well as
        // converted. BKN gives a density of 0.75.
        Assert.Equal((90, 3, 0.75f, 800f), (Wind.AngleDegrees, Wind.SpeedKnots, cloudDensity, cloudAltitudeMeters));
        Assert.Equal(PrecipitationType.Rain, UserPrefs.PRECIPITATION);
    }

    [Fact]
    public void Asking_for_a_report_that_there_is_not_says_why_in_one_line()
    {
        // With the cached report gone the menu has nothing to apply, and must give the airport and
        // the reason in a single message.
        MetarLoader.MetarDataByStationCache.Remove(UserPrefs.LOCATION_ICAO);
        Menu.ShowCanvas(MainMenu.MenuCanvas.Weather);
        Game.Wait(0.5);
        Game.Click("Use the latest METAR");
        Game.Wait(0.5);
        Assert.True(Driver.Sees($"No METAR report for {UserPrefs.LOCATION_ICAO}: the game is offline."));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void No_step_clips_its_text(int width, int height)
    {
        // The size is shared by the whole run, so it is kept here and restored after the last
        // step.
        var before = (Screen.Width, Screen.Height);
        Screen.Resize(width, height);
        foreach (var step in Enum.GetValues<MainMenu.MenuCanvas>())
        {
            Menu.ShowCanvas(step);
            Game.Wait(1);
            AssertNoTextSpills();
        }
        Screen.Resize(before.Width, before.Height);
    }

    static Slider Slider(string name) => Stage.Require(name).Require<Slider>();

    /// <summary>
    /// Compares texts and not labels, so a failure lists the words that did not fit.
    /// </summary>
    static void AssertNoTextSpills() =>
        Assert.Empty(UiQuery.VisibleLabels().Where(label => label.Spills).Select(label => label.Text));
}
