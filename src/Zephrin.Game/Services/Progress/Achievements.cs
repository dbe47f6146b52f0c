/*
 * Fills the statistics screen and switches between its pages for statistics, leaderboard and
 * replays. OnStart builds the statistics list, looks up the tab buttons by node name and opens the
 * first page. LoadAchievements only appends rows to content, so a second call would list
 * everything twice, whereas LoadReplays clears its list first and can run at each opening of the
 * tab and after each deletion.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>Scores the landing challenge, and runs the menu's statistics screen with its three tabs.</summary>
public sealed partial class Achievements : Component
{
    public const string ReplayList = "ReplayScrollContent";

    const int MostStars = 5;

    static readonly Color MiddlingStars = new(1, 0.92156863f, 0.015686275f);

    /// <summary>
    /// Set in OnStart; ShowTab, and so the click methods, must not run before that.
    /// </summary>
    Button statsButton = null!, leaderboardButton = null!, replaysButton = null!;

    public required Node statsViewer { get; init; }
    public required Node leaderboardViewer { get; init; }
    public required Node replaysViewer { get; init; }
    public required Node content { get; init; }
    public required Template rowTemplate { get; init; }
    public required Template groupTitleTemplate { get; init; }
    public required Template replayTemplate { get; init; }

    /// <summary>Stand in the place of an empty list.</summary>
    public required Template noScoresTemplate { get; init; }
    public required Node noReplays { get; init; }

    public void ButtonClick_Stats() => ShowTab(statsViewer);

    public void ButtonClick_Leaderboard() => ShowTab(leaderboardViewer);

    public void ButtonClick_Replays()
    {
        ShowTab(replaysViewer);
        LoadReplays();
    }

    public void LoadAchievements()
    {
        var stats = PlayerDataProvider.BestStats();
        var minutes = stats.flyingTimeMinutes;
        AddAchievementListing("Crashes ", $"{stats.crashes}");
        AddAchievementListing("Landings ", $"{stats.landings}");
        // 0 stands for no landing yet and shows as a dash. Other values keep their sign, so a
        // descent reads as a negative speed.
        AddAchievementListing("Smoothest landing ", stats.smoothestLanding == 0 ? "-" : $"{stats.smoothestLanding:F1} m/s");
        // Exactly 60 still reads as minutes; 90 becomes 1.5 hours.
        AddAchievementListing("Total time flying ", minutes > 60 ? $"{minutes / 60:F1} hrs" : $"{minutes:F1} mins");

        AddAchievementGroupTitle("LANDING HIGH SCORES (Landing Challenge Mode)");
        var entries = GetLandingChallengeEntriesPrefs() ?? [];
        foreach (var (icao, entry) in entries)
            AddHighScore(icao, entry);
        if (entries.Count == 0)
            noScoresTemplate.Instantiate(content);
    }

    /// <summary>
    /// Returns the row so that AddHighScore can add the score and the colour to it.
    /// </summary>
    public Node AddAchievementListing(string left, string right)
    {
        var row = rowTemplate.Instantiate(content);
        TextOf(row, "text-location").Text = left;
        TextOf(row, "text-stars").Text = right;
        return row;
    }

    public void AddAchievementGroupTitle(string title) =>
        groupTitleTemplate.Instantiate(content).GetInChildren<Label>()!.Text = title;

    public void LoadReplays()
    {
        var list = replaysViewer.Descendant(ReplayList)!;
        MyUtils.DeleteChildrenOfObject(list);
        var folder = App.DataFolder + "/SavedReplays/";
        // A missing folder counts as one without replays, since listing it would throw.
        var names = Directory.Exists(folder) ? MyUtils.FileAndDirectoryUtils.GetFileNamesWithoutExtension(folder) : [];
        MyUtils.Log(names.Count > 0 ? $"Found {names.Count} replays in {folder}" : $"No replays found in {folder}", Important);

        // Shown first and hidden by the first replay that loads, so it also stays when there are
        // files but none of them can be read.
        noReplays.Active = true;
        // Goes through the names from last to first. Enumerable.Reverse yields a reversed sequence
        // and leaves names itself as it is.
        foreach (var name in Enumerable.Reverse(names))
        {
            if (Replay.LoadReplayRecording(name) is not { IsSuccess: true, Data: var recording })
                continue;
            var about = recording!.metadata;
            // Turns the stored separators into the usual ones: "18|30" is shown as "18:30", and a
            // hyphen becomes a slash.
            AddReplay(list, name, about.dateTime.Replace('-', '/').Replace('|', ':'), $"{about.icao}, {about.aircraftID}");
            noReplays.Active = false;
        }
    }

    protected override void OnStart()
    {
        LoadAchievements();
        statsButton = ButtonOf(Node, "Button_Stats");
        leaderboardButton = ButtonOf(Node, "Button_Leaderboard");
        replaysButton = ButtonOf(Node, "Button_Replays");
        // Comes after the three lookups, because ShowTab sets the state of every tab button.
        ButtonClick_Stats();
    }

    static Label TextOf(Node row, string name) => row.Descendant(name)!.Require<Label>();

    static Button ButtonOf(Node parent, string name) => parent.Descendant(name)!.Require<Button>();

    void AddHighScore(string icao, LandingChallengeEntry entry)
    {
        // The count comes from stored data. A negative one would make the string constructor
        // throw, and one above five would print too many stars.
        var row = AddAchievementListing(icao, new string('★', Math.Clamp(entry.stars, 0, MostStars)));
        // An entry without stars keeps just the airport code; its score text and colour stay as
        // the template has them.
        if (entry.stars < 1)
            return;
        TextOf(row, "text-score").Text = $"{entry.score}";
        TextOf(row, "text-score").Node.Active = true;
        TextOf(row, "text-stars").Color = entry.stars switch
        {
            1 => Color.Red,
            2 or 3 => MiddlingStars,
            _ => Color.Green,
        };
    }

    void AddReplay(Node list, string fileName, string when, string what)
    {
        var row = replayTemplate.Instantiate(list);
        TextOf(row, "text-datetime").Text = when;
        TextOf(row, "text-icao,aircraft").Text = what;
        ButtonOf(row, "Button Play Replay (Legacy)").Clicked += () => MainMenu.instance!.StartReplay(fileName);
        ButtonOf(row, "Button Delete (Legacy)").Clicked += () =>
        {
            Replay.DeleteReplayRecording(fileName);
            // Builds the whole list anew, which also brings back the text for an empty list once
            // the last replay is gone.
            LoadReplays();
        };
    }

    void ShowTab(Node viewer)
    {
        Show(statsButton, statsViewer);
        Show(leaderboardButton, leaderboardViewer);
        Show(replaysButton, replaysViewer);

        // The open page's button is disabled and the others enabled. Each call sets all three
        // pairs, so no earlier state has to be known.
        void Show(Button tab, Node page) => (tab.Interactable, page.Active) = (page != viewer, page == viewer);
    }
}
