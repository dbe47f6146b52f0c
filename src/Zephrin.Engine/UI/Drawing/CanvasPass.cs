/*
 * Draws canvas meshes with OpenGL in three settings: into textures, in the world and over the
 * screen. The three public methods pick their canvases and bring the meshes up to date, and all of
 * them end in Draw, which binds the mesh's buffer, sets the shared state and then draws batch by
 * batch. The glyph atlas texture is shared by all canvases, made on first use and refreshed from
 * GlyphAtlas before batches are drawn.
 */
using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>Draws the canvases: into their textures, among the world's objects, and over the finished picture.</summary>
sealed class CanvasPass : ICanvasPass
{
    const int GlyphUnit = 0, ImageUnit = 1;

    readonly ShaderProgram full = new("canvas.vert", "canvas.frag");
    readonly ShaderProgram plain = new("canvas.vert", "canvas.frag", "PLAIN");
    readonly List<RenderTexture> drawn = [];
    GpuHandle? atlas;

    public void DrawTextures()
    {
        foreach (var canvas in Canvas.All)
        {
            // UpdateMesh comes before the version check, so a change to the canvas is seen; an
            // unchanged canvas keeps the picture already in its target.
            if (canvas is not { Space: CanvasSpace.Texture, IsShown: true, Target: { } target } || IsCurrent(canvas.UpdateMesh()))
                continue;
            target.BindAsTarget();
            Gpu.Gl.ClearColor(canvas.Background.R, canvas.Background.G, canvas.Background.B, canvas.Background.A);
            Gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
            DrawFlat(canvas);
            drawn.Add(target);
        }

        // Made now, while nothing else waits to be drawn: the software renderer finishes all that it has been given
        // before it makes a picture's smaller levels.
        foreach (var target in drawn)
            target.Bind(ImageUnit);
        drawn.Clear();
    }

    public void DrawInWorld(in WorldView view)
    {
        foreach (var canvas in Canvas.All)
        {
            if (canvas is not { Space: CanvasSpace.World, IsShown: true } || !view.Sees(canvas.Node.Layer))
                continue;
            var (mesh, toClip) = (canvas.UpdateMesh(), view.ToClip(canvas.Node.WorldMatrix));
            // Culled before Draw, so a canvas out of view costs no buffer binding or state
            // changes.
            if (IsInView(mesh.Bounds, toClip))
                Draw(mesh, toClip);
        }
    }

    public void DrawOverlay(int width, int height)
    {
        foreach (var canvas in Canvas.All)
        {
            if (canvas is { Space: CanvasSpace.Screen, IsShown: true })
                DrawFlat(canvas);
        }
    }

    /// <summary>The last drawing of the mesh still holds. Never so while it shows a texture that is itself drawn into.</summary>
    static bool IsCurrent(CanvasMesh mesh) => mesh.Buffer is { IsLive: true } buffer && buffer.Version == mesh.Version
        && !mesh.Batches.Exists(static batch => batch.Texture is RenderTexture);

