using SkiaSharp;

namespace Zephrin.Engine;

/// <summary>
/// Where the memory that drawing takes goes: the driver's pictures and buffers, the arrays that stay behind once they
/// are uploaded, and the 2-D painter. Sizes are reckoned from dimensions and formats, not asked of the driver.
/// </summary>
public readonly record struct GraphicsMemory(
    long TextureBytes, long RenderbufferBytes, long BufferBytes, long CpuCopyBytes, long PainterBytes)
{
    /// <summary>Main thread only.</summary>
    public static GraphicsMemory Measure() => new(
        GpuHandle.BytesOf(GpuObjectKind.Texture),
        GpuHandle.BytesOf(GpuObjectKind.Renderbuffer),
        GpuHandle.BytesOf(GpuObjectKind.Buffer),
        Texture.CopiesOfUploaded() + MeshBuffers.CopiesOfUploaded(),
        Images.SurfaceBytes + SKGraphics.GetResourceCacheTotalBytesUsed() + SKGraphics.GetFontCacheUsed());
}
