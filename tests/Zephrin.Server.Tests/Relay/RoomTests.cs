using System.Security.Cryptography;
using System.Text;

namespace Zephrin.Server.Tests;

public class RoomTests : RelayTest
{
    [Fact]
    public async Task TheLobbyFollowsRoomsAsTheyComeChangeAndGo()
    {
        var watcher = await Squadron.PlayerAsync();
        IReadOnlyList<RoomInfo>? rooms = null;
        watcher.RoomListChanged += list => rooms = list;
        Assert.Equal(RelayReason.Ok, await Squadron.AnswerAsync(watcher.JoinLobbyAsync()));
        Assert.Empty(rooms!);

        await Squadron.StartAsync(await Squadron.PlayerAsync(), new("Hidden", Version, Create: true, IsVisible: false));
        var host = await Squadron.PlayerAsync();
        await Squadron.StartAsync(host, new("Athens", Version, Create: true, Properties: new() { ["Airport"] = "LGAV" }));
        Assert.True(host.MergeProperties(new() { ["PingMs"] = 30 }));
        Assert.Equal(30, host.Room!.Properties["PingMs"].Number);
        await Squadron.UntilAsync(() => rooms is [{ Name: "Athens", PlayerCount: 1, Capacity: 15, Properties.Count: 2 }]);
        Assert.Equal("LGAV", rooms![0].Properties["Airport"].Text);

        host.Shutdown();
        Assert.False(host.IsRunning);
        await Squadron.UntilAsync(() => rooms is []);
    }

    [Fact]
    public async Task TheRelayItselfEnforcesTheRulesOfEntry()
    {
        await Squadron.StartAsync(await Squadron.PlayerAsync(), new("Locked", Version, Create: true, Password: "tower "));
        await Squadron.StartAsync(await Squadron.PlayerAsync(), new("Solo", Version, Create: true, Capacity: 1));
        await Squadron.StartAsync(await Squadron.PlayerAsync(), new("Closed", Version, Create: true, IsOpen: false));
        var guest = await Squadron.PlayerAsync();
        (RoomRequest, RelayReason)[] cases =
        [
            (new("Locked", Version), RelayReason.WrongPassword),
            (new("Locked", Version, Password: "tower"), RelayReason.WrongPassword),
            (new("Locked", Version, Password: Digest("tower ")), RelayReason.WrongPassword),
            (new("Locked", Version + 1, Password: "tower "), RelayReason.IncompatibleVersion),
            (new("Locked", Version, Create: true), RelayReason.RoomExists),
            (new(" locked ", Version, Create: true), RelayReason.RoomExists),
            (new("\tLOCKED", Version, Create: true), RelayReason.RoomExists),
            (new(" \n", Version, Create: true), RelayReason.Invalid),
            (new("Solo", Version), RelayReason.RoomFull),
            (new("Closed", Version), RelayReason.RoomClosed),
            (new("Vanished", Version), RelayReason.RoomNotFound),
            (new("Huge", Version, Create: true, Capacity: 16), RelayReason.Invalid),
            (new("Loud", Version, Create: true, Properties: new() { ["Airport"] = "<size=900>" }), RelayReason.Invalid),
            (new("Locked", Version, Password: "tower "), RelayReason.Ok),
        ];

        foreach (var (request, reason) in cases)
        {
            Assert.Equal((request, reason), (request, await Squadron.StartAsync(guest, request)));
            Assert.True(guest.IsRunning);
        }
    }

