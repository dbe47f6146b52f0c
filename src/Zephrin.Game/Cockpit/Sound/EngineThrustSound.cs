/*
 * Drives three sound sources from the engine status and the thrust lever. While the engines are
 * on, OnUpdate lets FollowLever set the idle and high-thrust loops; while they start or shut down,
 * it ramps the idle loop by the position reached in the third source's clip. The top of the
 * lever's range belongs to SpoolUp, which must be armed by a lower lever first and ends in the
 * delayed PlayMaxThrust. FollowReverse answers a flag on the engine handler and has it cleared
 * after 17 seconds.
 */
using static Zephrin.ENG_handler;

namespace Zephrin;

/// <summary>
/// The engines as heard from inside: an idle loop that gives way to a high-thrust loop, and a third source for
/// starting, stopping and reverse. Rates are per second.
/// </summary>
public sealed class EngineThrustSound : Component
{
    const float MAX_PITCH = 1;
    const float SpoolUpAbove = 0.8f;
    const float ClimbAbove = 0.7f;
    const float CruiseAbove = 0.49f;
    const float ClimbPitch = 0.92f * MAX_PITCH;
    const float CruisePitch = 0.88f * MAX_PITCH;
    const float LowPitch = 0.8f * MAX_PITCH;
    const float PitchRate = 1f / 20;
    const float SpoolUpPitchRate = 1f / 16;
    const float FadeInPitchRate = 1f / 6;
    const float FadeInVolumeRate = 1 / 3.5f;
    const float VolumeUpRate = 1f / 3;
    const float VolumeDownRate = 1f / 6;
    const float IdleVolume = 0.8f;
    const float A330StartPitch = 0.65f;
    const float ReverseSeconds = 17;

    // These two are per frame and per second played of the start or shut-down clip, so the ramps steepen.
    const float IdleRampUp = 1f / 9050;
    const float IdleRampDown = 1f / 3050;

    public static EngineThrustSound? ins;

    float thrust01;
    bool spoolUp_State;

    // The lever has been at or below the spool-up band since the last spool-up, which arms the next.
    bool midThrust_State;
    bool FADE_PERIOD;
    bool reverseThrust_soundPlaying;

    /// <summary>Never played: half its length is how long a spool-up takes.</summary>
    public required SoundClip spoolUpMaxThrust { get; init; }

    public required SoundClip reverseThrust { get; init; }
    public required SoundClip EngineStart { get; init; }
    public required SoundClip EngineShut { get; init; }
    public required SoundClip A320PTUBarkingSound { get; init; }

    /// <summary>
    /// The property's name is also the name of the node it looks for, so renaming one without the
    /// other breaks the lookup. The source is found on first use and then kept.
    /// </summary>
    SoundSource AudioSource_Idle => field ??= FindSource(nameof(AudioSource_Idle));
    SoundSource AudioSource_Max => field ??= FindSource(nameof(AudioSource_Max));
    SoundSource AudioSource_Secondary => field ??= FindSource(nameof(AudioSource_Secondary));

    static AircraftID AircraftType => AircraftManager.activeAircraft.parameters.general.aircraftID;

    /// <summary>
    /// Muting leaves volume and pitch alone, so the ramps go on unheard and are at the right point
    /// when the view returns inside.
    /// </summary>
    public void MuteInteriorEngineAudioSources(bool mute) =>
        AudioSource_Idle.Mute = AudioSource_Max.Mute = AudioSource_Secondary.Mute = mute;

    public void playEngineStart()
    {
        AudioSource_Secondary.Pitch = AircraftType == AircraftID.A330 ? A330StartPitch : 1;
        AudioSource_Secondary.PlayOnce(EngineStart);
    }

    public void playEngineShut()
    {
        // A start on the A330 leaves this shared source at pitch 0.65, which would carry over to
        // the shut-down clip.
        AudioSource_Secondary.Pitch = 1;
        AudioSource_Secondary.PlayOnce(EngineShut);
    }

    protected override void OnCreated()
    {
        // The newest component wins: an older one still alive is destroyed before the reference
        // moves on.
        ins.IfAlive()?.Destroy();
        ins = this;
    }

    protected override void OnEnabled() => GameEvents.OnEngineStatusChange += GameEvents_OnEngineStatusChange;

    protected override void OnDisabled() => GameEvents.OnEngineStatusChange -= GameEvents_OnEngineStatusChange;

    protected override void OnStart()
    {
        AudioSource_Max.SpatialBlend = 0.2f;
        AudioSource_Secondary.SpatialBlend = 0.3f;
        foreach (var source in (ReadOnlySpan<SoundSource>)[AudioSource_Idle, AudioSource_Max, AudioSource_Secondary])
        {
            // The volume drops to 0 before Play so that nothing is heard yet.
            source.Volume = 0;
            source.Play();
        }
    }

