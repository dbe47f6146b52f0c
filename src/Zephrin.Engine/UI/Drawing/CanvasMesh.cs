/*
 * Turns graphics into batched quads for CanvasPass to draw. Begin empties the mesh, Enter sets the
 * placement for what follows, and the Add methods then build four corners in the node's own space.
 * They end in AddQuad, which moves the corners to canvas space, drops quads that are out of sight
 * and files the rest under a batch. Snap and the Add methods read what Begin and Enter left
 * behind, so the calls must come in that order.
 */
using System.Runtime.InteropServices;

namespace Zephrin.Engine;

/// <summary>A canvas as quads in its own units, in batches that share a texture and a clip.</summary>
sealed class CanvasMesh
{
    // Quads reach this far past their shape, to hold its smoothed edge.
    const float MarginPixels = 1.5f;

    // A plain shape of this many square pixels is worth a draw call of its own, with the cheaper shader.
    const float LargeArea = 20_000;

    /// <summary>
    /// Holds no count: its quads run up to the next batch's FirstQuad, or to QuadCount for the last
    /// one.
    /// </summary>
    public readonly record struct Batch(int FirstQuad, Texture? Texture, Clip Clip, bool IsPlain);

    readonly List<CanvasVertex> vertices = [];
    Placement at;
    Clip visible;
    Rect canvas;
    float pixelsPerUnit, margin;
    bool snaps, isUpright;

    /// <summary>
    /// A view of the list's own array, so it must be used before more quads are added.
    /// </summary>
    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public List<Batch> Batches { get; } = [];
    public int QuadCount => vertices.Count / 4;

    /// <summary>The box round everything that is drawn.</summary>
    public Clip Bounds { get; private set; }

    public int Version { get; private set; }
    public int AtlasGeneration { get; private set; }
    public CanvasBuffer? Buffer { get; set; }

    public void Begin(Rect canvasRect, float scale, bool snapsToPixels)
    {
        (canvas, pixelsPerUnit, snaps, AtlasGeneration) = (canvasRect, scale, snapsToPixels, GlyphAtlas.Generation);
        vertices.Clear();
        Batches.Clear();
        Version++;
    }

    public void Enter(in Placement placement)
    {
        at = placement;
        // This narrower clip is for culling; batches keep at.Clip itself.
        visible = snaps ? at.Clip.Within(new(canvas.Min, canvas.Max)) : at.Clip;
        // Pixels turned into node units. At 2 pixels per unit, a node scaled by 1.5 has a
        // determinant of 2.25 and a margin of 1.5 / (2 * 1.5) = 0.5. The floor prevents division
        // by zero when a node is scaled to nothing.
        margin = MarginPixels / (pixelsPerUnit * MathF.Sqrt(Math.Max(MathF.Abs(at.ToCanvas.GetDeterminant()), 1e-12f)));
        isUpright = at.ToCanvas is { M11: 1, M12: 0, M21: 0, M22: 1 };
    }

    /// <summary>
    /// Moves a point to the nearest pixel corner, unless its node is turned or scaled and so must move smoothly.
    /// </summary>
    public Vector2 Snap(Vector2 point)
    {
        if (!snaps || !isUpright)
            return point;
        var origin = at.ToCanvas.Translation - canvas.Min;
        // The 0.01 tips exact halves upward, where Round alone picks the even neighbour. At 2
        // pixels per unit with no origin, 1.25 becomes 2.51, then 3, then 1.5.
        return Vector2.Round((point + origin) * pixelsPerUnit + new Vector2(0.01f)) / pixelsPerUnit - origin;
    }

    public Rect Snap(Rect rect)
    {
        var corner = Snap(rect.Min);
        // Both corners may round to the same pixel, as 3.2 and 3.4 do at one pixel per unit; the
        // minimum of one pixel keeps a thin rectangle visible.
        var size = snaps && isUpright ? Vector2.Max(Snap(rect.Max) - corner, new(1 / pixelsPerUnit)) : rect.Size;
        return new(corner.X, corner.Y, size.X, size.Y);
    }

    public void Add(in Shape shape)
    {
        var (rect, half) = (shape.Rect, shape.Rect.Size / 2);
        var kind = shape.Texture is null ? CanvasVertex.Plain : CanvasVertex.Textured;
        // A huge radius ends as half the shorter side: 100 by 40 with Image.Round gets 20, a pill.
        var radius = Math.Min(shape.Radius, Math.Min(half.X, half.Y));
        var template = new CanvasVertex
        {
            Outline = new(half, radius, shape.Border > 0 && snaps ? Math.Max(shape.Border, 1 / pixelsPerUnit) : shape.Border),
            Style = new(kind, shape.Blur, shape.Sector.X, shape.Sector.Y),
            BorderColor = Faded(shape.BorderColor).ToRgba32(),
        };
        // In shares of the rectangle, so its size must not be zero; Image.Draw turns empty
        // rectangles away first.
        var reach = new Vector2(margin + shape.Blur) / rect.Size;
        var (from, to) = (Faded(shape.From).ToVector(), Faded(shape.To).ToVector());
        Span<CanvasVertex> quad = [template, template, template, template];
        for (var i = 0; i < 4; i++)
        {
            var share = shape.Shown.Min + shape.Shown.Size * Corner(i);
            // Corners on the rectangle's edge move outward, while a cut inside it stays put. With
            // Shown from 0 to 0.25 across, the left corners move and the right ones remain at
            // 0.25. Local, Uv and Color use the same share, so they run on evenly into the margin.
            share += new Vector2(Outward(share.X), Outward(share.Y)) * reach;
            quad[i].Position = rect.Min + rect.Size * share - new Vector2(0, shape.Drop);
            quad[i].Local = rect.Size * share - half;
            quad[i].Uv = shape.Uv.Min + shape.Uv.Size * share;
            quad[i].Color = Vector4.Lerp(from, to, shape.Sideways ? share.X : 1 - share.Y);
        }
        AddQuad(quad, shape.Texture);

        static float Outward(float share) => share <= 0 ? -1 : share >= 1 ? 1 : 0;
    }