    [Fact]
    public async Task TheLobbyShowsThatARoomIsLockedAndNothingThatConfirmsAGuess()
    {
        var watcher = await Squadron.PlayerAsync();
        IReadOnlyList<RoomInfo>? rooms = null;
        watcher.RoomListChanged += list => rooms = list;
        await Squadron.AnswerAsync(watcher.JoinLobbyAsync());
        await Squadron.StartAsync(await Squadron.PlayerAsync(), new("Ours", Version, Create: true, Password: "electra"));
        var older = new Dictionary<string, RoomProperty> { ["PasswordHash"] = Digest("vega") };
        await Squadron.StartAsync(await Squadron.PlayerAsync(), new("Older", Version, Create: true, Properties: older));
        await Squadron.UntilAsync(() => rooms is { Count: 2 });

        foreach (var (room, password) in new[] { ("Ours", "electra"), ("Older", "vega") })
        {
            var guest = await Squadron.PlayerAsync();
            var listed = rooms!.Single(info => info.Name == room).Properties;
            Assert.Equal(["IsPasswordLocked"], listed.Keys);
            Assert.Equal("true", listed["IsPasswordLocked"].Text);
            Assert.Equal(RelayReason.Ok, await Squadron.StartAsync(guest, new(room, Version, Password: password)));
            Assert.Equal(["IsPasswordLocked"], guest.Room!.Properties.Keys);
        }
    }

    [Fact]
    public async Task AFlightOutlivesItsCreatorAndEndsWithTheServer()
    {
        var host = await Squadron.InRoomAsync("Athens", create: true);
        host.Spawn(ObjectKind.RoomState, state => state.Words[1] = 6);
        var carrier = host.Spawn(ObjectKind.Carrier, spawned => WordText.Write(spawned.Words[Callsign], "Ana"))!;
        var heir = await Squadron.InRoomAsync("Athens");
        await Squadron.UntilAsync(() => heir.Objects.Count == 2);
        carrier.Words[Heading] = 90;
        await Squadron.UntilAsync(() => Find(heir, ObjectKind.Carrier).Words[Heading] == 90);

        var late = await Squadron.InRoomAsync("Athens");
        Assert.Equal(carrier.Words, Find(late, ObjectKind.Carrier).Words);
        var heard = new List<string>();
        host.Announced += (_, name, text) => heard.Add($"{name} {text}");
        late.Announced += (_, name, text) => heard.Add($"{name} {text}");
        host.Announce(carrier, "Ana", "is starting engines.");
        await Squadron.UntilAsync(() => heard is ["Ana is starting engines.", "Ana is starting engines."]);

        host.Shutdown();
        await Squadron.UntilAsync(() => heir.IsMaster && late.Players.Count == 2);
        var roomState = Assert.Single(heir.Objects);
        Assert.True(roomState.IsMine);
        roomState.Words[1] = 15;
        heir.MergeProperties(new() { ["TimeOfDaySeconds"] = 52200 });
        await Squadron.UntilAsync(() => late.Objects.Single().Words[1] == 15 && late.Room!.Properties.Count == 1);

        RelayReason? loss = null;
        late.Disconnected += reason => loss = reason;
        Server.Get<RoomRelay>().Dispose();
        await Squadron.UntilAsync(() => loss == RelayReason.ConnectionLost && !late.IsRunning);
    }

    [Fact]
    public async Task OverABadLineStateNeverRunsBackwardsAndChatArrivesOnceInOrder()
    {
        var proxy = Site.Own(new LossyProxy(Server.RelayPort));
        var host = await Squadron.InRoomAsync("Athens", create: true);
        var carrier = host.Spawn(ObjectKind.Carrier)!;
        var far = await Squadron.PlayerAsync(ticket => ticket with { Port = proxy.Port });
        Assert.Equal(RelayReason.Ok, await Squadron.StartAsync(far, new("Athens", Version)));
        await Squadron.UntilAsync(() => far.Objects.Count == 1);
        var heard = "";
        far.Announced += (_, _, text) => heard += text;
        foreach (var letter in "abcdefgh")
            host.Announce(carrier, "Ana", letter.ToString());

        var seen = new List<int>();
        await Squadron.UntilAsync(() =>
        {
            carrier.Words[Heading]++;
            seen.Add(far.Objects.Single().Words[Heading]);
            return seen.Distinct().Count() > 40 && heard.Length >= 8;
        });

        Assert.Equal(seen.Order(), seen);
        Assert.Equal("abcdefgh", heard);
    }

    /// <summary>The unsalted hash that older games listed for a locked room.</summary>
    static string Digest(string password) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(password)));

    static RoomObject Find(RelayClient player, ObjectKind kind) => player.Objects.Single(item => item.Kind == kind);
}
