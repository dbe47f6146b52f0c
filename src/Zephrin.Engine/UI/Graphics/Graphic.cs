namespace Zephrin.Engine;

/// <summary>Something drawn on a canvas. It takes no hits: that is up to its widget or a control.</summary>
public abstract class Graphic : CanvasComponent
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    internal abstract void Draw(CanvasMesh mesh, Rect rect);
}
