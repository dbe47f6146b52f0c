/*
 * Checks which cockpit, crew, engine and radio sounds play, and in what order. Every clip is
 * silent and named after the slot it fills, so a test can compare plain names collected from the
 * mixer. Most tests begin with StartWith, which lets the start-up pass before it listens; the test
 * of the flap calls listens from the beginning instead. After that, a test changes readings,
 * levers, views or the flight phase and lets time run so that queued calls and fades can finish.
 */
using System.Reflection;
using static Zephrin.ENG_handler;
using static Zephrin.FlightStateManager;

namespace Zephrin.Tests;

public sealed class CockpitSoundTests : CockpitTest
{
    /// <summary>
    /// Holds clip names in the order the mixer started them, so it checks sequence and repeats at
    /// once.
    /// </summary>
    readonly List<string> heard = [];

    [Fact]
    public void TheTakeOffCallsComeOnceEachAndInOrder()
    {
        StartWith(AircraftID.B737, SpawnMode.Gate, Voices());
        var crew = Stage.FindComponent<PilotCallouts>()!;

        Sense(nameof(Aerodynamics.IAS_Knots), 130f);
        Run(6);
        // The positive climb call is requested on 150 frames in a row, yet it and the gear call
        // that follows may be heard only once.
        for (var i = 0; i < 150; i++, Step())
            crew.Play_PositiveClimb();

        Assert.Equal(["Boeing_V1", "audioClips_Rotate", "audioClips_PositiveClimb_Captain", "audioClips_GearUp_Captain"], heard);
    }

    /// <summary>
    /// The first three rows sit slightly below the height that is called, such as 395 for 400. On
    /// the same aircraft 260 gives the minimums call while 270 gives nothing, and null stands for
    /// silence.
    /// </summary>
    [Theory]
    [InlineData(AircraftID.A320, 395, "gpws400")]
    [InlineData(AircraftID.BelugaXL, 10, "Retard")]
    [InlineData(AircraftID.B737, 975, "Boeing_gpws1000")]
    [InlineData(AircraftID.A320, 260, "MINIMUMS")]
    [InlineData(AircraftID.A320, 270, null)]
    [InlineData(AircraftID.A320, 45, null)]
    public void AHeightIsCalledOnlyInsideItsBand(AircraftID type, float feet, string? call)
    {
        StartWith(type, SpawnMode.Air, Voices());
        // The start-up leaves the flight in the take-off phase at 3000 feet, so the landing phase
        // has to be entered before the height drops.
        Enter(FlightPhase.Landing_Inhib);
        SenseHeight(feet);
        Run(2);

        Assert.Equal(call, heard.FirstOrDefault());
    }

    [Fact]
    public void ACallMadeWhileLookingFromOutsideIsLostForGood()
    {
        StartWith(AircraftID.A320, SpawnMode.Gate, Voices());
        var crew = Stage.FindComponent<PilotCallouts>()!;

        // The first request is used up while the view is outside, so repeating it in the cockpit
        // does not bring the call back. Only the reply to it is heard.
        Look(CameraManager.CameraMode.External);
        crew.Play_100Knots();
        Look(CameraManager.CameraMode.Cockpit);
        crew.Play_100Knots();
        Run(3);

        Assert.Equal(["audioClips_Check_Captain"], heard);
    }

    [Theory]
    [InlineData(SpawnMode.Gate)]
    [InlineData(SpawnMode.Air)]
    public void TheFlapCallsComeOnlyWhenTheLeverIsMovedToUpOrFull(SpawnMode spawn)
    {
        // Listening starts before the flight does, unlike in StartWith, so a call made by the
        // start-up itself would be caught by the empty check.
        Mixer.Playing += source => heard.Add(source.Clip!.Name);
        StartFlight(AircraftID.A320, spawn, Voices());
        CockpitInteractable.InitializeAll();
        Run(3);
        Assert.Empty(heard);

        // Position 1 is neither up nor full and stays silent, but the lever has to leave 0 so that
        // returning there counts as a move. Setting 0 again is no move, so the two calls are not
        // repeated.
        Flaps.Flaps_Adjustable.SetAndPerformActions(1);
        Run(1);
        Flaps.Flaps_Adjustable.SetAndPerformActions(0);
        Run(3);
        Flaps.Flaps_Adjustable.SetAndPerformActions(0);
        Run(3);
        Assert.Equal(["audioClips_FlapsZero_Captain", "audioClips_FlapsZero_FO"], heard);
    }

    [Fact]
    public void TheOutsidePitchFollowsTheLeverWithOneFadeForEachMove()
    {
        SoundSource[] sources = [Source("start"), Source("running"), Source("stop"), Source("roar")];
        var running = sources[1];
        var outside = new ExternalAircraftSounds
        {
            audioSrc_engineStart = sources[0], audioSrc_engineRunning = running, audioSrc_engineShutOff = sources[2],
            audioSrc_ReverseThrust = sources[3],
        };
        StartWith(AircraftID.A320, SpawnMode.Air, new Node("Outside") { outside, sources.Select(source => source.Node) });
        var pitches = new List<float>();
        foreach (var (from, to) in new[] { (0f, 1f), (1f, 0.5f) })
        {
            // A slider dragged over a second and a half, then left alone.
            for (var frame = 0; frame <= 45; frame++, Step())
            {
                Pedestal.Thrust.SetImmediatelyNormalized01(float.Lerp(from, to, frame / 45f));
                // Each drag submits 46 changes, 92 in all, while the log may show only two fades.
                // Restarting the fade on each change would fail that count.
                GameEvents.Submit_OnThrustChange();
            }
            // Four seconds without changes let the fade finish, so the pitch is compared at its
            // final value.
            Run(4);
            pitches.Add(running.Pitch);
        }

        Assert.Equal([1.05f, 0.95f], pitches);
        Assert.Equal(2, Logged(DevConsole.Level.Info).Count(line => line.Contains("Fading pitch")));
    }

