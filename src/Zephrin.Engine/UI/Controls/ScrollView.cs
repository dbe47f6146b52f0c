namespace Zephrin.Engine;

/// <summary>Slides a content widget under its own rectangle, by wheel or drag. Give the node a <see cref="Mask"/>.</summary>
public sealed class ScrollView : Control
{
    const float UnitsPerNotch = 72, GlidePerSecond = 18, CoastSeconds = 0.18f, ShortestThumb = 0.08f;

    float target, lastPointer, speed;
    bool draggingThumb;

    /// <summary>A child, pinned to the top (or left) edge and as long as what it holds.</summary>
    public required Widget Content { get; init; }

    public bool Horizontal { get; init; }

    /// <summary>Shows, along its parent, which part is in view; hidden when all of it is.</summary>
    public Widget? Thumb { get; init; }

    /// <summary>How far the content is scrolled from its start, in canvas units.</summary>
    public float Position
    {
        get => Content.Offset[Direction] * Sign;
        set => Slide(target = Math.Clamp(value, 0, Range));
    }

    public float Range => Math.Max(Content.Rect.Size[Direction] - ViewLength, 0);

    internal override bool KeepsDrags => true;

    int Direction => Horizontal ? 0 : 1;
    float Sign => Horizontal ? -1 : 1;
    float ViewLength => Node.Require<Widget>().Rect.Size[Direction];

    /// <summary>Scrolls a direct child of the content as near to the middle as it will go.</summary>
    public void Reveal(Node item)
    {
        var content = Content.Rect;
        var start = Horizontal ? content.Min.X : content.Max.Y;
        Position = MathF.Abs(item.LocalPosition[Direction] - start) - ViewLength / 2;
    }

    // Across the direction of scrolling the content stretches, so its size there is the room that it leaves, negated.
    internal float ContentWidth() => Content.PreferredWidth() - Math.Min(Content.Size.X, 0);

    internal float ContentHeight(float width) => Horizontal
        ? Content.PreferredHeight(Content.PreferredWidth()) - Math.Min(Content.Size.Y, 0)
        : Content.PreferredHeight(width + Content.Size.X);

    internal void Turn(float notches) => target -= notches * UnitsPerNotch;

    internal override void OnPressed(Vector2 point)
    {
        (lastPointer, speed, target) = (Along(point), 0, Position);
        draggingThumb = Thumb?.Node.Parent is { } rail && UiQuery.ScreenRect(rail)?.Contains(point) == true;
    }

    internal override void OnHeld(Vector2 point)
    {
        var moved = Along(point) - lastPointer;
        lastPointer += moved;
        Position += draggingThumb ? -moved * (1 + Range / ViewLength) : moved;
        if (!draggingThumb && Clock.RealDelta > 0)
            speed = float.Lerp(speed, moved / Clock.RealDelta, 0.5f);
    }

    internal override void OnReleased() => target += speed * CoastSeconds;

    protected override void OnLateUpdate()
    {
        const float CloseEnough = 0.5f;
        var range = Range;
        target = Math.Clamp(target, 0, range);
        var gap = target - Position;
        var remaining = MathF.Abs(gap) < CloseEnough ? 0 : gap * MathF.Exp(-GlidePerSecond * Clock.RealDelta);
        Slide(Math.Min(target - remaining, range));
        ShowThumb(range);
    }

    void Slide(float position) => Content.Offset = Content.Offset.WithElement(Direction, position * Sign);

    void ShowThumb(float range)
    {
        Thumb?.Node.Active = range >= 1;
        if (Thumb is null || range < 1)
            return;
        var length = Math.Max(ViewLength / (ViewLength + range), ShortestThumb);
        var from = (1 - length) * (Horizontal ? Position / range : 1 - Position / range);
        Thumb.AnchorMin = Thumb.AnchorMin.WithElement(Direction, from);
        Thumb.AnchorMax = Thumb.AnchorMax.WithElement(Direction, from + length);
    }

    float Along(Vector2 point) => UiQuery.ToLocal(Node, point) is { } local ? local[Direction] * Sign : lastPointer;
}
