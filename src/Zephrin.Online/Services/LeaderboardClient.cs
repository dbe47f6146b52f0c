namespace Zephrin.Online;

public sealed class LeaderboardClient
{
    public const int MaxPageSize = 100;

    readonly AccountClient account;

    internal LeaderboardClient(AccountClient account) => this.account = account;

    /// <summary>A board keeps each player's best score; the entry returned is the one it now holds.</summary>
    public Task<LeaderboardEntry> AddScoreAsync(string board, double score, IReadOnlyDictionary<string, string> metadata)
    {
        if (!double.IsFinite(score))
            return Task.FromException<LeaderboardEntry>(new ServiceException(ServiceError.Invalid, "That is not a score."));

        var request = new ScoreRequest(score, metadata.ToDictionary());
        return account.CallAsync<LeaderboardEntry>(HttpMethod.Post, Routes.Scores(Uri.EscapeDataString(board)), request);
    }

    /// <summary>Best first; of equal scores, the earlier.</summary>
    public Task<LeaderboardEntry[]> GetTopAsync(string board, int limit = MaxPageSize) =>
        account.CallAsync<LeaderboardEntry[]>(HttpMethod.Get, $"{Routes.Scores(Uri.EscapeDataString(board))}?limit={limit}");

    /// <summary>Fails with <see cref="ServiceError.NotFound"/> while the player has no score.</summary>
    public Task<LeaderboardEntry> GetOwnEntryAsync(string board) =>
        account.CallAsync<LeaderboardEntry>(HttpMethod.Get, Routes.OwnScore(Uri.EscapeDataString(board)));
}
