using System.Runtime.InteropServices;

namespace Zephrin.Online;

/// <summary>
/// An object's whole state, sent unreliably. Each object has its own sequence, so a late or repeated packet is
/// dropped without costing another object its news.
/// </summary>
public readonly ref struct StatePacket(long objectId, uint sequence, Span<int> words)
{
    public const int MaxBytes = HeaderBytes + ObjectLayout.MaxWordCount * sizeof(int);

    const int HeaderBytes = sizeof(long) + sizeof(uint);

    public long ObjectId { get; } = objectId;
    public uint Sequence { get; } = sequence;
    public Span<int> Words { get; } = words;

    /// <param name="buffer">Receives the words; at least <see cref="ObjectLayout.MaxWordCount"/> long.</param>
    public static bool TryRead(ReadOnlySpan<byte> bytes, Span<int> buffer, out StatePacket packet)
    {
        packet = default;
        if (bytes.Length is < HeaderBytes or > MaxBytes || bytes.Length % sizeof(int) != 0)
            return false;

        var words = buffer[..((bytes.Length - HeaderBytes) / sizeof(int))];
        bytes[HeaderBytes..].CopyTo(MemoryMarshal.AsBytes(words));
        packet = new StatePacket(MemoryMarshal.Read<long>(bytes), MemoryMarshal.Read<uint>(bytes[sizeof(long)..]), words);
        return true;
    }

    /// <summary>Returns the part of the buffer that was written.</summary>
    public Span<byte> Write(Span<byte> buffer)
    {
        MemoryMarshal.Write(buffer, ObjectId);
        MemoryMarshal.Write(buffer[sizeof(long)..], Sequence);
        MemoryMarshal.AsBytes(Words).CopyTo(buffer[HeaderBytes..]);
        return buffer[..(HeaderBytes + Words.Length * sizeof(int))];
    }
}
