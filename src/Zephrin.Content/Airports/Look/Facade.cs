/*
 * Paints one style of terminal or office wall into three matching pictures and wraps them in a
 * material. ToMaterial asks for a day, a finish and a night picture, and Picture gives each
 * painter a canvas measured in metres. All three go through the same Windows and Panes, whose
 * random values depend only on position, so glass, gloss and light fall on the same panes. A
 * change to the layout belongs in those two methods, not in a single painter.
 */
using SkiaSharp;

namespace Zephrin.Content;

/// <summary>A style of wall: a service floor at apron level, and bands of glass above it.</summary>
/// <param name="StoreyM">From one floor to the next.</param>
/// <param name="GlassM">How much of a storey is glass.</param>
/// <param name="PierM">The solid wall between bays; 0 makes a curtain wall.</param>
sealed record Facade(uint Wall, uint Glass, uint Frame, float StoreyM, float GlassM, float PierM)
{
    /// <summary>The picture covers this much wall each way, from the ground up.</summary>
    public const float TileM = 32;

    /// <summary>
    /// TileM is a whole number of bays (4) and of panes (16), so the picture repeats sideways
    /// without a break. Keep it so when changing either size.
    /// </summary>
    const int Pixels = 512;
    const float ServiceFloorM = 5;
    const float BayM = 8;
    const float PaneM = 2;

    /// <summary>
    /// Roughness and metallic are 1 so that the finish map alone decides them for wall and glass.
    /// </summary>
    public Material ToMaterial(string name) => new(name)
    {
        Texture = Picture(PaintDay),
        FinishMap = Picture(PaintFinish),
        EmissionMap = Picture(PaintNight),
        Roughness = 1,
        Metallic = 1,
        EmissionStrength = 4.5f,
        Shader = AirportShaders.Floodlit,
    };

    static Texture Picture(Action<SKCanvas> paint) => Texture.PaintLater(Pixels, Pixels, canvas =>
    {
        // In metres, with y up.
        canvas.Translate(0, Pixels);
        // Gives 16 pixels to the metre. The translation must come first, or its 512 would be
        // scaled as well. With y flipped, the Top of a rectangle is its lower edge on the wall and
        // Bottom its upper one.
        canvas.Scale(Pixels / TileM, -Pixels / TileM);
        paint(canvas);
    });

    /// <summary>
    /// The last storey must start low enough for its glass to fit. With 4.2 m storeys and 2.6 m of
    /// glass, floors start at 5.6, 9.8 and so on up to 26.6, as 30.8 is past the limit of 29.4.
    /// Half a pier on each side of a bay makes a whole one between neighbours, also across the
    /// picture's edge.
    /// </summary>
    IEnumerable<(SKRect Area, float Chance)> Windows() =>
        from floorM in Enumerable.Sequence(ServiceFloorM + 0.6f, TileM - GlassM, StoreyM)
        from bayM in Enumerable.Sequence(0, TileM - 1, BayM)
        select (SKRect.Create(bayM + PierM / 2, floorM, BayM - PierM, GlassM), Noise.Hash01((int)bayM, (int)floorM));

    /// <summary>
    /// Fits whole panes to the window. One of 6.8 by 4.6 m gets 3 columns and 2 rows, each cell
    /// 2.27 by 2.3 m. The margins leave the frame showing between panes.
    /// </summary>
    static IEnumerable<SKRect> Panes(SKRect window)
    {
        var (columns, rows) = (MathF.Round(window.Width / PaneM), MathF.Max(1, MathF.Round(window.Height / 2.6f)));
        var (widthM, heightM) = (window.Width / columns, window.Height / rows);
        return from column in Enumerable.Range(0, (int)columns)
               from row in Enumerable.Range(0, (int)rows)
               select SKRect.Create(
                   window.Left + column * widthM + 0.06f, window.Top + row * heightM + 0.05f, widthM - 0.12f, heightM - 0.1f);
    }

    /// <summary>
    /// Hashes the pane's corner in quarter metres, so each pass gets the same value for the same
    /// pane.
    /// </summary>
    static float ChanceOf(SKRect pane) => Noise.Hash01((int)(pane.Left * 4), (int)(pane.Top * 4));

