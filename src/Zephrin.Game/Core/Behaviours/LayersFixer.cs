namespace Zephrin;

/// <summary>A marker that content may carry; it has no behaviour.</summary>
public sealed class LayersFixer : Component;