    public void AddGlyph(Glyph glyph, Vector2 pen, float size, float slant, Color color, bool asHalo)
    {
        GlyphAtlas.Place(glyph);
        var template = new CanvasVertex
        {
            Style = new(asHalo ? CanvasVertex.LetterHalo : CanvasVertex.Letter, 0, 0, 0),
            Color = Faded(color).ToVector(),
        };
        Span<CanvasVertex> quad = [template, template, template, template];
        for (var i = 0; i < 4; i++)
        {
            var ems = glyph.Bounds.Min + glyph.Bounds.Size * Corner(i);
            // The slant shifts a corner by its height above the pen: at size 20 and slant 0.2, a
            // corner 0.5 ems up moves 2 units sideways.
            quad[i].Position = pen + new Vector2(ems.X + ems.Y * slant, ems.Y) * size;
            quad[i].Uv = glyph.Uv.Min + glyph.Uv.Size * Corner(i);
        }
        AddQuad(quad, null);
    }

    public void AddSegment(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var length = Vector2.Distance(from, to);
        var along = length > 0 ? (to - from) / length : Vector2.UnitX;
        // Half the thickness is added at either end, and the radius equals half.Y, so the round
        // caps are centred on the points. A segment of no length becomes a dot.
        var half = new Vector2(length + thickness, thickness) / 2;
        var template = new CanvasVertex { Outline = new(half, half.Y, 0), Color = Faded(color).ToVector() };
        Span<CanvasVertex> quad = [template, template, template, template];
        for (var i = 0; i < 4; i++)
        {
            var local = quad[i].Local = (Corner(i) * 2 - Vector2.One) * (half + new Vector2(margin));
            quad[i].Position = (from + to) / 2 + along * local.X + new Vector2(-along.Y, along.X) * local.Y;
        }
        AddQuad(quad, null);
    }

    /// <summary>A triangle whose only smoothed edge is the one from a to b: it is drawn as the top of a wide rectangle.</summary>
    public void AddWedge(Vector2 centre, Vector2 a, Vector2 b, Color color)
    {
        var (toA, toB) = (a - centre, b - centre);
        var depth = MathF.Abs(toA.X * toB.Y - toA.Y * toB.X) / Vector2.Distance(a, b);
        // Depth is the distance from the centre to the line through a and b. Written this way, the
        // test also rejects the NaN that comes of a equal to b.
        if (depth is not > 0)
            return;
        // Pushes the edge out by exactly the margin: depth 10 and margin 1 give 1.1, so the edge
        // lies at 11 while Outline still puts the shape's end at 10.
        var stretch = 1 + margin / depth;
        var inner = new CanvasVertex { Position = centre, Outline = new(1e5f, depth, 0, 0), Color = Faded(color).ToVector() };
        var outer = inner with { Local = new(0, depth + margin) };
        var (pastA, pastB) = (centre + toA * stretch, centre + toB * stretch);
        AddQuad([inner, outer with { Position = pastA }, outer with { Position = pastB }, inner], null);
    }

    void AddQuad(Span<CanvasVertex> quad, Texture? texture)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref var vertex in quad)
        {
            vertex.Position = Vector2.Transform(vertex.Position, at.ToCanvas);
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        }
        if (!visible.Overlaps(new(min, max)))
            return;

        // Begin does not reset Bounds, so the first quad kept replaces the old box instead of
        // widening it.
        Bounds = vertices.Count == 0 ? new(min, max) : new(Vector2.Min(min, Bounds.Min), Vector2.Max(max, Bounds.Max));
        var pixels = (max - min) * pixelsPerUnit;
        // Must run before the vertices are added, since a new batch takes QuadCount as the index
        // of this quad.
        ExtendBatch(texture, isPlain: quad[0].Style is { X: CanvasVertex.Plain, W: 0 }, isLarge: pixels.X * pixels.Y > LargeArea);
        vertices.AddRange(quad);
    }

    void ExtendBatch(Texture? texture, bool isPlain, bool isLarge)
    {
        // Looks at the last batch alone, which preserves the painting order. A quad without a
        // texture fits beside any texture, and a batch without one adopts the first that comes. A
        // plain batch accepts plain quads only; a full one also takes plain quads up to LargeArea,
        // so 100 by 20 pixels joins but 200 by 150 starts a new batch.
        if (Batches is [.., var last] && last.Clip == at.Clip && (texture is null || (last.Texture ?? texture) == texture)
            && (last.IsPlain ? isPlain : !(isPlain && isLarge)))
            Batches[^1] = last with { Texture = texture ?? last.Texture };
        else
            Batches.Add(new(QuadCount, texture, at.Clip, isPlain));
    }

    Color Faded(Color color) => color.WithAlpha(color.A * at.Alpha);

    /// <summary>
    /// Runs round the rectangle: (0,0), (1,0), (1,1), (0,1).
    /// </summary>
    static Vector2 Corner(int index) => new(index is 1 or 2 ? 1 : 0, index >= 2 ? 1 : 0);
}
