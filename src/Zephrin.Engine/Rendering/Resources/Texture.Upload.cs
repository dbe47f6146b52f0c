using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Zephrin.Engine;

public partial class Texture
{
    const int PixelsPerStrip = 1 << 16;

    static readonly ConditionalWeakTable<Texture, object?> PackedOnGpu = [];
    static readonly ConditionalWeakTable<Texture, object?> Uploaded = [];

    (TextureWrap, TextureFilter, int Anisotropy, int Step)? appliedSampling;
    int firstStaleRow;
    int endOfStaleRows;
    bool inBlocks;

    private protected GpuHandle? Handle { get; private set; }

    private protected bool MipmapsStale { get; set; }

    public void MarkChanged() => MarkChanged(0, Height);

    /// <summary>Sends only these rows of <see cref="Pixels"/> to the GPU again.</summary>
    public void MarkChanged(int firstRow, int rowCount)
    {
        // Blocks made before the change no longer show the picture.
        blocks = null;
        firstStaleRow = endOfStaleRows > 0 ? Math.Min(firstStaleRow, firstRow) : firstRow;
        endOfStaleRows = Math.Max(endOfStaleRows, firstRow + rowCount);
    }

    /// <summary>Binds to a texture unit, uploading first whatever has changed.</summary>
    public void Bind(int unit)
    {
        var gl = Gpu.Gl;
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (Handle is { IsLive: true } && !(inBlocks && keepsPixels))
            gl.BindTexture(TextureTarget.Texture2D, Handle.Name);
        else
            Allocate();

        if (endOfStaleRows > 0 && inBlocks)
            UploadBlocks();
        else if (endOfStaleRows > 0)
            UploadStaleRows();
        if (MipmapsStale && Filter == TextureFilter.Mipmapped)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
            Handle!.Bytes = Gpu.PictureBytes(InternalFormat.Rgba8, Width, Height, mipmapped: true);
            MipmapsStale = false;
        }

        // An instrument's picture has to stay legible at any quality.
        var step = Filter == TextureFilter.Mipmapped && this is not RenderTexture ? RenderQuality.TextureStep : 0;
        if (appliedSampling != (Wrap, Filter, Gpu.Anisotropy, step))
        {
            appliedSampling = (Wrap, Filter, Gpu.Anisotropy, step);
            Gpu.SetSampling(TextureTarget.Texture2D, Wrap, Filter);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinLod, (float)step);
        }
    }

    /// <summary>Frees the GPU copy now rather than at a collection. Drawing the texture again uploads it again.</summary>
    public virtual void Dispose()
    {
        Handle?.Dispose();
        Handle = null;
    }

    /// <summary>Frees the GPU copies of the pictures that are quick to upload again.</summary>
    internal static void EvictPacked()
    {
        foreach (var (texture, _) in PackedOnGpu)
            texture.Dispose();
        PackedOnGpu.Clear();
    }

    /// <summary>What the pictures on the GPU also keep in memory, unpacked or packed.</summary>
    internal static long CopiesOfUploaded()
    {
        long bytes = 0;
        foreach (var (texture, _) in Uploaded)
        {
            var holdsPixels = texture.pixels.IsValueCreated || texture.holdsArray;
            if (texture.Handle is { IsLive: true })
                bytes += (holdsPixels ? (long)texture.Width * texture.Height * sizeof(uint) : 0)
                    + (texture.packed?.Length ?? 0) + (texture.blocks?.Bytes ?? 0);
        }

        return bytes;
    }

    unsafe void Allocate()
    {
        if (packed is not null)
            PackedOnGpu.TryAdd(this, null);
        Uploaded.TryAdd(this, null);
        Handle?.Dispose();
        Handle = new(GpuObjectKind.Texture);
        Gpu.Gl.BindTexture(TextureTarget.Texture2D, Handle.Name);
        inBlocks = Compresses && !keepsPixels;
        if (!inBlocks)
        {
            blocks = null;
            Gpu.Gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)Width, (uint)Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, null);
            Handle.Bytes = Gpu.PictureBytes(InternalFormat.Rgba8, Width, Height);
        }

        appliedSampling = null;
        (firstStaleRow, endOfStaleRows) = (0, Height);
    }

    // Every level at once, from the blocks made on a worker if there are some.
    void UploadBlocks()
    {
        var chain = blocks ?? BlockCompression.Encode(pixels.Value, Width, Height, AlphaIsData);
        blocks = null;
        for (var level = 0; level < chain.Levels.Length; level++)
        {
            var data = chain.Levels[level];
            Gpu.Gl.CompressedTexImage2D<byte>(TextureTarget.Texture2D, level, chain.Format, (uint)Math.Max(Width >> level, 1),
                (uint)Math.Max(Height >> level, 1), 0, (uint)data.Length, data);
        }

        Handle!.Bytes = chain.Bytes;
        (endOfStaleRows, MipmapsStale) = (0, false);
        if (!keepsPixels)
            pixels = new(makePixels);
    }

    // The GPU's rows run from the bottom. Turning them over in strips spares a copy of the whole picture.
    void UploadStaleRows()
    {
        using var packedRows = packed is not null && !keepsPixels && firstStaleRow == 0 ? Images.Unpack(packed) : null;
        var stripRows = Math.Max(PixelsPerStrip / Width, 1);
        var strip = ArrayPool<uint>.Shared.Rent(stripRows * Width);
        for (var first = firstStaleRow; first < endOfStaleRows; first += stripRows)
        {
            var rows = Math.Min(stripRows, endOfStaleRows - first);
            for (var row = 0; row < rows; row++)
            {
                var line = strip.AsSpan((rows - 1 - row) * Width, Width);
                if (packedRows is not null)
                    packedRows.ReadExactly(MemoryMarshal.AsBytes(line));
                else
                    pixels.Value.AsSpan((first + row) * Width, Width).CopyTo(line);
            }

            Gpu.Gl.TexSubImage2D<uint>(TextureTarget.Texture2D, 0, 0, Height - first - rows, (uint)Width, (uint)rows,
                PixelFormat.Rgba, PixelType.UnsignedByte, strip);
        }

        ArrayPool<uint>.Shared.Return(strip);
        endOfStaleRows = 0;
        MipmapsStale = true;
        if (!keepsPixels)
            pixels = new(makePixels);
    }
}
