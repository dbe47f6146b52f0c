namespace Zephrin.Content;

/// <summary>The two ends of a pillar between windows, in metres from the point midway between the pilots' eyes.</summary>
public readonly record struct WindowPost(Vector3 Sill, Vector3 Header);