    /// <summary>False when all four corners lie beyond the same side of the view.</summary>
    static bool IsInView(Clip bounds, in Matrix4x4 toClip)
    {
        var (min, max, leastOutside) = (bounds.Min, bounds.Max, new Vector4(float.MaxValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[min, max, new(min.X, max.Y), new(max.X, min.Y)])
        {
            var at = Vector4.Transform(corner, toClip);
            // Each component is positive when the corner lies beyond that side. The minimum stays
            // positive only if every corner does: with W at 1, X values of 1.2 and 3 leave 0.2,
            // out of view, but 0.5 and 3 leave -0.5. A canvas larger than the view therefore still
            // counts as seen.
            leastOutside = Vector4.Min(leastOutside, new Vector4(at.X, -at.X, at.Y, -at.Y) - new Vector4(at.W));
        }
        return !Vector4.GreaterThanAny(leastOutside, Vector4.Zero);
    }

    void DrawFlat(Canvas canvas)
    {
        Gpu.Gl.Disable(EnableCap.DepthTest);
        // Puts the canvas's origin in the middle of the picture: at 800 by 600, the point (400,
        // -300) lands on (1, -1). There is no perspective, and M43 gives all of it one depth.
        var toClip = Matrix4x4.CreateScale(2 / canvas.Rect.Width, 2 / canvas.Rect.Height, 1);
        Draw(canvas.UpdateMesh(), toClip with { M43 = 0.5f });
    }

    void Draw(CanvasMesh mesh, Matrix4x4 toClip)
    {
        // A buffer that is no longer live is replaced here, and Bind then receives the whole mesh.
        if (mesh.Buffer is not { IsLive: true })
            mesh.Buffer = new();
        mesh.Buffer.Bind(mesh);
        if (mesh.QuadCount == 0)
            return;
        SetState();
        for (var i = 0; i < mesh.Batches.Count; i++)
        {
            var batch = mesh.Batches[i];
            // With 12 quads and batches starting at 0 and 5, the counts are 5 and 7.
            var quads = (i + 1 < mesh.Batches.Count ? mesh.Batches[i + 1].FirstQuad : mesh.QuadCount) - batch.FirstQuad;
            UseProgram(batch, toClip);
            CanvasBuffer.Draw(batch.FirstQuad, quads);
            Renderer.Statistics.Count(quads * 2);
        }
    }

    void UseProgram(CanvasMesh.Batch batch, Matrix4x4 toClip)
    {
        var program = batch.IsPlain ? plain : full;
        program.Use();
        program.Set("uToClip", toClip);
        program.Set("uClip", new Vector4(batch.Clip.Min, batch.Clip.Max.X, batch.Clip.Max.Y));
        program.Set("uClipRadius", batch.Clip.Radius);
        // The uniforms below serve letters and images, which a plain batch does not contain.
        if (batch.IsPlain)
            return;
        program.Set("uField", new Vector2(GlyphAtlas.Size, 2 * GlyphAtlas.Spread));
        program.Set("uGlyphs", GlyphUnit);
        // Without an image the sampler is pointed at the atlas, which SetState has bound, so it
        // still has a texture to read.
        program.Set("uImage", batch.Texture is null ? GlyphUnit : ImageUnit);
        batch.Texture?.Bind(ImageUnit);
    }

    /// <summary>
    /// Leaves the depth test as it finds it: DrawFlat has turned it off, while canvases in the
    /// world use what the caller set. Nothing here is restored afterwards.
    /// </summary>
    void SetState()
    {
        var gl = Gpu.Gl;
        gl.Enable(EnableCap.Blend);
        // Expects colours already multiplied by their alpha: half-transparent white must arrive as
        // 0.5 in all four channels.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        // Must precede the binding below and CreateAtlas, since both bind to whichever unit is
        // active.
        gl.ActiveTexture(TextureUnit.Texture0 + GlyphUnit);
        if (atlas is { IsLive: true })
            gl.BindTexture(TextureTarget.Texture2D, atlas.Name);
        else
            CreateAtlas();

        // The end row is exclusive: 10 to 14 sends four rows, starting at texel 10 * Size.
        var (from, to) = GlyphAtlas.ChangedRows;
        if (to <= from)
            return;
        gl.TexSubImage2D<byte>(TextureTarget.Texture2D, 0, 0, from, GlyphAtlas.Size, (uint)(to - from),
            PixelFormat.Red, PixelType.UnsignedByte, GlyphAtlas.Texels.AsSpan(from * GlyphAtlas.Size));
        // An empty range, with its start past its end, so nothing is sent again until rows are
        // marked as changed.
        GlyphAtlas.ChangedRows = (GlyphAtlas.Size, 0);
    }

    void CreateAtlas()
    {
        atlas = new(GpuObjectKind.Texture);
        Gpu.Gl.BindTexture(TextureTarget.Texture2D, atlas.Name);
        Gpu.Gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.R8, GlyphAtlas.Size, GlyphAtlas.Size, 0,
            PixelFormat.Red, PixelType.UnsignedByte, GlyphAtlas.Texels.AsSpan());
        atlas.Bytes = Gpu.PictureBytes(InternalFormat.R8, GlyphAtlas.Size, GlyphAtlas.Size);
        Gpu.SetSampling(TextureTarget.Texture2D, TextureWrap.Clamp, TextureFilter.Linear);
    }
}
