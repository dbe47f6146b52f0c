using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zephrin.Engine;

/// <summary>
/// A picture of 8-bit RGBA pixels with straight alpha. Pixel rows run from the top, as in an image file; texture
/// coordinate (0, 0) is the bottom left. May be built on any thread, and reaches the GPU when it is first drawn.
/// </summary>
public partial class Texture : IDisposable
{
    Func<uint[]> makePixels;
    Lazy<uint[]> pixels;
    volatile bool keepsPixels;
    byte[]? packed;
    BlockCompression.Chain? blocks;

    /// <summary>True when <see cref="makePixels"/> reads the picture again from its file, which is quick and exact.</summary>
    bool rereads;

    /// <summary>True while <see cref="makePixels"/> hands back an array that it holds, on the GPU or not.</summary>
    bool holdsArray;

    private protected Texture(int width, int height, Func<uint[]> makePixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        this.makePixels = makePixels;
        pixels = new(makePixels);
    }

    public static Texture White { get; } = Solid(Color.White);

    public static Texture Black { get; } = Solid(Color.Black);

    public string Name { get; set; } = "Texture";

    public int Width { get; }

    public int Height { get; }

    public TextureWrap Wrap { get; set; }

    public TextureFilter Filter { get; set; }

    /// <summary>
    /// Packed by <see cref="Color.ToRgba32"/>. After writing into it, call <see cref="MarkChanged()"/>. Until it is asked
    /// for, a picture that can be painted or loaded again is kept on the GPU alone.
    /// </summary>
    public uint[] Pixels
    {
        get
        {
            keepsPixels = true;
            return pixels.Value;
        }
    }

    public static Texture Solid(Color color) => FromPixels(1, 1, [color.ToRgba32()]);

    /// <summary>Takes over the array.</summary>
    public static Texture FromPixels(int width, int height, uint[] pixels) => pixels.Length == width * height
        ? new(width, height, () => pixels) { holdsArray = true }
        : throw new ArgumentException($"{pixels.Length} pixels do not fill {width} by {height}.", nameof(pixels));

    public static Texture FromPixels(int width, int height, ReadOnlySpan<byte> rgba) =>
        FromPixels(width, height, MemoryMarshal.Cast<byte, uint>(rgba).ToArray());

    /// <summary>Asks for the colour of each pixel by its column and its row from the top.</summary>
    public static Texture Generate(int width, int height, Func<int, int, Color> colorAt) =>
        FromPixels(width, height, PixelsOf(width, height, colorAt));

    /// <summary>
    /// As <see cref="Generate"/>, for a picture that depends on nothing but the pixel: rather than staying in memory once
    /// it is on the GPU, it is generated again should the GPU need it again.
    /// </summary>
    public static Texture Regenerated(int width, int height, Func<int, int, Color> colorAt) =>
        Regenerated(width, height, () => PixelsOf(width, height, colorAt));

    /// <summary>
    /// Paints the pixels now, and again should the GPU need them again: they do not stay in memory once the picture is
    /// on the GPU, unless something reads them.
    /// </summary>
    public static Texture Regenerated(int width, int height, Func<uint[]> paint)
    {
        var first = paint();
        return first.Length == width * height
            ? new(width, height, paint) { pixels = new(first) }
            : throw new ArgumentException($"{first.Length} pixels do not fill {width} by {height}.", nameof(paint));
    }

    /// <summary>Paints now, on a canvas that starts transparent.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint) =>
        FromPixels(width, height, Images.Paint(width, height, paint));

    /// <summary>Paints when the pixels are first needed, which without a window is never.</summary>
    public static Texture PaintLater(int width, int height, Action<SKCanvas> paint) =>
        new(width, height, () => Images.Paint(width, height, paint));

    /// <summary>Reads a PNG, JPEG or WebP image; null when the data is damaged, cut short or no image.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> encoded) =>
        Images.Decode(encoded, out var width, out var height) is { } pixels ? FromPixels(width, height, pixels) : null;

    /// <summary>An image file's size from its header alone; null if it is no image.</summary>
    public static (int Width, int Height)? Measure(ReadOnlySpan<byte> encoded) => Images.Measure(encoded);

    public static Texture Load(string path)
    {
        var first = Read();
        return new(first.Width, first.Height, () => Read().Pixels)
        {
            Name = Path.GetFileNameWithoutExtension(path),
            pixels = new(first.Pixels),
            rereads = true,
        };

        Texture Read() => Decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} is not a readable image.");
    }

    /// <summary>
    /// Does any put-off painting now, on the calling thread, if the texture can ever be drawn, and keeps the picture
    /// compressed until it is: in the driver's blocks if it is mipmapped, and packed without loss unless it can be read
    /// again from its file. A packed picture leaves the GPU with the scene. Returns it.
    /// </summary>
    public Texture Prepared()
    {
        if (!Gpu.IsAvailable || keepsPixels)
            return this;
        if (Compresses)
            blocks ??= BlockCompression.Encode(pixels.Value, Width, Height, AlphaIsData);
        if (blocks is null || !rereads)
        {
            packed ??= Images.Pack(pixels.Value);
            (makePixels, holdsArray) = (Unpack, false);
        }

        pixels = new(makePixels);
        return this;
    }

    /// <summary>
    /// A mipmapped picture is kept on the GPU in blocks when the driver takes them, unless something reads or writes its
    /// pixels; those stay exact.
    /// </summary>
    bool Compresses => Gpu.HasBlockCompression && Filter == TextureFilter.Mipmapped && this is not RenderTexture
        && BlockCompression.Suits(Width, Height);

    /// <summary>
    /// True when alpha is a value of its own rather than how much of the colour shows, so that the colour of a clear
    /// pixel is kept as exactly as any other when the picture is packed into blocks.
    /// </summary>
    public bool AlphaIsData { get; private set; }

    /// <summary>Sets <see cref="AlphaIsData"/>, and returns the texture.</summary>
    public Texture WithAlphaAsData()
    {
        AlphaIsData = true;
        return this;
    }

    /// <summary>Sets how the texture is sampled, and returns it.</summary>
    public Texture Sampled(TextureWrap wrap, TextureFilter filter = TextureFilter.Mipmapped)
    {
        Wrap = wrap;
        Filter = filter;
        return this;
    }

    public Color GetPixel(int x, int rowFromTop)
    {
        var pixel = Pixels[rowFromTop * Width + x];
        return Color.Bytes((byte)pixel, (byte)(pixel >> 8), (byte)(pixel >> 16), (byte)(pixel >> 24));
    }

    public byte[] EncodePng() => Images.EncodePng(Width, Height, Pixels);

    public override string ToString() => Name;

    static uint[] PixelsOf(int width, int height, Func<int, int, Color> colorAt)
    {
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt(i % width, i / width).ToRgba32();
        return pixels;
    }

    uint[] Unpack()
    {
        var unpacked = new uint[Width * Height];
        using var rows = Images.Unpack(packed!);
        rows.ReadExactly(MemoryMarshal.AsBytes(unpacked.AsSpan()));
        return unpacked;
    }
}
