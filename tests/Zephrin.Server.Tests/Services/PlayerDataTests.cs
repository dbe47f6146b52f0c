/*
 * Checks that saved player data is kept exactly, stays with its owner, respects the key limit and
 * survives the sudden death of the server. The tests save and load through ServiceClient, on each
 * database at hand. The last one launches the server as a separate process so that it can be
 * killed in the middle of writes, then reads the data back through a new server on the same site.
 */
using System.Collections.Concurrent;

namespace Zephrin.Server.Tests;

public class PlayerDataTests
{
    [Theory, EachDatabase]
    public async Task ValuesComeBackUnchangedAndOnlyToTheirOwner(Store store)
    {
        await using var site = new Site(store);
        var server = await site.StartAsync();
        var ana = (await site.GuestAsync(server.Address, "ana")).Data;
        var bob = (await site.GuestAsync(server.Address, "bob")).Data;
        // Quotes, an SQL comment mark, a NUL and a character outside ASCII would each show up
        // faulty quoting or encoding on the way to the database and back.
        var record = new Record { username = "Ana ★ '\"; --\0", minutes = 12.5f };

        await ana.SaveAsync(new Dictionary<string, object?> { ["gameData"] = record, ["LAST_SYNC"] = "today", ["gone"] = 1 });
        // The saves start in the order 1 to 20 without waiting for each other, yet 20 must remain,
        // so calls made on one client have to take effect in order.
        await Task.WhenAll(Enumerable.Range(1, 20).Select(points => ana.SaveAsync("XP", points)));
        await ana.DeleteAsync("gone");
        await bob.DeleteAsync("XP");

        var items = await ana.LoadAsync("gameData", "XP", "LAST_SYNC", "gone");
        Assert.Equal(record, items.Get<Record>("gameData"));
        Assert.Contains("\"unset\":null", items.GetText("gameData"));
        Assert.Equal(("20", "today", false), (items.GetText("XP"), items.GetText("LAST_SYNC"), items.Contains("gone")));
        Assert.Empty((await bob.LoadAsync("gameData", "XP")).Keys);
    }

    [Theory, EachDatabase]
    public async Task ASaveBeyondTheKeyLimitChangesNothing(Store store)
    {
        await using var site = new Site(store);
        var data = (await site.GuestAsync((await site.StartAsync()).Address, "ana")).Data;
        await data.SaveAsync(Enumerable.Range(0, PlayerData.MaxKeysPerPlayer).ToDictionary(i => $"k{i}", _ => (object?)1));

        // The player is already at the limit. k0 exists and could be updated, but "more" would be
        // one key too many, so k0 keeping its 1 shows that a save is applied whole or not at all.
        await Refusal.Expect(ServiceError.TooLarge, data.SaveAsync(new Dictionary<string, object?> { ["k0"] = 2, ["more"] = 2 }));

        Assert.Equal(1, (await data.LoadAsync("k0")).Get<int>("k0"));
    }

    [Theory, EachDatabase]
    public async Task KillingTheServerLosesNoAcknowledgedWrite(Store store)
    {
        await using var site = new Site(store);
        var (process, address) = await site.LaunchAsync();
        var acknowledged = new ConcurrentDictionary<string, int>();
        var busy = new TaskCompletionSource();
        var writers = Task.WhenAll(new[] { "a", "b", "c" }.Select(async computer =>
        {
            var data = (await site.GuestAsync(address, computer)).Data;
            for (var count = 1; ; count++)
            {
                await data.SaveAsync(new Dictionary<string, object?> { ["XP"] = count, ["twin"] = count });
                acknowledged[computer] = count;
                // The kill waits until one writer has reached 20 and all three have at least one
                // acknowledged save to check.
                if (count >= 20 && acknowledged.Count == 3)
                    busy.TrySetResult();
            }
        }));

        // The outer await yields whichever task finished first and the inner one rethrows its
        // exception, so a writer that fails early is reported once the others end.
        await await Task.WhenAny(busy.Task, writers);
        process.Kill();
        await Refusal.Expect(ServiceError.Unavailable, writers);

        var restarted = await site.StartAsync();
        foreach (var (computer, count) in acknowledged)
        {
            var items = await (await site.GuestAsync(restarted.Address, computer)).Data.LoadAsync("XP", "twin");
            // A save may have been stored without its answer arriving: with 20 acknowledged, 20 or
            // 21 is right, while 19 would be a lost write. Both keys went in one save, so they
            // must agree.
            Assert.InRange(items.Get<int>("XP"), count, count + 1);
            Assert.Equal(items.Get<int>("XP"), items.Get<int>("twin"));
        }
    }

    public sealed record Record
    {
        public string username = "";
        public string? unset;
        public float minutes;
    }
}
