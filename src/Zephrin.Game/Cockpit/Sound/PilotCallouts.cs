/*
 * Turns each crew call into a list of lines, each a pause and a set of recordings, and speaks them
 * in a routine. Calls that may repeat go to Say; those meant for once pass their flag by reference
 * to SayOnce, which sets it. Speak waits out the pause, then lets PlayRandomClipFrom choose a
 * recording if the cockpit view is active at that moment. Nothing in the class resets the flags,
 * so a new flight needs a new component.
 */
namespace Zephrin;

/// <summary>
/// The crew's voices, on the source of its own node and heard only in the cockpit view. Each call picks one of its
/// recordings at random and cuts off the call before. Pauses are in real time, as speech is.
/// </summary>
public sealed class PilotCallouts : Component
{
    const float FlapsReadBackSeconds = 1.9f;

    // Callers ask in every frame while their condition holds; these make each call sound once a flight.
    bool flag_80KnotsPlayed;
    bool flag_100KnotsPlayed;
    bool flag_PositiveClimbPlayed;
    bool flag_TakeOffThrustSetPlayed;
    bool flag_RotatePlayed;

    public required SoundClip[] audioClips_FlapsZero_Captain { get; init; }
    public required SoundClip[] audioClips_FlapsFull_Captain { get; init; }
    public required SoundClip[] audioClips_PositiveClimb_Captain { get; init; }
    public required SoundClip[] audioClips_GearUp_Captain { get; init; }
    public required SoundClip[] audioClips_Check_Captain { get; init; }
    public required SoundClip[] audioClips_Continue_Captain { get; init; }
    public required SoundClip[] audioClips_FlapsZero_FO { get; init; }
    public required SoundClip[] audioClips_FlapsFull_FO { get; init; }
    public required SoundClip[] audioClips_80Knots_FO { get; init; }
    public required SoundClip[] audioClips_100Knots_FO { get; init; }
    public required SoundClip[] audioClips_GearUp_FO { get; init; }
    public required SoundClip[] audioClips_TakeOffThrustSet_FO { get; init; }
    public required SoundClip[] audioClips_Rotate { get; init; }

    SoundSource audioSource => Node.Require<SoundSource>();

    /// <summary>
    /// The first officer answers 1.9 seconds after the captain begins, not after he ends, so a
    /// longer captain's recording would be cut off.
    /// </summary>
    public void Play_FlapsZero() => Say(new(0, audioClips_FlapsZero_Captain), new(FlapsReadBackSeconds, audioClips_FlapsZero_FO));

    public void Play_FlapsFull() => Say(new(0, audioClips_FlapsFull_Captain), new(FlapsReadBackSeconds, audioClips_FlapsFull_FO));

    public void Play_GearUp() => Say(new Line(0, audioClips_GearUp_FO));

    public void Play_Continue() => Say(new Line(1, audioClips_Continue_Captain));

    public void Play_TakeOffThrustSet() =>
        SayOnce(ref flag_TakeOffThrustSetPlayed, new Line(0.5f, audioClips_TakeOffThrustSet_FO));

    public void Play_100Knots() =>
        SayOnce(ref flag_100KnotsPlayed, new(0, audioClips_100Knots_FO), new(1.6f, audioClips_Check_Captain));

    public void Play_Rotate() => SayOnce(ref flag_RotatePlayed, new Line(1.2f, audioClips_Rotate));

    /// <summary>
    /// The pauses add up: the climb is called 2 seconds after the request and the gear 1 second
    /// later, at 3 seconds.
    /// </summary>
    public void Play_PositiveClimb() =>
        SayOnce(ref flag_PositiveClimbPlayed, new(2, audioClips_PositiveClimb_Captain), new(1, audioClips_GearUp_Captain));

    public void Play_80Knots() => SayOnce(ref flag_80KnotsPlayed, new Line(0, audioClips_80Knots_FO));

    void SayOnce(ref bool said, params ReadOnlySpan<Line> lines)
    {
        if (!said)
            Say(lines);
        // Set at the request, before a delayed line is heard. A call asked for in an outside view
        // is therefore used up although it stays silent.
        said = true;
    }

    /// <summary>
    /// The lines arrive as a span, which cannot live on in a routine across its waits, so they are
    /// copied to an array first.
    /// </summary>
    void Say(params ReadOnlySpan<Line> lines) => StartRoutine(Speak(lines.ToArray()));

    IEnumerator<Wait> Speak(Line[] lines)
    {
        foreach (var (pauseSeconds, recordings) in lines)
        {
            if (pauseSeconds > 0)
                yield return Wait.RealSeconds(pauseSeconds);

            // An empty set ends the whole call, including the lines after it. With no captain's
            // recording for the flaps, the first officer's answer is not spoken either.
            if (recordings.Length == 0)
            {
                DevConsole.Info("Could not play pilot announcement audio clip. Exception: there is no recording of this call.");
                yield break;
            }

            PlayRandomClipFrom(recordings);
        }
    }

    void PlayRandomClipFrom(SoundClip[] audioClipsToChooseFrom)
    {
        // The view is checked for each line, so leaving the cockpit between two lines silences the
        // second, and coming back in time lets it sound.
        if (CameraManager.currentCameraMode == CameraManager.CameraMode.Cockpit)
            audioSource.Play(Rng.Pick(audioClipsToChooseFrom));
    }

    readonly record struct Line(float PauseSeconds, SoundClip[] Recordings);
}
