using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>A texture that a camera or a canvas draws into. It starts transparent black.</summary>
public sealed class RenderTexture : Texture
{
    GpuHandle? framebuffer;

    public RenderTexture(int width, int height) : base(width, height, () => new uint[width * height])
    {
        Name = "RenderTexture";
        Sampled(TextureWrap.Clamp);
    }

    /// <summary>Directs drawing into this texture, with the viewport covering it. It has no depth buffer.</summary>
    public void BindAsTarget()
    {
        var gl = Gpu.Gl;
        if (framebuffer is { IsLive: true })
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer.Name);
        }
        else
        {
            Bind(0);
            framebuffer = new(GpuObjectKind.Framebuffer);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer.Name);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
                TextureTarget.Texture2D, Handle!.Name, 0);
        }

        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        MipmapsStale = true;
    }

    /// <summary>Copies what was drawn into a new texture; blank when there is no window.</summary>
    public Texture ReadBack()
    {
        if (!Gpu.IsAvailable)
            return FromPixels(Width, Height, new uint[Width * Height]);
        BindAsTarget();
        return FromPixels(Width, Height, Gpu.ReadPixels(Width, Height));
    }

    public override void Dispose()
    {
        framebuffer?.Dispose();
        framebuffer = null;
        base.Dispose();
    }
}
