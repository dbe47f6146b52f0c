using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Zephrin.Server.Tests;

public class HostileTests : RelayTest
{
    [Fact]
    public async Task OnlyAFreshUnusedTicketOpensTheDoor()
    {
        RelayTicket? used = null;
        Assert.Equal(RelayReason.Ok, await KnockAsync(ticket => used = ticket));

        Assert.Equal(RelayReason.Unauthorized, await KnockAsync(_ => used!));
        Assert.Equal(RelayReason.Unauthorized, await KnockAsync(ticket => ticket with { Token = ticket.Token[..^4] }));
        Assert.Equal(RelayReason.Unauthorized, await KnockAsync(ticket =>
        {
            Site.Time.Shift = TimeSpan.FromMinutes(2);
            return ticket;
        }));

        async Task<RelayReason> KnockAsync(Func<RelayTicket, RelayTicket> alter) =>
            await Squadron.AnswerAsync((await Squadron.PlayerAsync(alter)).JoinLobbyAsync());
    }

    [Fact]
    public async Task ARogueCanTouchNothingButItsOwnCarrier()
    {
        var host = await Squadron.InRoomAsync("Athens", create: true);
        var victim = host.Spawn(ObjectKind.Carrier)!;
        host.Spawn(ObjectKind.RoomState);
        var (rogue, id) = await Squadron.RogueAsync("Athens");
        var own = RelayProtocol.ObjectId(id, 1);
        var heard = new List<string>();
        host.Announced += (_, name, text) => heard.Add($"{name}: {text}");

        var words = new int[48];
        WordText.Write(words.AsSpan(Callsign), "<size=900>");
        Send(rogue, new ObjectSpawn(own, ObjectKind.Carrier, host.LocalPlayer, words));
        Send(rogue, new ObjectSpawn(own + 1, ObjectKind.Carrier, id, words));
        Send(rogue, new ObjectSpawn(own + 2, ObjectKind.RoomState, id, new int[7]));
        Send(rogue, new ObjectSpawn(victim.Id, ObjectKind.Carrier, id, words));
        Send(rogue, new ObjectDespawn(victim.Id));
        Send(rogue, new PropertyMerge(new() { ["Airport"] = "KJFK" }));
        Send(rogue, new Announcement(victim.Id, "Ana", "I give up"));
        Send(rogue, new Announcement(own, "</color>", "<b>5</b>\n<b>"));
        await Squadron.UntilAsync(() => heard.Count > 0);
        Assert.Equal(["‹/color›: <b>5</b> ‹b›"], heard);

        SendState(rogue, own, sequence: 5, words, heading: 1);
        SendState(rogue, own, sequence: 5, words, heading: 2);
        SendState(rogue, victim.Id, sequence: 9999, words, heading: 3);
        words[Altitude] = BitConverter.SingleToInt32Bits(float.NaN);
        SendState(rogue, own, sequence: 6, words, heading: 4);
        await Squadron.UntilAsync(() => host.Objects.Single(item => item.Id == own).Words[Heading] != 0);

        var witness = await Squadron.InRoomAsync("Athens");
        var objects = witness.Objects.ToDictionary(item => item.Id);
        Assert.Equal(3, objects.Count);
        Assert.Empty(witness.Room!.Properties);
        Assert.Equal(new int[48], objects[victim.Id].Words);
        Assert.Equal((id, 1), (objects[own].Owner, objects[own].Words[Heading]));
        Assert.Equal("‹size=900›", WordText.Read(objects[own].Words[Callsign]));
    }

