/*
 * Plays cockpit voice clips and raises a five-second guard with each one, during which guarded
 * calls are dropped, not queued. Calls that sound go through Play, which raises the guard; the
 * thrust, explosion and gear calls go there directly and so sound even while it is up. OnUpdate
 * tests for the gear warning in each frame and leans on the guard to keep the clip from restarting
 * every time.
 */
namespace Zephrin;

/// <summary>Automatic voices on the source of its own node, and the watch for a low descent with the gear up.</summary>
public sealed class CalloutsSounds : Component
{
    const float safetyTimeSeconds = 5;
    const float TooLowFeetAboveSea = 600;

    bool safetyTime;

    public required SoundClip TOOLOW_GEAR { get; init; }
    public required SoundClip MINIMUMS { get; init; }
    public SoundClip? V1 { get; init; }
    public SoundClip? callout_GEARUP { get; init; }
    public SoundClip? callout_GEARDOWN { get; init; }
    public SoundClip? callout_THRUSTSET { get; init; }
    public SoundClip? callout_FLAPS2 { get; init; }
    public SoundClip? EXPLOSION { get; init; }

    SoundSource audioSource => Node.Require<SoundSource>();

    /// <summary>
    /// The initialisation test comes first, so the flight data is not read before it is ready. The
    /// descent must be real: level flight at 500 feet with the gear up gives no warning.
    /// </summary>
    static bool IsTooLowWithGearUp =>
        GlobalSettings.INIT_COMPLETED
        && Aerodynamics.instance.IsAlive()
        && Aerodynamics.AltitudeFeet_FromSeaLevel < TooLowFeetAboveSea
        && !LandingGear.isGearDown()
        && Aerodynamics.VerticalVelocityMS < 0;

    public void playTOOLOW_GEAR() => PlayUnlessGuarded(TOOLOW_GEAR);

    public void playV1() => PlayUnlessGuarded(V1, "------V1");

    public void playMINIMUMS() => PlayUnlessGuarded(MINIMUMS, "------MINIMUMS");

    public void play_FLAPS2() => PlayUnlessGuarded(callout_FLAPS2);

    public void play_THRUSTSET() => Play(callout_THRUSTSET);

    public void play_EXPLOSION() => Play(EXPLOSION);

    public void play_GEARUP() => Play(callout_GEARUP);

    public void play_GEARDOWN() => Play(callout_GEARDOWN);

    protected override void OnUpdate()
    {
        if (IsTooLowWithGearUp)
            playTOOLOW_GEAR();
    }

    void PlayUnlessGuarded(SoundClip? clip, string? consoleLine = null)
    {
        if (safetyTime)
            return;

        // Written after the guard has let the call through, so dropped calls leave no line.
        if (consoleLine is not null)
            DevConsole.Info(consoleLine);
        Play(clip);
    }

    void Play(SoundClip? clip)
    {
        audioSource.PlayOnce(clip);
        safetyTime = true;
        After(safetyTimeSeconds, ResetSafetyTimer);
    }

    void ResetSafetyTimer() => safetyTime = false;
}
