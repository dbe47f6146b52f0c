using System.Buffers.Binary;
using System.IO.Compression;

namespace Zephrin.Maps;

public static class Gzip
{
    const int LargestBytes = 64 << 20;

    /// <summary>
    /// Unzips what is zipped and passes on anything else. Null when it is damaged, cut short or implausibly large.
    /// </summary>
    public static byte[]? Unwrap(byte[] bytes)
    {
        if (bytes is not [0x1F, 0x8B, _, _, ..])
            return bytes;

        // The stream ends with its own unzipped length, which a truncated one will not match.
        var length = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(^4));
        if (length > LargestBytes)
            return null;

        try
        {
            using var zip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
            var plain = new byte[length];
            zip.ReadExactly(plain);
            return zip.ReadByte() < 0 ? plain : null;
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }
}
