/*
 * Plays recorded flights back in the running game and checks what is shown, what is written to
 * disk and what state is left behind. The two flying tests record simply by flying, then open the
 * replay from the flight's menu: one goes back to the flight, the other saves the replay and
 * watches it from the main menu. The two file tests write JSON into the replay folder themselves
 * and expect a refusal. All share that folder and the game's static state, so Dispose has to clear
 * up after each test.
 */
using System.Text.Json.Nodes;

namespace Zephrin.Play.Tests;

public sealed class ReplayTests : PlayTest, IDisposable
{
    /// <summary>
    /// Serves both as the file that loads, into which the damaged cases cut, and as the pattern for
    /// the members of a saved file and their order. Values that the cases replace, such as 501 and
    /// 0.625, occur once, so one place is spoilt; repeating them would change what a case tests.
    /// </summary>
    const string Sound = """
        { "positions": [{ "xz_geo": { "x": 37.9, "y": 23.9 }, "y_unshifted": 500 },
                        { "xz_geo": { "x": 37.901, "y": 23.9 }, "y_unshifted": 501 }],
          "rotations": [{ "x": 0, "y": 0, "z": 0, "w": 1 }, { "x": 0, "y": 0, "z": 0, "w": 0.999 }],
          "surfaceData": [{ "gear01": 0, "flaps01": 0, "rev01": 0, "spoilers01": 0 },
                          { "gear01": 1, "flaps01": 0.625, "rev01": 0, "spoilers01": 0 }],
          "metadata": { "stepSeconds": 0.33, "icao": "LGAV", "aircraftID": "B737", "dateTime": "then", "livery_id": 99 } }
        """;

    /// <summary>
    /// Without the shift of the world's origin, so points noted before and after a shift can be
    /// compared.
    /// </summary>
    static Vector3 RealPosition => Pilot.Aircraft.Position - FIX_FLOATINGPOINT.worldShifting;

    public void Dispose()
    {
        MainMenu.instance.IfAlive()?.DisplayMainMenu();
        // The saving test counts on finding exactly one file, then none, so no replay may outlast
        // its test.
        if (Directory.Exists(Replay.Folder))
            Directory.Delete(Replay.Folder, recursive: true);
    }

    [Fact]
    public void A_replay_retraces_the_flight_and_gives_it_back_as_it_was()
    {
        var pilot = new Pilot(Game);
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Air);
        Assert.InRange(Replay.replayRecording.positions.Count, 0, 6);
        Game.Wait(14);
        // Noted before the flaps and gear move, so the replay must show them up here although the
        // flight has since lowered them.
        var passed = RealPosition;
        Game.Wait(10);
        pilot.SetFlaps(2);
        pilot.TapTwice("LDG_GEAR_LEVER");
        Game.Wait(8);

        var left = RealPosition;
        StartReplay();
        Assert.Equal(80, Replay.replayPlayback.positions.Length);
        var shift = FIX_FLOATINGPOINT.worldShifting;
        Game.Until(() => Vector3.Distance(RealPosition, passed) < 4, 12, "the replay to pass where the flight did");
        Assert.Equal((0, false, 0), (Flaps.Flaps_Adjustable.GetValue(), LandingGear.isGearDown(), Mixer.MasterVolume));

        Game.Click("Button_Rewind");
        Game.Click("Button_Pause");
        var (paused, index) = (RealPosition, Replay.replayPlayback.index);
        // Stepping while paused moves the index on by two, but the aircraft stays exactly where it
        // was.
        Game.Click("Button_FastForward");
        Game.Wait(2);
        Assert.Equal((paused, index + 2), (RealPosition, Replay.replayPlayback.index));
        Assert.InRange(index, 0, 10);
        Assert.NotEqual(shift, FIX_FLOATINGPOINT.worldShifting);

        Game.Click("Button_EndReplay");
        // At 150 kt the aircraft covers about 77 m in a second, so 80 m allows roughly a second of
        // flight after the return.
        Assert.InRange(Vector3.Distance(RealPosition, left), 0, 80);
        Assert.InRange(Aerodynamics.IAS_Knots, 130, 230);
        Assert.Equal((2, true), (Flaps.Flaps_Adjustable.GetValue(), LandingGear.isGearDown()));
        Assert.Equal((1, 1), (Clock.Scale, Mixer.MasterVolume));

