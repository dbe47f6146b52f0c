using MemoryPack;

namespace Zephrin.Online;

/// <summary>Everything that travels reliably and in order. Only object state does not: see <see cref="StatePacket"/>.</summary>
[MemoryPackable]
[MemoryPackUnion(0, typeof(LobbyRequest))]
[MemoryPackUnion(1, typeof(RoomRequest))]
[MemoryPackUnion(2, typeof(PropertyMerge))]
[MemoryPackUnion(3, typeof(ObjectSpawn))]
[MemoryPackUnion(4, typeof(ObjectDespawn))]
[MemoryPackUnion(5, typeof(Announcement))]
[MemoryPackUnion(6, typeof(RoomList))]
[MemoryPackUnion(7, typeof(RoomEntry))]
[MemoryPackUnion(8, typeof(RoomRefusal))]
[MemoryPackUnion(9, typeof(PlayerArrival))]
[MemoryPackUnion(10, typeof(PlayerDeparture))]
public partial interface IRelayMessage;

// From a player to the relay.

[MemoryPackable]
public sealed partial record LobbyRequest : IRelayMessage;

/// <summary>Joins a room or creates one; never "whichever works", which would lead a creator into a stranger's room.</summary>
/// <param name="Version">The game's multiplayer version; a room admits only its creator's.</param>
/// <param name="Password">As typed, when joining, or when creating a locked room; the relay alone keeps it, as a hash.</param>
[MemoryPackable]
public sealed partial record RoomRequest(
    string Name,
    int Version,
    bool Create = false,
    string? Password = null,
    Dictionary<string, RoomProperty>? Properties = null,
    int Capacity = RelayProtocol.MaxRoomCapacity,
    bool IsOpen = true,
    bool IsVisible = true) : IRelayMessage
{
    public override string ToString() => $"{(Create ? "Create" : "Join")} {Name}";
}

// Both ways: the relay checks these and passes them on to the rest of the room.

[MemoryPackable]
public sealed partial record PropertyMerge(Dictionary<string, RoomProperty> Properties) : IRelayMessage;

[MemoryPackable]
public sealed partial record ObjectSpawn(long Id, ObjectKind Kind, int Owner, int[] Words) : IRelayMessage;

[MemoryPackable]
public sealed partial record ObjectDespawn(long Id) : IRelayMessage;

[MemoryPackable]
public sealed partial record Announcement(long ObjectId, string Name, string Text) : IRelayMessage
{
    public Announcement Cleaned() => new(
        ObjectId,
        PlayerText.Plain(Name, RelayProtocol.MaxCallsignLength),
        PlayerText.WithBold(Text, RelayProtocol.MaxAnnouncementLength));
}

// From the relay to a player.

[MemoryPackable]
public sealed partial record RoomList(string Region, RoomInfo[] Rooms) : IRelayMessage;

/// <param name="Players">In order of arrival; the first is the master.</param>
[MemoryPackable]
public sealed partial record RoomEntry(RoomInfo Room, int LocalPlayer, int[] Players, ObjectSpawn[] Objects) : IRelayMessage;

[MemoryPackable]
public sealed partial record RoomRefusal(RelayReason Reason) : IRelayMessage;

[MemoryPackable]
public sealed partial record PlayerArrival(int Player) : IRelayMessage;

/// <summary>The player's carrier has been despawned by now; a room state that it owned passes to the master.</summary>
[MemoryPackable]
public sealed partial record PlayerDeparture(int Player) : IRelayMessage;
