/*
 * Flies whole flights through the shared Game driver and checks what a start leaves behind:
 * position, announcement, logged errors, cameras, autopilot selections, counted minutes and
 * gamepad input. A test typically starts a flight with Game.Fly, lets game time pass with
 * Game.Wait, then reads static state such as Aerodynamics, FCU, Pedestal or the stored
 * preferences. That state and the static events outlive a single flight, so handlers are detached
 * after use, and stored totals are set in the menu before the flight that counts on them.
 */
using System.Text.Json;

namespace Zephrin.Play.Tests;

public class SessionTests : PlayTest
{
    static float FlyingMinutes => PrefsKeys.FLYING_TIME_MINUTES.GetValuefromPrefs();

    [Fact]
    public void AGateStartPutsTheNoseWheelsOnAStandAndAnnouncesItselfOnce()
    {
        // Note records INIT_COMPLETED at the moment of each event, so the expected [false] proves
        // two things: the event came once, and it came before the flag was set.
        List<bool> flagAtEachEvent = [];
        GameEvents.OnInitCompleted += Note;
        Game.Fly(AircraftID.A321, "LGAV", Driver.Start.Gate);
        GameEvents.submitEvent_OnEnoughTerrainTilesLoaded();
        Game.Wait(10);
        GameEvents.OnInitCompleted -= Note;

        var noseWheel = Aerodynamics.instance!.wheel_leftF.Node.Position;
        // Picks the stand nearest to the nose wheel, since an airport can have many. DeltaAngle
        // compares the headings across north: 359.8 and 0.1 differ by 0.3, not 359.7.
        var stand = Stage.FindAll("Front Wheel Pos").MinBy(marker => Vector3.Distance(marker.Position, noseWheel))!;
        Assert.InRange(Vector3.Distance(stand.Position, noseWheel), 0, 3.5f);
        Assert.InRange(Scalar.DeltaAngle(stand.Parent!.Euler.Y, Aerodynamics.Heading), -0.5f, 0.5f);
        Assert.Single(Stage.FindAllTagged(Tags.ActiveAircraft));
        Assert.Equal([false], flagAtEachEvent);
        Assert.Equal(1, Mixer.MasterVolume);

        void Note() => flagAtEachEvent.Add(GlobalSettings.INIT_COMPLETED);
    }

    [Theory]
    [InlineData(Driver.Start.Gate)]
    [InlineData(Driver.Start.Air)]
    public void AFlightStartsWithoutLoggingAnError(Driver.Start start)
    {
        // Going to the menu before Note is attached keeps out lines that are written while an
        // earlier flight ends.
        Game.Menu();
        List<string> errors = [];
        DevConsole.Written += Note;
        try
        {
            Game.Fly(AircraftID.A320, "LGAV", start);
            Game.Wait(5);
        }
        finally
        {
            DevConsole.Written -= Note;
        }

        Assert.Empty(errors);

        void Note(DevConsole.Level level, string line)
        {
            // A line counts by its level or by the capitals ERROR in its text, so an error written
            // at a lower level is caught too. The match is case-sensitive.
            if (level >= DevConsole.Level.Error || line.Contains("ERROR", StringComparison.Ordinal))
                errors.Add(line);
        }
    }

