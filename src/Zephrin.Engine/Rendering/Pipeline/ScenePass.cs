using static Zephrin.Engine.SurfacePrograms;

namespace Zephrin.Engine;

/// <summary>The world's or the interior's share of a view: what is in it, its lamps and its shadows.</summary>
sealed class ScenePass(RenderView view, bool interior)
{
    readonly DrawList list = new(view);
    readonly ShadowMap shadows = new(view);
    readonly LampSet lamps = new();
    ViewUniforms uniforms;
    Light? keyLight;
    bool hazy;
    int mask;

    public WorldView WorldView => new(view.Eye, uniforms.ViewProjection, mask);

    /// <summary>Draws the shadows and gathers what is visible. Leaves another framebuffer bound.</summary>
    public void Prepare(in Illumination light)
    {
        mask = interior ? view.InteriorMask : view.Mask & ~view.InteriorMask;
        uniforms = new(view, light, view.ViewProjection(interior));
        if (interior && mask == 0)
            return;
        (keyLight, hazy) = (light.Key, !interior && light.AirDensity > 0);
        shadows.Draw(ref uniforms, light, mask, interior);
        lamps.Gather(view, new(uniforms.ViewProjection));
        list.GatherVisible(this, uniforms.ViewProjection, mask);
    }

    /// <summary>Decides what light falls on the item, and so which variant of the shader it needs.</summary>
    public void Light(ref DrawItem item, Visual owner, Box bounds)
    {
        var material = item.Material;
        var fog = ShaderFeatures.Fog | When(material.Shader is { FogsAtVertices: true }, ShaderFeatures.VertexFog);
        item.Features = FeaturesOf(material) | When(hazy && material.Fogged, fog);
        if (material.Unlit)
            return;

        item.TakesKeyLight = keyLight?.Reaches(owner) ?? true;
        item.Lamps = lamps.Reaching(owner, bounds);
        item.Probe = (item.Features & ShaderFeatures.Matte) == 0 && !view.IsReflection ? ProbeFor(owner, bounds) : null;
        item.Features |= When(item.Lamps != 0, ShaderFeatures.Lamps) | When(item.Probe is not null, ShaderFeatures.Probe);
        if (owner.ReceivesShadows && view.DistanceTo(bounds) < shadows.Reach)
            item.Features |= ShaderFeatures.Shadows | When(RenderQuality.Samples > 1, ShaderFeatures.SoftShadows);
    }

    /// <summary>
    /// The software renderer shades every pixel that passes the depth test when it is drawn, however soon it is covered,
    /// and a flight deck's panels, housings and lining cover about a third of its pixels twice; so there the interior's
    /// depth goes down first. The world's overlap costs less to shade than its ground's many triangles cost to lay twice.
    /// </summary>
    public void DrawOpaque()
    {
        if (interior && Gpu.IsSoftware && list.OpaqueCount > 0)
        {
            BindUniforms();
            ListDrawer.DrawDepth(list, 0, list.OpaqueCount);
        }
        Draw(0, list.OpaqueCount - list.ShowingPicturesCount);
    }

    /// <summary>
    /// The opaque items that show a picture drawn in this frame, such as a display's. The software renderer makes a
    /// draw that reads such a picture wait until the picture is finished, so they come after everything else opaque.
    /// </summary>
    public void DrawOpaqueShowingPictures() => Draw(list.OpaqueCount - list.ShowingPicturesCount, list.OpaqueCount);

    public void DrawBlended()
    {
        Draw(list.OpaqueCount, list.Count);
        list.Clear();
        if (view.IsReflection || mask == 0)
            return;
        GlState.TestDepth(write: false);
        Renderer.Canvases?.DrawInWorld(WorldView);
        GlState.Reset();
    }

    public void BindUniforms()
    {
        uniforms.Upload();
        shadows.Bind();
    }

    static ReflectionProbe? ProbeFor(Visual owner, Box bounds)
    {
        foreach (var probe in ReflectionProbe.Running)
        {
            if (probe.Serves(owner, bounds))
                return probe;
        }

        return null;
    }

    void Draw(int start, int end)
    {
        if (start == end)
            return;
        BindUniforms();
        ListDrawer.Draw(list, start, end, lamps);
    }
}
