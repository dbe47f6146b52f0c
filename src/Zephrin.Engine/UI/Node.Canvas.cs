namespace Zephrin.Engine;

// Layout asks every node for these two, and a node reports its changes to the canvas that last laid it out.
public sealed partial class Node
{
    public Widget? Widget { get; private set; }

    internal Canvas? Canvas { get; private set; }

    internal Canvas? Host { get; set; }

    void NoteComponentChange(Component component)
    {
        if (component is Engine.Widget or Engine.Canvas)
            (Widget, Canvas) = (Get<Widget>(), Get<Canvas>());
        Host?.Invalidate(Stale.Layout);
    }

    void NoteSiblingChange() => Parent?.Host?.Invalidate(Stale.Layout);

    void NoteLocalMove()
    {
        if (Canvas is null)
            Host?.Invalidate(Stale.Placements);
    }
}
