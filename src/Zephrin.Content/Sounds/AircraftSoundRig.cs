/*
 * Builds the tree of sound nodes for one aircraft: airframe noise, cockpit and crew calls, radio,
 * cabin, and engines heard from inside and outside. Each branch pairs sound sources with a
 * component that receives the clips and decides when they play. Some components share a node with
 * a single source, others are handed several sources by reference, and the inside engine component
 * gets clips only. Nearly all sources stay silent until their component acts; the cockpit ambience
 * is what plays audibly by itself.
 */
namespace Zephrin.Content;

/// <summary>Everything that is heard in and around the player's aircraft. The balance lies in the clips' own levels.</summary>
public static class AircraftSoundRig
{
    /// <summary>
    /// Ground roll starts at once but at volume 0, so its loop is already running when the volume
    /// is raised. Wind has neither Loop nor AutoPlay set, which leaves its start to WindNoise.
    /// </summary>
    public static Node Build() => new("Sounds")
    {
        new Node("cockpit_ambient") { new SoundSource { Clip = AirframeSounds.Ambience, Loop = true, AutoPlay = true } },
        new Node("Ground Wheels Roll")
        {
            new SoundSource { Clip = AirframeSounds.GroundRoll, Loop = true, AutoPlay = true, Volume = 0 },
        },
        new Node("Wind") { new SoundSource { Clip = AirframeSounds.Wind }, new WindNoise() },
        WithSource("Controls", Controls()),
        WithSource("Height calls", HeightCalls()),
        WithSource("Warning calls", WarningCalls()),
        WithSource("Crew", Crew()),
        WithSource("Radio", Radio()),
        Cabin(),
        EnginesInside(),
        EnginesOutside(),
    };

    /// <summary>
    /// The source is added first, so it is already on the node when the player component joins it.
    /// It has no clip, since the player holds several.
    /// </summary>
    static Node WithSource(string name, Component player) => new(name) { new SoundSource(), player };

    /// <summary>
    /// Switch, gear and flap sounds come from the airframe set, and the two autopilot cues from the
    /// alerts.
    /// </summary>
    static CockpitSounds Controls() => new()
    {
        AutoPilot = AlertSounds.AutoPilotOff,
        Boeing_AltitudeLevelOff = AlertSounds.LevelOff,
        Gear = AirframeSounds.Gear,
        Flaps = AirframeSounds.Flaps,
        Click = AirframeSounds.Click,
    };

    /// <summary>
    /// Each height has an Airbus and a Boeing recording, so a new height needs both. At 10 the pair
    /// is named differently: the Airbus clip goes to Retard and the Boeing clip to Boeing_gpws10.
    /// The V1 calls are kept here too, although they are not heights.
    /// </summary>
    static GPWS HeightCalls() => new()
    {
        gpws1000 = Recordings.Voice("airbus", "1000"), Boeing_gpws1000 = Recordings.Voice("boeing", "1000"),
        gpws500 = Recordings.Voice("airbus", "500"), Boeing_gpws500 = Recordings.Voice("boeing", "500"),
        gpws400 = Recordings.Voice("airbus", "400"), Boeing_gpws400 = Recordings.Voice("boeing", "400"),
        gpws300 = Recordings.Voice("airbus", "300"), Boeing_gpws300 = Recordings.Voice("boeing", "300"),
        gpws200 = Recordings.Voice("airbus", "200"), Boeing_gpws200 = Recordings.Voice("boeing", "200"),
        gpws100 = Recordings.Voice("airbus", "100"), Boeing_gpws100 = Recordings.Voice("boeing", "100"),
        gpws50 = Recordings.Voice("airbus", "50"), Boeing_gpws50 = Recordings.Voice("boeing", "50"),
        gpws40 = Recordings.Voice("airbus", "40"), Boeing_gpws40 = Recordings.Voice("boeing", "40"),
        gpws20 = Recordings.Voice("airbus", "20"), Boeing_gpws20 = Recordings.Voice("boeing", "20"),
        Retard = Recordings.Voice("airbus", "10"), Boeing_gpws10 = Recordings.Voice("boeing", "10"),
        Airbus_V1 = Recordings.Voice("airbus", "v1"), Boeing_V1 = Recordings.Voice("boeing", "v1"),
    };

    /// <summary>
    /// Both warnings use the Boeing voice, with no Airbus counterpart set.
    /// </summary>
    static CalloutsSounds WarningCalls() => new()
    {
        TOOLOW_GEAR = Recordings.Voice("boeing", "too-low-gear"),
        MINIMUMS = Recordings.Voice("boeing", "minimums"),
    };

