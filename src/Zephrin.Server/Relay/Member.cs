using LiteNetLib;

namespace Zephrin.Server;

/// <summary>A connected player, in the lobby or in a room.</summary>
sealed class Member(NetPeer peer, int id, string account)
{
    // A player who takes nothing in must not make us queue without end.
    const int MaxUnsentPackets = 2000;

    public int Id => id;
    public string Account => account;
    public Room? Room { get; set; }
    public bool WatchesLobby { get; set; }

    /// <summary>A carrier and the room state at full rate, with some to spare.</summary>
    public Allowance States { get; } = new(perSecond: 3 * RelayProtocol.StatesPerSecond, burst: 60);

    public Allowance Messages { get; } = new(perSecond: 10, burst: 60);

    /// <summary>On top of <see cref="Messages"/>, since every line lands on the whole room's screens.</summary>
    public Allowance Announcements { get; } = new(perSecond: 2, burst: 10);

    public bool IsClogged => peer.GetPacketsCountInReliableQueue(0, ordered: true) > MaxUnsentPackets;

    public void Send(IRelayMessage message) => Send(RelayProtocol.Encode(message), DeliveryMethod.ReliableOrdered);

    public void Send(ReadOnlySpan<byte> bytes, DeliveryMethod delivery) => peer.Send(bytes, delivery);

    public void Disconnect() => peer.Disconnect();
}
