using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>The key light's shadows around the eye: a sharp map, and beside it in the same texture a wide one.</summary>
sealed unsafe class ShadowMap(RenderView view)
{
    const float ShortestWorldReachM = 60;
    const float ShortestInteriorReachM = 4;
    const float ReachMargin = 1.4f;

    readonly DrawList casters = new(view);
    GpuHandle? texture;
    GpuHandle? framebuffer;
    (int Size, int Maps) allocated;

    /// <summary>How far from the eye there are shadows; 0 when there are none.</summary>
    public float Reach { get; private set; }

    /// <summary>Draws the maps, and fills in the shadow fields of <paramref name="uniforms"/>.</summary>
    public void Draw(ref ViewUniforms uniforms, in Illumination light, int mask, bool interior)
    {
        Reach = 0;
        if (!RenderQuality.Shadows || RenderQuality.ShadowDistance <= 0 || light.KeyLight == Vector3.Zero
            || view.IsReflection || view.IsOrthographic)
            return;

        // The distance that suits an interior is too short for the world outside it, and the other way round.
        var nearReach = interior
            ? Math.Clamp(RenderQuality.ShadowDistance, ShortestInteriorReachM, 2 * ShortestInteriorReachM)
            : MathF.Max(RenderQuality.ShadowDistance * ReachMargin, ShortestWorldReachM) * RenderQuality.ShadowReach;
        var distantReach = RenderQuality.DistantShadowReachM;
        var maps = RenderQuality.DistantShadows && !interior && nearReach < distantReach ? 2 : 1;
        Reach = maps == 2 ? distantReach : nearReach;
        BindAsTarget(RenderQuality.ShadowMapSize, maps);
        GlState.ClearDepth();

        var toLight = Quaternion.Look(-light.KeyDirection,
            MathF.Abs(light.KeyDirection.Y) > 0.99f ? Vector3.Forward : Vector3.Up);
        var near = DrawMap(uniforms, 0, nearReach, toLight, mask, holdStill: !interior);
        var far = maps == 2 ? DrawMap(uniforms, 1, Reach, toLight, mask, holdStill: true) : near;
        (uniforms.NearShadow, uniforms.FarShadow) = (near.ToTexture, far.ToTexture);
        uniforms.ShadowRange = new(nearReach, Reach, near.TexelM, far.TexelM);
        uniforms.ShadowTexel = new Vector2(1f / maps, 1) / allocated.Size;
    }

    public void Bind()
    {
        Gpu.Gl.ActiveTexture(TextureUnit.Texture0 + TextureUnits.ShadowMap);
        Gpu.Gl.BindTexture(TextureTarget.Texture2D, Reach > 0 ? texture!.Name : 0);
    }

    (Matrix4x4 ToTexture, float TexelM) DrawMap(
        ViewUniforms uniforms, int index, float reach, Quaternion toLight, int mask, bool holdStill)
    {
        var size = allocated.Size;
        var (ahead, radius) = SphereAroundView(reach);
        var texelM = 2 * radius / size;
        var rotation = Matrix4x4.CreateFromQuaternion(toLight.Inverted);
        var centre = Vector3.Transform(view.Forward * ahead, rotation);
        if (holdStill)
        {
            // Moving the map by whole texels keeps the edges of shadows from crawling as the camera moves.
            var eye = Vector3.Transform(view.Eye, rotation);
            centre = Vector3.Round((centre + eye) / texelM) * texelM - eye;
        }

        uniforms.ViewProjection = rotation * Matrix4x4.CreateTranslation(-centre)
            * Matrix4x4.CreateScale(1 / radius, 1 / radius, -0.5f / radius) * Matrix4x4.CreateTranslation(0, 0, 0.5f);
        uniforms.Upload();
        casters.GatherCasters(uniforms.ViewProjection, mask, texelM);
        Gpu.Gl.Viewport(index * size, 0, (uint)size, (uint)size);

        // Casters nearer the light than the map reaches are flattened onto its face instead of clipped.
        Gpu.Gl.Enable(EnableCap.DepthClamp);
        ListDrawer.Draw(casters, 0, casters.OpaqueCount, lamps: null);
        Gpu.Gl.Disable(EnableCap.DepthClamp);
        casters.Clear();

        var toTexture = Matrix4x4.CreateScale(0.5f / allocated.Maps, 0.5f, 1)
            * Matrix4x4.CreateTranslation((index + 0.5f) / allocated.Maps, 0.5f, 0);
        return (uniforms.ViewProjection * toTexture, texelM);
    }

    // The smallest sphere that holds the view's cone out to the reach.
    (float Ahead, float Radius) SphereAroundView(float reach)
    {
        const float Margin = 1.03f;
        var (sin, cos) = MathF.SinCos(MathF.Atan(view.HalfSize.Length()));
        return sin > cos ? (reach * cos, reach * sin * Margin) : (reach / (2 * cos), reach / (2 * cos) * Margin);
    }

    void BindAsTarget(int size, int maps)
    {
        var gl = Gpu.Gl;
        if (framebuffer is { IsLive: true } && allocated == (size, maps))
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer.Name);
            return;
        }

        texture?.Dispose();
        framebuffer?.Dispose();
        (texture, framebuffer, allocated) = (new(GpuObjectKind.Texture), new(GpuObjectKind.Framebuffer), (size, maps));
        Bind();

        // Depth is linear here, so 16 bits are finer than a texel; but a shader that writes depth biases it as a float.
        var format = Gpu.HasClipControl ? InternalFormat.DepthComponent16 : InternalFormat.DepthComponent32f;
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)(size * maps), (uint)size, 0,
            PixelFormat.DepthComponent, PixelType.Float, null);
        texture.Bytes = Gpu.PictureBytes(format, size * maps, size);
        Gpu.SetSampling(TextureTarget.Texture2D, TextureWrap.Clamp, TextureFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Gequal);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer.Name);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment,
            TextureTarget.Texture2D, texture.Name, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }
}
