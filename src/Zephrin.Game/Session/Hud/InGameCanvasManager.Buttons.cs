/*
 * Carries out the actions of the in-game buttons: advertising banner, settings, screenshot,
 * replay, checklist, reverse thrust and time of day. Several of them act now and undo or finish
 * the work later, through After or through AfterRealTime, which waits in real seconds.
 */
namespace Zephrin;

public sealed partial class InGameCanvasManager
{
    /// <summary>Where the checklist stands on its canvas.</summary>
    public static readonly Vector2 ChecklistOpen = new(4.8f, -80), ChecklistClosed = new(-596, -80);

    const float ChecklistSeconds = 0.4f, ScreenshotSeconds = 5, ReverseThrustSeconds = 24;

    /// <summary>How long the sky takes to settle after the time is set, and the banner to go after a replay starts.</summary>
    const float SettleSeconds = 2;

    /// <summary>
    /// The announcement still waiting after the last time change, kept so that the next change can
    /// cancel it.
    /// </summary>
    Routine? timeChange;

    public void ShowAdBanner()
    {
        if (RemoteConfig.miscSettings.showInGameMenuBannerAd)
            Stage.FindComponent<GoogleAdManager>()?.LoadAndShowBannerAd(GoogleAdManager._InGameBannerId);
    }

    public void HideAdBanner() => GoogleAdManager.DestroyBanner();

    public void ShowSettingsPanel() => Packaged.Instantiate("Canvas_SETTINGS");

    public void ScreenshotMode()
    {
        // Hides the HUD and the buttons, then brings both back after 5 real seconds, so a changed
        // simulation rate does not alter the pause.
        ShowEverything(false);
        AfterRealTime(ScreenshotSeconds, () => ShowEverything(true));
    }

    public void StartReplay()
    {
        if (GlobalSettings.MULTIPLAYER)
        {
            Notice.Show("Replay not supported in multiplayer", "Replays are not allowed in multiplayer mode.");
            return;
        }

        Stage.FindComponent<Replay>()?.StartReplay();
        AfterRealTime(SettleSeconds, HideAdBanner);
    }

    public void ToggleChecklist()
    {
        var checklist = Stage.Require("Button Checklist");
        var widget = checklist.Require<Widget>();
        // The current position tells whether it is open: X is 4.8 when open and -596 when closed.
        // Tapped in mid-slide at -100, it counts as closed and opens.
        var target = widget.Offset.X > 0 ? ChecklistClosed : ChecklistOpen;
        // A slide still running would go on writing the same Offset against the new one.
        Tween.CancelAll(checklist);
        Tween.To(checklist, ChecklistSeconds, () => widget.Offset, offset => widget.Offset = offset, target, Vector2.Lerp)
            .Eased(Ease.OutCubic);
    }

    public void ActivateReverseThrust()
    {
        // The button is hidden while the reversers are open, and they close by themselves after 24
        // seconds.
        EnableRevThrustButton(false);
        SetReversers(true);
        GameEvents.submit_OnReverseThrustActiv();
        After(ReverseThrustSeconds, DeactivateReverseThrust);
    }

    public void DeactivateReverseThrust() => SetReversers(false);

    /// <summary>In a room the time belongs to the room.</summary>
    public void SetTimeFromSlider(float hours)
    {
        if (GlobalSettings.MULTIPLAYER)
            return;

        GlobalSettings.UserPrefs.LOCAL_TIME = hours;
        Sky.Current?.TimeOfDay = hours;
        txt_localTime.Text = LocalTimeText;

        // A drag sets the time in every frame; the reflections are only redrawn for where it ends.
        timeChange?.Stop();
        // Each change restarts the 2-second wait, so a drag of 100 frames ends in one
        // announcement.
        timeChange = AfterRealTime(SettleSeconds, AnnounceTimeChange);
    }

    static void AnnounceTimeChange()
    {
        SuperAircraftConfig.UpdateReflectionProbe();
        GameEvents.submitEvent_OnTimeChange();
    }

    static void SetReversers(bool open)
    {
        // The engine flag and the visible reverser surfaces are set together so that they agree.
        ENG_handler.instance!.REVERSE_THRUST_ON = open;
        MovableSurfacesManager.instance!.SetReverseThrusters(open ? 1 : 0);
    }

    void ShowEverything(bool state)
    {
        ShowHUD(state);
        ShowGameButtons(state);
    }

    Routine AfterRealTime(float seconds, Action action)
    {
        // The routine is returned so that a caller can stop it before the action runs, as
        // SetTimeFromSlider does.
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.RealSeconds(seconds);
            action();
        }
    }
}
