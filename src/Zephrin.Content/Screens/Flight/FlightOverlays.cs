/*
 * Builds the floating callout and the panels for a crash, for quitting, for tilt calibration and
 * for the tap that starts the flight. The crash, quitting and tilt nodes come back switched off
 * for other code to show, while the tap page shows itself through PauseWhenReady once start-up is
 * complete. Canvas orders decide what covers what: the tap page lies one below the loading screen,
 * and quitting one above both that and the crash.
 */
using static Zephrin.Content.FlightLayout;
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>What stands in the middle of the view at the start or the end of a flight.</summary>
static class FlightOverlays
{
    /// <summary>
    /// Callout's pivot lies 0.8 of this height below the pill, so its lower edge floats 20.8 above
    /// the point it is moved to.
    /// </summary>
    public const float CalloutHeight = 26;

    /// <summary>A line on a pill that floats above the point that it is moved to, clear of what it names.</summary>
    public static Node Callout(string name, float width) => Area(name).Sized(width, CalloutHeight)
        .Set<Widget>(widget => widget.Pivot = new(0.5f, -0.8f))
        .With(
            new Image { Color = Theme.Smoke, CornerRadius = Image.Round, BorderWidth = 1, BorderColor = Theme.Track },
            new Label { Font = Font.SemiBold, FontSize = Theme.CaptionSize, MinFontSize = Theme.SmallestSize, Wraps = false });

    public static Node Crash() => Page("CanvasCrash", CoverOrder,
        Area("Blocker").Fill().Solid()
            .With(new Image { Color = Theme.Danger.WithAlpha(0.08f), FadesTo = Theme.Night.WithAlpha(0.5f) }),
        Plate("Verdict",
            Row(Emblem(Icon.Warning, Theme.Danger, 48),
                Column(Title("You crashed"), Text("Returning to the main menu...")).Gap(0)).Gap(16))
            .Padded(Theme.Margin, 16).Pin(Anchor.Bottom, 0, 120)).Dormant();

    public static Node Quitting() => Page("Canvas_QUITTING_TO_MENU", CoverOrder + 1,
        Backdrop("Backdrop", Row(Spinner(28), Heading("Returning to the main menu...")).Gap(16).Pin(Anchor.Center))).Dormant();

    /// <summary>
    /// Hidden rather than dormant, as it is a panel inside the buttons' page and not a page with a
    /// canvas to switch.
    /// </summary>
    public static Node TiltPanel(TouchHandler touch) => Panel("TiltControlsUI",
            Row(Emblem(Icon.Tilt, Theme.Accent), Heading("Tilt controls")).Gap(12),
            Text("Hold your gamepad as you mean to fly, then calibrate. Without a motion sensor the mouse steers: "
                + "the place where you click becomes neutral."),
            Button("Calibrate", Icon.Target, touch.Calibrate, Tone.Primary))
        .Width(400).Pin(Anchor.Center, 0, 70).Hidden();

    public static Node TapToStart(TouchHandler touch)
    {
        var page = Page("CanvasTapToStart", CoverOrder - 1).Dormant();
        return page.With(new PauseWhenReady())
            .With(Scrim("Scrim", HeroButton("Tap to start", Icon.Play, Start).Pin(Anchor.Center)));

        void Start()
        {
            page.Destroy();
            touch.TapToStart();
        }
    }

    sealed class PauseWhenReady : Component
    {
        /// <summary>
        /// Runs each frame until start-up is done, even though the canvas is still off. It then
        /// acts once: if it did not switch itself off, it would pause the game again every frame
        /// until the tap.
        /// </summary>
        protected override void OnUpdate()
        {
            if (!GlobalSettings.INIT_COMPLETED)
                return;

            MyUtils.PauseGame();
            Node.Require<Canvas>().Enabled = true;
            Enabled = false;
        }
    }
}
