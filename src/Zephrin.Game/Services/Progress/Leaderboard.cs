using Zephrin.Online;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>The server's table of the best landing challenge of each player.</summary>
public static class Leaderboard
{
    public const string leaderboardID = "landing_challenge_leaderboard";

    /// <summary>For each player, the best score that the server has not confirmed yet.</summary>
    const string WaitingKey = "WaitingLeaderboardScores";

    /// <summary>The last page fetched, best first.</summary>
    public static LeaderboardEntry[]? leaderboardResponse { get; private set; }

    public static void UploadScoreWithMetadata(int score, Dictionary<string, string> metadata)
    {
        var upload = new Upload(score, metadata);
        // Kept under the player who flew it, so that it can never go up under another account on this computer.
        if (!IsSignedOut && PlayerId is { } player)
        {
            var waiting = ReadWaiting();
            if (!(waiting.GetValueOrDefault(player)?.Score >= score))
                WriteWaiting(waiting, player, upload);
        }

        Send(upload).Forget();
    }

    /// <summary>Tries again with a score that the signed-in player flew while the server was out of reach.</summary>
    public static Task UploadWaitingScore() =>
        PlayerId is { } player && ReadWaiting().GetValueOrDefault(player) is { } waiting ? Send(waiting) : Task.CompletedTask;

    public static void FetchLeaderboardAndUpdateUI() => Fetch().Forget();

    static bool IsSignedOut => MyLoginManager.CurrentLoginState == MyLoginManager.LoginState.LoggedOut;

    static string? PlayerId => Backend.Client.Account.Player?.Id;

    static Dictionary<string, Upload> ReadWaiting() => StoredValues.Read<Dictionary<string, Upload>>(WaitingKey) ?? [];

    static void WriteWaiting(Dictionary<string, Upload> waiting, string player, Upload? upload)
    {
        if (upload is null)
            waiting.Remove(player);
        else
            waiting[player] = upload;

        if (waiting.Count == 0)
            Preferences.Delete(WaitingKey);
        else
            Preferences.SetString(WaitingKey, StoredValues.ToJson(waiting));
    }

    static async Task Send(Upload upload)
    {
        if (IsSignedOut)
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
            var waiting = ReadWaiting();
            if (waiting.GetValueOrDefault(entry.PlayerId)?.Score <= score)
                WriteWaiting(waiting, entry.PlayerId, null);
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
