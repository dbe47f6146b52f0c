/*
 * Gives other code simple calls for boarding, seatbelt, announcement, overspeed and button sounds,
 * most of them on a source of their own. Callers reach it through Instance, which the component
 * created last holds. Each camera change sets the volumes of the boarding, seatbelt and ambient
 * sources for the new view.
 */
using static Zephrin.CameraManager;

namespace Zephrin;

/// <summary>Sounds from the cabin, the overspeed warning and the overhead panel's double click.</summary>
public sealed class GeneralCockpitSoundFX : Component
{
    /// <summary>
    /// Six in nine, so about two announcements in three are followed by a chime.
    /// </summary>
    const float ChimeAfterAnnouncementChance = 6f / 9;
    const float AmbienceOutsideCockpit = 0.5f;

    public static GeneralCockpitSoundFX? Instance;

    public required SoundSource boardingAudioSource { get; init; }
    public required SoundSource seatbeltsAudioSource { get; init; }
    public required SoundSource overspeedAudioSource { get; init; }
    public required SoundSource buttonsAndClicksAudioSource { get; init; }

    /// <summary>Holds the captain's announcement.</summary>
    public SoundSource? cabinExtraAudioSource { get; init; }

    public required SoundClip seatbeltsON { get; init; }
    public required SoundClip seatbeltsOFF { get; init; }
    public required SoundClip boeingOverspeed { get; init; }
    public required SoundClip airbusOverspeed { get; init; }
    public required SoundClip buttonClickDoubleSound { get; init; }

    public void PlayBoardingSoundFX(bool state)
    {
        if (!state)
        {
            boardingAudioSource.Stop();
            return;
        }

        // A camera change may have left this source at 0, so the volume is restored before the
        // loop starts.
        boardingAudioSource.Volume = 1;
        boardingAudioSource.PlayLooping();
    }

    public void PlaySeatbeltsChime(bool state) => seatbeltsAudioSource.Play(state ? seatbeltsON : seatbeltsOFF);

    /// <summary>Sometimes repeats whichever chime sounded last.</summary>
    public void PlaySeatbeltFX()
    {
        if (Rng.Value < ChimeAfterAnnouncementChance)
            seatbeltsAudioSource.Play();
    }

    /// <summary>
    /// Does nothing in a cockpit that has no source for the announcement.
    /// </summary>
    public void PlayCaptainAnnouncement() => cabinExtraAudioSource?.Play();

    public void PlayAirbusOverspeedSound() => PlayOverspeed(airbusOverspeed);

    public void PlayBoeingOverspeedSound() => PlayOverspeed(boeingOverspeed);

    public void StopOverpeedSound() => overspeedAudioSource.Stop();

    public void PlayButtonClickDoubleSound() => buttonsAndClicksAudioSource.PlayOnce(buttonClickDoubleSound);

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled() => GameEvents.OnCameraChange += OnCameraChange;

    protected override void OnDisabled() => GameEvents.OnCameraChange -= OnCameraChange;

    void PlayOverspeed(SoundClip warning)
    {
        // A warning already sounding is left to run, so repeated requests do not throw it back to
        // its beginning. To change from one make's warning to the other's, stop it first.
        if (!overspeedAudioSource.IsPlaying)
            overspeedAudioSource.Play(warning);
    }

    void OnCameraChange()
    {
        var farFromCabin = currentCameraMode is CameraMode.External or CameraMode.Tower or CameraMode.BellyBack;
        // Volume is used instead of Stop, so a boarding loop under way goes on silently and is
        // heard again when the view comes back.
        boardingAudioSource.Volume = seatbeltsAudioSource.Volume = farFromCabin ? 0 : 1;
        // The ambience is looked up anew at each change and belongs to the cockpit model, not to
        // this component. It plays at full volume in the cockpit view and at half in the others; a
        // model without it is reported, and the volumes above are already set by then.
        if (CockpitModel.Find("cockpit_ambient")?.Get<SoundSource>() is { } ambience)
            ambience.Volume = currentCameraMode == CameraMode.Cockpit ? 1 : AmbienceOutsideCockpit;
        else
            DevConsole.Error("The cockpit has no sound source named 'cockpit_ambient'.");
    }
}
