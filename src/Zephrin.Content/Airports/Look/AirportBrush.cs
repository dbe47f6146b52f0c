/*
 * Fills plain or rounded rectangles for the painted textures, clamping colours that a brightening
 * factor has pushed past one.
 */
using SkiaSharp;

namespace Zephrin.Content;

static class AirportBrush
{
    public static void Fill(this SKCanvas canvas, SKRect area, Color color, float cornerRadius = 0)
    {
        using var paint = new SKPaint { ColorF = new SKColorF(color.R, color.G, color.B, color.A).Clamp(), IsAntialias = true };
        canvas.DrawRoundRect(area, cornerRadius, cornerRadius, paint);
    }
}
