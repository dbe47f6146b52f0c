namespace Zephrin.Engine;

/// <summary>What is where on the screen. Points are pixels, y up. None of it needs a window.</summary>
public static class UiQuery
{
    const float FaintestLegible = 0.05f;

    /// <summary>The topmost node that takes the pointer at a point.</summary>
    public static Node? HitAt(Vector2 point) => Cast(point, null);

    /// <summary>Every node that takes the pointer at a point, topmost first.</summary>
    public static List<Node> HitsAt(Vector2 point)
    {
        List<Node> hits = [];
        Cast(point, hits);
        return hits;
    }

    /// <summary>The labels that are shown, not faded out and not scrolled away, on canvases of every space.</summary>
    public static IEnumerable<Label> VisibleLabels() =>
        from canvas in Canvas.All.ToArray()
        where canvas.IsShown
        from placement in canvas.Placements.ToArray()
        let bounds = Clip.Around(placement.Rect, placement.ToCanvas)
        where placement.Alpha > FaintestLegible && placement.Clip.Overlaps(bounds)
        where canvas.Space == CanvasSpace.World || Clip.Around(canvas.Rect, Matrix3x2.Identity).Overlaps(bounds)
        from label in placement.Node.Components.OfType<Label>()
        where label is { Enabled: true, Color.A: > FaintestLegible, Text.Length: > 0 }
        select label;

    /// <summary>Those labels' texts without their tags.</summary>
    public static IEnumerable<string> VisibleTexts() => VisibleLabels().Select(label => label.PlainText);

    /// <summary>
    /// The upright box round a node's rectangle; null when the node is hidden or on no canvas that faces the screen.
    /// </summary>
    public static Rect? ScreenRect(Node node)
    {
        if (!node.ActiveInTree || Canvas.Of(node) is not { IsShown: true } canvas)
            return null;
        canvas.UpdateLayout();
        var bounds = Clip.Around(node.Canvas?.Rect ?? node.Widget?.Arranged ?? default, Canvas.ToCanvas(node));
        if (canvas.ToScreen(bounds.Min) is not { } a || canvas.ToScreen(bounds.Max) is not { } b)
            return null;
        var (corner, size) = (Vector2.Min(a, b), Vector2.Abs(b - a));
        return new(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>A screen point in a node's own space.</summary>
    public static Vector2? ToLocal(Node node, Vector2 point) =>
        Canvas.Of(node)?.FromScreen(point) is { } onCanvas && Matrix3x2.Invert(Canvas.ToCanvas(node), out var toLocal)
            ? Vector2.Transform(onCanvas, toLocal)
            : null;

    /// <summary>The nearest component of a kind at or above a node, on the same canvas: who answers for a hit.</summary>
    public static T? Owner<T>(Node? node) where T : Component
    {
        for (; node is not null; node = node.Canvas is null ? node.Parent : null)
        {
            if (node.Get<T>() is { Enabled: true } owner)
                return owner;
        }
        return null;
    }

    static Node? Cast(Vector2 point, List<Node>? all) =>
        Cast(CanvasSpace.Screen, point, all) ?? Cast(CanvasSpace.World, point, all);

    static Node? Cast(CanvasSpace space, Vector2 point, List<Node>? all)
    {
        var canvases = Canvas.All;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.Space != space || !canvas.IsShown || !canvas.HasHitAreas || canvas.FromScreen(point) is not { } onCanvas)
                continue;
            var placements = canvas.Placements;
            for (var j = placements.Count - 1; j >= 0; j--)
            {
                if (!placements[j].IsHitArea || !placements[j].Contains(onCanvas))
                    continue;
                if (all is null)
                    return placements[j].Node;
                all.Add(placements[j].Node);
            }
        }
        return null;
    }
}
