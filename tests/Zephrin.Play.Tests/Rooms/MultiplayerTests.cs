/*
 * Plays multiplayer against a relay server, with OtherPilot clients as the other people in the
 * room. A test opens the lobby, hosts rooms or boards pilots, and may then take the game into a
 * room with QuickJoin. Waiting goes through Until, which runs Frame again and again; Frame polls
 * the pilots' connections and steps the game, so neither side stands still while the other is
 * awaited. The pilots list is shared by these helpers and emptied of its connections in Dispose.
 */
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using Zephrin.Online;
using static Zephrin.GlobalSettings;

namespace Zephrin.Play.Tests;

/// <summary>The relay runs on real time, so these hold the game's virtual frames to the pace of life.</summary>
public sealed class MultiplayerTests(ITestOutputHelper output) : PlayTest, IDisposable
{
    const double FrameSeconds = 1 / 30.0, PatienceSeconds = 120;

    readonly List<OtherPilot> pilots = [];
    /// <summary>
    /// The time on Clock.Measured at which the next frame is due.
    /// </summary>
    double nextFrame;

    static RoomListUI Lobby => Stage.FindComponent<RoomListUI>()!;

    /// <summary>
    /// Null until some carrier has a visual; with several other aircraft it is simply the first
    /// found.
    /// </summary>
    static Node? RemoteAircraft => PlayerNetworkSyncManager.All.Select(carrier => carrier.GetRemoteAircraftVisualObject())
        .FirstOrDefault(visual => visual is not null);

    /// <summary>
    /// Runs after each test, passed or failed, and takes the game out of lobby and room, because
    /// the next test in this process goes on from the same game.
    /// </summary>
    public void Dispose()
    {
        pilots.ForEach(pilot => pilot.Dispose());
        CloseDialogs();
        Stage.FindComponent<RoomListUI>()?.LeaveLobby();
        Game.Menu();
    }

    [Fact]
    public void Rooms_that_cannot_be_entered_say_why_and_the_lobby_goes_on()
    {
        OpenLobby();
        ExpectRefusal(Host("Newer", version: 5), "newer multiplayer version (v5) than your app (v4)");
        ExpectRefusal(Host("Elsewhere", airport: "ZZZZ"), "Its airport (ZZZZ) is not available");

        // The host takes up the single place. The button is then disabled, so JoinRoom is called
        // directly to reach the refusal.
        var full = Host("Solo", capacity: 1);
        Assert.False(Stage.Require("Button_Connect").Require<Button>().Interactable);
        Lobby.JoinRoom(full.Relay.Room!).Forget();
        Until(() => Stage.FindComponent<Modal>() != null && Driver.Sees("The room is full."));
        CloseDialogs();
        Close(full);

        // The room is shut down between the two clicks, so Join asks for one that was there when
        // the dialog opened and is now gone.
        var fleeting = Host("Fleeting");
        Game.Click("Button_Connect");
        Close(fleeting);
        Game.Click("Join");
        Until(() => Stage.FindComponent<Modal>() != null && Driver.Sees("The room no longer exists."));
        CloseDialogs();

        // This room stays open, so that creating another of the same name is refused.
        Host("Taken");
        Lobby.ShowCreateRoomSetup();
        Lobby.createRoomNameInput!.Value = "Taken";
        Game.Step();
        Game.Click("Create");
        Until(() => Driver.Sees("Could not create room: A room with this name already exists."));
        Game.Click("Cancel");
        Assert.Equal("MULTIPLAYER", Stage.Require("canvasTitle").Require<Label>().Text);
        Assert.Equal(MainMenu.MenuCanvas.HowToStart, MainMenu.instance!.currentCanvasID);

        // Kept from before leaving, so that the check is on the same menu and not on one built
        // anew.
        var menu = MainMenu.instance;
        Game.Click("Leave");
        Game.Wait(1);
        Assert.True(menu.IsAlive(), "Leaving was taken for a lost connection.");
        Assert.False(MULTIPLAYER);
        Assert.Empty(SessionRunner.All);
    }

