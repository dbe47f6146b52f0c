/*
 * Draws one square texture for each rank from a small table of stripes, feathers and extras. Each
 * entry of the table is bound to a paint callback, which sets up a centred coordinate system and
 * then layers wings, board, pip, star and laurel from back to front. Paired parts are drawn once
 * for the right side and mirrored for the left. The helpers take all positions in drawing units,
 * so the pixel size can change without touching them.
 */
using SkiaSharp;

namespace Zephrin.Content;

/// <summary>The six ranks as shoulder boards on wings: silver for officers, gold for captains.</summary>
public static class RankBadges
{
    const int Pixels = 384;

    // The drawing runs from -50 to 50 both ways, y down.
    const float Extent = 100, BoardHalfWidth = 19, BoardTop = -45, BoardBottom = 45, StripePitch = 9.5f, StripeHeight = 6;

    static readonly SKColor[] Silver = [new(0xFFF7FAFF), new(0xFFC3CEDF), new(0xFF8593AD)];
    static readonly SKColor[] Gold = [new(0xFFFFEDB0), new(0xFFFFC23D), new(0xFFC67F12)];
    static readonly SKColor[] Cloth = [new(0xFF2A4277), new(0xFF14234A), new(0xFF0A1330)];

    /// <summary>
    /// Lowest rank first, the order that All passes on and that other screens pair with by
    /// position. Static initialisers run from top to bottom, so this table must stay below the
    /// metals it reads and above All, which reads it.
    /// </summary>
    static readonly Insignia[] Ranks =
    [
        new(Silver, Stripes: 1, Feathers: 3),
        new(Silver, Stripes: 2, Feathers: 3),
        new(Silver, Stripes: 3, Feathers: 4),
        new(Gold, Stripes: 4, Feathers: 5),
        new(Gold, Stripes: 4, Feathers: 6, HasStar: true),
        new(Gold, Stripes: 4, Feathers: 6, HasStar: true, HasWreath: true),
    ];

    /// <summary>Lowest rank first.</summary>
    public static IReadOnlyList<Texture> All { get; } =
        [.. Ranks.Select(rank => Texture.PaintLater(Pixels, Pixels, canvas => Paint(canvas, rank)))];

    static void Paint(SKCanvas canvas, Insignia rank)
    {
        // The shift comes before the scale and is therefore in pixels: the origin lands at 192,
        // 192, and one drawing unit then covers 384 / 100 = 3.84 pixels.
        canvas.Translate(Pixels / 2f, Pixels / 2f);
        canvas.Scale(Pixels / Extent);
        // The wings go first so that the board covers their roots, which start at 18, one unit
        // inside its edge at 19.
        OnBothSides(canvas, () => PaintWing(canvas, rank));
        PaintBoard(canvas, rank);
        using var metal = Shaded(rank.Metal, -38, -8);
        canvas.DrawCircle(0, -35, 3, metal);
        // With a wreath the star shrinks to 7.5, leaving room inside the leaves, whose centres lie
        // 12.5 from the same point.
        if (rank.HasStar)
            PaintStar(canvas, metal, radius: rank.HasWreath ? 7.5f : 11);
        if (rank.HasWreath)
            OnBothSides(canvas, () => PaintLaurel(canvas, metal));
    }

    static void PaintWing(SKCanvas canvas, Insignia rank)
    {
        const float Pitch = 7.5f, Depth = 6, Root = BoardHalfWidth - 1, Tip = 49, Taper = 4.2f, Rise = 0.42f;
        for (var i = 0; i < rank.Feathers; i++)
        {
            // Stacks the feathers around y = 4, each 4.2 shorter than the one above. With three
            // feathers the first has y = -1.5 * 7.5 + 4 = -7.25 and tip 49, so tipY is -7.25 - 31
            // * 0.42 = -20.27.
            var (y, tip) = ((i - rank.Feathers / 2f) * Pitch + 4, Tip - i * Taper);
            var tipY = y - (tip - Root) * Rise;
            using var feather = new SKPathBuilder();
            feather.MoveTo(Root, y);
            feather.LineTo(tip, tipY);
            // Rounds the tip and ends on the lower edge, 6 units back, where adding 6 * Rise keeps
            // that edge parallel to the upper one.
            feather.QuadTo(tip - 1, tipY + Depth + 0.5f, tip - 6, tipY + Depth + 6 * Rise);
            feather.LineTo(Root, y + Depth);
            using var metal = Shaded(rank.Metal, tipY, y + Depth);
            using var path = feather.Detach();
            canvas.DrawPath(path, metal);
        }
    }

