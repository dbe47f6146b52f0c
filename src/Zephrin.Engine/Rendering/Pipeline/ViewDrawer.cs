/*
 * Draws one view into a target from the shared View, which must be filled in first and is
 * overwritten for the next camera. Both passes are prepared with the same light, then opaque
 * things are drawn, then the backdrop, then blended things, which need the finished picture behind
 * them. Outlines come last.
 */
namespace Zephrin.Engine;

/// <summary>The order in which one view is drawn.</summary>
static class ViewDrawer
{
    static readonly ScenePass World;
    static readonly ScenePass Interior;
    static readonly ShaderProgram PlainBackdrop = new("screen.vert", "backdrop.frag");

    /// <summary>
    /// Static initialisers run before this constructor, so View already exists when the passes take
    /// it.
    /// </summary>
    static ViewDrawer() => (World, Interior) = (new(View, interior: false), new(View, interior: true));

    /// <summary>To be filled in before <see cref="Draw"/>.</summary>
    public static RenderView View { get; } = new();

    public static void Draw(SceneTarget target)
    {
        var sky = View.Background == CameraBackground.Color ? null : Renderer.Sky;
        var light = sky?.Illuminate(View.Eye) ?? Ambience.Illuminate();
        light.Map.Bind(TextureUnits.SkyMap);
        Interior.Prepare(light);
        World.Prepare(light);

        target.Bind();
        // Depth is cleared for each view but colour only for a Color background, so with Keep the
        // picture of earlier cameras stays.
        GlState.ClearDepth();

        // The sky's backdrop covers every pixel that nothing opaque does.
        if (View.Background == CameraBackground.Color)
            GlState.ClearColor(View.BackgroundColor);
        Interior.DrawOpaque();
        World.DrawOpaque();
        Interior.DrawOpaqueShowingPictures();
        World.DrawOpaqueShowingPictures();
        if (RenderQuality.AmbientOcclusion && !View.IsReflection && !View.IsOrthographic)
            OcclusionPass.Draw(View, target);
        if (View.Background == CameraBackground.Sky)
            DrawBackdrop();
        World.DrawBlended();
        Interior.DrawBlended();
        if (!View.IsReflection)
            OutlinePass.Draw(View, World.WorldView with { Mask = View.Mask });
    }

    static void DrawBackdrop()
    {
        World.BindUniforms();
        var program = Renderer.Sky?.UseBackdrop() ?? PlainBackdrop;
        program.Use();
        program.Set("uSkyMap", TextureUnits.SkyMap);
        program.Set("uLens", View.IsOrthographic ? Vector2.Zero : View.HalfSize);
        // Testing without writing keeps the backdrop behind what is drawn and leaves depth as it
        // was for the blended passes.
        GlState.TestDepth(write: false);
        GlState.DrawScreen();
        GlState.Reset();
    }
}
