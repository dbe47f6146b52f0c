namespace Zephrin.Engine;

/// <summary>Shows a scene's tooltips on the screen canvas that it shares a node with.</summary>
public sealed class TooltipLayer : Component
{
    public const string TextName = "BodyText";

    /// <summary>An optional child of a bubble, which is kept on the edge that faces the target.</summary>
    public const string TailName = "Tail";

    const float RestSeconds = 0.4f, Gap = 14, TailInset = 18;

    readonly List<(Tooltip Tip, Node Bubble, double Until)> shown = [];
    readonly List<Rect> obstacles = [];
    Tooltip? hovered;
    double hoveredSince;

    /// <summary>A widget sized by its content, with a label named <see cref="TextName"/>.</summary>
    public required Template BodyStyle { get; init; }

    internal void Show(Tooltip tip, double until)
    {
        foreach (var entry in shown)
        {
            if (entry.Tip == tip)
                return;
        }
        var bubble = (tip.Style ?? BodyStyle).Instantiate(Node);
        var text = bubble.Descendant(TextName)!;
        text.Require<Label>().Text = tip.Text;
        text.Require<Widget>().MaxSize = new(tip.TextWidth, float.PositiveInfinity);
        shown.Add((tip, bubble, until));
    }

    protected override void OnLateUpdate()
    {
        WatchPointer();
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var (tip, bubble, until) = shown[i];
            if (tip.IsAlive() && (Clock.Game < until || tip == hovered))
            {
                Follow(bubble, tip.Node, tip.IsBeside);
                continue;
            }
            bubble.Destroy();
            shown.RemoveAt(i);
        }
    }

    void WatchPointer()
    {
        var tip = UiQuery.Owner<Tooltip>(Pointers.UnderMouse);
        if (tip != hovered)
            (hovered, hoveredSince) = (tip, Clock.Real);
        var isDue = Clock.Real - hoveredSince > RestSeconds || Input.IsDown(MouseButton.Left) && tip?.Node.Get<Control>() is null;
        if (tip is { Text.Length: > 0 } && isDue)
            Show(tip, until: 0);
    }

    void Follow(Node bubble, Node target, bool isBeside)
    {
        var onScreen = ScreenRectOf(target);
        bubble.Active = onScreen is not null;
        if (onScreen is not { } pixels)
            return;
        var (canvas, widget) = (Node.Require<Canvas>(), bubble.Require<Widget>());
        var box = Rect.Between(canvas.FromScreen(pixels.Min)!.Value, canvas.FromScreen(pixels.Max)!.Value);
        var half = widget.Rect.Size / 2;
        var limit = Vector2.Max(canvas.Rect.Max - half - new Vector2(Gap), Vector2.Zero);

        var below = box.Max.Y + Gap + half.Y <= limit.Y ? 1 : -1;
        var right = box.Max.X + Gap + 2 * half.X <= canvas.Rect.Max.X - Gap ? 1 : -1;
        Span<Vector2> sides = isBeside
            ? [new(right, 0), new(-right, 0), new(0, below), new(0, -below)]
            : [new(0, below), new(0, -below), new(right, 0), new(-right, 0)];
        FindControlsAround(target, canvas);
        obstacles.Add(box);
        // Above or below, a wide bubble may also slide along until one of its ends lines up with the target's.
        var slide = Math.Max(half.X - box.Width / 2, 0);
        var (best, bestSide, leastHidden) = (At(sides[0], 0), sides[0], float.PositiveInfinity);
        foreach (var side in sides)
        {
            foreach (var along in side.Y == 0 ? [0f] : (ReadOnlySpan<float>)[0, -slide, slide])
            {
                var place = At(side, along);
                var hidden = Hidden(Rect.Between(place - half, place + half));
                if (hidden < leastHidden)
                    (best, bestSide, leastHidden) = (place, side, hidden);
                if (hidden <= 0)
                    break;
            }

            if (leastHidden <= 0)
                break;
        }
        widget.Offset = best;

        // The tail points up or down only, so a bubble to one side goes without.
        var tail = bubble.Child(TailName);
        tail?.Active = bestSide.Y != 0;
        var reach = Math.Max(half.X - TailInset, 0);
        tail?.Widget?.Offset = new(Math.Clamp(box.Center.X - widget.Offset.X, -reach, reach), -bestSide.Y * half.Y);

        Vector2 At(Vector2 side, float along) => Vector2.Clamp(
            box.Center + side * (box.Size / 2 + new Vector2(Gap) + half) + new Vector2(along, 0), -limit, limit);
    }

    /// <summary>
    /// Gathers the other controls on the screen, in this canvas's units, that a bubble should leave uncovered: not the
    /// target's own, and not those so large that they are the backdrop rather than something to press.
    /// </summary>
    void FindControlsAround(Node target, Canvas mine)
    {
        obstacles.Clear();
        var backdrop = mine.Rect.Width * mine.Rect.Height / 4;
        foreach (var canvas in Canvas.All)
        {
            if (canvas == mine || canvas.Space != CanvasSpace.Screen || !canvas.IsShown)
                continue;
            foreach (var placement in canvas.Placements)
            {
                if (placement.Alpha <= 0 || placement.Node.Get<Control>() is not { Enabled: true }
                    || target.IsWithin(placement.Node) || placement.Node.IsWithin(target))
                    continue;
                var bounds = Clip.Around(placement.Rect, placement.ToCanvas);
                if (canvas.ToScreen(bounds.Min) is not { } a || canvas.ToScreen(bounds.Max) is not { } b
                    || mine.FromScreen(a) is not { } from || mine.FromScreen(b) is not { } to)
                    continue;
                var rect = Rect.Between(Vector2.Min(from, to), Vector2.Max(from, to));
                if (rect.Width * rect.Height < backdrop)
                    obstacles.Add(rect);
            }
        }
    }

    float Hidden(Rect bubble)
    {
        var area = 0f;
        foreach (var obstacle in obstacles)
        {
            var covered = bubble.Intersection(obstacle);
            if (!covered.IsEmpty)
                area += covered.Width * covered.Height;
        }
        return area;
    }

    static Rect? ScreenRectOf(Node target)
    {
        if (Canvas.Of(target) is not null)
            return UiQuery.ScreenRect(target);
        return target.ActiveInTree && Camera.Main?.WorldToScreen(target.Position) is { Z: > 0 } point
            ? new(point.X, point.Y, 0, 0) : null;
    }
}
