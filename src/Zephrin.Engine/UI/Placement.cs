namespace Zephrin.Engine;

/// <summary>Where a node ended up on its canvas, and what it inherited on the way down.</summary>
struct Placement
{
    public Node Node;
    public Rect Rect;
    public Matrix3x2 ToCanvas;
    public Clip Clip;
    public float Alpha;
    public bool LetsPointerThrough;
    public bool IsHitArea;

    public readonly bool Contains(Vector2 canvasPoint) =>
        Clip.Contains(canvasPoint) && Matrix3x2.Invert(ToCanvas, out var toLocal)
        && Rect.Contains(Vector2.Transform(canvasPoint, toLocal));
}