        StartReplay();
        Assert.True(Driver.Sees("Nothing to replay"));
        Game.Click("OK");
        // Flaps and a whole landing by keys show that the controls answer again after the replay.
        pilot.SetFlaps(4);
        pilot.Land();
        Game.Step(2);
        Assert.Equal(FlightStateManager.FlightPhase.LandingRollout, FlightStateManager.phase);
    }

    [Fact]
    public void A_saved_replay_is_listed_watched_from_the_menu_and_deleted()
    {
        Game.Fly(AircraftID.B787, "EGLL", Driver.Start.Air);
        Game.Wait(10);
        var end = Navigation.aircraftGeoCoordinates;
        StartReplay();
        Game.Click("Button_SaveReplay");
        Game.Click("OK");
        // File names carry the time to the second, so after this wait a second save would get a
        // name of its own; the single file shows that none was made.
        Game.Wait(2);
        Game.Click("Button_SaveReplay");
        var file = Assert.Single(Directory.GetFiles(Replay.Folder));
        Assert.Matches(@"\d\d-\d\d-\d{4} \d\d[|_]\d\d[|_]\d\d\.json$", file);
        Assert.Equal(Shape(JsonNode.Parse(Sound)), Shape(JsonNode.Parse(File.ReadAllText(file))));
        Game.Click("Button_EndReplay");

        // Another aircraft at another airport, so the B787 checked below can only come from the
        // replay.
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        Game.Menu();
        Game.Click("Replays");
        Assert.True(Driver.Sees("EGLL, B787"));
        Game.Click("Button Play Replay (Legacy)");
        Game.WaitForFlight();
        Assert.Equal(AircraftID.B787, GlobalSettings.UserPrefs.AIRCRAFT_ID);
        Assert.InRange(Replay.replayPlayback.index, 0, 3);
        Assert.False(Replay.instance!.SaveButton.Interactable);
        // Longer than the 10 s flown, so playback has reached its end; 0.0005 degrees of latitude
        // is about 55 m.
        Game.Wait(15);
        Assert.Equal(end.x, Navigation.aircraftGeoCoordinates.x, 0.0005);
        Assert.Equal(end.y, Navigation.aircraftGeoCoordinates.y, 0.0005);
        Assert.InRange(Aerodynamics.AltitudeFeet_FromGround, 1000, 2000);

        Game.Click("Button_Pause");
        Game.Click("Button_EndReplay");
        Game.Until(() => Driver.Sees("Landing lesson"), 10, "the menu");
        Game.Click("Replays");
        Game.Click("Button Delete (Legacy)");
        Game.Click("OK");
        Assert.Empty(Directory.GetFiles(Replay.Folder));
    }

    /// <summary>
    /// Each row replaces the first text in Sound with the second: the whole file, its closing
    /// braces, one of two rotations, a name, or a number put out of range, such as a latitude of
    /// 91.
    /// </summary>
    [Theory]
    [InlineData(Sound, "")]
    [InlineData(Sound, "null")]
    [InlineData(Sound, "{}")]
    [InlineData("99 } }", "99")]
    [InlineData(""", { "x": 0, "y": 0, "z": 0, "w": 0.999 }""", "")]
    [InlineData("\"LGAV\"", "null")]
    [InlineData("LGAV", "../XXXX")]
    [InlineData("B737", "Concorde")]
    [InlineData("B737", "1234")]
    [InlineData("501", "NaN")]
    [InlineData("501", "1e99")]
    [InlineData("37.901", "91")]
    [InlineData("0.999", "1e30")]
    [InlineData("0.625", "7")]
    public void A_damaged_file_gets_the_error_dialog_and_changes_nothing(string sound, string damaged)
    {
        Game.Menu();
        Directory.CreateDirectory(Replay.Folder);
        File.WriteAllText(Replay.Folder + "sound.json", Sound);
        File.WriteAllText(Replay.Folder + "damaged.json", Sound.Replace(sound, damaged));
        // Shows that the undamaged text loads, so the refusal that follows is due to the damage.
        Assert.True(Replay.LoadReplayRecording("sound").IsSuccess);
        AssertRefused("damaged");
    }

    [Fact]
    public void A_name_cannot_reach_outside_the_folder()
    {
        Game.Menu();
        var outside = Path.Combine(Directory.CreateDirectory(Replay.Folder).FullName, "../outside.json");
        // The content is valid, so only the path can be the reason for the refusal.
        File.WriteAllText(outside, Sound);
        AssertRefused("../outside");
        Replay.DeleteReplayRecording("../outside");
        Game.Click("OK");
        Assert.True(File.Exists(outside));
    }

    static void StartReplay()
    {
        Game.Click("Button_Menu");
        Game.Click("Button_Replay");
    }

    static void AssertRefused(string name)
    {
        // Compared by value after a second's wait, which gives a wrongly started flight time to
        // change the scene or the settings.
        var before = Choices();
        MainMenu.instance!.StartReplay(name);
        Game.Wait(1);
        Assert.True(Driver.Sees("Error"));
        Game.Click("OK");
        Assert.Equal(before, Choices());

        static object Choices() => (Stage.ActiveScene.Name, GlobalSettings.UserPrefs.AIRCRAFT_ID,
            GlobalSettings.UserPrefs.LOCATION_ICAO, GlobalSettings.UserPrefs.SPAWN_MODE);
    }

    /// <summary>The members' names and order, without the values.</summary>
    static string Shape(JsonNode? json) => json switch
    {
        JsonObject members => $"{{{string.Join(',', members.Select(member => $"{member.Key}:{Shape(member.Value)}"))}}}",
        JsonArray items => $"[{Shape(items[0])}]",
        _ => $"{json?.GetValueKind()}",
    };
}
