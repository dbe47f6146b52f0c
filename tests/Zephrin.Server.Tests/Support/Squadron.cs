/*
 * Creates relay players for tests and drives their networking from the test's own loop. Each
 * player adds its poll method to a shared list, and answers are handled only when Poll runs.
 * Waiting therefore goes through UntilAsync, which polls all players until a condition holds. The
 * site owns the clients and network managers and disposes them.
 */
using System.Diagnostics;
using System.Net;
using System.Runtime.CompilerServices;
using System.Text;
using LiteNetLib;

namespace Zephrin.Server.Tests;

/// <summary>Players of one relay, polled together as their games' frames would.</summary>
sealed class Squadron(Site site, Uri address)
{
    public const int GameVersion = 4;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly List<Action> polls = [];

    public async Task<RelayClient> PlayerAsync(Func<RelayTicket, RelayTicket>? alterTicket = null)
    {
        var services = await site.GuestAsync(address, Guid.NewGuid().ToString());
        // The ticket is fetched and altered each time the client asks for one, not when the player
        // is made. Without alterTicket it passes through unchanged.
        var player = site.Own(new RelayClient(async () => (alterTicket ?? (t => t))(await services.GetRelayTicketAsync())));
        polls.Add(player.Poll);
        return player;
    }

    public async Task<RelayClient> InRoomAsync(string room, bool create = false)
    {
        var player = await PlayerAsync();
        Assert.Equal(RelayReason.Ok, await StartAsync(player, new RoomRequest(room, GameVersion, create)));
        return player;
    }

    /// <summary>A signed-in player who has joined a room and then sends whatever it likes.</summary>
    public async Task<(NetPeer Peer, int Id)> RogueAsync(string room)
    {
        var ticket = await (await site.GuestAsync(address, Guid.NewGuid().ToString())).GetRelayTicketAsync();
        // Zero stands for no answer yet; the receive handler replaces it when a RoomEntry arrives,
        // and the last wait below depends on that.
        var id = 0;
        var listener = new EventBasedNetListener();
        listener.NetworkReceiveEvent += (_, reader, _, delivery) =>
        {
            // Unreliable packets are left undecoded, as the room's answer is looked for only among
            // the others.
            if (delivery != DeliveryMethod.Unreliable && RelayProtocol.Decode(reader.GetRemainingBytesSpan()) is RoomEntry entry)
                id = entry.LocalPlayer;
        };
        var network = RelayProtocol.CreateManager(listener);
        network.IPv6Enabled = false;
        network.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        site.Own(new Stopper(network));
        polls.Add(network.PollEvents);

        // The greeting is one version byte followed by the ticket's token in ASCII.
        byte[] greeting = [RelayProtocol.Version, .. Encoding.ASCII.GetBytes(ticket.Token)];
        var peer = network.Connect(new IPEndPoint(IPAddress.Loopback, ticket.Port), greeting);
        await UntilAsync(() => peer.ConnectionState == ConnectionState.Connected);
        peer.Send(RelayProtocol.Encode(new RoomRequest(room, GameVersion)), DeliveryMethod.ReliableOrdered);
        await UntilAsync(() => id != 0);
        return (peer, id);
    }

    public Task<RelayReason> StartAsync(RelayClient player, RoomRequest request) => AnswerAsync(player.StartRoomAsync(request));

    public async Task<RelayReason> AnswerAsync(Task<RelayResult> request)
    {
        // Awaiting the request directly would hang, because its answer arrives only while somebody
        // polls.
        await UntilAsync(() => request.IsCompleted);
        return (await request).Reason;
    }

    /// <summary>
    /// The compiler fills text with the source of the condition, so a timeout reads like "Never saw
    /// () =&gt; id != 0".
    /// </summary>
    public async Task UntilAsync(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string text = "")
    {
        var start = Stopwatch.GetTimestamp();
        // The condition is tested before the first poll, so one that already holds returns at once
        // without polling.
        while (!condition())
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < Patience, $"Never saw {text}");
            await Task.Delay(2);
            Poll();
        }
    }

    public void Poll() => polls.ForEach(poll => poll());

    sealed class Stopper(NetManager network) : IDisposable
    {
        public void Dispose() => network.Stop();
    }
}
