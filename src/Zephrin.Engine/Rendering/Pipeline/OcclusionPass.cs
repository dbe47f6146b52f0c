/*
 * Measures occlusion from the resolved depth into a texture of half the size, then multiplies the
 * picture by it. The order matters: BindDepth leaves another framebuffer bound, so each target is
 * bound after it.
 */
using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>Darkens creases and contacts, judged from the depth of the opaque things drawn so far.</summary>
static class OcclusionPass
{
    static readonly ShaderProgram Measure = new("screen.vert", "occlusion.frag");
    static readonly ShaderProgram Apply = new("screen.vert", "occlusion-apply.frag");
    /// <summary>
    /// Keyed weakly by target, so a result can be collected along with the target it was sized for.
    /// </summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SceneTarget, RenderTexture> Results = [];

    public static void Draw(RenderView view, SceneTarget target)
    {
        var result = Results.GetValue(target, NewResult);
        target.BindDepth(unit: 1);
        result.BindAsTarget();
        Measure.Use();
        Measure.Set("uDepth", 1);
        // Half the near clip is the numerator of perspective depth in ViewProjection.
        Measure.Set("uLens", new Vector3(view.HalfSize, view.NearClip / 2));
        GlState.DrawScreen();

        target.Bind();
        Apply.Use();
        Apply.Set("uOcclusion", result, unit: 1);
        Gpu.Gl.Enable(EnableCap.Blend);
        // Destination times source: white leaves the picture as it is, black blackens it.
        Gpu.Gl.BlendFunc(BlendingFactor.Zero, BlendingFactor.SrcColor);
        GlState.DrawScreen();
        GlState.Reset();
    }

    /// <summary>
    /// Rounds up, so 1281 becomes 641 and a side of 1 never becomes 0.
    /// </summary>
    static RenderTexture NewResult(SceneTarget target) =>
        new((target.Width + 1) / 2, (target.Height + 1) / 2) { Filter = TextureFilter.Linear };
}