    [Fact]
    public void TheEnginesAreHeardFromOneSideAtATimeThroughStartPowerAndReverse()
    {
        var inside = WithClips<EngineThrustSound>();
        var outside = new ExternalAircraftSounds
        {
            audioSrc_engineStart = Source("start"), audioSrc_engineRunning = Source("running"),
            audioSrc_engineShutOff = Source("stop"), audioSrc_ReverseThrust = Source("roar"),
        };
        // The sources for the inside sound are not assigned to any slot here, so their node names
        // matter.
        var (idle, high, secondary) = (Source("AudioSource_Idle"), Source("AudioSource_Max"), Source("AudioSource_Secondary"));
        SoundSource[] sources =
        [
            idle, high, secondary, outside.audioSrc_engineStart, outside.audioSrc_engineRunning,
            outside.audioSrc_engineShutOff, outside.audioSrc_ReverseThrust,
        ];
        var engines = new Node("Engines") { inside, outside, sources.Select(source => source.Node) };
        StartWith(AircraftID.A320, SpawnMode.Gate, engines);

        inside.playEngineStart();
        SetEngines(EngineStatus.Starting);
        Run(29);
        Assert.InRange(idle.Volume, 0.8f, 1);
        Run(2);
        SetEngines(EngineStatus.On);
        // The start is heard from the inside and outside players, then the outside running loop,
        // and last the sound that comes once the engines are on.
        Assert.Equal(["EngineStart", "start", "running", "A320PTUBarkingSound"], heard);

        Step();
        Pedestal.Thrust.SetImmediatelyNormalized01(1);
        Run(5);
        Assert.Equal((0, 1, 1), (idle.Volume, high.Volume, high.Pitch));

        Look(CameraManager.CameraMode.BellyFront);
        // Both sides keep playing and only the mute changes with the view. The wing view counts as
        // inside, unlike the belly view.
        Assert.Equal((true, false), (high.Mute, outside.audioSrc_engineRunning.Mute));
        Look(CameraManager.CameraMode.WingRear);
        Assert.Equal((false, true), (high.Mute, outside.audioSrc_engineRunning.Mute));

        ENG_handler.instance!.REVERSE_THRUST_ON = true;
        // Reverse ends by itself: it still holds after 16.5 seconds and is off by 17.5.
        Run(16.5);
        Assert.True(ENG_handler.instance.REVERSE_THRUST_ON);
        Run(1);
        Assert.False(ENG_handler.instance.REVERSE_THRUST_ON);
    }

    /// <summary>
    /// An airport without a recording of its own gets one from its region, such as LGTS from LGAV.
    /// EDDF and EDLP share two letters yet differ, so those letters alone do not decide.
    /// </summary>
    [Theory]
    [InlineData("LGTS", "ATC_LGAV")]
    [InlineData("KSEA", "ATC_KSFO")]
    [InlineData("EDDF", "ATC_LangenRadarGermany")]
    [InlineData("EDLP", "ATC_KLAX")]
    public void TheRadioTunesInPartWayThroughTheNewAirportsRecording(string icao, string recording)
    {
        var radio = OnSource(WithClips<ATC>());
        StartWith(AircraftID.A320, SpawnMode.Gate, radio);

        (var before, GlobalSettings.UserPrefs.LOCATION_ICAO) = (GlobalSettings.UserPrefs.LOCATION_ICAO, icao);
        // The new location is in place only while this event is handled, and is restored before
        // the checks so that a failure cannot leak it.
        GameEvents.submit_OnModularAirportCreated();
        GlobalSettings.UserPrefs.LOCATION_ICAO = before;

        Assert.Equal([recording], heard);
        // Playback must begin some way into the recording, between 6 and 21 seconds, not at its
        // start.
        Assert.InRange(radio.Require<SoundSource>().Time, 6, 21);
    }

    void StartWith(AircraftID type, SpawnMode spawn, params Node[] sounds)
    {
        StartFlight(type, spawn, sounds);

        // Let the start-up settle before listening.
        Run(1);
        Mixer.Playing += source => heard.Add(source.Clip!.Name);
    }

    static void SetEngines(EngineStatus status)
    {
        // The status is stored before the event goes out, so listeners that read it find the new
        // value.
        ENG_STATUS = status;
        GameEvents.submitEvent_OnEngineStatusChange();
    }

    static Node[] Voices() =>
        [OnSource(WithClips<GPWS>()), OnSource(WithClips<PilotCallouts>()), OnSource(WithClips<CalloutsSounds>())];

    /// <summary>
    /// Each player shares its node with a sound source of its own, so one voice does not take the
    /// source of another.
    /// </summary>
    static Node OnSource(Component player) => new(player.GetType().Name) { new SoundSource(), player };

    static SoundSource Source(string name) =>
        new Node(name).Add(new SoundSource { Clip = Clip(name), Loop = true, Pitch = 0.8f });

    static SoundClip Clip(string name) => SoundClip.Synthesised(name, 30, _ => { });

    // Fills every clip slot with a clip named after it.
    static T WithClips<T>() where T : Component
    {
        var component = Activator.CreateInstance<T>();
        // DeclaredOnly keeps inherited properties out, since a clip could not be assigned to them.
        // An array slot gets one clip, so a choice among several can only give the name of the
        // slot.
        foreach (var slot in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            slot.SetValue(component, slot.PropertyType.IsArray ? new[] { Clip(slot.Name) } : Clip(slot.Name));

        return component;
    }
}
