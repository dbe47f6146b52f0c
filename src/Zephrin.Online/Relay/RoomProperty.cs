using MemoryPack;

namespace Zephrin.Online;

/// <summary>An integer or a text: the other member is null.</summary>
[MemoryPackable]
public readonly partial record struct RoomProperty(int? Number, string? Text)
{
    public static implicit operator RoomProperty(int number) => new(number, null);

    public static implicit operator RoomProperty(string text) => new(null, text);
}
