/*
 * Stores one score per player and board and works out ranks when they are asked for. AddAsync
 * validates a score, keeps it only if it beats the stored one, and returns the player's standing
 * through GetEntryAsync. Ranks start at 0. GetTopAsync sorts and GetEntryAsync counts, but both
 * follow the same order: higher value, then earlier time, then lower player id. A change to that
 * order must be made in both, or a player's own rank will disagree with the list.
 */
using System.Text.Json;
using Microsoft.EntityFrameworkCore;

namespace Zephrin.Server;

/// <summary>Each player's best score on each board. Of equal scores, the earlier ranks higher.</summary>
sealed class Leaderboards(Database database, TimeProvider time)
{
    public const string LandingChallenge = "landing_challenge_leaderboard";

    const int MaxMetadataItems = 8;
    const int MaxMetadataLength = 32;

    /// <summary>
    /// Also the list of boards that exist: CheckExists looks here, and must run before the indexer,
    /// which throws for an unknown key.
    /// </summary>
    static readonly Dictionary<string, int> PerfectScores = new() { [LandingChallenge] = 2500 };

    public async Task<LeaderboardEntry> AddAsync(string board, string playerId, ScoreRequest request)
    {
        CheckExists(board);
        // Written as a negated whole so that NaN, which fails every comparison, is refused. 2500
        // passes; 2501, -1 and 12.5 do not.
        if (!(request.Score >= 0 && request.Score <= PerfectScores[board] && double.IsInteger(request.Score)))
            throw new ServiceException(ServiceError.Invalid, $"A score is a whole number from 0 to {PerfectScores[board]}.");
        if (request.Metadata.Count > MaxMetadataItems || !request.Metadata.All(item => IsLabel(item.Key) && IsLabel(item.Value)))
            throw new ServiceException(ServiceError.Invalid, "A score's details must be a few short, plain texts.");

        var metadata = JsonSerializer.Serialize(request.Metadata, ServiceJson.Default.DictionaryStringString);
        await using var db = database.Open();
        // One statement, so two scores sent at once cannot overwrite the better with the worse.
        // With 1800 stored, another 1800 changes nothing and keeps the earlier time, while 1900
        // replaces value, time and details together.
        await db.ExecuteAsync($"""
            INSERT INTO "Scores" ("Board", "PlayerId", "Value", "AchievedAt", "Metadata")
            VALUES ({board}, {playerId}, {request.Score}, {time.GetUtcNow().UtcTicks}, {metadata})
            ON CONFLICT ("Board", "PlayerId") DO UPDATE
            SET "Value" = excluded."Value", "AchievedAt" = excluded."AchievedAt", "Metadata" = excluded."Metadata"
            WHERE excluded."Value" > "Scores"."Value"
            """);
        // This may be an older, better score than the one just sent.
        return await GetEntryAsync(board, playerId);
    }

    public async Task<LeaderboardEntry[]> GetTopAsync(string board, int limit)
    {
        CheckExists(board);
        await using var db = database.Open();
        var page = await (
            from score in db.Scores
            join player in db.Players on score.PlayerId equals player.Id
            where score.Board == board
            orderby score.Value descending, score.AchievedAt, score.PlayerId
            select new { score, player }).Take(limit).ToArrayAsync();
        // The page starts at the top, so a row's index is its rank.
        return [.. page.Select((row, rank) => Entry(row.score, row.player, rank))];
    }

    public async Task<LeaderboardEntry> GetEntryAsync(string board, string playerId)
    {
        CheckExists(board);
        await using var db = database.Open();
        var own = await db.Scores.FirstOrDefaultAsync(row => row.Board == board && row.PlayerId == playerId)
            ?? throw new ServiceException(ServiceError.NotFound, "You have no score on this leaderboard yet.");

        // Two counts, because each is then one range of the ranking index.
        var better = await db.Scores.CountAsync(row => row.Board == board && row.Value > own.Value);
        // Ties that rank ahead. With two players above 1800 and one who reached 1800 earlier, the
        // rank is 2 + 1 = 3, the fourth place.
        var earlier = await db.Scores.CountAsync(row => row.Board == board && row.Value == own.Value
            && (row.AchievedAt < own.AchievedAt || (row.AchievedAt == own.AchievedAt && row.PlayerId.CompareTo(playerId) < 0)));
        return Entry(own, await db.Players.FirstAsync(row => row.Id == playerId), better + earlier);
    }

    static LeaderboardEntry Entry(ScoreRow score, PlayerRow player, int rank) =>
        new(player.Id, player.PublicName, rank, score.Value, score.Metadata);

    /// <summary>
    /// Null fails the pattern; a text of exactly 32 characters still fits.
    /// </summary>
    static bool IsLabel(string? text) => text is { Length: <= MaxMetadataLength } && PlayerText.IsPlain(text);

    static void CheckExists(string board)
    {
        if (!PerfectScores.ContainsKey(board))
            throw new ServiceException(ServiceError.NotFound, "There is no such leaderboard.");
    }
}
