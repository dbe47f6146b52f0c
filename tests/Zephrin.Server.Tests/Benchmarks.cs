using System.Diagnostics;
using Xunit.Abstractions;

namespace Zephrin.Server.Tests;

/// <summary>Run on demand, on a quiet machine: see docs/hosting.md.</summary>
public class Benchmarks(ITestOutputHelper output)
{
    [Benchmark]
    public async Task ALeaderboardOfAHundredThousand()
    {
        const string Board = Leaderboards.LandingChallenge;
        foreach (var store in Site.Stores)
        {
            await using var site = new Site(store);
            var server = await site.StartAsync();
            await using var db = server.Get<Database>().Open();
            await db.ExecuteAsync($"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 100000)
                INSERT INTO "Players" SELECT 'p' || i, NULL, i FROM n
                """);
            await db.ExecuteAsync($"""
                INSERT INTO "Scores" SELECT {Board}, "Id", 1 + "Number" % 2500, "Number", '' FROM "Players"
                """);
            if (store == Store.Postgres)
                await db.ExecuteAsync($"VACUUM ANALYZE");
            var boards = (await site.GuestAsync(server.Address, "last")).Leaderboards;
            Assert.Equal(100_000, (await boards.AddScoreAsync(Board, 0, new Dictionary<string, string>())).Rank);

            var top = await MedianMsAsync(() => boards.GetTopAsync(Board));
            var own = await MedianMsAsync(() => boards.GetOwnEntryAsync(Board));
            output.WriteLine($"{store}: top 100 in {top:F1} ms, the last player's rank in {own:F1} ms");
            Assert.True(top < 50 && own < 50);
        }
    }

    [Benchmark]
    public async Task TenFullRoomsForAMinute()
    {
        const int StampWord = 47;
        await using var site = new Site();
        var (process, address) = await site.LaunchAsync();
        var squadron = new Squadron(site, address);
        var players = new List<(RelayClient Client, RoomObject Carrier)>();
        for (var i = 0; i < 150; i++)
        {
            var client = await squadron.InRoomAsync($"Room {i / 15}", create: i % 15 == 0);
            players.Add((client, client.Spawn(ObjectKind.Carrier)!));
        }

        // Each state carries the time it was written, so a delay includes the receiver's wait for its next poll.
        var clock = Stopwatch.StartNew();
        var cpuBefore = process.TotalProcessorTime;
        var lastStamps = new Dictionary<RoomObject, int>();
        var delaysUs = new List<int>(capacity: 3_000_000);
        while (clock.Elapsed < TimeSpan.FromMinutes(1))
        {
            foreach (var (client, carrier) in players)
            {
                var nowUs = carrier.Words[StampWord] = (int)clock.Elapsed.TotalMicroseconds;
                client.Poll();
                foreach (var other in client.Objects.Where(item => !item.IsMine))
                {
                    if (other.Words[StampWord] != lastStamps.GetValueOrDefault(other))
                        delaysUs.Add(nowUs - (lastStamps[other] = other.Words[StampWord]));
                }
            }

            Thread.Sleep(1);
        }

        process.Refresh();
        var cores = (process.TotalProcessorTime - cpuBefore) / clock.Elapsed;
        delaysUs.Sort();
        var (medianMs, worstMs) = (delaysUs[delaysUs.Count / 2] / 1000.0, delaysUs[delaysUs.Count / 100 * 99] / 1000.0);
        output.WriteLine($"{delaysUs.Count} states: median {medianMs:F1} ms, 99th percentile {worstMs:F1} ms, {cores:F2} cores");
        Assert.All(players, player => Assert.Equal(15, player.Client.Players.Count));
        Assert.True(worstMs < 20 && cores < 1);
    }

    static async Task<double> MedianMsAsync(Func<Task> call)
    {
        var times = new double[21];
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            await call();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return times.Order().ElementAt(times.Length / 2);
    }
}