    [Fact]
    public void Another_aircraft_moves_without_jumps_over_a_bad_line_and_through_origin_shifts()
    {
        // At 90 m/s and 30 frames a second the aircraft should move 3 m a frame.
        const float SpeedMps = 90, StepM = SpeedMps * (float)FrameSeconds;
        OpenLobby();
        var pilot = Host("Bad line", badLine: true);
        pilot.Board(new() { Callsign = "Bessie", AircraftId = (int)AircraftID.A359 });
        QuickJoin(SpawnMode.Air);

        // Subtracting worldShifting gives a position that origin shifts do not alter. At 50 with a
        // shift of -100 the real place is 150, the same as before the shift.
        var (start, startedAt) = (AircraftManager.activeAircraft_GmObj.Position - FIX_FLOATINGPOINT.worldShifting, Clock.Game);
        var velocity = Aerodynamics.rb.Velocity.Normalized * SpeedMps;
        List<Vector3> track = [];
        HashSet<Vector3> origins = [];
        HashSet<string> labels = [];
        var usualLimit = Core.MAX_DIST_FROM_WORLD_ZERO;
        // The low limit makes the origin shift repeatedly within the 20 seconds; the usual one is
        // put back after the loop because the field is static.
        Core.MAX_DIST_FROM_WORLD_ZERO = 100;
        while (Clock.Game < startedAt + 20)
        {
            // Worked out from the elapsed time and not added up frame by frame, so uneven frames
            // leave no drift.
            var real = start + velocity * (float)(Clock.Game - startedAt);
            pilot.Aircraft.Place = TerrainTileHandler.instance!.WorldToGeoCoordinates(real + FIX_FLOATINGPOINT.worldShifting);
            (pilot.Aircraft.AltitudeMeters, pilot.Aircraft.Velocity) = (real.Y, velocity);
            Frame();
            // The first four seconds give the remote aircraft time to appear and settle, and are
            // not judged.
            if (Clock.Game < startedAt + 4)
                continue;
            track.Add(RemoteAircraft!.Position - FIX_FLOATINGPOINT.worldShifting);
            origins.Add(FIX_FLOATINGPOINT.worldShifting);
            labels.Add(Stage.FindComponent<AircraftScreenSpaceLabel>()!.Node.GetInChildren<Label>()!.Text);
        }
        Core.MAX_DIST_FROM_WORLD_ZERO = usualLimit;

        // Compares each movement with the ideal 3 m step. A frame in which the aircraft stands
        // still is off by 3 m, and so is one that catches up with 6 m. Sorting lets the median and
        // the 90th percentile be read by index: of 479 errors, the latter is number 431.
        var errors = track.Zip(track.Skip(1), (from, to) => (to - from - velocity.Normalized * StepM).Length()).Order().ToList();
        output.WriteLine($"A frame's {StepM:F1} m were off by {errors[errors.Count / 2]:F2} m as a rule, "
            + $"{errors[errors.Count * 9 / 10]:F2} m at the 90th percentile and {errors[^1]:F2} m at worst.");
        Assert.True(origins.Count >= 3, "The origin did not shift.");
        Assert.InRange(errors[errors.Count * 9 / 10], 0, StepM);

        // A busy machine adds stalls of its own to the line's; even those must stay far short of the aircraft's length.
        Assert.InRange(errors[^1], 0, 25);
        // The aircraft shown may trail the true one by up to a second's flight, 90 m.
        Assert.InRange(Vector3.Distance(track[^1], start + velocity * 20), 0, SpeedMps);

        // Without a flight plan the label takes four turns: who, what, how high and fast, how far.
        string[] turns = ["^Bessie - ", "^A359$", @"^\d+ ft / \d+ kt$", @"^\d+\.\d NM$"];
        output.WriteLine($"The label read: {string.Join(" | ", labels)}");
        // Checked both ways: each turn must have been seen, and no label may fit none of them.
        Assert.All(turns, turn => Assert.Contains(labels, text => Regex.IsMatch(text, turn)));
        Assert.All(labels, text => Assert.Contains(turns, turn => Regex.IsMatch(text, turn)));
    }