    /// <summary>
    /// The fields take arrays, each filled with a single recording. The suffix names the speaker,
    /// and the folder must agree with it: captain for Captain, officer for FO. The rotate call has
    /// no suffix and is spoken by the officer.
    /// </summary>
    static PilotCallouts Crew() => new()
    {
        audioClips_FlapsZero_Captain = [Recordings.Voice("captain", "flaps-zero")],
        audioClips_FlapsFull_Captain = [Recordings.Voice("captain", "flaps-full")],
        audioClips_PositiveClimb_Captain = [Recordings.Voice("captain", "positive-climb")],
        audioClips_GearUp_Captain = [Recordings.Voice("captain", "gear-up")],
        audioClips_Check_Captain = [Recordings.Voice("captain", "checked")],
        audioClips_Continue_Captain = [Recordings.Voice("captain", "continue")],
        audioClips_FlapsZero_FO = [Recordings.Voice("officer", "flaps-zero")],
        audioClips_FlapsFull_FO = [Recordings.Voice("officer", "flaps-full")],
        audioClips_80Knots_FO = [Recordings.Voice("officer", "80-knots")],
        audioClips_100Knots_FO = [Recordings.Voice("officer", "100-knots")],
        audioClips_GearUp_FO = [Recordings.Voice("officer", "gear-up")],
        audioClips_TakeOffThrustSet_FO = [Recordings.Voice("officer", "thrust-set")],
        audioClips_Rotate = [Recordings.Voice("officer", "rotate")],
    };

    /// <summary>
    /// Recordings are looked up by ICAO airport code, which matches the field's name except for
    /// Langen Radar, which uses Frankfurt's code, EDDF.
    /// </summary>
    static ATC Radio() => new()
    {
        ATC_LGAV = Recordings.Radio("LGAV"),
        ATC_KSFO = Recordings.Radio("KSFO"),
        ATC_KLAX = Recordings.Radio("KLAX"),
        ATC_YMML = Recordings.Radio("YMML"),
        ATC_VHHH = Recordings.Radio("VHHH"),
        ATC_LangenRadarGermany = Recordings.Radio("EDDF"),
        ATC_YSSY = Recordings.Radio("YSSY"),
        ATC_EGLL = Recordings.Radio("EGLL"),
    };

    static Node Cabin()
    {
        // Must exist before the sources, because the local function below attaches each new node
        // to it.
        var cabin = new Node("Cabin");
        // The overspeed and button sources start without a clip, as their sounds are supplied
        // separately, with one overspeed warning for each manufacturer. The chime source starts
        // with the seatbelts-on clip, and both seatbelt clips are passed as well.
        cabin.Add(new GeneralCockpitSoundFX
        {
            boardingAudioSource = Source("Boarding", Recordings.Voice("cabin", "boarding")),
            seatbeltsAudioSource = Source("Chimes", AlertSounds.SeatbeltsOn),
            cabinExtraAudioSource = Source("Announcement", Recordings.Voice("cabin", "welcome")),
            overspeedAudioSource = Source("Overspeed"),
            buttonsAndClicksAudioSource = Source("Overhead buttons"),
            seatbeltsON = AlertSounds.SeatbeltsOn,
            seatbeltsOFF = AlertSounds.SeatbeltsOff,
            airbusOverspeed = AlertSounds.RepetitiveChime,
            boeingOverspeed = AlertSounds.Clacker,
            buttonClickDoubleSound = AirframeSounds.DoubleClick,
        });
        return cabin;

        // Creates a child node of the cabin and returns the source on it, so one call both places
        // the source in the tree and yields the reference.
        SoundSource Source(string name, SoundClip? clip = null) => new Node(name, cabin).Add(new SoundSource { Clip = clip });
    }

    static Node EnginesInside()
    {
        // Far enough to take in the flight deck of the longest type.
        const float nearM = 50;
        // EngineThrustSound receives clips but no references to the three sources beside it, so
        // keep their node names when editing. The idle and power loops do not start by themselves,
        // and the secondary source has no clip of its own.
        return new Node("Engines inside")
        {
            new Node("AudioSource_Idle") { new SoundSource { Clip = EngineSounds.Idle, Loop = true } },
            new Node("AudioSource_Max")
            {
                new SoundSource { Clip = EngineSounds.Power, Loop = true, Pitch = 0.8f, NearDistance = nearM },
            },
            new Node("AudioSource_Secondary") { new SoundSource { NearDistance = nearM } },
            new EngineThrustSound
            {
                spoolUpMaxThrust = EngineSounds.SpoolUpTiming,
                reverseThrust = EngineSounds.Reverse,
                EngineStart = EngineSounds.Start,
                EngineShut = EngineSounds.ShutDown,
                A320PTUBarkingSound = EngineSounds.PowerTransferBark,
            },
        };
    }

    static Node EnginesOutside()
    {
        var engines = new Node("Engines outside");
        // Unlike the inside engines, the component gets its four sources directly, so the node
        // names, taken from the clips, carry no wiring here.
        engines.Add(new ExternalAircraftSounds
        {
            audioSrc_engineStart = Source(EngineSounds.OutsideStart),
            audioSrc_engineRunning = Source(EngineSounds.OutsideRunning),
            audioSrc_engineShutOff = Source(EngineSounds.OutsideShutDown),
            audioSrc_ReverseThrust = Source(EngineSounds.OutsideReverse),
        });
        return engines;

        // All outside sources begin at volume 0 and must be turned up to be heard. They are mostly
        // positional, at a blend of 0.85, with distances from 90 to 8000 so that they carry far
        // beyond the aircraft.
        SoundSource Source(SoundClip clip) => new Node(clip.Name, engines).Add(new SoundSource
        {
            Clip = clip, Volume = 0, SpatialBlend = 0.85f, NearDistance = 90, FarDistance = 8000,
        });
    }
}
