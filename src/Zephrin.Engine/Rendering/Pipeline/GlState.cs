using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>The fixed-function settings that the passes switch between.</summary>
static class GlState
{
    static GpuHandle? noVertices;

    /// <summary>No depth, blending, culling or scissor: how every pass finds and leaves things.</summary>
    public static void Reset()
    {
        var gl = Gpu.Gl;
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.BindVertexArray(0);
    }

    public static void Switch(EnableCap capability, bool on)
    {
        if (on)
            Gpu.Gl.Enable(capability);
        else
            Gpu.Gl.Disable(capability);
    }

    public static void TestDepth(bool write)
    {
        Gpu.Gl.Enable(EnableCap.DepthTest);
        Gpu.Gl.DepthFunc(DepthFunction.Gequal);
        Gpu.Gl.DepthMask(write);
    }

    public static void ClearDepth()
    {
        Gpu.Gl.DepthMask(true);
        Gpu.Gl.ClearDepth(0.0);
        Gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public static void ClearColor(Color color)
    {
        Gpu.Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Shaders give premultiplied colour. Light is added as a screen, which on sRGB values saturates gently.</summary>
    public static void Blend(Blending blending)
    {
        Switch(EnableCap.Blend, blending >= Blending.Alpha);
        var kept = blending == Blending.Additive ? BlendingFactor.OneMinusSrcColor : BlendingFactor.OneMinusSrcAlpha;
        Gpu.Gl.BlendFunc(BlendingFactor.One, kept);
    }

    /// <summary>Covers the target, with a program whose vertex shader is screen.vert.</summary>
    public static void DrawScreen()
    {
        if (noVertices is not { IsLive: true })
            noVertices = new(GpuObjectKind.VertexArray);
        Gpu.Gl.BindVertexArray(noVertices.Name);
        Gpu.Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        Renderer.Statistics.Count(1);
    }
}
