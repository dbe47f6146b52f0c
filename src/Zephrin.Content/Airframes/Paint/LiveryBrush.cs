/*
 * Draws filled and stroked shapes, gradients and lettering on a canvas that the caller owns and
 * has already scaled. One SKPaint serves every call: Fill and Stroke set it up and hand it out,
 * and it is used at once, before the next call changes it. Dispose frees that paint but neither
 * the canvas nor the shared typeface.
 */
using SkiaSharp;

namespace Zephrin.Content;

/// <summary>Paints flat shapes on a canvas in whatever units it is set to.</summary>
sealed class LiveryBrush(SKCanvas canvas) : IDisposable
{
    /// <summary>
    /// Loaded on the first use of Text and then shared by all brushes, so no brush may dispose it.
    /// </summary>
    static readonly Lazy<SKTypeface> Lettering = new(() => SKTypeface.FromFile(AssetFiles.Path("fonts/Inter-Bold.otf")));

    readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    public SKCanvas Canvas => canvas;

    public void Flood(Color color) => canvas.DrawPaint(Fill(color));

    /// <summary>
    /// Standardized lets the corners come in either order: PaintSeams passes the higher y as top,
    /// Stripe the lower.
    /// </summary>
    public void Rectangle(Color color, float left, float top, float right, float bottom) =>
        canvas.DrawRect(new SKRect(left, top, right, bottom).Standardized, Fill(color));

    /// <summary>
    /// A stroke of zero means a filled shape. An outline is centred on the edge, so half its width
    /// lies outside the size.
    /// </summary>
    public void Rounded(Color color, Vector2 centre, Vector2 size, float radius, float stroke = 0) => canvas.DrawRoundRect(
        centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y, radius,
            radius, stroke > 0 ? Stroke(color, stroke) : Fill(color));

    public void Disc(Color color, Vector2 centre, float radius) => canvas.DrawCircle(centre.X, centre.Y, radius, Fill(color));

    public void Polygon(Color color, params IEnumerable<Vector2> corners) => Draw(corners, Fill(color), close: true);

    public void Line(Color color, float width, params IEnumerable<Vector2> points) =>
        Draw(points, Stroke(color, width), close: false);

    /// <summary>Fills a path given in SVG's notation.</summary>
    public void Figure(Color color, string svgPath)
    {
        using var path = SKPath.ParseSvgPathData(svgPath);
        canvas.DrawPath(path, Fill(color));
    }

    /// <summary>Fills a polygon with colours spread evenly between two points.</summary>
    public void Blend(IEnumerable<Vector2> corners, Vector2 from, Vector2 to, params Color[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(
            new(from.X, from.Y), new(to.X, to.Y), Array.ConvertAll(colors, Ink), SKShaderTileMode.Clamp);
        // The paint's alpha scales the shader's colours, so an opaque fill is set first; a faint
        // colour left from the last shape would fade the gradient.
        Fill(Color.White).Shader = shader;
        Draw(corners, paint, close: true);
        // Fill doesn't touch the shader, so if it stayed set, later shapes would be drawn with
        // this gradient.
        paint.Shader = null;
    }

    /// <summary>
    /// Letters on a canvas whose y runs up. The text covers the same stretch from <paramref name="start"/> either way.
    /// </summary>
    public void Text(Color color, string text, Vector2 start, float capHeight, bool backward, float slant = 0, float tracking = 0)
    {
        const float Em = 100, CapShare = 0.727f;
        using var font = new SKFont(Lettering.Value, Em, skewX: -slant) { LinearMetrics = true, Hinting = SKFontHinting.None };
        // Letters are measured one by one, without kerning. The width leaves out the tracking
        // after the last letter.
        var advances = text.Select(letter => font.MeasureText([letter]) + tracking * Em).ToArray();
        var (scale, width) = (capHeight / CapShare / Em, advances.Sum() - tracking * Em);

        using var restore = new SKAutoCanvasRestore(canvas);
        // Backward text starts at the far end and is mirrored: 2 m of lettering begins at start +
        // 2 and runs back to start. The negative y scale turns the font's downward y up.
        canvas.Translate(start.X + (backward ? width * scale : 0), start.Y);
        canvas.Scale(backward ? -scale : scale, -scale);
        for (var i = 0; i < text.Length; i++)
        {
            using var glyph = font.GetTextPath(text.AsSpan(i, 1));
            canvas.DrawPath(glyph, Fill(color));
            canvas.Translate(advances[i], 0);
        }
    }

    public void Dispose() => paint.Dispose();

    void Draw(IEnumerable<Vector2> points, SKPaint with, bool close)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points.Select(point => new SKPoint(point.X, point.Y))], close);
        using var path = builder.Detach();
        canvas.DrawPath(path, with);
    }

    SKPaint Fill(Color color)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Ink(color);
        return paint;
    }

    SKPaint Stroke(Color color, float width)
    {
        // Fill must run first, because it sets the style that this line replaces.
        Fill(color).Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        return paint;
    }

    static SKColor Ink(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
