/*
 * Gathers what shaders need to know of a view and its light, and uploads it to one uniform buffer
 * shared by all views. The constructor fills in the camera and light; ShadowMap.Draw adds the
 * shadow fields, which otherwise stay zero. Upload must follow any change, as the GPU sees only
 * the last copy sent.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>The View block of view.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
struct ViewUniforms(RenderView view, in Illumination light, in Matrix4x4 viewProjection)
{
    // Shaders keep time in single precision, so it starts over before it gets coarse.
    const double TimePeriodSeconds = 3600;

    static GpuHandle? buffer;

    /// <summary>
    /// Field order is the memory layout. A constructor parameter used inside a method would be
    /// captured as an extra field and shift it.
    /// </summary>
    public Matrix4x4 ViewProjection = viewProjection;
    public Matrix4x4 NearShadow;
    public Matrix4x4 FarShadow;
    /// <summary>
    /// After 3725 seconds of game time the shader sees 125.
    /// </summary>
    public Vector4 EyeAndTime = new(view.Eye, (float)(Clock.Game % TimePeriodSeconds));
    public Vector4 RightAndPixelAngle = new(view.Right, 2 * view.HalfSize.Y / view.Height);
    public Vector4 UpAndScreenHeight = new(view.Up, view.Height);
    public Vector4 ForwardAndFarClip = new(view.Forward, view.FarClip);
    public Vector4 SunDirectionAndNight = new(light.SunDirection, light.Night);
    public Vector4 KeyDirectionAndAltitude = new(light.KeyDirection, light.AltitudeM);
    public Vector4 KeyLightAndHazeDensity = new(light.KeyLight, light.HazeDensity);
    public Vector4 SkyLightAndHazeFalloff = new(light.SkyLight, light.HazeFalloff);
    public Vector4 GroundLightAndAirDensity = new(light.GroundLight, light.AirDensity);
    public Vector4 SunwardLightAndOvercast = new(light.SunwardLight, light.Overcast);
    public Vector4 ShadowRange;
    public Vector2 SunBearing = light.SunDirection.XZ.Normalized;
    public Vector2 ShadowTexel;

    public readonly void Upload()
    {
        // A new buffer is made on first use and whenever the old handle is no longer live.
        if (buffer is not { IsLive: true })
            buffer = new(GpuObjectKind.Buffer);
        Gpu.Gl.BindBufferBase(BufferTargetARB.UniformBuffer, ShaderProgram.ViewBlockBinding, buffer.Name);
        Gpu.Gl.BufferData(BufferTargetARB.UniformBuffer, new ReadOnlySpan<ViewUniforms>(in this), BufferUsageARB.StreamDraw);
    }
}
