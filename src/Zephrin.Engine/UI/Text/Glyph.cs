namespace Zephrin.Engine;

/// <summary>One shape of a font, and its place in the atlas once it has been drawn.</summary>
sealed class Glyph(Font font, ushort id, float advance)
{
    public Font Font => font;
    public ushort Id => id;

    /// <summary>In ems.</summary>
    public float Advance => advance;

    /// <summary>The area that the atlas cell covers, in ems from the pen, y up. Empty for a space.</summary>
    public Rect Bounds { get; set; }

    public Rect Uv { get; set; }

    /// <summary>The filling of the atlas for which <see cref="Uv"/> holds.</summary>
    public int AtlasGeneration { get; set; } = -1;
}
