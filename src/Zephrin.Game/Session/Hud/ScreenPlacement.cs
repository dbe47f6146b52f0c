namespace Zephrin;

static class ScreenPlacement
{
    /// <summary>Puts the pivot of a node on a screen canvas over a pixel of the window.</summary>
    public static void MoveToPixel(this Node node, Vector2 pixel)
    {
        if (UiQuery.ToLocal(node.Parent!, pixel) is { } local)
            node.LocalPosition = new(local, 0);
    }
}
