using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>Draws the running cameras and the canvases. Nothing else in the engine depends on its being called.</summary>
public static class Renderer
{
    static readonly List<Camera> InOrder = [];
    static readonly ConditionalWeakTable<RenderTexture, StrongBox<SceneTarget?>> TextureTargets = [];
    static SceneTarget? screenTarget;

    public static ICanvasPass? Canvases { get; set; } = new CanvasPass();

    public static DrawStatistics Statistics { get; } = new();

    internal static ISkySource? Sky { get; set; }

    /// <summary>Starts drawing with the OpenGL context that is current on this thread.</summary>
    public static void Attach(Func<string, nint> getProcAddress) => Gpu.Attach(GL.GetApi(getProcAddress));

    /// <summary>Forgets the context, and everything that was uploaded to it.</summary>
    public static void Detach() => Gpu.Detach();

    /// <summary>Draws a frame into the window, at the <see cref="Screen"/>'s size.</summary>
    public static void DrawFrame() => Draw(null, Screen.Width, Screen.Height);

    /// <summary>Draws a frame just as the window would show it, and returns the picture.</summary>
    public static Texture Capture()
    {
        using var canvas = new RenderTexture(Screen.Width, Screen.Height) { Filter = TextureFilter.Linear };
        Draw(canvas, canvas.Width, canvas.Height);
        var picture = canvas.ReadBack();
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel |= Color.Black.ToRgba32();
        return picture;
    }

    internal static void DrawToTarget(Camera camera)
    {
        if (!Gpu.IsAvailable || camera.Target is not { } texture)
            return;
        var slot = TextureTargets.GetOrCreateValue(texture);
        slot.Value = SceneTarget.Fit(slot.Value, texture.Width, texture.Height);
        ViewDrawer.View.LookThrough(camera, texture.Width, texture.Height);
        ViewDrawer.Draw(slot.Value);
        texture.BindAsTarget();
        slot.Value.SmoothToBound(texture.Width, texture.Height);
    }

    internal static void Reset()
    {
        RenderQuality.Reset();
        Ambience.Reset();
        Statistics.Clear();
    }

    static void Draw(RenderTexture? canvas, int width, int height)
    {
        Statistics.Clear();
        GpuHandle.DeleteAbandoned();
        GlState.Reset();
        Canvases?.DrawTextures();
        GlState.Reset();
        TakeWantedProbes();

        SortCameras();
        foreach (var camera in InOrder)
            DrawToTarget(camera);
        var scene = DrawScreenCameras(width, height);
        InOrder.Clear();

        Gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Gpu.Gl.Viewport(0, 0, (uint)width, (uint)height);
        canvas?.BindAsTarget();
        if (scene is null)
            GlState.ClearColor(Color.Black);
        else
            scene.SmoothToBound(width, height);
        Canvases?.DrawOverlay(width, height);
        GlState.Reset();
    }

    static void TakeWantedProbes()
    {
        foreach (var probe in ReflectionProbe.Running)
        {
            if (probe.Picture.IsWanted)
                probe.Picture.Take(probe);
        }
    }

    // By insertion, which keeps cameras of one order as they were enabled.
    static void SortCameras()
    {
        InOrder.Clear();
        foreach (var camera in Camera.Running)
        {
            var place = InOrder.Count;
            while (place > 0 && InOrder[place - 1].Order > camera.Order)
                place--;
            InOrder.Insert(place, camera);
        }
    }

    static SceneTarget? DrawScreenCameras(int width, int height)
    {
        InOrder.RemoveAll(static camera => camera.Target is not null);
        if (InOrder.Count == 0)
            return null;
        screenTarget = SceneTarget.Fit(screenTarget, width, height);

        // A camera with a background covers all that was drawn before it.
        var first = InOrder.FindLastIndex(static camera => camera.Background != CameraBackground.Keep);
        if (first < 0)
        {
            screenTarget.Bind();
            GlState.ClearColor(Color.Black);
        }

        for (var i = Math.Max(first, 0); i < InOrder.Count; i++)
        {
            ViewDrawer.View.LookThrough(InOrder[i], width, height);
            ViewDrawer.Draw(screenTarget);
        }

        return screenTarget;
    }
}
