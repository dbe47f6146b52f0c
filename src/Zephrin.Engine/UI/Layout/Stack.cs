/*
 * Measures and places widgets in one row or column. ContentWidth and ContentHeight report the room
 * wanted, and Arrange hands out the room given. Divide works out how growing items share the
 * length that is left, and WidthOf and HeightOf turn that share into sizes. Width is settled
 * before height throughout, because an item's height may depend on its width.
 */
namespace Zephrin.Engine;

/// <summary>A row from left to right, or a column from the top down.</summary>
public sealed class Stack : Arrangement
{
    public bool Vertical { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where the items gather when none of them grows. Stretch spreads them out.</summary>
    public Align Along { get; set => ChangeLayout(ref field, value); }

    /// <summary>Stretch applies to items that have no size of their own in that direction.</summary>
    public Align Across { get; set => ChangeLayout(ref field, value); } = Align.Stretch;

    internal override float ContentWidth()
    {
        var (items, width) = (Items(), 0f);
        foreach (var item in items)
            width = Vertical ? Math.Max(width, item.PreferredWidth()) : width + item.PreferredWidth();
        // Items of 30 and 50 with a spacing of 10 and padding of 8 in total want 98 as a row, but
        // 58 as a column.
        return width + (Vertical ? 0 : Gaps(items)) + Padding.Total.X;
    }

    internal override float ContentHeight(float width)
    {
        var (items, height) = (Items(), 0f);
        width -= Padding.Total.X;
        // In a row, growing items get their width from the share, and their height can't be asked
        // for without it. Widths in a column do not use it.
        var share = Vertical ? 0 : Divide(items, new(width, 0)).Share;
        foreach (var item in items)
        {
            var own = item.PreferredHeight(WidthOf(item, width, share));
            height = Vertical ? height + own : Math.Max(height, own);
        }
        return height + (Vertical ? Gaps(items) : 0) + Padding.Total.Y;
    }

    internal override void Arrange(Rect rect)
    {
        var (items, inner) = (Items(), Padding.Shrink(rect));
        var (share, spare) = Divide(items, inner.Size);
        // Stretch adds the spare length to the gaps: 60 spare among three items with a spacing of
        // 10 makes steps of 40. A single item has no gap, hence the count check.
        var step = Spacing + (Along == Align.Stretch && items.Count > 1 ? spare / (items.Count - 1) : 0);
        var along = spare * ShareBefore(Along);
        foreach (var item in items)
        {
            var width = WidthOf(item, inner.Width, share);
            var height = HeightOf(item, width, inner.Height, share);
            var (fromLeft, fromTop) = Vertical
                ? ((inner.Width - width) * ShareBefore(Across), along)
                : (along, (inner.Height - height) * ShareBefore(Across));
            // Positions are counted from the top but y points up: with the top at 100, an item 20
            // tall and 30 down starts at y 50.
            item.Occupy(new(inner.X + fromLeft, inner.Max.Y - fromTop - height, width, height));
            along += (Vertical ? height : width) + step;
        }
    }

    /// <summary>What one unit of <see cref="Widget.Grow"/> is worth, and the length that nobody claims.</summary>
    (float Share, float Spare) Divide(List<Widget> items, Vector2 room)
    {
        var (left, weight) = ((Vertical ? room.Y : room.X) - Gaps(items), 0f);
        foreach (var item in items)
        {
            // A growing item's own size is not counted; it gets its share alone.
            if (item.Grow > 0)
                weight += item.Grow;
            else
                left -= Vertical ? item.PreferredHeight(WidthOf(item, room.X, 0)) : item.PreferredWidth();
        }
        // With 300 of room, a fixed 100 and weights 1 and 3, the share is 50 and the items get 50
        // and 150. Capped at 100 by MaxSize, the second leaves 50 spare, which is not dealt out
        // again. If the fixed items overrun the room, the share is 0 and the spare length
        // negative.
        var share = weight > 0 ? Math.Max(left, 0) / weight : 0;
        foreach (var item in items)
            left -= Grown(item, share);
        return (share, left);
    }

    float WidthOf(Widget item, float room, float share)
    {
        if (!Vertical)
            return item.Grow > 0 ? Grown(item, share) : item.PreferredWidth();
        if (item.Size.X > 0)
            return item.Size.X;
        // MaxSize is infinite unless set, so a stretched item fills the room.
        return Math.Min(Across == Align.Stretch ? item.MaxSize.X : item.PreferredWidth(), room);
    }

    float HeightOf(Widget item, float width, float room, float share)
    {
        if (Vertical)
            return item.Grow > 0 ? Grown(item, share) : item.PreferredHeight(width);
        return Across == Align.Stretch && item.Size.Y <= 0 ? room : item.PreferredHeight(width);
    }

    float Grown(Widget item, float share) => Math.Min(item.Grow * share, Vertical ? item.MaxSize.Y : item.MaxSize.X);

    /// <summary>
    /// The floor keeps an empty stack from counting a gap of minus one.
    /// </summary>
    float Gaps(List<Widget> items) => Spacing * Math.Max(items.Count - 1, 0);

    /// <summary>
    /// The part of the free room that goes before an item. Stretch counts as Start here, as its
    /// effect lies in sizes and steps.
    /// </summary>
    static float ShareBefore(Align align) => align switch { Align.Center => 0.5f, Align.End => 1, _ => 0 };
}