    [Fact]
    public async Task FloodsAndAHundredThousandMutatedPacketsLeaveTheRoomRunning()
    {
        var host = await Squadron.InRoomAsync("Athens", create: true);
        var carrier = host.Spawn(ObjectKind.Carrier)!;
        var (rogue, id) = await Squadron.RogueAsync("Athens");
        var own = RelayProtocol.ObjectId(id, 1);
        var lines = 0;
        host.Announced += (_, _, _) => lines++;
        Send(rogue, new ObjectSpawn(own, ObjectKind.Carrier, id, new int[48]));
        for (var i = 0; i < 1000; i++)
            Send(rogue, new Announcement(own, "Spam", "spam"));
        rogue.Send(new byte[100_000], DeliveryMethod.ReliableOrdered);

        // Half come through the rogue's connection; half are raw datagrams with every kind of transport header.
        var random = new Random(1);
        byte[][] samples = [.. Samples(own), [.. new StatePacket(own, 1, new int[48]).Write(new byte[StatePacket.MaxBytes])]];
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        for (var i = 0; i < 50_000; i++)
        {
            var packet = Mutate(samples[i % samples.Length], random);
            rogue.Send(packet, i % 3 == 0 ? DeliveryMethod.Sequenced : DeliveryMethod.Unreliable);
            stranger.Send([(byte)i, .. packet], new IPEndPoint(IPAddress.Loopback, Server.RelayPort));
            if (i % 100 == 0)
                await Task.Delay(2);
        }

        var witness = await Squadron.InRoomAsync("Athens");
        carrier.Words[Heading] = 270;
        await Squadron.UntilAsync(() => witness.Objects.Any(item => item.Id == carrier.Id && item.Words[Heading] == 270));
        Assert.InRange(lines, 1, 100);
    }

    // The test above spends the sender's allowance at once; this one takes every mutation through the rules.
    [Fact]
    public async Task NoMutatedMessageTripsTheRules()
    {
        await Squadron.InRoomAsync("Athens", create: true);
        var (peer, _) = await Squadron.RogueAsync("Athens");
        peer.NetManager.Stop();
        var lobby = new Lobby("eu");
        var random = new Random(2);
        var samples = Samples(RelayProtocol.ObjectId(1, 1));

        for (var round = 0; round < 10_000; round++)
        {
            var member = new Member(peer, 1, "account");
            lobby.Add(member);
            foreach (var sample in samples)
            {
                lobby.Receive(member, Mutate(sample, random), DeliveryMethod.ReliableOrdered);
                lobby.Receive(member, sample, DeliveryMethod.ReliableOrdered);
            }

            Assert.NotNull(member.Room);
            lobby.Remove(member);
        }
    }

    static byte[][] Samples(long objectId) =>
    [
        .. new IRelayMessage[]
        {
            new LobbyRequest(),
            new RoomRequest("Paris", Version, Create: true, "password", new() { ["Airport"] = "LFPG", ["PingMs"] = -1 }),
            new PropertyMerge(new() { ["Airport"] = "LFPO", ["CloudAltitude"] = 900 }),
            new ObjectSpawn(objectId, ObjectKind.Carrier, 1, new int[48]),
            new Announcement(objectId, "Ana", "performed a <b>5-star</b> landing"),
            new ObjectDespawn(objectId),
            new RoomList("eu", [new RoomInfo("Paris", 1, 15, true, true, "eu", [])]),
        }.Select(RelayProtocol.Encode),
    ];

    static byte[] Mutate(byte[] sample, Random random)
    {
        var packet = sample[..(random.Next(8) == 0 ? random.Next(1, sample.Length + 1) : sample.Length)];
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            // A run of 255 is how the format writes null.
            var start = random.Next(packet.Length);
            if (random.Next(3) == 0)
                packet.AsSpan(start, Math.Min(4, packet.Length - start)).Fill(255);
            else
                packet[start] = (byte)random.Next(256);
        }

        return packet;
    }

    static void Send(NetPeer peer, IRelayMessage message) =>
        peer.Send(RelayProtocol.Encode(message), DeliveryMethod.ReliableOrdered);

    static void SendState(NetPeer peer, long id, uint sequence, int[] words, int heading)
    {
        words[Heading] = heading;
        peer.Send(new StatePacket(id, sequence, words).Write(new byte[StatePacket.MaxBytes]), DeliveryMethod.Unreliable);
    }
}
