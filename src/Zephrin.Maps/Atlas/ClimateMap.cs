/*
 * Blends a colour for a latitude and longitude from the four nearest pixels of an image file.
 * ColourAt works out the pixels and their weights, Pixel finds the band that holds each one, and
 * Decode fills a band on first use. Bands stay in a shared array until Forget clears it, after
 * which the next read decodes them again.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zephrin.Maps;

/// <summary>
/// The colour of the land as seen from orbit, carried on under the sea so that coasts and islands have one too.
/// </summary>
public sealed class ClimateMap
{
    const int BandRows = 128;

    readonly string path;
    readonly Lock decoding = new();

    // Bands of latitude, decoded when first read: a flight needs one or two.
    readonly byte[]?[] bands;
    readonly int width;
    readonly int height;

    public ClimateMap(string path)
    {
        this.path = path;
        using var codec = Open();
        (width, height) = (codec.Info.Width, codec.Info.Height);
        // Rounds up, so 300 rows make three bands, the last holding 44.
        bands = new byte[(height + BandRows - 1) / BandRows][];
    }

    /// <summary>Lets go of what has been decoded.</summary>
    public void Forget() => Array.Clear(bands);

    /// <summary>sRGB, 0 to 1.</summary>
    [MethodImpl(PerSample.Optimised)]
    public Vector3 ColourAt(double latitude, double longitude)
    {
        // Pixel centres lie at half steps: longitude -180 gives x = -0.5, so column -1 wraps to
        // the last one and blends evenly with column 0.
        var x = (longitude + 180) / 360 * width - 0.5;
        // Rows do not wrap, so y stops short of height - 1 to keep row + 1 on the image.
        var y = Math.Clamp((90 - latitude) / 180 * height - 0.5, 0, height - 1.001);
        var (column, row) = ((int)Math.Floor(x), (int)y);
        var across = (float)(x - column);
        var west = (column % width + width) % width;
        var east = west + 1 == width ? 0 : west + 1;
        var above = Vector3.Lerp(Pixel(west, row), Pixel(east, row), across);
        var below = Vector3.Lerp(Pixel(west, row + 1), Pixel(east, row + 1), across);
        return Vector3.Lerp(above, below, (float)(y - row)) / 255;
    }

    Vector3 Pixel(int column, int row)
    {
        var pixels = bands[row / BandRows] ?? Decode(row / BandRows);
        var at = (row % BandRows * width + column) * 4;
        return new Vector3(pixels[at], pixels[at + 1], pixels[at + 2]);
    }

    SKCodec Open() => SKCodec.Create(path) ?? throw new FileNotFoundException("The land colour map is unreadable.", path);

    byte[] Decode(int band)
    {
        lock (decoding)
        {
            if (bands[band] is { } decodedMeanwhile)
                return decodedMeanwhile;

            using var codec = Open();
            var format = codec.Info.WithColorType(SKColorType.Rgba8888);
            // Pinned because the codec writes through a raw address, which has to stay valid
            // during the call.
            var pixels = GC.AllocateArray<byte>(BandRows * format.RowBytes, pinned: true);
            var rows = Math.Min(BandRows, height - band * BandRows);
            if (codec.StartScanlineDecode(format) != SKCodecResult.Success || !codec.SkipScanlines(band * BandRows)
                || codec.GetScanlines(Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), rows, format.RowBytes) != rows)
                throw new InvalidDataException($"{path} is damaged.");
            // Stored only once filled, since Pixel reads without the lock; after a failure the
            // band stays null and the next read tries again.
            return bands[band] = pixels;
        }
    }
}