    /// <summary>
    /// Later fills cover earlier ones: the service floor hides the feet of the seams, and the panes
    /// lie on their frames.
    /// </summary>
    void PaintDay(SKCanvas canvas)
    {
        canvas.Fill(SKRect.Create(TileM, TileM), Color.Hex(Wall));
        for (var seamM = 0f; seamM < TileM; seamM += PaneM)
            canvas.Fill(SKRect.Create(seamM, 0, 0.05f, TileM), Color.Black.WithAlpha(0.12f));
        PaintServiceFloor(canvas);
        foreach (var (window, _) in Windows())
        {
            canvas.Fill(window, Color.Hex(Frame));
            foreach (var pane in Panes(window))
                canvas.Fill(pane, Color.Hex(Glass) * (0.88f + 0.2f * ChanceOf(pane)));
        }
    }

    static void PaintServiceFloor(SKCanvas canvas)
    {
        canvas.Fill(SKRect.Create(TileM, ServiceFloorM - 0.6f), Color.Hex(0x7C7F82));
        canvas.Fill(SKRect.Create(0, ServiceFloorM - 1.1f, TileM, 0.5f), Color.Black.WithAlpha(0.35f));
        canvas.Fill(SKRect.Create(2, 0, 4.4f, 3.4f), Color.Hex(0xAEB4BA));
        for (var slatM = 0.3f; slatM < 3.4f; slatM += 0.3f)
            canvas.Fill(SKRect.Create(2, slatM, 4.4f, 0.05f), Color.Hex(0x7F868C));
        canvas.Fill(SKRect.Create(10, 0, 1.1f, 2.2f), Color.Hex(0x2F4F74));
        canvas.Fill(SKRect.Create(12, 1.2f, 3, 1.1f), Color.Hex(0x28323A));
        canvas.Fill(SKRect.Create(17.5f, 0, 5.5f, 3.5f), Color.Hex(0x1D2023));
        canvas.Fill(SKRect.Create(26, 1.8f, 3.6f, 1.4f), Color.Hex(0x55595D));
        // Columns stand at the bay lines and come last, so they would cover any door or opening
        // placed there.
        for (var columnM = 0f; columnM < TileM; columnM += BayM)
            canvas.Fill(SKRect.Create(columnM, 0, 0.7f, ServiceFloorM - 0.6f), Color.Hex(0xB9BAB7));
    }

    /// <summary>
    /// Green holds roughness and blue metallic: a dull wall, and glossy, mostly metallic glass.
    /// </summary>
    void PaintFinish(SKCanvas canvas)
    {
        canvas.Fill(SKRect.Create(TileM, TileM), new Color(1, 0.7f, 0));
        foreach (var pane in Windows().SelectMany(window => Panes(window.Area)))
            canvas.Fill(pane, new Color(1, 0.12f + 0.08f * ChanceOf(pane), 0.75f));
    }

    void PaintNight(SKCanvas canvas)
    {
        canvas.Fill(SKRect.Create(TileM, TileM), Color.Black);
        // This opening and the window below repeat rectangles from PaintServiceFloor; move them
        // together, or the light will miss them.
        canvas.Fill(SKRect.Create(17.5f, 0, 5.5f, 3.5f), new Color(0.55f, 0.55f, 0.45f));
        canvas.Fill(SKRect.Create(12, 1.2f, 3, 1.1f), Color.White);
        foreach (var (window, chance) in Windows())
        {
            // A concourse is lit throughout; in a low room somebody may have gone home.
            var level = GlassM < 3 && chance < 0.3f ? 0.15f : 0.72f + 0.2f * chance;
            foreach (var pane in Panes(window))
            {
                canvas.Fill(pane, new Color(0.92f, 0.96f, 0.9f) * (level * (0.68f + 0.24f * ChanceOf(pane))));
                // A strip of lamps near the pane's upper edge, which is Bottom here. Its factor
                // can pass one, and Fill clamps the colour.
                canvas.Fill(SKRect.Create(pane.MidX - 0.5f, pane.Bottom - 0.45f, 1, 0.16f), Color.White * (level * 1.4f));
            }
        }
    }
}
