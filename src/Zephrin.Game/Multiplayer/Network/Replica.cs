using System.Runtime.InteropServices;
using Zephrin.Online;

namespace Zephrin;

/// <summary>This player's copy of an object in the room. The owner writes its words and the others read them.</summary>
public abstract class Replica : Component
{
    RoomObject? state;

    public abstract ObjectKind Kind { get; }

    /// <summary>Null until spawned.</summary>
    public SessionRunner? Runner { get; private set; }

    public bool HasStateAuthority => state is { IsMine: true };

    public RoomObject Object => state ?? throw new InvalidOperationException($"'{Node.Name}' has not been spawned.");

    internal void Bind(SessionRunner runner, RoomObject spawned) => (Runner, state) = (runner, spawned);

    internal virtual void Spawned() { }

    internal virtual void Despawned() { }

    /// <summary>Just before the owner's words may be sent.</summary>
    internal virtual void NetworkTick() { }

    internal virtual void Announced(string name, string text) { }

    /// <summary>The record that starts at a word, in place.</summary>
    protected ref T Record<T>(int firstWord) where T : struct =>
        ref MemoryMarshal.AsRef<T>(MemoryMarshal.AsBytes(Object.Words[firstWord..]));
}
