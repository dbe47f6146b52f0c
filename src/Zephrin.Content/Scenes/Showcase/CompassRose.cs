/*
 * Paints two ringed scales into a texture and lays it on a flat square of 96 m a side. Build hands
 * Draw to the texture as a callback; Draw sets up a canvas measured in metres, and DrawScale
 * relies on that for its radii and line widths.
 */
using SkiaSharp;

namespace Zephrin.Content;

/// <summary>The circles painted under the menu's aircraft. As a picture they stay smooth when seen almost edge-on.</summary>
static class CompassRose
{
    const int Pixels = 2048;
    const float ReachM = 48, InnerM = 21, OuterM = 42;

    public static Node Build()
    {
        var paint = new Material("Compass rose")
        {
            Texture = Texture.PaintLater(Pixels, Pixels, Draw).Sampled(TextureWrap.Clamp).Prepared(),
            Blending = Blending.Alpha, Roughness = 0.7f, DepthOrder = Levels.Paint,
        };
        var square = new MeshBuilder().Panel(Vector3.Zero, Vector3.Right * 2 * ReachM, Vector3.Forward * 2 * ReachM);
        return ModelPart.Flat("Compass rose", square, paint);
    }

    static void Draw(SKCanvas canvas)
    {
        canvas.Translate(Pixels / 2, Pixels / 2);
        // 2048 pixels over 96 m give about 21.3 pixels per metre. The longest ticks end at 42 +
        // 3.6 = 45.6 m, inside the edge at 48 m.
        canvas.Scale(Pixels / (2 * ReachM));
        using var floor = new SKPaint { Color = SKColor.Parse(Theme.Dusk.ToHex()).WithAlpha(100), IsAntialias = true };
        canvas.DrawCircle(0, 0, InnerM, floor);
        DrawScale(canvas, InnerM);
        DrawScale(canvas, OuterM);
    }

    static void DrawScale(SKCanvas canvas, float radiusM)
    {
        using var ring = Line(Theme.Accent, 0.4f);
        using var tick = Line(AirportMaterials.White, 0.14f);
        canvas.DrawCircle(0, 0, radiusM, ring);
        // The canvas turns and the tick's coordinates stay the same. 72 turns of 5 degrees make a
        // full circle, so the next scale starts unturned.
        for (var degrees = 0; degrees < 360; degrees += 5)
        {
            canvas.DrawLine(0, radiusM + 0.7f, 0, radiusM + (degrees % 30 == 0 ? 3.6f : 1.8f), tick);
            canvas.RotateDegrees(5);
        }
    }

    static SKPaint Line(Color color, float widthM) =>
        new() { Color = SKColor.Parse(color.ToHex()), IsStroke = true, StrokeWidth = widthM, IsAntialias = true };
}
