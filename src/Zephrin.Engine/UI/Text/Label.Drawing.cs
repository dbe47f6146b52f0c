/*
 * Draws a label's letters into a canvas mesh, first in the halo's colour if it shows, then in
 * their own. FitInto breaks the lines as well as choosing the scale, so it must run before
 * DrawLines reads the layout.
 */
namespace Zephrin.Engine;

public sealed partial class Label
{
    const float ItalicSlant = 0.2f;

    internal override void Draw(CanvasMesh mesh, Rect rect)
    {
        if (Characters.IsEmpty)
            return;
        var scale = FitInto(rect.Size);
        // All halos go first, or each would darken the letter before it.
        if (Halo.A > 0)
            DrawLines(mesh, rect, scale, asHalo: true);
        DrawLines(mesh, rect, scale, asHalo: false);
    }

    void DrawLines(CanvasMesh mesh, Rect rect, float scale, bool asHalo)
    {
        // With 40 units of height to spare, an Alignment.Y of 0.5 starts the text 20 below the top
        // edge.
        var top = rect.Max.Y - (rect.Height - layout.Size.Y * scale) * (1 - Alignment.Y);
        foreach (var line in layout.Lines)
        {
            var left = rect.X + (rect.Width - line.Width * scale) * Alignment.X;
            // Snaps once for a line, so the letters keep their spacing.
            var pen = mesh.Snap(new Vector2(left, top - line.Baseline * scale));
            foreach (ref var letter in layout.Letters[line.Start..line.End])
            {
                if (letter.CodePoint > ' ')
                    DrawLetter(mesh, letter, pen, scale, asHalo);
            }
        }
    }

    void DrawLetter(CanvasMesh mesh, in TextLayout.Letter letter, Vector2 pen, float scale, bool asHalo)
    {
        var (glyph, style) = (letter.Glyph, letter.Style);
        var size = style.Size * scale * TextLayout.ScaleOf(glyph, style);
        pen.X += letter.X * scale;
        if (EvenDigits && letter.CodePoint is >= '0' and <= '9')
            pen.X += (letter.Advance * scale - glyph.Advance * size) / 2;
        // Centres an icon on the capitals: one of size 20 beside capitals 14 high moves down 3.
        if (glyph.Font == Font.Icons)
            pen.Y += (style.Font.CapHeight * style.Size * scale - size) / 2;
        // The fallback is opaque because Color's alpha is multiplied in below, for the halo too.
        var color = asHalo ? Halo : style.Color ?? Color.WithAlpha(1);
        mesh.AddGlyph(glyph, pen, size, style.Italic ? ItalicSlant : 0, color.WithAlpha(color.A * Color.A), asHalo);
    }
}
