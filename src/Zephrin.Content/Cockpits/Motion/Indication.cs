namespace Zephrin.Content;

/// <summary>Brings one indication of a display up to date in every frame. A canvas redraws only if something changed.</summary>
public sealed class Indication(Action refresh) : Component
{
    protected override void OnLateUpdate() => refresh();
}
