/*
 * Composes the statistics page and connects it to the Achievements component. Three viewers share
 * one panel under a tab strip; just the statistics viewer starts visible, and the tabs call the
 * component's methods to change that. The component receives the viewers, the list content and
 * templates that build rows on demand. The leaderboard has a LeaderboardUI of its own, and the
 * rank panel is mostly named widgets with empty texts and pictures.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The pilot's rank beside three tabs: statistics with high scores, the leaderboard, and saved replays.</summary>
static class StatisticsScreen
{
    const float HeaderRoom = 88, RankWidth = 344, WidestPage = 1232, TallestPage = 720;

    /// <summary>
    /// The close action is run by the corner button. The page is returned dormant, so the caller's
    /// scene must wake it before it shows.
    /// </summary>
    public static Node Build(Action close)
    {
        var stats = Scroll("StatsViewer", "StatsContent").Grow();
        var leaderboard = LeaderboardViewer().Hidden();
        // The list and the empty note lie over each other in one area. Hidden applies to the whole
        // viewer, not to the note, which is handed to Achievements to switch separately.
        var replays = Area("ReplaysViewer",
            Scroll("Replays", Achievements.ReplayList).Fill(),
            StatisticsRows.Empty(Icon.Replay, "No saved replays", "In flight, open the menu, choose Replay and save it.")
                .Ref(out Node noReplays)).Grow().Hidden();
        // Created before the tab strip, whose entries bind to this object's methods. The name
        // looked up for the content must match the one given to Scroll above, or the lookup finds
        // nothing.
        var screen = new Achievements
        {
            statsViewer = stats, leaderboardViewer = leaderboard, replaysViewer = replays, noReplays = noReplays,
            content = stats.Descendant("StatsContent")!.Gap(4),
            rowTemplate = new("StatisticsRow", StatisticsRows.Statistic),
            groupTitleTemplate = new("GroupTitle", StatisticsRows.GroupTitle),
            replayTemplate = new("ReplayRow", StatisticsRows.Replay),
            noScoresTemplate = new("NoScores", () => StatisticsRows.Empty(Icon.Landing, "No landings scored yet",
                "Start a flight with the Landing Challenge to set your first score.")),
        };
        var tabs = Panel("Records",
            Row(TabStrip(screen).Grow(), IconButton("CloseStatistics", Icon.Close, close, Tone.Quiet)),
            stats, leaderboard, replays);
        // The records panel may grow to 1232 - 344 = 888 wide. The row starts 88 below the top,
        // and the shade behind the header reaches twice as far, to 176.
        return Page("Canvas_ACHIEVEMENTS", MenuFrame.SecondaryOrder,
                Shade(Anchor.Top, 2 * HeaderRoom),
                Row("Statistics", RankPanel().Width(RankWidth), tabs.Grow().AtMost(width: WidestPage - RankWidth))
                    .Gap(2 * Theme.Unit).Aligned(Align.Center, Align.Stretch)
                    .Fill(new Insets(Theme.Margin, HeaderRoom, Theme.Margin, Theme.Margin)).AtMost(height: TallestPage))
            .Dormant().With(screen);
    }

    static Node TabStrip(Achievements screen)
    {
        (string Text, string Name, Action Open)[] tabs =
        [
            ("Statistics", "Button_Stats", screen.ButtonClick_Stats),
            ("Leaderboard", "Button_Leaderboard", screen.ButtonClick_Leaderboard),
            ("Replays", "Button_Replays", screen.ButtonClick_Replays),
        ];
        // The strip reports the index of the chosen tab, which selects the action from the same
        // array, so texts, names and actions cannot drift apart.
        var strip = Tabs("Tabs", [.. tabs.Select(tab => tab.Text)], index => tabs[index].Open());
        // Pairs buttons and entries by position, which needs the strip to have one child per tab
        // in the same order. Dimming is turned off so that a button which is switched off keeps
        // its full look.
        foreach (var (node, tab) in strip.Children.Zip(tabs))
            node.Named(tab.Name).Set<Button>(button => button.DimsWhenOff = false);
        return strip;
    }

    /// <summary>
    /// The status text lies over the score list and reads as loading from the start. Both go to
    /// LeaderboardUI, along with the label for the player's own rank.
    /// </summary>
    static Node LeaderboardViewer() =>
        Column("LeaderboardViewer",
                Row(Emblem(Icon.Trophy, Theme.Accent),
                    Column(Heading("Landing Challenge"), Caption("The best landing of each pilot")).Gap(0).Grow(),
                    Readout("Text_PlayerRank", "").Tint(Theme.Accent).Ref(out Label rank)).Gap(12),
                Area("List",
                    Scroll("Scores", "LeaderboardContent").Fill().Ref(out Node scores),
                    Text("Loading...").Centered().Width(480).Ref(out Label status)).Grow())
            .Gap(2 * Theme.Unit).Grow().With(new LeaderboardUI
            {
                content = scores.Descendant("LeaderboardContent")!.Gap(4), playerRankText = rank, statusText = status,
                rowTemplate = new("LeaderboardRow", StatisticsRows.Score), medalColors = StatisticsRows.Medals,
            });

    /// <summary>
    /// The ladder at the bottom pairs ranks with badges by position, so both lists must run from
    /// lowest to highest. Zip stops at the shorter list: with six badges, a seventh rank would get
    /// no rung. Six rungs fill two rows of three.
    /// </summary>
    static Node RankPanel() => Panel("Rank",
        Column(
            Picture("CurrentRank Image", null, 168, 168),
            Overline("Pilot rank").Centered(),
            Title("").Named("CurrentRank Text").Centered()).Gap(2).Aligned(Align.Center, Align.Center).Grow(),
        Card("NextRank",
            Row(Picture("NextRank Image", null, 48, 48),
                Column(Overline("Next rank"), Readout("NextRank Text", "")).Gap(2).Grow()).Gap(12),
            ProgressBar("PilotRank Progress Bar")).Gap(12),
        Grid("Ranks", 3, [.. PilotRankSystem.pilotRanks.Zip(RankBadges.All, Rung)]));

    static Node Rung(PilotRankSystem.PilotRank rank, Texture badge) => Column($"Rank {rank.rankName}",
            Picture("Badge", badge, 48, 48),
            Caption(rank.rankName).FontSize(12).Tint(Theme.Soft).Centered(),
            Caption($"{rank.requiredHours} h").FontSize(Theme.SmallestSize).Centered())
        .Gap(0).Aligned(Align.Start, Align.Center);
}
