/*
 * Runs the relay's UDP socket on one background thread. Each step polls the network, whose events
 * reach the handlers below, then pushes lobby changes, sweeps when its allowance permits and
 * advances the network's timers. A connection request carries a version byte and a ticket, and a
 * Member is made only once Examine answers Ok. The peer's Tag then leads from each packet to its
 * Member until the disconnect clears it. Start has to run before IssueTicket unless a public port
 * is configured, since Port is 0 until then.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Zephrin.Server;

/// <summary>The relay's socket and its door. One thread does all of the relay's work, so nothing in it takes a lock.</summary>
sealed class RoomRelay(ServerOptions options, TokenIssuer tokens, TimeProvider time, ILogger<RoomRelay> log) : IDisposable
{
    const int BusyPauseMs = 2;
    const int IdlePauseMs = 25;

    // More than one, so that a player whose game crashed need not wait for the old connection to time out.
    const int MaxConnectionsPerAccount = 3;

    readonly Lobby lobby = new(options.Relay.Region);
    /// <summary>
    /// Ticket ids already used, with their expiry, after which Sweep forgets them.
    /// </summary>
    readonly Dictionary<string, DateTime> spentTickets = [];
    readonly Allowance sweeps = new(perSecond: 1, burst: 1);
    Thread? thread;
    /// <summary>
    /// Set by the thread that disposes and read by the relay's; volatile keeps the loop from
    /// missing the change.
    /// </summary>
    volatile bool stopping;
    int lastMemberId;

    public int Port { get; private set; }

    public RelayTicket IssueTicket(string playerId) =>
        new(options.Relay.PublicHost, options.Relay.PublicPort ?? Port, tokens.Issue(playerId, TokenUse.Relay));

    public void Start()
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += OnKnock;
        listener.NetworkReceiveEvent += OnReceived;
        listener.PeerDisconnectedEvent += OnDisconnected;

        var address = IPAddress.Parse(options.Listen);
        var network = RelayProtocol.CreateManager(listener);
        network.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        var version4 = !network.IPv6Enabled ? address : address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
        if (!network.StartInManualMode(version4, address, options.Port))
            throw new IOException($"UDP port {options.Port} is not free.");

        // Read back because with options.Port at 0 the system chooses the port.
        Port = network.LocalPort;
        thread = new Thread(() => Run(network)) { Name = "Room relay", IsBackground = true };
        thread.Start();
    }

    public void Dispose()
    {
        stopping = true;
        // Waits until Run has stopped the network and told the peers; the thread is null if Start
        // never got that far.
        thread?.Join();
    }

    void Run(NetManager network)
    {
        var updatedAt = Stopwatch.GetTimestamp();
        while (!stopping)
        {
            // With nobody connected the loop wakes less often, so a first knock may wait some 25
            // ms.
            Thread.Sleep(lobby.Members.Count > 0 ? BusyPauseMs : IdlePauseMs);
            var now = Stopwatch.GetTimestamp();
            Step(network, Stopwatch.GetElapsedTime(updatedAt, now));
            updatedAt = now;
        }

        network.Stop(sendDisconnectMessages: true);
    }

    void Step(NetManager network, TimeSpan elapsed)
    {
        try
        {
            network.PollEvents();
            lobby.PushChanges();
            if (sweeps.TryTake())
                Sweep();
            network.ManualUpdate((float)elapsed.TotalMilliseconds);
        }
        catch (Exception e)
        {
            log.LogError(e, "A step of the relay failed; the rooms go on");
        }
    }

    void Sweep()
    {
        var now = time.GetUtcNow().UtcDateTime;
        // Removing entries while enumerating a Dictionary is allowed in modern .NET.
        foreach (var (ticket, expiry) in spentTickets)
        {
            if (expiry < now)
                spentTickets.Remove(ticket);
        }

        // Copied, so that a disconnect which changes the member list cannot break the loop.
        foreach (var member in lobby.Members.Where(member => member.IsClogged).ToArray())
            member.Disconnect();
    }

    void OnKnock(ConnectionRequest request)
    {
        var verdict = Examine(request.Data.GetRemainingBytesSpan(), out var account);
        if (verdict != RelayReason.Ok)
        {
            // Forced, so that a stranger leaves no state behind.
            request.RejectForce([(byte)verdict]);
        }
        else if (request.Accept() is { } peer)
        {
            // Ids count up from 1 and are not reused, so a late message cannot be taken for a
            // newer member's.
            var member = new Member(peer, ++lastMemberId, account);
            peer.Tag = member;
            lobby.Add(member);
        }
    }

    RelayReason Examine(ReadOnlySpan<byte> greeting, out string account)
    {
        account = "";
        // An empty greeting fails this pattern too, and is answered as a wrong version.
        if (greeting is not [RelayProtocol.Version, .. var token])
            return RelayReason.IncompatibleVersion;
        // Verified before it is recorded, so a forged ticket leaves no entry. A second use makes
        // TryAdd return false.
        if (tokens.Verify(Encoding.ASCII.GetString(token), TokenUse.Relay) is not { } ticket
            || !spentTickets.TryAdd(ticket.Id, ticket.ValidTo))
            return RelayReason.Unauthorized;

        account = ticket.Subject;
        // The ticket is spent by now, so a player turned away here needs a new one. An account
        // with three connections is refused a fourth.
        var isCrowded = lobby.Members.Count >= options.Relay.MaxPlayers
            || lobby.Members.Count(member => member.Account == ticket.Subject) >= MaxConnectionsPerAccount;
        return isCrowded ? RelayReason.ServerFull : RelayReason.Ok;
    }

    void OnReceived(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod delivery)
    {
        if (peer.Tag is Member sender)
            lobby.Receive(sender, reader.GetRemainingBytesSpan(), delivery);
    }

    void OnDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peer.Tag is not Member member)
            return;

        peer.Tag = null;
        lobby.Remove(member);
    }
}
