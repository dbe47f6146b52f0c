namespace Zephrin.Engine;

/// <summary>One character of the icon font in the middle of its widget. Unlike a label, it is not text to a search.</summary>
public sealed class Symbol : Graphic
{
    public string Icon { get; set => Change(ref field, value); } = "";

    /// <summary>The side of the icon's square, in canvas units.</summary>
    public float Size { get; set => Change(ref field, value); } = 24;

    internal override void Draw(CanvasMesh mesh, Rect rect)
    {
        if (Icon.Length > 0)
            mesh.AddGlyph(Font.Icons.GlyphFor(Icon[0]), mesh.Snap(rect.Center - new Vector2(Size / 2)), Size, 0, Color,
                asHalo: false);
    }
}
