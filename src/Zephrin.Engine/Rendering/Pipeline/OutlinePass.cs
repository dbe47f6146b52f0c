/*
 * Draws outlines in two rounds over a cleared depth buffer. The first writes every shape's depth
 * without colour; the second draws shifted copies at a lesser depth, which fail the test wherever
 * a shape lies. As the scene's depth is gone, outlines show through whatever stands in front.
 */
using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>Draws each outlined shape shifted in a ring, everywhere but on the shapes themselves. Spoils the depth.</summary>
static class OutlinePass
{
    const uint CopiesInRing = 12;
    /// <summary>
    /// Greater depth wins under the Gequal test, so this must stay above RingDepth, and both above
    /// the cleared 0.
    /// </summary>
    const float ShapeDepth = 0.75f;
    const float RingDepth = 0.25f;

    static readonly ShaderProgram Program = new("outline.vert", "outline.frag");

    public static void Draw(RenderView view, in WorldView seen)
    {
        if (Outline.Running.Count == 0)
            return;
        GlState.ClearDepth();
        GlState.TestDepth(write: true);
        Program.Use();

        Gpu.Gl.ColorMask(false, false, false, false);
        Program.Set("uSpread", new Vector3(0, 0, ShapeDepth));
        // All shapes go down before any ring, so one outline's ring can't cover another's shape.
        foreach (var outline in Outline.Running)
            DrawShapes(outline, seen, copies: 1);

        Gpu.Gl.ColorMask(true, true, true, true);
        GlState.Blend(Blending.Alpha);
        foreach (var outline in Outline.Running)
        {
            Program.Set("uColor", outline.Color.ToVector());
            // Clip space is 2 wide, so a width of 3 on a 1920 pixel view is 6 / 1920 = 0.003125.
            Program.Set("uSpread", new Vector3(2 * outline.Width / view.Width, 2 * outline.Width / view.Height, RingDepth));
            DrawShapes(outline, seen, CopiesInRing);
        }

        GlState.Reset();
    }

    static unsafe void DrawShapes(Outline outline, in WorldView seen, uint copies)
    {
        foreach (var renderer in outline.Renderers)
        {
            if (renderer is not { IsRunning: true, Mesh: { } mesh } || !seen.Sees(renderer.Node.Layer))
                continue;
            Program.Set("uToClip", seen.ToClip(renderer.Node.WorldMatrix));
            mesh.Buffers.Bind(mesh);
            Gpu.Gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)mesh.Indices.Length, mesh.Buffers.IndexType, null,
                copies);
            Renderer.Statistics.Count(mesh.TriangleCount * (int)copies);
        }
    }
}
