namespace Zephrin.Engine;

/// <summary>Mirrors the inputs of canvas.vert.</summary>
struct CanvasVertex
{
    public const float Plain = 0, Textured = 1, Letter = 2, LetterHalo = 3;

    public Vector2 Position;
    public Vector2 Uv;

    /// <summary>From the middle of the shape, in its own units.</summary>
    public Vector2 Local;

    /// <summary>Half width, half height, corner radius, border width.</summary>
    public Vector4 Outline;

    /// <summary>Kind, blur, middle of the sector, half its width.</summary>
    public Vector4 Style;

    /// <summary>Floats, since a gradient is extrapolated into the margin and may leave the range of a byte there.</summary>
    public Vector4 Color;

    public uint BorderColor;
}
