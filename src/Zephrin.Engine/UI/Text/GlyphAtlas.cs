/*
 * Bakes glyph outlines into cells of one shared texture of distances. Place skips a glyph that the
 * current generation holds; otherwise Bake reserves a cell, Flatten turns the outline into
 * straight edges and FillRow works out the texels from them, a row at a time. The edges and the
 * shelf position are shared by all calls, so two bakes must not overlap. When no room is left,
 * Reserve clears the texture and raises Generation, which makes earlier Uv values stale.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Zephrin.Engine;

/// <summary>Signed distance fields of the glyphs drawn so far: one cell serves every size, on screen or in the world.</summary>
static class GlyphAtlas
{
    public const int Size = 2048;
    public const float TexelsPerEm = 56;

    /// <summary>The distance from the outline, in texels, at which the field reaches 0 outside and 1 inside.</summary>
    public const float Spread = 7;

    const int CurveSteps = 6;

    static readonly List<(Vector2 From, Vector2 To)> edges = [];
    static int shelfX, shelfY, shelfHeight;

    /// <summary>One byte a texel, bottom row first.</summary>
    public static byte[] Texels => field ??= new byte[Size * Size];

    /// <summary>Counts the times the atlas ran full and began again; older geometry must be rebuilt.</summary>
    public static int Generation { get; private set; }

    /// <summary>The rows written since the drawing code last took them.</summary>
    public static (int From, int To) ChangedRows { get; set; } = (Size, 0);

    public static void Place(Glyph glyph)
    {
        if (glyph.AtlasGeneration == Generation)
            return;
        using var path = glyph.Font.OutlineOf(glyph);
        if (!path.IsEmpty)
            Bake(glyph, path);
        // Read after Bake, which may have raised the generation. A glyph without ink is marked
        // too, though it takes no cell.
        glyph.AtlasGeneration = Generation;
    }

    static void Bake(Glyph glyph, SKPath path)
    {
        var ink = path.TightBounds;
        // Flips y to point up and leaves Spread around the ink, on whole texels: a left edge at
        // 0.1 em gives 5.6 - 7 = -1.4, so the cell starts at -2.
        var origin = new Vector2(MathF.Floor(ink.Left * TexelsPerEm - Spread), MathF.Floor(-ink.Bottom * TexelsPerEm - Spread));
        var width = (int)MathF.Ceiling(ink.Right * TexelsPerEm + Spread - origin.X);
        var height = (int)MathF.Ceiling(-ink.Top * TexelsPerEm + Spread - origin.Y);
        var (x, y) = Reserve(width, height);
        Flatten(path);
        for (var row = 0; row < height; row++)
            FillRow(Texels.AsSpan((y + row) * Size + x, width), origin + new Vector2(0.5f, row + 0.5f));

        ChangedRows = (Math.Min(ChangedRows.From, y), Math.Max(ChangedRows.To, y + height));
        glyph.Bounds = new(origin.X / TexelsPerEm, origin.Y / TexelsPerEm, width / TexelsPerEm, height / TexelsPerEm);
        glyph.Uv = new((float)x / Size, (float)y / Size, (float)width / Size, (float)height / Size);
    }

    static (int X, int Y) Reserve(int width, int height)
    {
        // Cells stand side by side on shelves; a new shelf starts above the tallest cell of the
        // last.
        if (shelfX + width > Size)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + height > Size)
        {
            (shelfX, shelfY, shelfHeight) = (0, 0, 0);
            Array.Clear(Texels);
            ChangedRows = (0, Size);
            Generation++;
        }
        shelfHeight = Math.Max(shelfHeight, height);
        shelfX += width;
        return (shelfX - width, shelfY);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void FillRow(Span<byte> row, Vector2 first)
    {
        Span<float> nearest = stackalloc float[row.Length];
        Span<bool> inside = stackalloc bool[row.Length];
        // Squared distances, capped at the spread, beyond which the field is flat.
        nearest.Fill(Spread * Spread);
        foreach (var (from, to) in edges)
        {
            if (first.Y < Math.Min(from.Y, to.Y) - Spread || first.Y > Math.Max(from.Y, to.Y) + Spread)
                continue;
            var along = to - from;
            // A corner where the outline passes through the row counts for only one of its two
            // edges. A level edge never crosses, so the division never meets a zero.
            var crossing = from.Y > first.Y != to.Y > first.Y ? from.X + along.X * (first.Y - from.Y) / along.Y : float.MaxValue;
            var left = Math.Max((int)(Math.Min(from.X, to.X) - Spread - first.X), 0);
            var right = Math.Min((int)(Math.Max(from.X, to.X) + Spread - first.X) + 1, row.Length);
            for (var i = left; i < right; i++)
            {
                var offset = first + new Vector2(i, 0) - from;
                var share = Math.Clamp(Vector2.Dot(offset, along) / along.LengthSquared(), 0, 1);
                nearest[i] = Math.Min(nearest[i], (offset - along * share).LengthSquared());
            }

            // Each crossing flips the texels to its right, so an odd count means inside.
            // Overlapping strokes would cancel out, so this relies on the merging in
            // Font.OutlineOf.
            for (var i = row.Length - 1; i >= 0 && first.X + i > crossing; i--)
                inside[i] ^= true;
        }
        // On the outline this gives 127; a full spread away it gives 0 outside (127.99 - 127.5)
        // and 255 inside.
        for (var i = 0; i < row.Length; i++)
            row[i] = (byte)(127.99f + MathF.Sqrt(nearest[i]) / Spread * (inside[i] ? 127.5f : -127.5f));
    }

    static void Flatten(SKPath path)
    {
        edges.Clear();
        using var parts = path.CreateIterator(forceClose: true);
        Span<SKPoint> points = stackalloc SKPoint[4];
        while (parts.Next(points) is var verb and not SKPathVerb.Done)
        {
            if (verb is SKPathVerb.Move or SKPathVerb.Close)
                continue;
            var curve = points[..(verb switch { SKPathVerb.Line => 2, SKPathVerb.Cubic => 4, _ => 3 })];
            var steps = verb == SKPathVerb.Line ? 1 : CurveSteps;
            for (var i = 0; i < steps; i++)
            {
                var edge = (From: PointOn(curve, (float)i / steps), To: PointOn(curve, (i + 1f) / steps));
                // An edge without length would divide zero by zero in FillRow.
                if (edge.From != edge.To)
                    edges.Add(edge);
            }
        }
    }

    /// <summary>
    /// Blends the curve without its last point and the curve without its first until one point is
    /// left: at t = 0.5, three points weigh 1/4, 1/2 and 1/4.
    /// </summary>
    static Vector2 PointOn(ReadOnlySpan<SKPoint> curve, float t) => curve is [var point]
        ? new Vector2(point.X, -point.Y) * TexelsPerEm
        : PointOn(curve[..^1], t) * (1 - t) + PointOn(curve[1..], t) * t;
}
