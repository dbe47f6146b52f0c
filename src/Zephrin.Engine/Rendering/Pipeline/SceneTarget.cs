using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>Colour and floating-point depth, multisampled or not, that cameras draw into.</summary>
sealed unsafe class SceneTarget : IDisposable
{
    static readonly ShaderProgram Smoothing = new("screen.vert", "smooth.frag");

    readonly List<GpuHandle> handles = [];
    readonly int samples;
    readonly uint drawn;
    readonly uint resolved;
    readonly uint colorTexture;
    readonly uint depthTexture;

    SceneTarget(int width, int height, int samples)
    {
        (Width, Height, this.samples) = (width, height, samples);
        drawn = resolved = NewFramebuffer();
        colorTexture = AttachTexture(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, PixelFormat.Rgba);
        depthTexture =
            AttachTexture(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent32f, PixelFormat.DepthComponent);
        if (samples <= 1)
            return;
        drawn = NewFramebuffer();
        AttachStorage(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        AttachStorage(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent32f, samples);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A target for a picture of this size, anti-aliased as the quality asks.</summary>
    public static SceneTarget Fit(SceneTarget? target, int width, int height)
    {
        if (!Gpu.IsSoftware)
            return Fit(target, width, height, RenderQuality.Samples);

        // When it multisamples, the software renderer also shades every hidden pixel; a larger picture costs it less.
        // High draws four pixels for every three across: once filtered, its edges look as smooth as with half again as
        // many, which shades a quarter more pixels.
        var scale = RenderQuality.Samples switch { >= 8 => 2, >= 4 => 4f / 3, _ => 1 };
        return Fit(target, (int)(width * scale), (int)(height * scale), samples: 1);
    }

    /// <summary>The same target if it still suits, else a new one in its place.</summary>
    public static SceneTarget Fit(SceneTarget? target, int width, int height, int samples)
    {
        samples = Math.Min(samples, Gpu.MaxSamples);
        if (target is not null && target.handles[0].IsLive
            && (target.Width, target.Height, target.samples) == (width, height, samples))
            return target;
        target?.Dispose();
        return new(width, height, samples);
    }

    public void Bind()
    {
        Gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
        Gpu.Gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Binds the depth drawn so far as a texture. Leaves another framebuffer bound.</summary>
    public void BindDepth(int unit)
    {
        Resolve(ClearBufferMask.DepthBufferBit);
        Gpu.Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Gpu.Gl.BindTexture(TextureTarget.Texture2D, depthTexture);
    }

    /// <summary>Stretches the picture over the framebuffer that is bound, and leaves that one bound.</summary>
    public void CopyToBound(int width, int height, bool upsideDown = false)
    {
        var gl = Gpu.Gl;
        var destination = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        Resolve(ClearBufferMask.ColorBufferBit);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, destination);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, upsideDown ? height : 0, width, upsideDown ? 0 : height,
            ClearBufferMask.ColorBufferBit, width == Width ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, destination);
    }

    /// <summary>Like <see cref="CopyToBound"/>, but smooths the edges where that is needed and affordable.</summary>
    public void SmoothToBound(int width, int height)
    {
        if (samples > 1 || Width >= 2 * width || Gpu.IsSoftware && RenderQuality.Samples == 1)
        {
            CopyToBound(width, height);
            return;
        }

        Gpu.Gl.ActiveTexture(TextureUnit.Texture0);
        Gpu.Gl.BindTexture(TextureTarget.Texture2D, colorTexture);
        Smoothing.Use();
        GlState.DrawScreen();
    }

    public void Dispose() => handles.ForEach(handle => handle.Dispose());

    void Resolve(ClearBufferMask what)
    {
        if (drawn == resolved)
            return;
        Gpu.Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawn);
        Gpu.Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolved);
        Gpu.Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, what, BlitFramebufferFilter.Nearest);
    }

    uint New(GpuObjectKind kind)
    {
        handles.Add(new(kind));
        return handles[^1].Name;
    }

    uint NewFramebuffer()
    {
        var name = New(GpuObjectKind.Framebuffer);
        Gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, name);
        return name;
    }

    void AttachStorage(FramebufferAttachment attachment, InternalFormat format, int sampleCount)
    {
        var name = New(GpuObjectKind.Renderbuffer);
        Gpu.Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, name);
        Gpu.Gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)sampleCount, format,
            (uint)Width, (uint)Height);
        handles[^1].Bytes = Gpu.PictureBytes(format, Width, Height, samples: sampleCount);
        Gpu.Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, name);
    }

    uint AttachTexture(FramebufferAttachment attachment, InternalFormat format, PixelFormat channels)
    {
        var name = New(GpuObjectKind.Texture);
        Gpu.Gl.BindTexture(TextureTarget.Texture2D, name);
        Gpu.Gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)Width, (uint)Height, 0, channels, PixelType.Float, null);
        handles[^1].Bytes = Gpu.PictureBytes(format, Width, Height);
        Gpu.SetSampling(TextureTarget.Texture2D, TextureWrap.Clamp, TextureFilter.Linear);
        Gpu.Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, name, 0);
        return name;
    }
}
