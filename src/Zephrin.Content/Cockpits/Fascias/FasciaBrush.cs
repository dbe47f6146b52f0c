using SkiaSharp;

namespace Zephrin.Content;

/// <summary>
/// Paints panel faces in millimetres, y down, placing shapes by their middles. The same strokes make the night picture,
/// in which only what is back-lit shows.
/// </summary>
sealed class FasciaBrush(SKCanvas canvas, bool night) : IDisposable
{
    readonly SKPaint paint = new() { IsAntialias = true };
    readonly SKFont font = new() { Subpixel = true, Hinting = SKFontHinting.None };

    public void Fill(Vector2 at, Vector2 size, Color color, float radius = 0, bool lit = false) =>
        canvas.DrawRoundRect(Around(at, size), radius, radius, Ink(color, lit));

    public void Disc(Vector2 at, float radius, Color color) => canvas.DrawCircle(at.X, at.Y, radius, Ink(color));

    /// <summary>The back-light that leaks round the foot of a knob.</summary>
    public void Halo(Vector2 at, float radius)
    {
        if (night)
            canvas.DrawCircle(at.X, at.Y, radius, Ink(Color.Grey, lit: true));
    }

    public void Outline(Vector2 at, Vector2 size, Color color, float width, float radius = 0, bool lit = false) =>
        canvas.DrawRoundRect(Around(at, size), radius, radius, Ink(color, lit, width));

    public void Line(Vector2 from, Vector2 to, Color color, float width, bool lit = false) =>
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, Ink(color, lit, width));

    /// <summary>A stroke along a radius; the angle runs clockwise from the top.</summary>
    public void Spoke(Vector2 centre, float degrees, float from, float to, Color color, float width, bool lit = true) =>
        Line(centre + Bearing(degrees) * from, centre + Bearing(degrees) * to, color, width, lit);

    /// <summary>The soft shade round something that stands proud of the panel.</summary>
    public void Shade(Vector2 at, Vector2 size, float radius, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        Ink(Color.Black.WithAlpha(0.6f)).MaskFilter = filter;
        canvas.DrawRoundRect(Around(at + new Vector2(0, blur), size + new Vector2(blur)), radius, radius, paint);
        paint.MaskFilter = null;
    }

    /// <summary>A veil that changes from the top to the bottom of an area.</summary>
    public void Fade(Vector2 at, Vector2 size, Color top, Color bottom)
    {
        if (night)
            return;

        var area = Around(at, size);
        using var shader = SKShader.CreateLinearGradient(
            new(0, area.Top), new(0, area.Bottom), [ToSkia(top), ToSkia(bottom)], SKShaderTileMode.Clamp);
        Ink(Color.White).Shader = shader;
        canvas.DrawRect(area, paint);
        paint.Shader = null;
    }

    /// <summary>Centred, and narrowed if it is wider than the room.</summary>
    public void Text(Vector2 at, string text, float size, Color color, float room = 1000, Font? face = null, bool lit = true)
    {
        (font.Typeface, font.Size, font.ScaleX) = ((face ?? Font.Bold).Typeface, size, 1);
        font.ScaleX = MathF.Min(1, room / MathF.Max(font.MeasureText(text), 1));
        canvas.DrawText(text, at.X, at.Y + font.Metrics.CapHeight / 2, SKTextAlign.Center, font, Ink(color, lit));
    }

    public void Screw(Vector2 at, Color panel)
    {
        Disc(at, 3.1f, panel * 0.45f);
        Disc(at, 2.4f, panel * 1.2f);
        var slot = Bearing(at.X * 37 + at.Y * 53) * 2.2f;
        Line(at - slot, at + slot, panel * 0.35f, 0.8f);
    }

    public static Vector2 Bearing(float degrees) => new(float.SinPi(degrees / 180), -float.CosPi(degrees / 180));

    public void Dispose()
    {
        paint.Dispose();
        font.Dispose();
    }

    SKPaint Ink(Color color, bool lit = false, float strokeWidth = 0)
    {
        paint.Color = ToSkia(night && !lit ? Color.Black.WithAlpha(color.A) : color);
        paint.IsStroke = strokeWidth > 0;
        paint.StrokeWidth = strokeWidth;
        return paint;
    }

    static SKRect Around(Vector2 at, Vector2 size) => SKRect.Create(at.X - size.X / 2, at.Y - size.Y / 2, size.X, size.Y);

    static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();
}
