namespace Zephrin.Engine;

/// <summary>What the tags around a character make of it. Size is in canvas units; no colour means the label's own.</summary>
readonly record struct TextStyle(Font Font, float Size, Color? Color = null, bool Italic = false);
