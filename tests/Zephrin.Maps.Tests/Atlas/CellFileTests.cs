/*
 * Writes packed cells to a temporary file and reads them back through CellFile, once whole and
 * once with a cell cut short. xUnit makes a new instance for each test, so each has its own file,
 * which Dispose deletes after the test has closed it.
 */
using System.IO.Compression;
using Zephrin.Maps;

namespace Zephrin.Tests;

public sealed class CellFileTests : IDisposable
{
    readonly string path = Path.GetTempFileName();

    // An empty cell, one that packs to a tiny fraction of its size, and one that hardly packs at all.
    static readonly byte[][] Cells = [[], new byte[200_000], [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 >> 3))]];

    public void Dispose() => File.Delete(path);

    [Fact]
    public void EveryCellUnpacksWholeHoweverWellItPacked()
    {
        CellFormat.Write(path, Cells.Length, (cell, writer) => writer.Write(Cells[cell]));
        using var file = new CellFile<byte[]>(path, ReadToEnd, empty: []);

        for (var cell = 0; cell < Cells.Length; cell++)
        {
            Assert.Equal(Cells[cell], file.Unpack(cell));
            Assert.Equal(Cells[cell], file[cell]);
        }
    }

    [Fact]
    public void ACellCutShortIsReportedAsDamaged()
    {
        var packed = new MemoryStream();
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize))
            brotli.Write(Cells[2]);
        var whole = packed.ToArray();
        // The container is written by hand: cell count, length, bytes. The length is that of the
        // half, so only the Brotli stream inside is broken.
        var half = whole[..(whole.Length / 2)];
        using (var writer = new BinaryWriter(File.Create(path)))
        {
            writer.Write(1);
            writer.Write7BitEncodedInt(half.Length);
            writer.Write(half);
        }

        using var file = new CellFile<byte[]>(path, ReadToEnd, empty: []);

        Assert.Throws<InvalidDataException>(() => file.Unpack(0));
    }

    /// <summary>
    /// Needs a stream that knows its length. ReadBytes returns fewer bytes at an early end without
    /// throwing, so CellFile itself must report the damage.
    /// </summary>
    static byte[] ReadToEnd(BinaryReader reader) => reader.ReadBytes((int)reader.BaseStream.Length);
}
