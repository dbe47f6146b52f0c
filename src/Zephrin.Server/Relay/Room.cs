/*
 * Holds one room's members in order of arrival and its objects, each with an owner, and relays
 * accepted changes to everyone but the sender. The longest-present member is the master, so the
 * role passes on by itself when that member leaves. The lobby calls CheckEntry before Add when
 * someone joins, because Add checks nothing itself. Changes to objects go through OwnedBy, so a
 * member can touch only what they own.
 */
using LiteNetLib;

namespace Zephrin.Server;

/// <summary>A room's members and objects, and the rules of who may change what. Whatever breaks a rule is dropped.</summary>
sealed class Room(string name, RoomRequest creation, string region)
{
    readonly List<Member> members = [];
    readonly Dictionary<long, HeldObject> objects = [];
    /// <summary>
    /// Must stay above properties: initializers run in textual order, and Listed removes the
    /// password digest that RoomPassword.Of may need from the same dictionary.
    /// </summary>
    readonly RoomPassword? password = RoomPassword.Of(creation);
    readonly Dictionary<string, RoomProperty> properties = Listed(creation);

    public string Name => name;
    public bool IsEmpty => members.Count == 0;
    public RoomInfo Info => new(name, members.Count, creation.Capacity, creation.IsOpen, creation.IsVisible, region, properties);

    Member Master => members[0];

    public RelayReason CheckEntry(RoomRequest request)
    {
        if (request.Version != creation.Version)
            return RelayReason.IncompatibleVersion;
        if (!creation.IsOpen)
            return RelayReason.RoomClosed;
        // With no password held, a room whose properties count as locked admits nobody through
        // here. Testing this before capacity means that RoomFull is told only to those who pass.
        if (password is null ? RoomProperties.IsLocked(properties) : !password.Admits(request.Password))
            return RelayReason.WrongPassword;
        return members.Count < creation.Capacity ? RelayReason.Ok : RelayReason.RoomFull;
    }

    public void Add(Member member)
    {
        Broadcast(new PlayerArrival(member.Id), except: member);
        members.Add(member);
        member.Room = this;
        // Built after the member was added, so the player count and the ids include the newcomer.
        member.Send(new RoomEntry(Info, member.Id, [.. members.Select(m => m.Id)], [.. objects.Values.Select(o => o.Spawn)]));
    }

    public void Remove(Member member)
    {
        members.Remove(member);
        member.Room = null;
        // Copied first, because Despawn removes from objects during the loop. The member is
        // already out of the list, so Master is the next in line: if A leaves [A, B], A's
        // RoomState goes to B.
        foreach (var held in objects.Values.Where(held => held.Owner == member).ToArray())
        {
            // Master would fail on an empty list, hence the IsEmpty test.
            if (held.Kind == ObjectKind.RoomState && !IsEmpty)
                held.HandTo(Master);
            else
                Despawn(member, held.Id);
        }

        // Sent last on the ordered channel, so the others see the member's objects go before the
        // member does.
        Broadcast(new PlayerDeparture(member.Id), except: member);
    }

    public bool Merge(Member sender, PropertyMerge merge)
    {
        // These can be two people: if B spawned the RoomState while A is master, both may write.
        var mayWrite = sender == Master || objects.Values.Any(held => held.Kind == ObjectKind.RoomState && held.Owner == sender);
        if (!mayWrite || !RoomProperties.CanMerge(properties, merge.Properties))
            return false;

        RoomProperties.Merge(properties, merge.Properties);
        Broadcast(merge, except: sender);
        return true;
    }

    public void Spawn(Member sender, ObjectSpawn spawn)
    {
        // An id names its spawner, so nobody can claim an id that belongs to another member or is
        // already in use.
        if (RelayProtocol.SpawnerOf(spawn.Id) != sender.Id || objects.ContainsKey(spawn.Id))
            return;

        // A room has one RoomState in all, but one object of each other kind per owner.
        var isSecond = objects.Values.Any(held =>
            held.Kind == spawn.Kind && (held.Kind == ObjectKind.RoomState || held.Owner == sender));
        // A kind without a layout gives null, which is not true and so is refused as well.
        if (isSecond || ObjectLayout.Of(spawn.Kind)?.Vet(spawn.Words) != true)
        {
            sender.Send(new ObjectDespawn(spawn.Id));
            return;
        }

        var spawned = objects[spawn.Id] = new HeldObject(spawn.Id, spawn.Kind, sender, spawn.Words);
        Broadcast(spawned.Spawn, except: sender);
    }

    public void Despawn(Member sender, long id)
    {
        if (OwnedBy(sender, id) is null)
            return;

        objects.Remove(id);
        Broadcast(new ObjectDespawn(id), except: sender);
    }

    public void Announce(Member sender, Announcement announcement)
    {
        // Ownership is tested first, so announcing for someone else's object spends none of the
        // allowance.
        if (OwnedBy(sender, announcement.ObjectId) is not null && sender.Announcements.TryTake())
            Broadcast(announcement.Cleaned(), except: sender);
    }

    public void PassOn(Member sender, StatePacket state)
    {
        if (OwnedBy(sender, state.ObjectId) is { } held && held.TryAccept(state))
            Broadcast(held.State.Write(stackalloc byte[StatePacket.MaxBytes]), DeliveryMethod.Unreliable, except: sender);
    }

    /// <summary>The lobby shows that a room is locked, and nothing that would confirm a guess at its password.</summary>
    static Dictionary<string, RoomProperty> Listed(RoomRequest creation)
    {
        var properties = creation.Properties ?? [];
        // Remove stands first so that it runs even when a plain password is given too; the digest
        // never reaches the list.
        if (properties.Remove(RoomProperties.PasswordHashKey) || !string.IsNullOrEmpty(creation.Password))
            properties[RoomProperties.LockedKey] = "true";
        return properties;
    }

    HeldObject? OwnedBy(Member member, long id) => objects.TryGetValue(id, out var held) && held.Owner == member ? held : null;

    void Broadcast(IRelayMessage message, Member except) =>
        Broadcast(RelayProtocol.Encode(message), DeliveryMethod.ReliableOrdered, except);

    void Broadcast(ReadOnlySpan<byte> bytes, DeliveryMethod delivery, Member except)
    {
        foreach (var member in members)
        {
            if (member != except)
                member.Send(bytes, delivery);
        }
    }
}
