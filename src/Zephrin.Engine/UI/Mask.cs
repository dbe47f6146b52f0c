namespace Zephrin.Engine;

/// <summary>Clips a node and everything under it, for the eye and the pointer, to its rectangle (taken upright).</summary>
public sealed class Mask : CanvasComponent
{
    public float CornerRadius { get; set => Change(ref field, value, Stale.Placements); }
}
