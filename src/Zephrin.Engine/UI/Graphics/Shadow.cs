namespace Zephrin.Engine;

/// <summary>A blurred copy of an image's shape behind it, dropped by some canvas units. In a light colour it is a glow.</summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop = 0);
