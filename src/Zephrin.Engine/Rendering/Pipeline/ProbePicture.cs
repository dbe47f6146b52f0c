/*
 * Fills a cube map by drawing the scene once for each face. Want starts a round, Take advances it
 * as frames pass, and the last face completes it with mipmaps. A later round overwrites the faces
 * in place while IsTaken stays true, so the picture remains usable meanwhile. Bind needs a cube,
 * so IsTaken should be checked first.
 */
using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>The cube map of a <see cref="ReflectionProbe"/>.</summary>
sealed class ProbePicture
{
    const float NearClipM = 0.5f;
    const float FarClipM = 60_000;

    // In OpenGL's order of faces.
    static readonly (Vector3 Forward, Vector3 Up)[] Faces = [
        (Vector3.Right, Vector3.Up), (Vector3.Left, Vector3.Up), (Vector3.Up, Vector3.Back),
        (Vector3.Down, Vector3.Forward), (Vector3.Forward, Vector3.Up), (Vector3.Back, Vector3.Up),
    ];

    GpuHandle? cube;
    SceneTarget? target;
    long wantedInFrame;
    /// <summary>
    /// Past the last face means that nothing is wanted, which is how a new picture starts.
    /// </summary>
    int nextFace = Faces.Length;
    bool isWhole;

    public bool IsWanted => nextFace < Faces.Length;

    public bool IsTaken => isWhole && cube is { IsLive: true };

    public void Want() => (wantedInFrame, nextFace) = (Clock.Frame, 0);

    public void Bind(int unit)
    {
        Gpu.Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Gpu.Gl.BindTexture(TextureTarget.TextureCubeMap, cube!.Name);
    }

    /// <summary>Takes one face for each frame that has passed, since all six at once would make the picture stutter.</summary>
    public void Take(ReflectionProbe probe)
    {
        var gl = Gpu.Gl;
        var size = probe.Resolution;
        target = SceneTarget.Fit(target, size, size, samples: 1);
        // A lost or missing cube starts again from face 0, even when no round was asked for.
        if (cube is not { IsLive: true })
            Allocate(size);

        using var framebuffer = new GpuHandle(GpuObjectKind.Framebuffer);
        // Wanted in frame 100, face 0 is due in frame 100 and face 5 in 105. If Take is first
        // called in frame 103, it draws faces 0 to 3 at once to catch up.
        for (; IsWanted && nextFace <= Clock.Frame - wantedInFrame; nextFace++)
        {
            Aim(ViewDrawer.View, probe, Faces[nextFace]);
            ViewDrawer.Draw(target);
            // Bound only after the scene is drawn, because CopyToBound writes to whatever
            // framebuffer is bound. The copy is flipped since rows of cube faces run from the top
            // down.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer.Name);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
                TextureTarget.TextureCubeMapPositiveX + nextFace, cube!.Name, 0);
            target.CopyToBound(size, size, upsideDown: true);
        }

        if (IsWanted)
            return;
        // Mipmaps wait for the sixth face, so that the smaller levels come from a complete set.
        isWhole = true;
        Bind(TextureUnits.Probe);
        gl.GenerateMipmap(TextureTarget.TextureCubeMap);
    }

    /// <summary>
    /// Refills the shared view. A HalfSize of one is a 90 degree lens, so six faces meet without
    /// gaps. With no interior mask, everything in the probe's mask is drawn as world, and
    /// IsReflection keeps probes out of the picture of a probe.
    /// </summary>
    static void Aim(RenderView view, ReflectionProbe probe, (Vector3 Forward, Vector3 Up) face)
    {
        (view.Eye, view.Rotation) = (probe.Node.Position, Quaternion.Look(face.Forward, face.Up));
        (view.Width, view.Height, view.HalfSize) = (probe.Resolution, probe.Resolution, Vector2.One);
        (view.NearClip, view.FarClip, view.IsOrthographic) = (NearClipM, FarClipM, false);
        (view.Mask, view.InteriorMask, view.Background, view.IsReflection) = (probe.Mask, 0, CameraBackground.Sky, true);
    }

    unsafe void Allocate(int size)
    {
        (cube, isWhole, nextFace) = (new(GpuObjectKind.Texture), false, 0);
        Bind(TextureUnits.Probe);
        for (var face = 0; face < Faces.Length; face++)
        {
            Gpu.Gl.TexImage2D(TextureTarget.TextureCubeMapPositiveX + face, 0, InternalFormat.Rgba8, (uint)size, (uint)size, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }

        // Counts the six faces as one picture six times as tall.
        cube.Bytes = Gpu.PictureBytes(InternalFormat.Rgba8, size, size * Faces.Length, mipmapped: true);
        Gpu.SetSampling(TextureTarget.TextureCubeMap, TextureWrap.Clamp, TextureFilter.Mipmapped);
    }
}
