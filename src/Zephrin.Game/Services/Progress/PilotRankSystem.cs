/*
 * Maps flown hours to an entry in a fixed table of ranks and draws the result in the menu. OnStart
 * first gives each rank its badge, then looks up the current rank and fills the named stage nodes
 * and the progress bar. The ranks are shared static objects, so a badge set there is what
 * GetPilotRankSprite returns afterwards.
 */
namespace Zephrin;

/// <summary>Turns flying time into a rank, and shows it in the menu with the way to the next.</summary>
public sealed class PilotRankSystem : Component
{
    /// <summary>
    /// Keep the hours rising, starting at 0: RankFor scans from the end, and ShowProgress takes the
    /// following entry as the next rank.
    /// </summary>
    public static readonly PilotRank[] pilotRanks =
    [
        new("Trainee", 0), new("Second Officer", 1), new("First Officer", 3),
        new("Captain", 6), new("Senior Captain", 12), new("Chief Captain", 24),
    ];

    /// <summary>The badges, lowest rank first.</summary>
    public required IReadOnlyList<Texture> rankTextures { get; init; }

    /// <summary>
    /// Read afresh at each use, from the bigger of the local and cloud copies; 90 minutes give 1.5
    /// hours.
    /// </summary>
    static float Hours => PlayerDataProvider.flyingTimeMinutes.GetValue(PlayerDataProvider.GetValuePolicy.PreferBiggerValue) / 60;

    public static PilotRank? GetPilotRank() => RankFor(Hours);

    public static string GetPilotRankString(short hours) => RankFor(hours)?.rankName ?? "Unknown";

    public static Texture? GetPilotRankSprite(short hours) => RankFor(hours)?.rankTexture;

    protected override void OnStart()
    {
        // Must come before ShowProgress, which draws these badges. Zip stops at the shorter list,
        // so a rank without a matching texture keeps a null badge.
        foreach (var (rank, badge) in pilotRanks.Zip(rankTextures))
            rank.rankTexture = badge;
        try
        {
            // RankFor finds nothing only below the first threshold, as with negative hours.
            ShowProgress(GetPilotRank() ?? throw new InvalidOperationException($"No rank fits {Hours} hours."));
        }
        catch (InvalidOperationException exception)
        {
            MyUtils.Log($"Pilot Rank System error : {exception.Message}", MyUtils.DebugLevel.Error);
        }
    }

    /// <summary>
    /// The highest threshold not above the hours wins: 7 hours fail 24 and 12, then match 6, which
    /// is Captain.
    /// </summary>
    static PilotRank? RankFor(float hours)
    {
        for (var i = pilotRanks.Length - 1; i >= 0; i--)
        {
            if (pilotRanks[i].requiredHours <= hours)
                return pilotRanks[i];
        }
        return null;
    }

    static void ShowProgress(PilotRank current)
    {
        MyUtils.Log($"Current Rank : {current.rankName}", MyUtils.DebugLevel.Important);
        // Clamped to the last index, so the top rank is its own next rank.
        var next = pilotRanks[Math.Min(Array.IndexOf(pilotRanks, current) + 1, pilotRanks.Length - 1)];
        Show("PilotRank", current);
        Show("CurrentRank", current);
        Show("NextRank", next);
        // At 9 hours a Captain is halfway from 6 to 12, so the bar shows 0.5. The top rank has no
        // range to measure and gets a full bar.
        Stage.Require("PilotRank Progress Bar").Require<Image>().Fill =
            next == current ? 1 : Scalar.InverseLerp(current.requiredHours, next.requiredHours, Hours);
    }

    static void Show(string place, PilotRank rank)
    {
        Stage.Require($"{place} Image").Require<Image>().Texture = rank.rankTexture;
        Stage.Require($"{place} Text").Require<Label>().Text = rank.rankName;
    }

    public sealed record PilotRank(string rankName, int requiredHours)
    {
        /// <summary>Null until the menu has first opened.</summary>
        public Texture? rankTexture { get; internal set; }
    }
}
