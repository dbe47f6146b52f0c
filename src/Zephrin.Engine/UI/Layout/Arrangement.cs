namespace Zephrin.Engine;

/// <summary>Places its node's active, non-floating child widgets, and tells its own widget how much room they want.</summary>
public abstract class Arrangement : CanvasComponent
{
    readonly List<Widget> items = [];

    public Insets Padding { get; set => ChangeLayout(ref field, value); }
    public float Spacing { get; set => ChangeLayout(ref field, value); }

    internal abstract float ContentWidth();

    internal abstract float ContentHeight(float width);

    internal abstract void Arrange(Rect rect);

    /// <summary>Good until the next call.</summary>
    private protected List<Widget> Items()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true, Widget: { Floats: false } widget, Canvas: null })
                items.Add(widget);
        }
        return items;
    }
}
