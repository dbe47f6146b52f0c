/*
 * Builds the dormant page with the replay's transport bar and badge, together with the Replay
 * component that its buttons call. The time readouts watch the playback, and the pause and resume
 * pair watches the clock. The caller receives the player through the out parameter, and has to
 * place it on a node and enable it.
 */
using static Zephrin.Content.FlightLayout;
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The transport bar, which stands in for all other controls while a replay plays.</summary>
static class ReplayScreen
{
    /// <summary>The player starts disabled, and belongs on the flight's helper object.</summary>
    public static Node Build(TouchHandler touch, out Replay player)
    {
        // A lambda cannot capture an out parameter, so the callbacks use this local. It is filled
        // further down, before the page can be shown and a button pressed.
        Replay replay = null!;
        var pause = IconButton("Button_Pause", Icon.Pause, () => replay.Pause(), Tone.Primary, 48).Rounded(Image.Round);
        var resume = IconButton("Button_Resume", Icon.Play, () => replay.Resume(), Tone.Primary, 48).Rounded(Image.Round);
        // One row along the bottom edge, below the displays it would otherwise hide.
        var bar = Plate("Replay Bar",
            Button("Camera", Icon.Camera, touch.ButtonClick_ToggleCamera).Named("Button_ReplayCamera"),
            Time("Replay Elapsed", () => Replay.replayPlayback.index),
            Slider("ReplaySlider", 0, 1, 0).Grow().Disabled().Ref(out Slider progress),
            Time("Replay Length", () => Replay.replayPlayback.positions.Length - 1),
            IconButton("Button_Rewind", Icon.Rewind, () => replay.Rewind(), Tone.Quiet).Hint("Rewind"),
            pause,
            resume.Hidden(),
            IconButton("Button_FastForward", Icon.FastForward, () => replay.FastForward(), Tone.Quiet).Hint("Fast-forward"),
            Button("Save", Icon.Save, () => replay.SaveReplay()).Named("Button_SaveReplay").Ref(out Button save),
            Button("End", Icon.Close, () => replay.EndReplay()).Named("Button_EndReplay"));

        // It only shows the progress.
        (progress.DimsWhenOff, progress.Handle!.Node.Active) = (false, false);

        // The pair follows the clock's scale and not the clicks, so one of the two shows however
        // the game was paused. Resume starts hidden to match a running clock.
        var page = Page("CanvasReplay", ButtonsOrder,
            Plate("Replay Badge", Patch("Lamp", Theme.Danger, Image.Round).Sized(10, 10), Overline("Replay").Tint(Theme.Ink))
                .Sideways().Padded(14, 0).Height(36).Pin(Anchor.TopLeft, Edge),
            bar.Tint(Theme.Night.WithAlpha(0.84f)).Solid().Sideways().Padded(12, 8).Gap(12).Width(900)
                .Pin(Anchor.Bottom, Theme.Margin)
                .Watching(() => Clock.Scale == 0, paused => (pause.Active, resume.Active) = (!paused, paused))).Dormant();
        player = replay = new Replay
        {
            CanvasReplay = page.Require<Canvas>(), timeSlider = progress, SaveButton = save, Enabled = false,
        };
        return page;
    }

    /// <summary>
    /// The sample count times the length of a step gives seconds, so 7 seconds read "0:07". The
    /// total counts Length - 1 because n samples enclose n - 1 steps: 101 positions make 100 steps,
    /// which is also the last index.
    /// </summary>
    static Node Time(string name, Func<int> samples) => Readout(name, "", Theme.CaptionSize).Width(36).Ref(out Label time)
        .Watching(samples, count => time.SetNumber(count * Replay.STEP_SECONDS, "00", before: "0:"));
}
