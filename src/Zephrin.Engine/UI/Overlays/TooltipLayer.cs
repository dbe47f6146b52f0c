namespace Zephrin.Engine;

/// <summary>Shows a scene's tooltips on the screen canvas that it shares a node with.</summary>
public sealed class TooltipLayer : Component
{
    public const string TextName = "BodyText";

    /// <summary>An optional child of a bubble, which is kept on the edge that faces the target.</summary>
    public const string TailName = "Tail";

    const float RestSeconds = 0.4f, Gap = 14, TailInset = 18;

    readonly List<(Tooltip Tip, Node Bubble, double Until)> shown = [];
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
        var tail = bubble.Child(TailName);
        if (isBeside)
        {
            // The tail points up or down only, so a bubble to one side goes without.
            var right = box.Max.X + Gap + 2 * half.X <= canvas.Rect.Max.X - Gap ? 1 : -1;
            widget.Offset = Vector2.Clamp(box.Center + new Vector2(right * (box.Width / 2 + Gap + half.X), 0), -limit, limit);
            tail?.Active = false;
            return;
        }

        var side = box.Max.Y + Gap + half.Y <= limit.Y ? 1 : -1;
        widget.Offset = Vector2.Clamp(box.Center + new Vector2(0, side * (box.Height / 2 + Gap + half.Y)), -limit, limit);

        var reach = Math.Max(half.X - TailInset, 0);
        tail?.Widget?.Offset = new(Math.Clamp(box.Center.X - widget.Offset.X, -reach, reach), -side * half.Y);
    }

    static Rect? ScreenRectOf(Node target)
    {
        if (Canvas.Of(target) is not null)
            return UiQuery.ScreenRect(target);
        return target.ActiveInTree && Camera.Main?.WorldToScreen(target.Position) is { Z: > 0 } point
            ? new(point.X, point.Y, 0, 0) : null;
    }
}
