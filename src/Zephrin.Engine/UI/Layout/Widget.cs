namespace Zephrin.Engine;

/// <summary>
/// A node's rectangle on a canvas, y up. The node's own position is the pivot, so moving, turning or scaling the node
/// moves the rectangle; when the parent is resized, the node follows its anchors.
/// </summary>
public sealed class Widget : CanvasComponent
{
    Vector2 anchorPoint;
    Vector2 offsetBeforeAttached;

    /// <summary>The corners, as shares of the parent's rectangle, that the widget follows. Apart, they stretch it.</summary>
    public Vector2 AnchorMin { get; set => ChangeLayout(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => ChangeLayout(ref field, value); } = Anchor.Center;
    public Vector2 Pivot { get; set => ChangeLayout(ref field, value); } = Anchor.Center;

    /// <summary>Added to the span between the anchors. Where there is no span, 0 means as large as the content.</summary>
    public Vector2 Size { get; set => ChangeLayout(ref field, value); }

    /// <summary>The limits of a size that comes from the content. The greatest also limits growing and stretching.</summary>
    public Vector2 MinSize { get; set => ChangeLayout(ref field, value); }

    public Vector2 MaxSize { get; set => ChangeLayout(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>Takes the height of the content when that is more than the anchors and size give.</summary>
    public bool GrowsToContent { get; set => ChangeLayout(ref field, value); }

    /// <summary>In a <see cref="Stack"/>, the weight of this widget's claim on the room that the others leave.</summary>
    public float Grow { get; set => ChangeLayout(ref field, value); }

    /// <summary>Follows its anchors even when the parent arranges its children.</summary>
    public bool Floats { get; set => ChangeLayout(ref field, value); }

    /// <summary>Keeps the pointer from what lies behind. A control always does; decoration never should.</summary>
    public bool BlocksPointer { get; set => ChangeLayout(ref field, value); }

    /// <summary>The pivot's distance from its anchor.</summary>
    public Vector2 Offset
    {
        get => !IsAttached ? offsetBeforeAttached : Node.LocalPosition.AsVector2() - anchorPoint;
        set
        {
            if (!IsAttached)
                offsetBeforeAttached = value;
            else
                MoveTo(anchorPoint + value);
        }
    }

    /// <summary>The rectangle in the node's own space, with any pending layout done.</summary>
    public Rect Rect
    {
        get
        {
            Canvas.Of(Node)?.UpdateLayout();
            return Arranged;
        }
    }

    internal Rect Arranged { get; private set; }

    /// <summary>Set once layout has asked for the size of the content; until then a new text needs no new layout.</summary>
    internal bool DependsOnContent { get; private set; }

    /// <summary>Puts the anchors and the pivot on one of the <see cref="Anchor"/> points.</summary>
    public Widget Pin(Vector2 point, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = point;
        Offset = offset;
        return this;
    }

    /// <summary>Covers the parent, less the insets.</summary>
    public Widget Fill(Insets insets = default)
    {
        (AnchorMin, AnchorMax, Pivot, Size) = (Vector2.Zero, Vector2.One, Anchor.Center, -insets.Total);
        Offset = new Vector2(insets.Left - insets.Right, insets.Bottom - insets.Top) / 2;
        return this;
    }

    internal override void OnAttached()
    {
        if (offsetBeforeAttached != Vector2.Zero)
            Offset = offsetBeforeAttached;
    }

    internal float PreferredWidth()
    {
        if (Size.X > 0)
            return Size.X;
        DependsOnContent = true;
        var content = Node.Get<Arrangement>()?.ContentWidth() ?? Node.Get<Label>()?.Measure().X
            ?? Node.Get<ScrollView>()?.ContentWidth() ?? 0;
        return Math.Min(Math.Max(content, MinSize.X), MaxSize.X);
    }

    internal float PreferredHeight(float width) => Size.Y > 0 ? Size.Y : ContentHeight(width);

    internal void FollowAnchors(Rect parent)
    {
        var span = (AnchorMax - AnchorMin) * parent.Size;
        var width = AnchorMin.X == AnchorMax.X ? PreferredWidth() : span.X + Size.X;
        var height = AnchorMin.Y == AnchorMax.Y ? PreferredHeight(width) : span.Y + Size.Y;
        if (GrowsToContent)
            height = Math.Max(height, ContentHeight(width));
        Settle(parent.Min + AnchorMin * parent.Size + span * Pivot, new(width, height));
    }

    /// <summary>Takes the place that an arrangement gives it, in the parent's space.</summary>
    internal void Occupy(Rect slot) => Settle(slot.Min + slot.Size * Pivot, slot.Size);

    internal void Resize(Vector2 size)
    {
        size = Vector2.Max(size, Vector2.Zero);
        Arranged = new(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
    }

    float ContentHeight(float width)
    {
        DependsOnContent = true;
        var content = Node.Get<Arrangement>()?.ContentHeight(width) ?? Node.Get<Label>()?.Measure(width).Y
            ?? Node.Get<ScrollView>()?.ContentHeight(width) ?? 0;
        return Math.Min(Math.Max(content, MinSize.Y), MaxSize.Y);
    }

    void Settle(Vector2 anchor, Vector2 size)
    {
        Resize(size);
        if (anchor == anchorPoint)
            return;
        MoveTo(anchor + Offset);
        anchorPoint = anchor;
    }

    void MoveTo(Vector2 position) => Node.LocalPosition = new(position, Node.LocalPosition.Z);
}
