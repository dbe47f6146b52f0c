using System.Buffers;
using System.Collections.Concurrent;
using System.IO.Compression;

namespace Zephrin.Maps;

/// <summary>
/// A data set cut into cells that are compressed one by one, so that a flight unpacks only the part of the world it sees.
/// The file is the cell count, each cell's length (7-bit coded) and then the Brotli streams.
/// </summary>
public sealed class CellFile<TCell> where TCell : class
{
    readonly byte[] bytes;
    readonly int[] starts;
    readonly ConcurrentDictionary<int, TCell> unpacked = new();
    readonly Func<BinaryReader, TCell> read;
    readonly TCell empty;

    public CellFile(string path, Func<BinaryReader, TCell> read, TCell empty)
    {
        this.read = read;
        this.empty = empty;
        bytes = File.ReadAllBytes(path);

        using var header = new BinaryReader(new MemoryStream(bytes));
        starts = new int[header.ReadInt32() + 1];
        for (var cell = 1; cell < starts.Length; cell++)
            starts[cell] = starts[cell - 1] + header.Read7BitEncodedInt();
        for (var cell = 0; cell < starts.Length; cell++)
            starts[cell] += (int)header.BaseStream.Position;
    }

    /// <summary>The cell, kept for the next caller.</summary>
    public TCell this[int cell] => unpacked.TryGetValue(cell, out var known) ? known : unpacked.GetOrAdd(cell, Unpack(cell));

    /// <summary>Lets go of the cells that were kept.</summary>
    public void Forget() => unpacked.Clear();

    /// <summary>The cell, not kept: for one pass over the whole world.</summary>
    public TCell Unpack(int cell)
    {
        var length = starts[cell + 1] - starts[cell];
        if (length == 0)
            return empty;

        return read(new BinaryReader(Decompress(bytes.AsSpan(starts[cell], length))));
    }

    // A decoder of its own rather than a stream: a stream borrows buffers from the shared pool, and every worker thread
    // that unpacks a cell would keep them.
    static MemoryStream Decompress(ReadOnlySpan<byte> packed)
    {
        using var decoder = new BrotliDecoder();
        var plain = new byte[packed.Length * 4];
        var length = 0;
        while (true)
        {
            var status = decoder.Decompress(packed, plain.AsSpan(length), out var consumed, out var written);
            packed = packed[consumed..];
            length += written;
            switch (status)
            {
                case OperationStatus.Done:
                    return new MemoryStream(plain, 0, length, writable: false);
                case OperationStatus.DestinationTooSmall:
                    Array.Resize(ref plain, plain.Length * 2);
                    break;
                default:
                    throw new InvalidDataException("A cell of the world data is cut short or damaged.");
            }
        }
    }
}
