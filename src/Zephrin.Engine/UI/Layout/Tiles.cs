/*
 * Lays out widgets in a grid, row by row from the top. ContentWidth goes from the widest item to
 * the whole width, and CellWidth goes the other way; ContentHeight and Arrange both use CellWidth
 * and RowHeight, so the measured rows match the placed ones.
 */
namespace Zephrin.Engine;

/// <summary>A grid of equally wide cells, filled in reading order. Each row is as tall as its tallest item.</summary>
public sealed class Tiles : Arrangement
{
    /// <summary>
    /// At least 1, because CellWidth divides by it and the row loops advance by it.
    /// </summary>
    public int Columns { get; set => ChangeLayout(ref field, Math.Max(value, 1)); } = 2;

    internal override float ContentWidth()
    {
        var widest = 0f;
        foreach (var item in Items())
            widest = Math.Max(widest, item.PreferredWidth());
        // Counts every column, even those without items: a widest item of 40, a spacing of 10 and
        // three columns give 140 before padding.
        return (widest + Spacing) * Columns - Spacing + Padding.Total.X;
    }

    internal override float ContentHeight(float width)
    {
        var (items, height) = (Items(), 0f);
        for (var first = 0; first < items.Count; first += Columns)
            height += RowHeight(items, first, CellWidth(width)) + (first > 0 ? Spacing : 0);
        return height + Padding.Total.Y;
    }

    internal override void Arrange(Rect rect)
    {
        var (items, width, top) = (Items(), CellWidth(rect.Width), rect.Max.Y - Padding.Top);
        var left = rect.X + Padding.Left;
        for (var first = 0; first < items.Count; first += Columns)
        {
            var height = RowHeight(items, first, width);
            for (var column = 0; column < Columns && first + column < items.Count; column++)
                items[first + column].Occupy(new(left + column * (width + Spacing), top - height, width, height));
            top -= height + Spacing;
        }
    }

    /// <summary>
    /// The extra Spacing evens out the last column, which has no gap after it: (140 + 10) / 3 - 10
    /// = 40.
    /// </summary>
    float CellWidth(float width) => (width - Padding.Total.X + Spacing) / Columns - Spacing;

    float RowHeight(List<Widget> items, int first, float width)
    {
        var height = 0f;
        // The last row may be short, so the end is capped at the item count.
        for (var i = first; i < Math.Min(first + Columns, items.Count); i++)
            height = Math.Max(height, items[i].PreferredHeight(width));
        return height;
    }
}
