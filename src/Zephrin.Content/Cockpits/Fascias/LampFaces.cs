/*
 * Makes small textures with a row of square cells, one word to a cell. Each property calls Cells
 * once, when the class is initialised, and Cells hands Paint over to be run later with a
 * FasciaBrush, here in pixels.
 */
using SkiaSharp;

namespace Zephrin.Content;

/// <summary>The lit faces of the gear and auto-brake lamps.</summary>
static class LampFaces
{
    const int CellPixels = 64;

    public static Texture AirbusGearDown { get; } = Cells(DeckColors.Green, "▼", "▼", "▼");
    public static Texture BoeingGearDown { get; } = Cells(DeckColors.Green, "LEFT", "NOSE", "RIGHT");
    /// <summary>
    /// Three cells, as in both gear-down strips, so a leg keeps its place whichever is shown.
    /// </summary>
    public static Texture GearMoving { get; } = Cells(Color.Hex(0xFF3B2E), "UNLK", "UNLK", "UNLK");
    public static Texture AutoBrakeOn { get; } = Cells(Color.Hex(0x3CA8FF), "MED", "ON");
    public static Texture AutoBrakeDecelerating { get; } = Cells(DeckColors.Green, "MED", "DECEL");

    static Texture Cells(Color color, params string[] words) =>
        Texture.PaintLater(CellPixels * words.Length, CellPixels, canvas => Paint(canvas, color, words))
            .Sampled(TextureWrap.Clamp);

    static void Paint(SKCanvas canvas, Color color, string[] words)
    {
        using var brush = new FasciaBrush(canvas, night: false);
        // The fill is centred on the corner, so it is made twice as large to reach the far edges.
        brush.Fill(Vector2.Zero, new(CellPixels * 2 * words.Length), DeckColors.Glass);
        foreach (var (index, word) in words.Index())
        {
            var at = new Vector2(index + 0.5f, 0.5f) * CellPixels;
            brush.Fill(at, new(CellPixels - 6), color * 0.25f, 4);
            // A single sign is drawn large; a word starts at 26 and is narrowed to fit 52 pixels.
            brush.Text(at, word, word.Length == 1 ? 46 : 26, color, CellPixels - 12);
        }
    }
}