    static void PaintBoard(SKCanvas canvas, Insignia rank)
    {
        const float Shoulder = BoardTop + 11;
        using var outline = new SKPathBuilder();
        outline.AddPoly([
            new(0, BoardTop), new(BoardHalfWidth, Shoulder), new(BoardHalfWidth, BoardBottom),
            new(-BoardHalfWidth, BoardBottom), new(-BoardHalfWidth, Shoulder)]);
        using var board = outline.Detach();
        using var cloth = Shaded(Cloth, BoardTop, BoardBottom);
        canvas.DrawPath(board, cloth);
        for (var i = 0; i < rank.Stripes; i++)
        {
            // Counts stripes up from the bottom: the first spans 33.5 to 39.5 and the fourth 5 to
            // 11, which stays clear of the star above.
            var top = BoardBottom - 2 - (i + 1) * StripePitch;
            using var braid = Shaded(rank.Metal, top, top + StripeHeight);
            canvas.DrawRect(-BoardHalfWidth, top, 2 * BoardHalfWidth, StripeHeight, braid);
        }

        // Drawn last, along the same outline, so that it covers the ends of the stripes.
        using var piping = Shaded(rank.Metal, BoardTop, BoardBottom);
        (piping.Style, piping.StrokeWidth, piping.StrokeJoin) = (SKPaintStyle.Stroke, 1.8f, SKStrokeJoin.Round);
        canvas.DrawPath(board, piping);
    }

    static void PaintStar(SKCanvas canvas, SKPaint metal, float radius)
    {
        using var star = new SKPathBuilder();
        // Ten points 36 degrees apart alternate between the outer and inner radius, giving five
        // tips with the first pointing straight up.
        star.AddPoly([.. Enumerable.Range(0, 10).Select(i => AroundStar(i * 36, i % 2 == 0 ? radius : radius * 0.42f))]);
        using var path = star.Detach();
        canvas.DrawPath(path, metal);
    }

    static void PaintLaurel(SKCanvas canvas, SKPaint metal)
    {
        // Six leaves, at 45, 69, 93, 117, 141 and 165 degrees, all on the right half; the caller
        // mirrors them. The wreath stays open at the top.
        for (var degrees = 45; degrees <= 165; degrees += 24)
        {
            canvas.Save();
            canvas.Translate(AroundStar(degrees, 12.5f));
            canvas.RotateDegrees(degrees + 25);
            canvas.DrawOval(0, 0, 3.2f, 1.5f, metal);
            canvas.Restore();
        }
    }

    /// <summary>Clockwise from straight above the star's centre.</summary>
    static SKPoint AroundStar(float degrees, float radius)
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
        // The star's centre is at (0, -14), and y grows downwards, so 0 degrees subtracts the
        // radius: a radius of 11 gives (0, -25).
        return new(sin * radius, -14 - cos * radius);
    }

    /// <summary>
    /// Runs the action twice, the second time with x negated, so it must be repeatable and leave
    /// the canvas state as it found it.
    /// </summary>
    static void OnBothSides(SKCanvas canvas, Action paintRight)
    {
        paintRight();
        canvas.Save();
        canvas.Scale(-1, 1);
        paintRight();
        canvas.Restore();
    }

    /// <summary>
    /// Colours run vertically between the two heights, and Clamp extends the end colours beyond
    /// them. The caller owns the paint and disposes it.
    /// </summary>
    static SKPaint Shaded(SKColor[] colors, float top, float bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), colors, SKShaderTileMode.Clamp),
    };

    sealed record Insignia(SKColor[] Metal, int Stripes, int Feathers, bool HasStar = false, bool HasWreath = false);
}
