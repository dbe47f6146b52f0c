using System.IO.Compression;

namespace Zephrin.Maps;

/// <summary>What the writers and readers of <see cref="CellFile{TCell}"/> share.</summary>
public static class CellFormat
{
    /// <summary>The number of cells in a data set of one-degree cells.</summary>
    public const int DegreeCells = 360 * 180;

    /// <summary>The one-degree cell with this south-west corner; longitudes wrap.</summary>
    public static int DegreeCell(int south, int west) => (Math.Clamp(south, -90, 89) + 90) * 360 + (west % 360 + 540) % 360;

    public static (int South, int West) DegreeCorner(int cell) => (cell / 360 - 90, cell % 360 - 180);

    public static void Write(string path, int cellCount, Action<int, BinaryWriter> writeCell)
    {
        var cells = Enumerable.Range(0, cellCount).AsParallel().AsOrdered().Select(cell => Pack(cell, writeCell)).ToList();
        using var file = new BinaryWriter(File.Create(path));
        file.Write(cellCount);
        cells.ForEach(cell => file.Write7BitEncodedInt(cell.Length));
        cells.ForEach(file.Write);
    }

    /// <summary>Zigzag coding: numbers near zero take one byte whatever their sign.</summary>
    public static void WriteSigned(this BinaryWriter writer, int value) =>
        writer.Write7BitEncodedInt((value << 1) ^ (value >> 31));

    public static int ReadSigned(this BinaryReader reader)
    {
        var coded = reader.Read7BitEncodedInt();
        return (coded >>> 1) ^ -(coded & 1);
    }

    static byte[] Pack(int cell, Action<int, BinaryWriter> writeCell)
    {
        var plain = new MemoryStream();
        writeCell(cell, new BinaryWriter(plain));
        if (plain.Length == 0)
            return [];

        var packed = new MemoryStream();
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize))
            plain.WriteTo(brotli);
        return packed.ToArray();
    }
}