    [Fact]
    public void TheSpottingCameraWatchesAParkedAircraftFromBehindItsStandAndAFlyingOneFromBesideTheRunway()
    {
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        Game.Wait(3);
        CameraManager.instance!.cameraModePlaneSpotting();
        var (aircraft, spotter) = (AircraftManager.activeAircraft_GmObj, Camera.Main!);
        var offset = spotter.Node.Position - aircraft.Position;
        // The product with the reversed forward vector is positive only behind the aircraft, so
        // the range checks side and distance at once.
        Assert.InRange(Vector3.Dot(offset, -aircraft.Forward), 100, 200);
        Assert.InRange(offset.Y, 25, 60);
        Assert.Equal(0, spotter.Mask & Layers.Mask(Layers.FlightPlanner));

        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Air);
        Game.Wait(3);
        CameraManager.instance!.cameraModePlaneSpotting();
        var runwaySide = Camera.Main!.Node;
        Assert.Equal("Plane-Spotting Camera", runwaySide.Name);
        // LocalPosition is measured from the node's parent, unlike the offset from the aircraft
        // used for the parked case.
        Assert.InRange(runwaySide.LocalPosition.Length(), 100, 400);
    }

    [Fact]
    public void TheReverseButtonOfATouchdownGoesAwayOnceTheAircraftHasGoneRoundButStaysOnTheGround()
    {
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        // The button is shown directly, with no touchdown flown. Both halves wait the same five
        // seconds, so only the kind of start can explain why it stays at the gate and goes in the
        // air.
        InGameCanvasManager.instance!.EnableRevThrustButton(true);
        Game.Wait(5);
        Assert.True(Driver.Sees("Reverse"));

        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Air);
        InGameCanvasManager.instance!.EnableRevThrustButton(true);
        Game.Wait(5);
        Assert.False(Driver.Sees("Reverse"));
    }

    [Fact]
    public void AnAirportWithoutStandsGivesAnAirStartThatCanBeFlown()
    {
        // The handler must be attached before Fly, because the airport is created during the start
        // and its markers have to be gone before a stand is looked for.
        GameEvents.OnModularAirportCreated += RemoveStands;
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        GameEvents.OnModularAirportCreated -= RemoveStands;
        Game.Wait(5);

        // A gate was asked for, yet these are the values of an air start: flying speed and height,
        // engines on, thrust at 0.3, power on and the parking brake off.
        Assert.InRange(Aerodynamics.IAS_Knots, 150, 200);
        Assert.InRange(Aerodynamics.AltitudeFeet_FromGround, 1300, 1900);
        Assert.Equal(ENG_handler.EngineStatus.On, ENG_handler.ENG_STATUS);
        Assert.Equal(0.3f, Pedestal.Thrust.GetNormalizedValue01(), 0.01f);
        Assert.True(Overhead.BAT_ToggleSwitch!.IsOn() && CockpitModel.Require("Canvas_Monitors").Active);
        Assert.True(CockpitManagerNew.instance!.EngineMasterSwitches.IsOn());
        Assert.False(Pedestal.PARK_BRAKE_Toggle.IsOn());

        static void RemoveStands() => Stage.FindAll("Front Wheel Pos").ForEach(marker => marker.DestroyNow());
    }

    [Fact]
    public void AFailedAirPlacementIsLoggedAndTheFlightStillStarts()
    {
        // Uses a log line as a hook into the middle of the start: once the runway start point is
        // reported as found, its transform is destroyed, and the placement that needs it fails.
        DevConsole.Written += RemoveRunwayStart;
        try
        {
            Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Air);
        }
        finally
        {
            DevConsole.Written -= RemoveRunwayStart;
        }

        Assert.True(GlobalSettings.INIT_COMPLETED);
        Assert.Contains(Logger.Lines(), line =>
            line.StartsWith("[Error]", StringComparison.Ordinal)
            && line.Contains("Could not spawn aircraft mid-air using new BLENDER modes - (", StringComparison.Ordinal));

        static void RemoveRunwayStart(DevConsole.Level level, string line)
        {
            if (line.Contains("Found RWY_START_POINT", StringComparison.Ordinal))
                BlenderAirportGenerator.instantiatedAirport.randomRunwaySpawnTransform?.DestroyNow();
        }
    }

    /// <summary>A player's path: fly, set the autopilot, restart, back to the menu and fly again.</summary>
    [Fact]
    public void AFlightFromTheMenuStartsAsItWouldHaveWithNothingFlownBefore()
    {
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        var first = Start();

        Game.Fly(AircraftID.B777, "EHGG", Driver.Start.Air);
        FCU.ALT.SetAndPerformActions(12_000);
        FCU.SPD.SetAndPerformActions(250);
        // Selects a quarter turn from the present heading, wrapped at 360: from 300 the sum is
        // 390, which becomes 30.
        FCU.HDG.SetAndPerformActions(Scalar.RoundToInt(Scalar.Repeat(Aerodynamics.Heading + 90, 360)));
        FCU.VS.SetAndPerformActions(1000);
        Game.Tap("SW_AP");
        Game.Wait(30);
        var selected = Selections();
        TouchHandler.instance!.restartScene();
        Game.WaitForFlight();
        // A restart keeps the selections made in flight, whereas the new flight begun from the
        // menu below must come up with those of the first one.
        Assert.Equal(selected, Selections());
        Game.Wait(30);

        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        Assert.Equal(first, Start());

        static (int, int, int, int) Selections() =>
            (FCU.ALT.GetValue(), FCU.SPD.GetValue(), FCU.HDG.GetValue(), FCU.VS.GetValue());

        // At a stand the aircraft is still, so these do not hang on the frame at which the loading ends.
        static object Start() => (Selections(), Pilot.Runway.Name, Vector3.Round(Pilot.Aircraft.Position),
            MathF.Round(Aerodynamics.Heading), MathF.Round(Aerodynamics.TAS_Knots), AtmosphericSimulation.WindInfoText);
    }

    [Fact]
    public void FlyingTimeIsCountedAndGoesOnAfterAnInterruption()
    {
        Game.Menu();
        PrefsKeys.FLYING_TIME_MINUTES.WriteValueToPrefs(0);
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        Game.Wait(30);
        Assert.Equal(1, FlyingMinutes);
        var saved = JsonSerializer.Deserialize<FlightStateManager.FlightState>(Preferences.GetString("SavedFlightState"))!;
        Assert.Equal("LGAV", saved.Location);
        // The saved position is text that starts with the latitude, so a prefix is enough to place
        // it at the airport.
        Assert.StartsWith("37.9", saved.AircraftGeoPosition);

        FlightStateManager.instance!.Enabled = false;
        Game.Wait(35);
        FlightStateManager.instance.Enabled = true;
        Game.Wait(1);
        // With the manager disabled 35 seconds go by, and one more after it is enabled again, yet
        // the total stays at 1: the gap is not made up for. The next 30 seconds bring it to 1.5.
        Assert.Equal(1, FlyingMinutes);
        Game.Wait(30);
        Assert.Equal(1.5f, FlyingMinutes);
    }

    [Fact]
    public void FiveMinutesOfFlyingEarnXPFromAnyTotal()
    {
        Game.Menu();
        // From 4.7 to 5.7 the total crosses 5 without starting on a multiple of five, so the 3
        // points must come from passing the mark. They are compared as a difference, which leaves
        // the player's earlier points out of it.
        PrefsKeys.FLYING_TIME_MINUTES.WriteValueToPrefs(4.7f);
        var before = MyUtils.PlayerXP.GetLocalXP();
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        Game.Wait(30);
        Assert.Equal(5.7f, FlyingMinutes, 0.001f);
        Assert.Equal(3, MyUtils.PlayerXP.GetLocalXP() - before);
    }

    [Fact]
    public void AGamepadWorksTheSameControlsAndObeysTheirLocks()
    {
        Game.Fly(AircraftID.B737, "LGAV", Driver.Start.Air);
        var controls = Joysticks.instance!;
        Send(InputEvent.PadConnection(true), InputEvent.PadMove(PadAxis.LeftX, 1), InputEvent.PadMove(PadAxis.RightX, -1));
        Game.Wait(1);
        Assert.Equal(-1, controls.joystick_Rudder.Horizontal);
        Assert.True(Aerodynamics.instance!.RollAngleDegrees > 1);

        // The sticks are centred before the throttle moves, so the turn does not go on through the
        // later checks. One press of the shoulder button then moves the flaps one step.
        Send(InputEvent.PadMove(PadAxis.LeftX, 0), InputEvent.PadMove(PadAxis.RightX, 0),
            InputEvent.PadMove(PadAxis.Throttle, 0.8f));
        Send(InputEvent.PadDown(PadButton.RightShoulder), InputEvent.PadUp(PadButton.RightShoulder));
        Assert.Equal(0.8f, Pedestal.Thrust.GetNormalizedValue01(), 0.02f);
        Assert.Equal(1, Flaps.Flaps_Adjustable.GetValue());

        controls.ThrustSliderInteractable(false);
        // The throttle axis and the S key both ask for less thrust while the slider is locked, and
        // the lever must stay at 0.8. S is released in the next Send, so it is held for 0.2
        // seconds.
        Send(InputEvent.PadMove(PadAxis.Throttle, 0), InputEvent.KeyDown(Key.S));
        Send(InputEvent.KeyUp(Key.S), InputEvent.PadConnection(false));
        Assert.Equal(0.8f, Pedestal.Thrust.GetNormalizedValue01(), 0.02f);

        // Posts the events together and then runs the game for 0.2 seconds, since nothing has
        // acted on them until frames have passed.
        static void Send(params InputEvent[] events)
        {
            Array.ForEach(events, input => Input.Post(input));
            Game.Wait(0.2);
        }
    }
}
