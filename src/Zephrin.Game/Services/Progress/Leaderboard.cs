using Zephrin.Online;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>The server's table of the best landing challenge of each player.</summary>
public static class Leaderboard
{
    public const string leaderboardID = "landing_challenge_leaderboard";

    /// <summary>The best score that the server has not confirmed yet.</summary>
    const string WaitingKey = "WaitingLeaderboardScore";

    /// <summary>The last page fetched, best first.</summary>
    public static LeaderboardEntry[]? leaderboardResponse { get; private set; }

    public static void UploadScoreWithMetadata(int score, Dictionary<string, string> metadata)
    {
        var upload = new Upload(score, metadata);
        if (!(StoredValues.Read<Upload>(WaitingKey)?.Score >= score))
            Preferences.SetString(WaitingKey, StoredValues.ToJson(upload));
        Send(upload).Forget();
    }

    /// <summary>Tries again with a score that was flown while the server was out of reach.</summary>
    public static Task UploadWaitingScore() =>
        StoredValues.Read<Upload>(WaitingKey) is { } waiting ? Send(waiting) : Task.CompletedTask;

    public static void FetchLeaderboardAndUpdateUI() => Fetch().Forget();

    static async Task Send(Upload upload)
    {
        if (MyLoginManager.CurrentLoginState == MyLoginManager.LoginState.LoggedOut)
        {
            MyUtils.Log("Leaderboard: Could not upload score / not signed in!", Important);
            return;
        }

        MyUtils.Log("Leaderboard: Uploading score to leaderboard:", Important);
        try
        {
            var (score, details) = upload;
            var entry = await Backend.Call(client => client.Leaderboards.AddScoreAsync(leaderboardID, score, details));
            DevConsole.Info(StoredValues.ToJson(entry));
            if (StoredValues.Read<Upload>(WaitingKey)?.Score <= score)
                Preferences.Delete(WaitingKey);
        }
        catch (ServiceException exception)
        {
            MyUtils.Log($"Leaderboard: Could not upload score. {exception.Message}", Error);
        }
    }

    static async Task Fetch()
    {
        MyUtils.Log("Leaderboard: Getting leaderboard", Important);
        try
        {
            leaderboardResponse = await Backend.Call(client => client.Leaderboards.GetTopAsync(leaderboardID));
        }
        catch (ServiceException exception)
        {
            MyUtils.Log($"Leaderboard: Could not be fetched. {exception.Message}", Error);
            LeaderboardUI.instance.IfAlive()?.ShowFailure(exception.Message);
            return;
        }

        DevConsole.Info(StoredValues.ToJson(leaderboardResponse));
        var rank = await FetchOwnRank();
        LeaderboardUI.instance.IfAlive()?.UpdateLeaderboardListing(rank);
    }

    /// <summary>Counted from 1; 0 for a player with no score, and after any failure.</summary>
    static async Task<int> FetchOwnRank()
    {
        try
        {
            return (await Backend.Call(client => client.Leaderboards.GetOwnEntryAsync(leaderboardID))).Rank + 1;
        }
        catch (ServiceException)
        {
            return 0;
        }
    }

    public sealed class Metadata
    {
        public string? airport;
        public string? aircraft;
    }

    sealed record Upload(int Score, Dictionary<string, string> Details);
}
