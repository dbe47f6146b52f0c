/*
 * Acts as another player by speaking to the relay directly, so a test can send values the game
 * itself would not. Start or join a room through Relay first, then call Board, and only then write
 * to Aircraft. Relay must be polled by the caller throughout.
 */
using System.Runtime.InteropServices;
using Zephrin.Online;
using Zephrin.Server.Tests;
using static Zephrin_Multiplayer.Models;

namespace Zephrin.Play.Tests;

/// <summary>A bare client of the game's own server, which sends whatever a test writes.</summary>
sealed class OtherPilot : IDisposable
{
    /// <summary>
    /// Made only when a ticket is fetched for a bad line; the client then connects to the proxy's
    /// port, which leads on to the real one.
    /// </summary>
    LossyProxy? proxy;

    public OtherPilot(bool badLine = false) => Relay = new(async () =>
    {
        var ticket = await Backend.Client.GetRelayTicketAsync();
        return badLine ? ticket with { Port = (proxy = new(ticket.Port)).Port } : ticket;
    });

    public RelayClient Relay { get; }

    public RoomObject Carrier { get; private set; } = null!;

    /// <summary>
    /// A reference into the carrier's own words, so assigning to it or its fields changes what is
    /// sent. It needs the carrier that Board creates.
    /// </summary>
    public ref PlayerAircraftSyncDTO Aircraft => ref MemoryMarshal.Cast<int, PlayerAircraftSyncDTO>(Carrier.Words)[0];

    /// <summary>
    /// The player's details begin at word 13, behind the aircraft's state at word 0, and are filled
    /// in as the object is spawned.
    /// </summary>
    public void Board(PlayerInfoDTO info) => Carrier =
        Relay.Spawn(ObjectKind.Carrier, carrier => MemoryMarshal.Cast<int, PlayerInfoDTO>(carrier.Words[13..])[0] = info)!;

    public void Dispose()
    {
        Relay.Dispose();
        proxy?.Dispose();
    }
}
