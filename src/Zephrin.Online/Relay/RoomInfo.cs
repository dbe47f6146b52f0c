/*
 * Serves lobby lists and the joined room, whose Properties dictionary is changed in place.
 */
using MemoryPack;

namespace Zephrin.Online;

/// <summary>A room as the lobby lists it.</summary>
[MemoryPackable]
public sealed partial record RoomInfo(
    string Name,
    int PlayerCount,
    int Capacity,
    bool IsOpen,
    bool IsVisible,
    string Region,
    Dictionary<string, RoomProperty> Properties)
{
    /// <summary>
    /// A decoded message may hold nulls despite the non-nullable types.
    /// </summary>
    [MemoryPackIgnore]
    public bool IsValid => Name is not null && Properties is not null && Capacity > 0;
}
