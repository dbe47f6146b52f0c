namespace Zephrin.Content;

/// <summary>Lifts a widget out of the middle of the screen once a dialog opens there.</summary>
sealed class AboveDialogs : Component
{
    static readonly Vector2 Lifted = new(0.5f, 0.68f);

    protected override void OnLateUpdate()
    {
        if (ModalManager.Instance is not { Node.Children.Count: > 0 })
            return;
        Node.Widget!.AnchorMin = Node.Widget.AnchorMax = Lifted;
        Enabled = false;
    }
}
