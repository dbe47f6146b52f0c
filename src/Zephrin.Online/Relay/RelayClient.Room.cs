using System.Diagnostics;
using LiteNetLib;

namespace Zephrin.Online;

public sealed partial class RelayClient
{
    static readonly long StateInterval = Stopwatch.Frequency / RelayProtocol.StatesPerSecond;

    readonly List<int> players = [];
    readonly Dictionary<long, RoomObject> objects = [];
    uint spawnCount;
    long nextStateAt;

    // What a room holds on entry raises none of these: read Players and Objects when ready for them.
    public event Action<int>? PlayerJoined;
    public event Action<int>? PlayerLeft;
    public event Action<RoomObject>? ObjectSpawned;
    public event Action<RoomObject>? ObjectDespawned;
    public event Action<RoomObject>? OwnerChanged;

    /// <summary>The sender's object, a name and a text, both safe for rich text.</summary>
    public event Action<RoomObject, string, string>? Announced;

    /// <summary>Null outside a room.</summary>
    public RoomInfo? Room { get; private set; }

    /// <summary>Players are numbered from 1; 0 outside a room.</summary>
    public int LocalPlayer { get; private set; }

    /// <summary>In order of arrival, the local one included.</summary>
    public IReadOnlyList<int> Players => players;

    public IReadOnlyCollection<RoomObject> Objects => objects.Values;

    /// <summary>The master is the player who has been in the room longest.</summary>
    public bool IsMaster => players.Count > 0 && players[0] == LocalPlayer;

    /// <summary>Readable at once. False unless we are the master or own the room state, and the rules allow the change.</summary>
    public bool MergeProperties(Dictionary<string, RoomProperty> changes)
    {
        var mayWrite = IsMaster || objects.Values.Any(item => item is { Kind: ObjectKind.RoomState, IsMine: true });
        if (Room is null || !mayWrite || !RoomProperties.CanMerge(Room.Properties, changes))
            return false;

        RoomProperties.Merge(Room.Properties, changes);
        Send(new PropertyMerge(changes));
        return true;
    }

    /// <summary>
    /// Null outside a room. Raises no <see cref="ObjectSpawned"/> here. Should the relay refuse it (a second carrier, a
    /// second room state, bad words), <see cref="ObjectDespawned"/> follows.
    /// </summary>
    public RoomObject? Spawn(ObjectKind kind, Action<RoomObject>? beforeSpawn = null)
    {
        if (Room is null)
            return null;

        var words = new int[ObjectLayout.Of(kind)!.WordCount];
        var spawned = new RoomObject(RelayProtocol.ObjectId(LocalPlayer, ++spawnCount), kind, LocalPlayer, isMine: true, words);
        beforeSpawn?.Invoke(spawned);
        objects.Add(spawned.Id, spawned);
        Send(new ObjectSpawn(spawned.Id, kind, LocalPlayer, words));
        return spawned;
    }

    /// <summary>Removes one of our own objects. Raises no <see cref="ObjectDespawned"/> here.</summary>
    public void Despawn(RoomObject target)
    {
        if (target.IsMine && objects.Remove(target.Id))
            Send(new ObjectDespawn(target.Id));
    }

    /// <summary>Raises <see cref="Announced"/> for everyone: here at once, elsewhere on arrival.</summary>
    public void Announce(RoomObject source, string name, string text)
    {
        if (!source.IsMine || !objects.ContainsKey(source.Id))
            return;

        var announcement = new Announcement(source.Id, name, text).Cleaned();
        Send(announcement);
        Announced?.Invoke(source, announcement.Name, announcement.Text);
    }

    void Enter(RoomEntry entry)
    {
        ForgetRoom();
        Room = entry.Room;
        Region = entry.Room.Region;
        LocalPlayer = entry.LocalPlayer;
        players.AddRange(entry.Players);
        foreach (var spawn in entry.Objects)
            Add(spawn);
    }

    void ForgetRoom()
    {
        Room = null;
        LocalPlayer = 0;
        players.Clear();
        objects.Clear();
    }

    void ReceiveInRoom(IRelayMessage message)
    {
        switch (message)
        {
            case PlayerArrival arrival:
                players.Add(arrival.Player);
                Room = Room! with { PlayerCount = players.Count };
                PlayerJoined?.Invoke(arrival.Player);
                break;
            case PlayerDeparture departure:
                RemovePlayer(departure.Player);
                break;
            case PropertyMerge merge:
                RoomProperties.Merge(Room!.Properties, merge.Properties);
                break;
            case ObjectSpawn spawn when Add(spawn) is { } spawned:
                ObjectSpawned?.Invoke(spawned);
                break;
            case ObjectDespawn despawn when objects.Remove(despawn.Id, out var gone):
                ObjectDespawned?.Invoke(gone);
                break;
            case Announcement announcement when objects.TryGetValue(announcement.ObjectId, out var source):
                Announced?.Invoke(source, announcement.Name, announcement.Text);
                break;
        }
    }

    RoomObject? Add(ObjectSpawn spawn)
    {
        if (ObjectLayout.Of(spawn.Kind)?.Vet(spawn.Words) != true)
            return null;
        return objects[spawn.Id] = new RoomObject(spawn.Id, spawn.Kind, spawn.Owner, isMine: false, spawn.Words);
    }

    void RemovePlayer(int player)
    {
        players.Remove(player);
        Room = Room! with { PlayerCount = players.Count };
        if (objects.Values.FirstOrDefault(item => item.Owner == player) is { } orphan)
        {
            orphan.Owner = players[0];
            orphan.IsMine = IsMaster;
            OwnerChanged?.Invoke(orphan);
        }

        PlayerLeft?.Invoke(player);
    }

    void ReceiveState(ReadOnlySpan<byte> bytes)
    {
        if (StatePacket.TryRead(bytes, stackalloc int[ObjectLayout.MaxWordCount], out var state)
            && objects.TryGetValue(state.ObjectId, out var target)
            && !target.IsMine
            && state.Sequence > target.Sequence
            && ObjectLayout.Of(target.Kind)!.Vet(state.Words))
        {
            target.Sequence = state.Sequence;
            state.Words.CopyTo(target.Words);
        }
    }

    void SendStates()
    {
        var now = Stopwatch.GetTimestamp();
        if (now < nextStateAt)
            return;

        // Keeps the average rate at any frame rate, without a burst after a stall.
        nextStateAt = Math.Max(nextStateAt + StateInterval, now);
        Span<byte> buffer = stackalloc byte[StatePacket.MaxBytes];
        foreach (var item in objects.Values)
        {
            if (item.IsMine && item.TryTakeState(out var state))
                relay!.Send(state.Write(buffer), DeliveryMethod.Unreliable);
        }

        network!.TriggerUpdate();
    }
}
