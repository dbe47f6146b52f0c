/*
 * Checks ranking and public names on the landing leaderboard, with real clients against a real
 * server. One test has three guests post scores and compares the board with each player's own
 * entry; the other repeats a seeded run to compare generated names. At supplies the metadata that
 * goes with a score.
 */
namespace Zephrin.Server.Tests;

public class LeaderboardTests
{
    const string Board = Leaderboards.LandingChallenge;

    [Theory, EachDatabase]
    public async Task EachPlayersBestIsRankedAndTheEarlierWinsATie(Store store)
    {
        await using var site = new Site(store);
        var server = await site.StartAsync();
        var players = await Task.WhenAll(new[] { "ana", "bob", "cy" }.Select(name => site.GuestAsync(server.Address, name)));
        var (ana, bob, cy) = (players[0].Leaderboards, players[1].Leaderboards, players[2].Leaderboards);
        await players[0].Account.RenameAsync("Ana");
        await Refusal.Expect(ServiceError.NotFound, ana.GetOwnEntryAsync(Board));

        await ana.AddScoreAsync(Board, 900, At("EGLL"));
        await bob.AddScoreAsync(Board, 2160, At("KJFK"));
        await cy.AddScoreAsync(Board, 1000, At("LFPG"));
        // Ana now equals Bob's 2160, but his came first, so he keeps rank 0 and she gets rank 1,
        // ahead of Cy's 1000. Her later 5 must change neither her score nor the LGAV metadata
        // stored with it.
        await ana.AddScoreAsync(Board, 2160, At("LGAV"));
        var kept = await ana.AddScoreAsync(Board, 5, At("EDDF"));

        Assert.Equal((1, 2160.0, """{"airport":"LGAV","aircraft":"A320"}"""), (kept.Rank, kept.Score, kept.Metadata));
        Assert.StartsWith("Ana#", kept.PlayerName);
        var top = await cy.GetTopAsync(Board);
        Assert.Equal([await bob.GetOwnEntryAsync(Board), kept, await cy.GetOwnEntryAsync(Board)], top);
        Assert.StartsWith("Pilot", top[0].PlayerName);
        Assert.Equal(top[..2], await cy.GetTopAsync(Board, limit: 2));
    }

    [Fact]
    public async Task AGuestGoesByTheNameThatTheLeaderboardShowsWhoseNumberASeedRepeats()
    {
        var names = new List<string>();
        foreach (var _ in new[] { "run", "rerun" })
        {
            await using var site = new Site();
            // Guest numbers are drawn from the server's Random, so seed 7 gives both runs the same
            // name.
            var server = await site.StartAsync(options => options.Random = new Random(7));
            var guest = await site.GuestAsync(server.Address, "home");
            var entry = await guest.Leaderboards.AddScoreAsync(Board, 900, At("EGLL"));
            Assert.Null(guest.Account.Player!.Name);
            Assert.Equal(entry.PlayerName, guest.Account.Player.PublicName);
            names.Add(entry.PlayerName);
        }

        // The back-reference requires the four digits after Pilot to appear again after the #
        // sign.
        Assert.Matches(@"^Pilot(\d{4})#\1$", names[0]);
        Assert.Equal(names[0], names[1]);
    }

    static Dictionary<string, string> At(string airport) => new() { ["airport"] = airport, ["aircraft"] = "A320" };
}
