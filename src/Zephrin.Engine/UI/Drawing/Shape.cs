namespace Zephrin.Engine;

/// <summary>A rounded rectangle as the canvas shader draws it.</summary>
record struct Shape(Rect Rect)
{
    public float Radius;
    public Color From;
    public Color To;
    public bool Sideways;
    public float Border;
    public Color BorderColor;
    public float Blur;
    public float Drop;
    public Texture? Texture;
    public Rect Uv;

    /// <summary>The part that is drawn, in shares of the rectangle.</summary>
    public Rect Shown = new(0, 0, 1, 1);

    /// <summary>The middle and half the width of the sector that is drawn, in radians from the top; zero for all.</summary>
    public Vector2 Sector;
}
