/*
 * Paints the emblem's outlines into a texture and sets it beside the game's name.
 */
using SkiaSharp;
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The game's mark: the three winds from the house livery's fin, and its name.</summary>
static class Brand
{
    const int MarkPixels = 256;

    static readonly Texture Winds = Texture.PaintLater(MarkPixels, MarkPixels, canvas =>
    {
        // Moving comes before scaling, so the offset stays in pixels. The negative scale turns y
        // upwards: the outline's point (0, 1) lands about 100 pixels above the origin.
        canvas.Translate(MarkPixels * 0.49f, MarkPixels * 0.56f);
        canvas.Scale(MarkPixels * 0.39f, -MarkPixels * 0.39f);
        foreach (var (color, outline) in Airlines.HouseEmblem)
        {
            using var path = SKPath.ParseSvgPathData(outline);
            using var paint = new SKPaint { Color = SKColor.Parse(color.ToHex()), IsAntialias = true };
            canvas.DrawPath(path, paint);
        }
    }).Sampled(TextureWrap.Clamp);

    /// <summary>
    /// All parts scale with size: 56 gives a mark of 84 and a gap of 14.
    /// </summary>
    public static Node Logo(float size) => Row("Logo",
            Picture("Mark", Winds, size * 1.5f, size * 1.5f),
            Hero("<i>ZEPHRIN</i>").FontSize(size).Set<Label>(label => (label.Tracking, label.Wraps) = (0.06f, false)))
        .Gap(size * 0.25f);
}
