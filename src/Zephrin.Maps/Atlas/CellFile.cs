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

        using var packed = new BrotliStream(new MemoryStream(bytes, starts[cell], length), CompressionMode.Decompress);
        var plain = new MemoryStream();
        packed.CopyTo(plain);
        plain.Position = 0;
        return read(new BinaryReader(plain));
    }
}
