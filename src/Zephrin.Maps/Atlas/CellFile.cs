using System.Buffers;
using System.Collections.Concurrent;
using System.IO.Compression;
using Microsoft.Win32.SafeHandles;

namespace Zephrin.Maps;

/// <summary>
/// A data set cut into cells that are compressed one by one, so that a flight unpacks only the part of the world it sees.
/// The file is the cell count, each cell's length (7-bit coded) and then the Brotli streams. Only the lengths stay in
/// memory: a cell's stream is read from the file when it is unpacked.
/// </summary>
public sealed class CellFile<TCell> : IDisposable where TCell : class
{
    /// <summary>The most that a cell's 7-bit coded length takes.</summary>
    const int MostLengthBytes = 5;

    readonly SafeFileHandle file;
    readonly int[] starts;
    readonly ConcurrentDictionary<int, TCell> unpacked = new();
    readonly Func<BinaryReader, TCell> read;
    readonly TCell empty;

    public CellFile(string path, Func<BinaryReader, TCell> read, TCell empty)
    {
        this.read = read;
        this.empty = empty;
        file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            starts = ReadStarts();
        }
        catch
        {
            file.Dispose();
            throw;
        }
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

        var packed = new byte[length];
        if (RandomAccess.Read(file, packed, starts[cell]) < packed.Length)
            throw new InvalidDataException("A cell of the world data is cut short or damaged.");

        return read(new BinaryReader(Decompress(packed)));
    }

    public void Dispose() => file.Dispose();

    // The count, then as many lengths as there are cells, each of at most five bytes.
    int[] ReadStarts()
    {
        var count = new byte[sizeof(int)];
        RandomAccess.Read(file, count, 0);
        var cellStarts = new int[BitConverter.ToInt32(count) + 1];
        var lengths = new byte[Math.Min(RandomAccess.GetLength(file) - count.Length, (cellStarts.Length - 1L) * MostLengthBytes)];
        RandomAccess.Read(file, lengths, count.Length);
        using var header = new BinaryReader(new MemoryStream(lengths));
        for (var cell = 1; cell < cellStarts.Length; cell++)
            cellStarts[cell] = cellStarts[cell - 1] + header.Read7BitEncodedInt();
        var first = count.Length + (int)header.BaseStream.Position;
        for (var cell = 0; cell < cellStarts.Length; cell++)
            cellStarts[cell] += first;
        return cellStarts;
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
