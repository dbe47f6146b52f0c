using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>The OpenGL context, and what it can do. Main thread only.</summary>
public static class Gpu
{
    static GL? gl;
    static int maxAnisotropy;

    public static GL Gl => gl ?? throw new InvalidOperationException("There is no window to draw in.");

    public static bool IsAvailable => gl is not null;

    /// <summary>True when the processor does the drawing, which makes some cheap things very dear.</summary>
    public static bool IsSoftware { get; internal set; }

    /// <summary>Counts the contexts opened and closed, so that objects of an earlier one are never used.</summary>
    internal static int Context { get; private set; }

    internal static bool HasClipControl { get; private set; }

    /// <summary>Whether pictures may be kept in the driver's 4×4 blocks.</summary>
    internal static bool HasBlockCompression { get; private set; }

    internal static int MaxSamples { get; private set; }

    internal static int Anisotropy => Math.Min(maxAnisotropy, RenderQuality.Anisotropy);

    internal static void Attach(GL api, bool useClipControl = true)
    {
        gl = api;
        Context++;
        var device = api.GetStringS(StringName.Renderer);
        IsSoftware = device.Contains("llvmpipe") || device.Contains("softpipe");
        HasClipControl = useClipControl && api.IsExtensionPresent("ARB_clip_control");
        MaxSamples = api.GetInteger(GLEnum.MaxSamples);
        HasBlockCompression = api.IsExtensionPresent("EXT_texture_compression_s3tc");
        var filtersAnisotropically = !IsSoftware && api.IsExtensionPresent("EXT_texture_filter_anisotropic");
        maxAnisotropy = filtersAnisotropically ? api.GetInteger(GLEnum.MaxTextureMaxAnisotropy) : 1;
        if (HasClipControl)
            api.ClipControl(ClipControlOrigin.LowerLeft, ClipControlDepth.ZeroToOne);
        api.Enable(EnableCap.TextureCubeMapSeamless);
    }

    internal static void Detach()
    {
        gl = null;
        Context++;
    }

    internal static void SetSampling(TextureTarget target, TextureWrap wrap, TextureFilter filter)
    {
        var wrapMode = wrap switch
        {
            TextureWrap.Repeat => GLEnum.Repeat,
            TextureWrap.Clamp => GLEnum.ClampToEdge,
            _ => GLEnum.MirroredRepeat,
        };
        var magnify = filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        // The software rasteriser pays for every texel it reads, and blending two mip levels doubles them; at the sizes
        // it draws, the step between levels does not show.
        var mipmapped = IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        var minify = filter == TextureFilter.Mipmapped ? mipmapped : magnify;
        Gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)wrapMode);
        Gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)wrapMode);
        Gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)magnify);
        Gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)minify);
        if (filter != TextureFilter.Mipmapped)
            return;

        // Without anisotropy, a sharper mip level keeps slanted surfaces legible.
        if (maxAnisotropy > 1)
            Gl.TexParameter(target, GLEnum.TextureMaxAnisotropy, (float)Anisotropy);
        else
            Gl.TexParameter(target, TextureParameterName.TextureLodBias, -0.6f);
    }

    /// <summary>What a picture of this format and size takes, with the levels that mipmapping adds.</summary>
    internal static long PictureBytes(InternalFormat format, int width, int height, bool mipmapped = false, int samples = 1)
    {
        var texel = format switch
        {
            InternalFormat.R8 => 1,
            InternalFormat.DepthComponent16 => 2,
            InternalFormat.Rgba16f => 8,
            _ => 4,
        };
        var level = (long)width * height * texel * Math.Max(samples, 1);
        return mipmapped ? level * 4 / 3 : level;
    }

    /// <summary>The pixels of the framebuffer bound for reading, top row first.</summary>
    internal static uint[] ReadPixels(int width, int height)
    {
        var pixels = new uint[width * height];
        Gl.ReadPixels<uint>(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        pixels.AsSpan().Reverse();
        for (var row = 0; row < height; row++)
            pixels.AsSpan(row * width, width).Reverse();
        return pixels;
    }
}