    protected override void OnUpdate()
    {
        if (ENG_STATUS == EngineStatus.On)
            FollowLever();
        else
            AudioSource_Max.Volume = 0;

        // Leaving here also means that reverse thrust gets no sound while the engines are off.
        if (ENG_STATUS == EngineStatus.Off)
        {
            AudioSource_Idle.Volume = 0;
            return;
        }

        FollowReverse();
        // At the ten-second mark of the start clip a frame adds 10 / 9050, about 0.0011, and at
        // twenty seconds twice that.
        if (ENG_STATUS == EngineStatus.Starting)
            AudioSource_Idle.Volume += AudioSource_Secondary.Time * IdleRampUp;
        else if (ENG_STATUS == EngineStatus.ShutingDown)
            AudioSource_Idle.Volume -= AudioSource_Secondary.Time * IdleRampDown;
    }

    SoundSource FindSource(string name) => (Node.Descendant(name) ?? CockpitModel.Require(name)).Require<SoundSource>();

    void FollowLever()
    {
        thrust01 = Pedestal.Thrust.GetNormalizedValue01();
        // The idle loop gives way as the lever rises: 0.8 with the lever at 0, and 0.5 at 0.3.
        AudioSource_Idle.Volume = IdleVolume - thrust01;
        if (thrust01 > SpoolUpAbove)
        {
            SpoolUp();
            return;
        }

        midThrust_State = true;
        if (thrust01 > CruiseAbove)
        {
            MovePitch(thrust01 > ClimbAbove ? ClimbPitch : CruisePitch, PitchRate);
            AudioSource_Max.Volume += VolumeUpRate * Clock.Delta;
        }
        else
        {
            // The minimum lets the pitch fall to 0.8 but never lifts it there: 0.88 comes down in
            // 1.6 seconds, while 0.7 stays where it is.
            MovePitch(MathF.Min(AudioSource_Max.Pitch, LowPitch), PitchRate);
            AudioSource_Max.Volume -= VolumeDownRate * Clock.Delta;
        }
    }

    void SpoolUp()
    {
        MovePitch(MAX_PITCH, SpoolUpPitchRate);
        // A lever held at 0.9 starts one spool-up, not one in each frame. It has to come down to
        // 0.8 or lower before the next.
        if (!spoolUp_State && midThrust_State)
        {
            spoolUp_State = true;
            midThrust_State = false;
            FADE_PERIOD = true;
            After(spoolUpMaxThrust.Length / 2, PlayMaxThrust);
        }

        if (!FADE_PERIOD)
            return;

        // This adds to the move at the top of the method, so during the fade the pitch rises by
        // 1/16 + 1/6, about 0.23 per second: from 0.8 to 1 in just under 0.9 seconds.
        MovePitch(MAX_PITCH, FadeInPitchRate);
        // From silence the fade takes 3.5 seconds, after which the slower pitch move remains.
        FADE_PERIOD = AudioSource_Max.Volume < 1;
        AudioSource_Max.Volume += FadeInVolumeRate * Clock.Delta;
    }

    void MovePitch(float target, float rate) =>
        AudioSource_Max.Pitch = Scalar.MoveTowards(AudioSource_Max.Pitch, target, rate * Clock.Delta);

    void PlayMaxThrust()
    {
        spoolUp_State = false;
        FADE_PERIOD = true;
        StartRoutine(MyUtils.Sound.FadeVolume(AudioSource_Secondary, 2, 0));
    }

    void FollowReverse()
    {
        // The sound flag keeps the clip from restarting in each frame while reverse stays on. A
        // missing engine handler counts as reverse off.
        if (reverseThrust_soundPlaying || instance is not { REVERSE_THRUST_ON: true })
            return;

        AudioSource_Secondary.PlayOnce(reverseThrust);
        reverseThrust_soundPlaying = true;
        After(ReverseSeconds, stopReverseThrust);
    }

    // This ends the reverse thrust itself, not only its sound.
    void stopReverseThrust()
    {
        // Both flags go down together. Were REVERSE_THRUST_ON left set, FollowReverse would start
        // the clip again on its next run.
        reverseThrust_soundPlaying = false;
        instance?.REVERSE_THRUST_ON = false;
    }

    // The hydraulic power-transfer unit barks when the engines come up.
    void GameEvents_OnEngineStatusChange()
    {
        if (ENG_STATUS == EngineStatus.On && AircraftType is AircraftID.A320 or AircraftID.A321)
            AudioSource_Secondary.Play(A320PTUBarkingSound);
    }
}
