using Silk.NET.OpenGL;

namespace Zephrin.Engine;

public partial class Texture
{
    (TextureWrap, TextureFilter, int Anisotropy, int Step)? appliedSampling;
    int firstStaleRow;
    int endOfStaleRows;

    private protected GpuHandle? Handle { get; private set; }

    private protected bool MipmapsStale { get; set; }

    public void MarkChanged() => MarkChanged(0, Height);

    /// <summary>Sends only these rows of <see cref="Pixels"/> to the GPU again.</summary>
    public void MarkChanged(int firstRow, int rowCount)
    {
        firstStaleRow = endOfStaleRows > 0 ? Math.Min(firstStaleRow, firstRow) : firstRow;
        endOfStaleRows = Math.Max(endOfStaleRows, firstRow + rowCount);
    }

    /// <summary>Binds to a texture unit, uploading first whatever has changed.</summary>
    public void Bind(int unit)
    {
        var gl = Gpu.Gl;
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (Handle is { IsLive: true })
            gl.BindTexture(TextureTarget.Texture2D, Handle.Name);
        else
            Allocate();

        if (endOfStaleRows > 0)
            UploadStaleRows();
        if (MipmapsStale && Filter == TextureFilter.Mipmapped)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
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

    unsafe void Allocate()
    {
        Handle = new(GpuObjectKind.Texture);
        Gpu.Gl.BindTexture(TextureTarget.Texture2D, Handle.Name);
        Gpu.Gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)Width, (uint)Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        appliedSampling = null;
        MarkChanged();
    }

    void UploadStaleRows()
    {
        var rows = endOfStaleRows - firstStaleRow;
        var flipped = System.Buffers.ArrayPool<uint>.Shared.Rent(rows * Width);
        for (var row = 0; row < rows; row++)
            Pixels.AsSpan((endOfStaleRows - 1 - row) * Width, Width).CopyTo(flipped.AsSpan(row * Width));
        Gpu.Gl.TexSubImage2D<uint>(TextureTarget.Texture2D, 0, 0, Height - endOfStaleRows, (uint)Width, (uint)rows,
            PixelFormat.Rgba, PixelType.UnsignedByte, flipped);
        System.Buffers.ArrayPool<uint>.Shared.Return(flipped);
        endOfStaleRows = 0;
        MipmapsStale = true;
    }
}
