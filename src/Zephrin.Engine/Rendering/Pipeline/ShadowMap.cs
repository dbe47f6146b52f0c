using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>The key light's shadows around the eye: a sharp map, and beside it in the same texture a wide one.</summary>
sealed unsafe class ShadowMap(RenderView view)
{
    const float ShortestWorldReachM = 60;
    const float ShortestInteriorReachM = 4;
    const float ReachMargin = 1.4f;

    readonly DrawList[] casters = [new(view), new(view)];
    readonly DrawnCasters[] drawn = [new(), new()];
    readonly (Matrix4x4 ViewProjection, float TexelM, float ReachM)[] placed = new (Matrix4x4, float, float)[2];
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
        var reach = maps == 2 ? distantReach : nearReach;
        var size = RenderQuality.ShadowMapSize;
        var toLight = Quaternion.Look(-light.KeyDirection,
            MathF.Abs(light.KeyDirection.Y) > 0.99f ? Vector3.Forward : Vector3.Up);
        for (var index = 0; index < maps; index++)
        {
            placed[index] = GatherMap(casters[index], size, index == 0 ? nearReach : reach, toLight, mask,
                holdStill: index > 0 || !interior);
        }

        // In the air nothing may stand near enough to cast a shadow, and a map of nothing would cost a clear and a
        // lookup in every pixel of the ground for the same picture.
        if (casters[0].OpaqueCount == 0 && (maps == 1 || casters[1].OpaqueCount == 0))
        {
            Array.ForEach(casters, static list => list.Clear());
            return;
        }

        Reach = reach;
        BindAsTarget(size, maps);
        for (var index = 0; index < maps; index++)
        {
            var (viewProjection, texelM, reachM) = placed[index];
            if (drawn[index].Matches(casters[index], viewProjection, texelM, reachM))
            {
                // What the map holds is where it was drawn, and that is where it is to be looked up.
                placed[index].ViewProjection = drawn[index].ViewProjection;
                casters[index].Clear();
                continue;
            }

            drawn[index].Record(casters[index], viewProjection);
            DrawMap(uniforms, index);
        }

        var (near, far) = (ToTexture(0), ToTexture(maps - 1));
        (uniforms.NearShadow, uniforms.FarShadow) = (near, far);
        uniforms.ShadowRange = new(nearReach, Reach, placed[0].TexelM, placed[maps - 1].TexelM);
        uniforms.ShadowTexel = new Vector2(1f / maps, 1) / allocated.Size;
    }

    public void Bind()
    {
        Gpu.Gl.ActiveTexture(TextureUnit.Texture0 + TextureUnits.ShadowMap);
        Gpu.Gl.BindTexture(TextureTarget.Texture2D, Reach > 0 ? texture!.Name : 0);
    }

    (Matrix4x4 ViewProjection, float TexelM, float ReachM) GatherMap(
        DrawList list, int size, float reach, Quaternion toLight, int mask, bool holdStill)
    {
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

        var viewProjection = rotation * Matrix4x4.CreateTranslation(-centre)
            * Matrix4x4.CreateScale(1 / radius, 1 / radius, -0.5f / radius) * Matrix4x4.CreateTranslation(0, 0, 0.5f);
        list.GatherCasters(viewProjection, mask, texelM);
        return (viewProjection, texelM, reach);
    }

    // The uniforms are a copy, for the camera's own come back into use after.
    void DrawMap(ViewUniforms uniforms, int index)
    {
        var size = allocated.Size;
        uniforms.ViewProjection = placed[index].ViewProjection;
        uniforms.Upload();
        Gpu.Gl.Viewport(index * size, 0, (uint)size, (uint)size);
        Gpu.Gl.Scissor(index * size, 0, (uint)size, (uint)size);
        Gpu.Gl.Enable(EnableCap.ScissorTest);
        GlState.ClearDepth();
        Gpu.Gl.Disable(EnableCap.ScissorTest);

        // Casters nearer the light than the map reaches are flattened onto its face instead of clipped.
        Gpu.Gl.Enable(EnableCap.DepthClamp);
        ListDrawer.Draw(casters[index], 0, casters[index].OpaqueCount, lamps: null);
        Gpu.Gl.Disable(EnableCap.DepthClamp);
        casters[index].Clear();
    }

    Matrix4x4 ToTexture(int index) => placed[index].ViewProjection
        * Matrix4x4.CreateScale(0.5f / allocated.Maps, 0.5f, 1)
        * Matrix4x4.CreateTranslation((index + 0.5f) / allocated.Maps, 0.5f, 0);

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
        Array.ForEach(drawn, static map => map.Forget());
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
