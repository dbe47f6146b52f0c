using Zephrin.Online;

namespace Zephrin;

/// <summary>The leaderboard tab. It fetches once, when it is first opened.</summary>
public sealed class LeaderboardUI : Component
{
    const int LongestName = 18, ShortenedName = 16;

    static readonly Color OwnRow = new(0, 0.47f, 0);

    /// <summary>Known even while another tab is open, so that a slow answer still fills the list.</summary>
    public static LeaderboardUI? instance;

    public required Node content { get; init; }
    public required Template rowTemplate { get; init; }
    public required Color[] medalColors { get; init; }
    public Label? playerRankText { get; init; }

    /// <summary>Says why there are no rows.</summary>
    public required Label statusText { get; init; }

    public static string DisplayName(string playerName) =>
        playerName.Split('#')[0] is var name && name.Length > LongestName ? $"{name[..ShortenedName]}..." : name;

    /// <summary>
    /// The names of a page as shown. Where two would read the same, or one as the player's own, each keeps the number
    /// after its "#", so that a player who takes another's name cannot pass for them.
    /// </summary>
    public static string[] DisplayNames(IReadOnlyList<LeaderboardEntry> page, PlayerInfo? own)
    {
        var shown = page.Select(entry => DisplayName(entry.PlayerName)).ToArray();
        var ownShown = own?.Name is { } name ? DisplayName(name) : null;
        return [.. page.Select((entry, i) => ReadsLikeAnother(entry, shown[i]) ? $"{shown[i]}#{Number(entry)}" : shown[i])];

        bool ReadsLikeAnother(LeaderboardEntry entry, string name) => entry.PlayerName.Contains('#') &&
            (shown.Count(other => ReadsTheSame(other, name)) > 1 || (entry.PlayerId != own?.Id && ReadsTheSame(ownShown, name)));
    }

    /// <param name="rank">The player's own, or 0.</param>
    public void UpdateLeaderboardListing(int rank)
    {
        MyUtils.Log("UpdateLeaderboardListing()...", MyUtils.DebugLevel.NoteWorthy);
        MyUtils.DeleteChildrenOfObject(content);
        if (Leaderboard.leaderboardResponse is not { } page)
            return;

        playerRankText?.Text = $"Your rank: {rank}";
        statusText.Text = page.Length == 0 ? "Nobody has flown the Landing Challenge here yet." : "";
        foreach (var (entry, name) in page.Zip(DisplayNames(page, Backend.Client.Account.Player)))
            AddEntry(entry, name);
    }

    public Node AddAchievementListing(string left, string right, string third, bool highlighted)
    {
        var row = rowTemplate.Instantiate(content);
        Write("text-location", left);
        Write("text-stars", right);
        Write("text-country", third);
        if (highlighted)
            row.Require<Image>().Color = OwnRow;
        return row;

        void Write(string name, string text) => row.Descendant(name)!.Require<Label>().Text = text;
    }

    public void ShowFailure(string reason) => statusText.Text = reason;

    protected override void OnStart()
    {
        instance = this;
        Leaderboard.FetchLeaderboardAndUpdateUI();
        if (!Backend.IsSignedIn)
            Notice.Show("TIP", "Sign In with an account to have your scores from Landing Challenge uploaded here!");
    }

    static bool ReadsTheSame(string? name, string other) => string.Equals(name, other, StringComparison.OrdinalIgnoreCase);

    static string Number(LeaderboardEntry entry) => entry.PlayerName[(entry.PlayerName.LastIndexOf('#') + 1)..];

    void AddEntry(LeaderboardEntry entry, string name)
    {
        var flown = StoredValues.FromJson<Leaderboard.Metadata>(entry.Metadata);
        var row = AddAchievementListing(
            $"\t\t{entry.Rank + 1}. {name}",
            $"{entry.Score}",
            $"{flown?.aircraft}, {flown?.airport}",
            highlighted: entry.PlayerId == Backend.Client.Account.Player?.Id);
        row.Descendant("Medal")!.Require<Graphic>().Color = medalColors.ElementAtOrDefault(entry.Rank);
    }
}
