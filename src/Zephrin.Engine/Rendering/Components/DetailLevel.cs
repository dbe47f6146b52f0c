namespace Zephrin.Engine;

/// <summary>Renderers that are drawn while their group fills at least this share of the screen's height.</summary>
public sealed record DetailLevel(float ScreenHeight, params IReadOnlyList<MeshRenderer> Renderers);