    [Fact]
    public void A_hostile_pilot_cannot_break_the_flight_and_our_own_chat_is_limited()
    {
        OpenLobby();
        UserPrefs.LOCATION_ICAO = "LGAV";
        var (host, guest) = (Host("Hostile", airport: ""), Pilot());
        Await(guest.Relay.StartRoomAsync(new("Hostile", Multiplayer.MULTIPLAYER_VERSION)));
        // Values out of range, sent by the host as room properties. The checks after joining
        // expect the density held to 1 and the precipitation to be None.
        host.Relay.MergeProperties(new() { ["CloudDensity"] = int.MaxValue, ["PrecipitationType"] = 3 });
        host.Board(new() { Callsign = "<size=900>", AircraftId = 320 });
        guest.Board(new() { AircraftId = (int)AircraftID.B777, LiveryId = -7, flyingHours = -1 });
        // Neither the coordinates nor the rotation can be real; the aircraft must still end up at
        // a finite position.
        guest.Aircraft = new() { LatDegrees = 9e6f, LongDegrees = -9e6f, Rotation = new(9e6f, 0, 0, 9e6f) };
        QuickJoin(SpawnMode.Gate);

        Assert.Equal(("LGAV", 1f), (UserPrefs.LOCATION_ICAO, Weather.cloudDensity));
        Assert.Equal(Weather.PrecipitationType.None, UserPrefs.PRECIPITATION);
        // Only the guest's aircraft may appear; the host's id of 320 must not produce one.
        Assert.Equal(AircraftID.B777, Assert.Single(NonPlayerAircraftManager.nonPlayerAircraftManagers).aircraftType);
        Assert.True(float.IsFinite(RemoteAircraft!.Position.Length()));

        host.Relay.Announce(host.Carrier, "</color>", "<size=900>BIG");
        // Angle brackets arrive as look-alike characters, so the tags are shown as text and do not
        // style it.
        Until(() => Driver.Sees("‹/color› ‹size=900›BIG"));
        Game.Click("Players");
        Assert.True(Driver.Sees("‹size=900›"));
        Game.Click("Close players");

        // The order matters. A blocked message starts no cooldown, so the greeting goes out at
        // once; the greeting does start one, which is then reported even for a text that would be
        // blocked. After 15 seconds chat is open again.
        Assert.Equal("Chat Message Blocked", Say("s.h.1.t"));
        Assert.Null(Say("Good morning"));
        Assert.True(Driver.Sees("Pilot Test Good morning"));
        Assert.Equal("Chat Cooldown", Say("s.h.1.t"));
        Game.Wait(15);
        Assert.Null(Say("Still here"));
    }

    [Fact]
    public void Quick_join_after_watching_a_replay_starts_at_the_gate()
    {
        OpenLobby();
        Host("After a replay").Board(new() { AircraftId = (int)AircraftID.A320 });
        QuickJoin(SpawnMode.ReplayViewer);
        Assert.Equal(SpawnMode.Gate, UserPrefs.SPAWN_MODE);
        Assert.True(Aerodynamics.isPlaneTouchingGround);

        // Joins once the flight is running and so is announced, unlike the host who was there
        // first.
        var newcomer = Pilot();
        Await(newcomer.Relay.StartRoomAsync(new("After a replay", Multiplayer.MULTIPLAYER_VERSION)));
        newcomer.Board(new() { Callsign = "Cleo", AircraftId = (int)AircraftID.A320 });
        Until(() => Driver.Sees("Cleo joined the room"));
    }

    /// <summary>The title of the dialog that answers, if any.</summary>
    static string? Say(string text)
    {
        // Anything left in the field by a refused message would otherwise be sent along with the
        // next.
        MultiplayerInGameUI.Instance!.InputField_ChatMessage.Value = "";
        Game.Click("InputField_ChatMessage");
        Game.Type(text);
        Game.Press(Key.Enter);
        var title = Stage.FindComponent<GenericModal>()?.m_Title.Text;
        CloseDialogs();
        return title;
    }

