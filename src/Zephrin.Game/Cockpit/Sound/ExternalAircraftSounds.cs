/*
 * Plays the start, running, shut-down and reverse sounds of the engines on four sources, led by
 * game events. A status change starts the StartUp or ShutDown routine, which lays out clips and
 * fades over real time. A thrust change bends the pitch of the running loop through one shared
 * fade, whose start, target and progress live in fields. A camera change mutes either the outside
 * engine sources or those of EngineThrustSound, so the two sets take turns. A flight that does not
 * spawn at the gate begins with the running loop.
 */
using static Zephrin.CameraManager;
using static Zephrin.ENG_handler;

namespace Zephrin;

/// <summary>The engines as heard from outside, and the choice between that and the inside for each view.</summary>
public sealed class ExternalAircraftSounds : Component
{
    const float StartFadeSeconds = 35;
    const float StartUpSeconds = 30;
    const float RunningFadeInSeconds = 25;
    const float ShutDownSeconds = 50;
    const float RunningFadeOutSeconds = 10;
    const float PitchFadeSeconds = 3;
    const float ReverseFadeSeconds = 6;
    const float ReverseSeconds = 20;

    // A lever moved over many frames raises many changes: each aims the one running fade anew.
    Routine? pitchFade;
    float pitchFrom, pitchTarget, pitchSeconds;

    public required SoundSource audioSrc_engineStart { get; init; }
    public required SoundSource audioSrc_engineRunning { get; init; }
    public required SoundSource audioSrc_engineShutOff { get; init; }

    /// <summary>Heard in every view.</summary>
    public required SoundSource audioSrc_ReverseThrust { get; init; }

    protected override void OnStart()
    {
        if (GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.Gate)
            audioSrc_engineRunning.Volume = audioSrc_engineStart.Volume = audioSrc_engineShutOff.Volume = 0;
        else
            BeginRunning();
    }

    protected override void OnEnabled()
    {
        GameEvents.OnEngineStatusChange += OnEngineStatusChange;
        GameEvents.OnCameraChange += OnCameraChange;
        GameEvents.OnThrustChange += OnThrustChange;
        GameEvents.OnReverseThrustActivated += ReverseThrust;
    }

    protected override void OnDisabled()
    {
        GameEvents.OnEngineStatusChange -= OnEngineStatusChange;
        GameEvents.OnCameraChange -= OnCameraChange;
        GameEvents.OnThrustChange -= OnThrustChange;
        GameEvents.OnReverseThrustActivated -= ReverseThrust;
    }

    void OnCameraChange()
    {
        // These views count as outside. The outside engines are muted in the others, and the
        // inside ones in these, so one set is audible at a time.
        var outside =
            currentCameraMode is CameraMode.External or CameraMode.Tower or CameraMode.BellyBack or CameraMode.BellyFront;
        audioSrc_engineRunning.Mute = audioSrc_engineStart.Mute = audioSrc_engineShutOff.Mute = !outside;
        EngineThrustSound.ins.IfAlive()?.MuteInteriorEngineAudioSources(outside);
    }

    void OnThrustChange()
    {
        if (ENG_STATUS != EngineStatus.On)
            return;

        // The limits flatten most of the lever's travel: from 0 to 0.8 the pitch is 0.95, at 0.9
        // it is (0.9 + 1.1) / 2 = 1, and at full thrust 1.05.
        var pitch = Math.Clamp((Pedestal.Thrust.GetNormalizedValue01() + 1.1f) / 2, 0.95f, 1.05f);
        var fading = pitchFade is { IsRunning: true };
        // During a fade the new pitch is compared with the target, not with the passing value, so
        // a repeated lever position does not restart the three seconds.
        if (pitch == (fading ? pitchTarget : audioSrc_engineRunning.Pitch))
            return;

        (pitchFrom, pitchTarget, pitchSeconds) = (audioSrc_engineRunning.Pitch, pitch, 0);
        // The running fade reads the fields in each frame and so follows the new target by itself.
        // A second routine would advance the shared pitchSeconds twice per frame.
        if (fading)
            return;

        MyUtils.Log("Thrust change, fading pitch...", MyUtils.DebugLevel.NoteWorthy, this);
        pitchFade = StartRoutine(FadePitch());
    }

    IEnumerator<Wait> FadePitch()
    {
        MyUtils.Log($"Fading pitch to target pitch = {pitchTarget}", MyUtils.DebugLevel.NoteWorthy);
        while (pitchSeconds < PitchFadeSeconds)
        {
            pitchSeconds += Clock.Delta;
            // The last step is capped at 1 and lands exactly on the target, which the equality
            // test in OnThrustChange relies on once the fade is over.
            audioSrc_engineRunning.Pitch = float.Lerp(pitchFrom, pitchTarget, MathF.Min(pitchSeconds / PitchFadeSeconds, 1));
            yield return Wait.NextFrame;
        }
    }

    void OnEngineStatusChange()
    {
        if (ENG_STATUS == EngineStatus.Starting)
            StartRoutine(StartUp());
        else if (ENG_STATUS == EngineStatus.ShutingDown)
            StartRoutine(ShutDown());
    }

    void ReverseThrust() => StartRoutine(Roar());

    IEnumerator<Wait> StartUp()
    {
        MyUtils.Log("Playing audioSrc_engineStart !", MyUtils.DebugLevel.NoteWorthy, this);
        audioSrc_engineStart.PlayOnce(audioSrc_engineStart.Clip, volume: 0);
        Fade(audioSrc_engineStart, StartFadeSeconds, 1);
        // The start sound is still rising when the running loop joins it: its fade lasts 35
        // seconds and the loop comes in after 30, taking 25 more to reach full volume.
        yield return Wait.RealSeconds(StartUpSeconds);

        MyUtils.Log("Playing audioSrc_engineRunning !", MyUtils.DebugLevel.NoteWorthy, this);
        BeginRunning();
    }

    IEnumerator<Wait> ShutDown()
    {
        // Both earlier sounds stop at once, with no fade, so the shut-down clip takes over
        // directly.
        audioSrc_engineRunning.Stop();
        audioSrc_engineStart.Stop();
        audioSrc_engineShutOff.PlayOnce(audioSrc_engineShutOff.Clip);
        yield return Wait.RealSeconds(ShutDownSeconds);

        // So that the next start fades in from silence.
        Fade(audioSrc_engineRunning, RunningFadeOutSeconds, 0);
    }

    IEnumerator<Wait> Roar()
    {
        audioSrc_ReverseThrust.Volume = 0;
        audioSrc_ReverseThrust.PlayLooping();
        Fade(audioSrc_ReverseThrust, ReverseFadeSeconds, 1);
        // Counted from the beginning of the roar: full volume at 6 seconds, the fade out from 20,
        // silence at about 26.
        yield return Wait.RealSeconds(ReverseSeconds);

        Fade(audioSrc_ReverseThrust, ReverseFadeSeconds, 0);
    }

    void BeginRunning()
    {
        audioSrc_engineRunning.PlayLooping();
        Fade(audioSrc_engineRunning, RunningFadeInSeconds, 1);
    }

    /// <summary>
    /// The fade runs as a routine of its own and this returns at once, so a wait that follows a
    /// call is counted from the start of the fade.
    /// </summary>
    void Fade(SoundSource source, float seconds, float volume) => StartRoutine(MyUtils.Sound.FadeVolume(source, seconds, volume));
}
