/*
 * Builds a page with a Log button that opens and closes a window on the newest log lines. A
 * watcher on the clock calls Refresh, which rewrites the summary and the lines from Logger, so
 * nothing has to announce a new entry. The page is offered as a Template, which the settings
 * screen passes on to its panel.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The developer's window on the in-memory log: a tab at the top of every scene, which opens it.</summary>
static class LogViewerScreen
{
    const int NewestLines = 150;

    public static readonly Template Template = new("Log viewer", Build);

    static Node Build()
    {
        var window = Panel("Log Window",
                Row(Heading("Log"), Caption("").Grow().Ref(out Label summary),
                    Button("Copy", Icon.Copy, Logger.CopyLogToClipboard)).Gap(16),
                Scroll("Log Scroll", "Log Lines", Text("").FontSize(12).Ref(out Label lines)).Height(320))
            .Padded(16).Width(860).Pin(Anchor.Top, 0, -48).Hidden();
        lines.Font = Font.AvionicsMono;
        // The cast drops the fraction, so the text is rebuilt when the second changes and not on
        // each frame: 12.1 and 12.9 count as the same.
        return Page("Log viewer", Theme.DialogOrder - 1,
            window.Watching(() => (long)Clock.Real, _ => Refresh(summary, lines)),
            Button("Log", Icon.Bug, () => window.Active = !window.Active, Tone.Overlay).Named("Button_Log").Height(32)
                .Pin(Anchor.Top, Theme.Unit));
    }

    static void Refresh(Label summary, Label lines)
    {
        // Without a scene inspector the address is null, which adds nothing to the text.
        summary.Text = $"Newest first · {Logger.ErrorCount} errors · scene inspector at "
            + Stage.FindComponent<SceneInspector>()?.Address;
        lines.Text = string.Join('\n', Logger.Lines().TakeLast(NewestLines).Reverse().Select(line =>
            line.StartsWith("[Error]", StringComparison.Ordinal) ? $"<color=red>{line}</color>" : line));
    }
}