    static void CloseDialogs()
    {
        Stage.FindComponents<Modal>().ForEach(dialog => dialog.Close());
        Game.Wait(0.5);
    }

    void OpenLobby()
    {
        Game.Menu();
        CloseDialogs();
        MainMenu.OnClick_OpenMultiplayerLobby();
        // Rooms of an earlier test may linger, and the helpers below count on starting from an
        // empty list.
        Until(() => Driver.Sees("No shared rooms available."));
    }

    /// <summary>
    /// Needs a joinable room, and each pilot made so far must have boarded: the last wait is for
    /// one carrier apiece plus the player's own.
    /// </summary>
    void QuickJoin(SpawnMode spawn)
    {
        MULTIPLAYER = true;
        MainMenu.instance!.ShowCanvas(MainMenu.MenuCanvas.SelectAircraft);
        Game.Step();
        Assert.True(Driver.Sees("Quick join"));
        (UserPrefs.AIRCRAFT_ID, UserPrefs.SPAWN_MODE) = (AircraftID.A320, spawn);
        MainMenu.QuickJoinMultiplayerRoom().Forget();

        // While the lobby looks for a room, the page it was opened from must not show round it.
        Until(() => Stage.FindComponent<RoomListUI>() is not null && !Driver.Sees("Quick join"));
        Until(() => Stage.ActiveScene.Name == SceneNames.Flight);

        // The pilots who were there first are not greeted as newcomers.
        Assert.Null(Stage.Find("TempNotificationCanvas"));
        Game.WaitForFlight();
        Until(() => PlayerNetworkSyncManager.All.Count == pilots.Count + 1);
    }

    OtherPilot Pilot(bool badLine = false)
    {
        pilots.Add(new(badLine));
        return pilots[^1];
    }

    /// <summary>
    /// Needs the lobby open, since it returns only when the room's name is on screen.
    /// </summary>
    OtherPilot Host(string name, int version = 4, string airport = "LGAV", int capacity = 15, bool badLine = false)
    {
        var host = Pilot(badLine);
        Await(host.Relay.StartRoomAsync(new(name, version, Create: true, Capacity: capacity,
            Properties: new() { ["AppVersion"] = $"{version}", ["SpawnAirportICAO"] = airport, ["TimeOfDaySeconds"] = 43200 })));
        Until(() => Driver.Sees(name));
        return host;
    }

    /// <summary>
    /// Works only for the last open room, as it waits for the lobby to be empty.
    /// </summary>
    void Close(OtherPilot host)
    {
        host.Relay.Shutdown();
        Until(() => Driver.Sees("No shared rooms available."));
    }

    void ExpectRefusal(OtherPilot host, string reason)
    {
        Assert.Null(Lobby.GetBusiestJoinableSession());
        Game.Click("Button_Connect");
        Assert.True(Driver.Sees("Incompatible Room") && Driver.Sees(reason));
        CloseDialogs();
        Close(host);
    }

    /// <summary>
    /// A blocking wait would stop the frames in which the connections are polled, so the request is
    /// awaited by running them.
    /// </summary>
    void Await(Task<RelayResult> request)
    {
        Until(() => request.IsCompleted);
        Assert.Equal(RelayReason.Ok, request.Result.Reason);
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs none. On a
    /// timeout the texts on screen go into the failure message.
    /// </summary>
    void Until(Func<bool> condition)
    {
        for (var deadline = Clock.Measured + PatienceSeconds; !condition(); Frame())
            Assert.True(Clock.Measured < deadline, $"Still waiting at: {string.Join(" | ", UiQuery.VisibleTexts())}");
    }

    void Frame()
    {
        pilots.ForEach(pilot => pilot.Relay.Poll());
        Game.Step();
        var now = Clock.Measured;
        // Keeps a steady beat without making up lost time. If the last frame was due at 10.000 and
        // it is now 10.010, the next is due at 10.033 and the sleep is 23 ms; if it is already
        // 10.100, that becomes the due time and there is no sleep.
        nextFrame = Math.Max(nextFrame + FrameSeconds, now);
        Thread.Sleep(TimeSpan.FromSeconds(nextFrame - now));
    }
}
