/*
 * Steps through protocol-buffer bytes by slicing them off the front of a span, so nothing is
 * copied until text is decoded. NextField stores the wire type that Skip relies on, and every read
 * goes through Take, which checks the length.
 */
namespace Zephrin.Maps;

/// <summary>Walks a protocol-buffer message. Malformed input ends in an <see cref="InvalidDataException"/>.</summary>
public ref struct ProtoReader(ReadOnlySpan<byte> bytes)
{
    ReadOnlySpan<byte> rest = bytes;
    int wireType;

    public readonly bool HasMore => !rest.IsEmpty;

    /// <summary>Moves to the next field, which the caller must then read or skip.</summary>
    public bool NextField(out int field)
    {
        // A key of 0 ends the walk, whether the bytes ran out or a zero was read.
        var key = HasMore ? ReadVarint() : 0;
        (field, wireType) = ((int)(key >> 3), (int)(key & 7));
        return key != 0;
    }

    public ulong ReadVarint()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var next = Take(1)[0];
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80)
                return value;
        }

        throw new InvalidDataException("A number in the message never ends.");
    }

    public long ReadSigned()
    {
        var coded = ReadVarint();
        // Zigzag coding keeps the sign in the lowest bit: 3 gives 1 ^ -1 = -2, and 4 gives 2.
        return (long)(coded >> 1) ^ -(long)(coded & 1);
    }

    public ProtoReader ReadMessage() => new(Take(ReadVarint()));

    public string ReadText() => System.Text.Encoding.UTF8.GetString(Take(ReadVarint()));

    public void Skip()
    {
        if (wireType == 0)
        {
            ReadVarint();
            return;
        }

        Take(wireType switch
        {
            1 => 8,
            2 => ReadVarint(),
            5 => 4,
            _ => throw new InvalidDataException($"Unknown wire type {wireType}."),
        });
    }

    ReadOnlySpan<byte> Take(ulong count)
    {
        // Compared before the cast to int, which could wrap a huge count.
        if (count > (ulong)rest.Length)
            throw new InvalidDataException("The message is cut short.");

        var taken = rest[..(int)count];
        rest = rest[(int)count..];
        return taken;
    }
}
