/*
 * Takes in each player's packets and turns them into lobby or room actions. Receive charges the
 * sender's allowance and decodes, then Handle picks an action from the message type and from
 * whether the sender is in a room. A room is created for its first member and dropped when its
 * last one leaves. Changes to the room list merely set a flag, which PushChanges later turns into
 * one message for the members who watch the lobby.
 */
using LiteNetLib;

namespace Zephrin.Server;

/// <summary>Everyone connected and every room, and where each message goes.</summary>
sealed class Lobby(string region)
{
    // Keeps the list within what one reliable message can carry.
    const int MaxRooms = 100;

    readonly List<Member> members = [];
    // "Vic's Room" and "vic's room" would read as one room in the list.
    readonly Dictionary<string, Room> rooms = new(StringComparer.OrdinalIgnoreCase);
    readonly Allowance listPushes = new(perSecond: 4, burst: 2);
    /// <summary>
    /// Stays set while listPushes refuses, so a later PushChanges still sends the newest list.
    /// </summary>
    bool listChanged;

    public IReadOnlyList<Member> Members => members;

    public void Add(Member member) => members.Add(member);

    public void Remove(Member member)
    {
        members.Remove(member);
        if (member.Room is not { } room)
            return;

        // The member has to leave before IsEmpty is read, and since that clears member.Room, the
        // room is held in a local.
        room.Remove(member);
        if (room.IsEmpty)
            rooms.Remove(room.Name);
        listChanged = true;
    }

    public void Receive(Member sender, ReadOnlySpan<byte> bytes, DeliveryMethod delivery)
    {
        if (delivery == DeliveryMethod.Unreliable)
        {
            if (sender.States.TryTake() && StatePacket.TryRead(bytes, stackalloc int[ObjectLayout.MaxWordCount], out var state))
                sender.Room?.PassOn(sender, state);
        }
        else if (bytes.Length <= RelayProtocol.MaxRequestBytes && sender.Messages.TryTake())
        {
            Handle(sender, RelayProtocol.Decode(bytes));
        }
    }

    public void Handle(Member sender, IRelayMessage? message)
    {
        // A pair that matches no case is dropped: a null message, a RoomRequest from inside a
        // room, an ObjectSpawn from the lobby.
        switch (message, sender.Room)
        {
            case (LobbyRequest, null):
                sender.WatchesLobby = true;
                sender.Send(List());
                break;
            case (RoomRequest request, null):
                if (TryStart(sender, request) is not RelayReason.Ok and var reason)
                    sender.Send(new RoomRefusal(reason));
                break;
            case (PropertyMerge merge, { } room):
                // Unlike ||, |= calls Merge even when the flag is already set, so no merge is
                // skipped.
                listChanged |= room.Merge(sender, merge);
                break;
            case (ObjectSpawn spawn, { } room):
                room.Spawn(sender, spawn);
                break;
            case (ObjectDespawn despawn, { } room):
                room.Despawn(sender, despawn.Id);
                break;
            case (Announcement announcement, { } room):
                room.Announce(sender, announcement);
                break;
        }
    }

    public void PushChanges()
    {
        if (!listChanged || !listPushes.TryTake())
            return;

        listChanged = false;
        var list = RelayProtocol.Encode(List());
        foreach (var member in members.Where(member => member.WatchesLobby))
            member.Send(list, DeliveryMethod.ReliableOrdered);
    }

    RoomList List() => new(region, [.. rooms.Values.Select(room => room.Info).Where(info => info.IsVisible)]);

    RelayReason TryStart(Member member, RoomRequest request)
    {
        var name = PlayerText.Plain(request.Name, RelayProtocol.MaxRoomNameLength).Trim();
        var room = rooms.GetValueOrDefault(name);
        // Without such a room, room?.CheckEntry yields null, which ?? turns into RoomNotFound.
        var verdict = request.Create ? CheckCreation(name, request) : room?.CheckEntry(request) ?? RelayReason.RoomNotFound;
        if (verdict != RelayReason.Ok)
            return verdict;

        // Null here means creation, as joining a missing room was refused above. The creator's
        // spelling stays the room's name, whatever casing later players type.
        room ??= rooms[name] = new Room(name, request, region);
        // Entering ends the list pushes; after leaving, the player must send a LobbyRequest again
        // to get them.
        member.WatchesLobby = false;
        room.Add(member);
        listChanged = true;
        return RelayReason.Ok;
    }

    RelayReason CheckCreation(string name, RoomRequest request)
    {
        if (name.Length == 0
            || request.Capacity is < 1 or > RelayProtocol.MaxRoomCapacity
            || !RoomProperties.AreValid(request.Properties ?? []))
            return RelayReason.Invalid;
        if (rooms.ContainsKey(name))
            return RelayReason.RoomExists;
        // With 99 rooms one more fits; with 100 the answer is ServerFull.
        return rooms.Count < MaxRooms ? RelayReason.Ok : RelayReason.ServerFull;
    }
}
