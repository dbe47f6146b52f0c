/*
 * Moves pictures between pixel arrays, Skia and compressed bytes. Pixels here are one uint each,
 * red in the lowest byte and straight alpha in the highest, with rows packed without padding.
 * Paint draws on a temporary surface and reads it back, while Decode and EncodePng go through
 * Skia's codecs and Pack and Unpack through Deflate. The only shared state is a byte counter,
 * changed atomically.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zephrin.Engine;

/// <summary>Converts between pixel arrays and Skia's canvases and codecs.</summary>
static unsafe class Images
{
    const int MaxSide = 16384;
    const uint AlphaMask = 0xFF000000;

    static long surfaceBytes;

    /// <summary>What the painter's surfaces hold while pictures are painted, on any thread.</summary>
    public static long SurfaceBytes => Interlocked.Read(ref surfaceBytes);

    public static uint[] Paint(int width, int height, Action<SKCanvas> paint)
    {
        // Widened to long before multiplying. The finally block takes the same amount off again,
        // even when the callback throws.
        var bytes = (long)width * height * sizeof(uint);
        Interlocked.Add(ref surfaceBytes, bytes);
        try
        {
            // Skia blends on premultiplied pixels; ReadPixels converts them to straight alpha on
            // the way out.
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear();
            paint(surface.Canvas);
            var pixels = new uint[width * height];
            fixed (uint* first = pixels)
                surface.ReadPixels(Straight(width, height), (nint)first, width * sizeof(uint), 0, 0);
            TintTransparentPixels(pixels);
            return pixels;
        }
        finally
        {
            Interlocked.Add(ref surfaceBytes, -bytes);
        }
    }

    /// <summary>
    /// Reads only the size, without decoding pixels; null when Skia finds no codec for the bytes.
    /// </summary>
    public static (int Width, int Height)? Measure(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : (codec.Info.Width, codec.Info.Height);
    }

    public static uint[]? Decode(ReadOnlySpan<byte> encoded, out int width, out int height)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        (width, height) = (codec?.Info.Width ?? 0, codec?.Info.Height ?? 0);
        // The limit keeps the pixel count within an int: 16384 × 16384 is 268,435,456. An
        // oversized picture returns null but still reports its width and height.
        if (codec is null || width > MaxSide || height > MaxSide)
            return null;
        var pixels = new uint[width * height];
        fixed (uint* first = pixels)
            return codec.GetPixels(Straight(width, height), (nint)first) == SKCodecResult.Success ? pixels : null;
    }

    public static byte[] EncodePng(int width, int height, uint[] pixels)
    {
        using var image = SKImage.FromPixelCopy(Straight(width, height), MemoryMarshal.AsBytes(pixels.AsSpan()));
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Compresses quickly and without loss, for keeping in memory.</summary>
    public static byte[] Pack(uint[] pixels)
    {
        using var packed = new MemoryStream();
        using (var packer = new DeflateStream(packed, CompressionLevel.Fastest))
            packer.Write(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return packed.ToArray();
    }

    /// <summary>
    /// The packed bytes hold no size, so the caller must know how many pixels to read, and reads
    /// them forward from the first row.
    /// </summary>
    public static Stream Unpack(byte[] packed) => new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);

    static SKImageInfo Straight(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    // Filtering mixes in the colour of invisible pixels; left black they would give every edge a dark fringe.
    static void TintTransparentPixels(Span<uint> pixels)
    {
        if (!pixels.Contains(0u))
            return;
        // Starting the weight at 1 avoids dividing by zero when every pixel is transparent.
        long red = 0, green = 0, blue = 0, weight = 1;
        foreach (var pixel in pixels)
        {
            var alpha = pixel >> 24;
            red += (pixel & 0xFF) * alpha;
            green += (pixel >> 8 & 0xFF) * alpha;
            blue += (pixel >> 16 & 0xFF) * alpha;
            weight += alpha;
        }

        // Gives pixels that are exactly 0 the alpha-weighted mean colour, still with alpha 0. One
        // opaque pixel of red 255 beside an empty one gives 65025 / 256 = 254, so the empty one
        // becomes 0x000000FE.
        pixels.Replace(0u, (uint)(red / weight | green / weight << 8 | blue / weight << 16) & ~AlphaMask);
    }
}
