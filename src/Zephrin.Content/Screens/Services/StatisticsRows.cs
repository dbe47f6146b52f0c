/*
 * Builds single rows and placeholders for the lists of StatisticsScreen, which wraps most of these
 * methods in templates. Rows share one frame from ListRow, and texts start empty to be filled
 * later. Text from outside goes through Verbatim, which shows it literally on one line.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The rows of the statistics screen's lists. The game finds their texts and buttons by name.</summary>
static class StatisticsRows
{
    const float RowHeight = 44, ScoreWidth = 72;

    public static readonly Color[] Medals = [Theme.Caution, Theme.Soft, Color.Hex(0xD08A4E)];

    /// <summary>
    /// The score cell starts hidden, so a row shows just a label and a value until the cell is
    /// revealed.
    /// </summary>
    public static Node Statistic() => ListRow(
        Text("").Named("text-location").Grow(),
        Readout("text-stars", "", 18),
        Readout("text-score", "", 18).TextAt(Anchor.Right).Width(ScoreWidth).Hidden());

    public static Node GroupTitle() =>
        Row(Overline("").FontSize(12).Tint(Theme.Accent)).Padded(new Insets(2 * Theme.Unit, 20, 0, Theme.Unit));

    /// <summary>
    /// Pilot names and countries come from other players, hence Verbatim for both. The medal is
    /// pinned over the row instead of being a cell, so it takes no width from the columns.
    /// </summary>
    public static Node Score() => ListRow(
            Verbatim("text-location").Tint(Theme.Ink).Grow(),
            Verbatim("text-country").Width(200),
            Readout("text-stars", "", 18).TextAt(Anchor.Right).Width(ScoreWidth))
        .Padded(new Insets(0, 0, 2 * Theme.Unit, 0))
        .With(Pictogram(Icon.Trophy).Named("Medal").Pin(Anchor.Left, 2 * Theme.Unit));

    /// <summary>
    /// The play and delete buttons get no action here, only names, so renaming either can cut it
    /// off from its handler.
    /// </summary>
    public static Node Replay() => ListRow(
            Emblem(Icon.Replay, Theme.Azure),
            Column(Verbatim("text-icao,aircraft").Tint(Theme.Ink), Verbatim("text-datetime").FontSize(Theme.CaptionSize))
                .Gap(0).Grow(),
            Button("Play", Icon.Play).Named("Button Play Replay (Legacy)"),
            IconButton("Button Delete (Legacy)", Icon.Delete, tone: Tone.Danger))
        .Gap(12).Padded(12, 0).Height(8 * Theme.Unit);

    public static Node Empty(string icon, string title, string advice) =>
        Column(Emblem(icon, Theme.Muted, 56), Text(title).Tint(Theme.Ink).Centered(), Caption(advice).Centered())
            .Aligned(Align.Center, Align.Center).Padded(0, 4 * Theme.Unit);

    /// <summary>
    /// Sets the common spacing, height and background. Score and Replay call Padded or Height again
    /// on the result to replace these defaults.
    /// </summary>
    static Node ListRow(params Node[] cells) => Row(cells).Gap(2 * Theme.Unit).Padded(2 * Theme.Unit, 0).Height(RowHeight)
        .With(new Image { Color = Theme.Raised, CornerRadius = Theme.ControlRadius });

    /// <summary>For what another player or a file supplies: one line, clipped, with no tags read.</summary>
    static Node Verbatim(string name) =>
        Text("").Named(name).Shrinks().Set<Label>(label => (label.ReadsTags, label.Wraps) = (false, false)).With(new Mask());
}
