namespace Zephrin.Engine;

/// <summary>Fades or disables a node and everything under it.</summary>
public sealed class CanvasGroup : CanvasComponent
{
    public float Alpha { get; set => Change(ref field, Math.Clamp(value, 0, 1), Stale.Placements); } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set => Change(ref field, value, Stale.Placements); } = true;
}
