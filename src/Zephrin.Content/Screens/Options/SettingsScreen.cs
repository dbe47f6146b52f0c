/*
 * Builds the settings dialog, with steppers and a slider on the left and the legend of keys on the
 * right. Nodes and panel need each other, so the rows are built first with handlers that refer to
 * the panel, and the SettingsPanel is then created with the labels those rows gave out. A click
 * calls the panel, which holds the value labels; watchers here recolour a label when its text
 * changes and show the sensitivity as a percentage.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The settings dialog of the menu and of a flight: the settings on the left, the keys on the right.</summary>
static class SettingsScreen
{
    /// <summary>Over any tip that is still showing.</summary>
    const int Order = Theme.TooltipOrder + 1;

    /// <summary>
    /// The rows scroll within this fixed height, so a further setting does not make the dialog
    /// taller.
    /// </summary>
    const float ValueWidth = 112, RowHeight = 36, RowsHeight = 436;
    /// <summary>
    /// A factor, shown as a percentage: the slider runs from 25% to 200%.
    /// </summary>
    const float LeastSensitivity = 0.25f, MostSensitivity = 2;

    public static Node Build()
    {
        // Null until the rows exist. The handlers must stay lambdas, which read the variable when
        // clicked; writing panel.TriggerQuality without one would use the null at once.
        SettingsPanel panel = null!;
        var rows = Scroll("Settings Scroll", "Settings Rows", Row(
            Column(
                Group("Graphics", Icon.Display,
                    Stepper("Quality", () => panel.TriggerQuality(), out var quality),
                    Stepper("Frame rate", () => panel.TriggerFPS(), out var frameRate),
                    Stepper("Shadows", () => panel.TriggerSHADOWS(), out var shadows),
                    Stepper("HUD", () => panel.TriggerHUD(), out var hud)).Grow(),
                Group("Audio", Icon.Sound,
                    Stepper("Sound", () => panel.TriggerSound(), out var sound),
                    Stepper("ATC chatter", () => panel.Trigger_ATC_Sound(), out var atc))).Gap(12).Width(288),
            Column(
                Group("Controls", Icon.Gamepad,
                    Stepper("Control type", () => panel.TriggerControls(), out var controls),
                    Stepper("Invert pitch", () => panel.TriggerInvertPitch(), out var invert),
                    Sensitivity(() => panel.OnSensitivityChange()).Ref(out Slider sensitivity)).Grow(),
                Group("Airports", Icon.Airport,
                    Stepper("AI traffic", () => panel.Trigger_AiAircraftDensity(), out var traffic),
                    Caption("Control type and AI traffic change in the main menu only.").Height(Theme.ControlHeight)))
                .Gap(12).Width(288),
            Keys().Grow()).Gap(12).Aligned(Align.Start, Align.Stretch));

        // Both the cross and Done call DestroyPanel, and there is no button to cancel: Done is
        // just another way to close.
        var dialog = Panel("Settings Panel",
            Row(Emblem(Icon.Settings, Theme.Accent), Title("Settings").Grow(),
                IconButton("Close Settings", Icon.Close, () => panel.DestroyPanel(), Tone.Quiet)).Gap(12),
            rows.Height(RowsHeight),
            Row(Button("Copy log", Icon.Copy, () => panel.CopyLogToClipboard(), Tone.Quiet),
                Button("Debug info", Icon.Info, () => panel.ShowDebugInfoModal().Forget(), Tone.Quiet),
                Button("Developer", Icon.Bug, () => panel.ShowDeveloperOptions(), Tone.Quiet),
                Spacer(),
                Button("Defaults", Icon.Refresh, () => panel.Defaults()),
                Button("Done", Icon.Check, () => panel.DestroyPanel(), Tone.Primary).Width(128)));

        // Has to come after the rows, whose out variables supply the labels, and before the page,
        // which attaches the panel.
        panel = new SettingsPanel
        {
            quality_setting = quality, FPS_setting = frameRate, shadows_setting = shadows, hud_setting = hud,
            sound_setting = sound, atcSound_setting = atc, controlType_setting = controls, invertY_setting = invert,
            aiAircrDensity_setting = traffic, SensitivitySlider = sensitivity, Rows = rows.Require<ScrollView>(),
            LogViewer = LogViewerScreen.Template,
        };
        // The page takes its name from the panel's constant, so a search by that name keeps
        // working if the constant changes.
        return Page(SettingsPanel.CanvasName, Order, Scrim("Scrim", dialog.Width(1080).Pin(Anchor.Center))).With(panel);
    }

    static Node Group(string title, string icon, params Node[] rows) =>
        Card($"Group {title}", [Row(Pictogram(icon, 18).Tint(Theme.Accent), Overline(title)).Height(24), .. rows])
            .Gap(Theme.Unit).Padded(16, 14);

    /// <summary>
    /// Makes a row whose button shows the current value and steps it on when clicked. The button
    /// starts without text, and the label handed out through value is what the panel writes to.
    /// </summary>
    static Node Stepper(string title, Action step, out Label value)
    {
        var button = Button("", onClick: step).Named($"Step {title}").Sized(ValueWidth, RowHeight).Padded(4, 0).Ref(out value);
        // A lambda cannot capture an out parameter, so the watcher needs this local copy.
        var text = value;
        // The colour follows the text, whoever sets it, and ignores case: "On" turns good, "off"
        // turns muted and a value such as "High" stays in ink.
        return Setting(title, button.Watching(() => text.Text, shown => text.Color = shown.ToUpperInvariant() switch
        {
            "ON" => Theme.Good,
            "OFF" => Theme.Muted,
            _ => Theme.Ink,
        }));
    }

    /// <summary>
    /// The readout watches the stored sensitivity and not the slider, so it also follows a change
    /// made elsewhere; 0.25 shows as "25%". The slider's own value is dropped, since the panel
    /// holds the slider.
    /// </summary>
    static Node Sensitivity(Action onChanged) => Column("Sensitivity",
        Setting("Sensitivity", Readout("Sensitivity Value", "").Ref(out Label value)
            .Watching(() => GlobalSettings.UserInput.Sensitivity, share => value.SetNumber(share * 100, "0", after: "%"))),
        Slider("SensitivitySlider", LeastSensitivity, MostSensitivity, 1, _ => onChanged()).Height(Theme.ControlHeight));

    /// <summary>
    /// Keys are split at spaces, so "A B" gives two caps, and doubled spaces add no empty one. The
    /// fixed widths keep the keys and the gamepad captions in columns, even for a binding without
    /// keys.
    /// </summary>
    static Node Keys() => Group("Keys and gamepad", Icon.Keyboard,
    [
        .. FlightBindings.Legend.Select(binding => Row($"Binding {binding.Action}",
            Text(binding.Action).FontSize(14).Grow(),
            Row([.. binding.Keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(KeyCap)]).Gap(4).Width(80),
            Caption(binding.Pad).Width(104))),
        Divider(),
        Caption("Click a switch to work it; the gear, the parking brake and the engine masters take two clicks. "
            + "Drag to look around, and turn the wheel to zoom."),
    ]);

    /// <summary>
    /// The least width of 28 keeps a one-letter cap close to square at a height of 26, while a
    /// longer legend widens it.
    /// </summary>
    static Node KeyCap(string key) => Row($"Key {key}", Readout("Legend", key, Theme.CaptionSize))
        .Aligned(Align.Center, Align.Center).Padded(Theme.Unit, 0).Height(26).AtLeast(28, 0)
        .With(new Image { Color = Theme.Well, CornerRadius = 6, BorderWidth = 1, BorderColor = Theme.Track });
}
