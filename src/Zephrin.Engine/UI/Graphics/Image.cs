namespace Zephrin.Engine;

/// <summary>
/// Its widget's rectangle, plain or textured. With rounded corners and a border it is also a pill, disc, ring or arc.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>A corner radius that makes a circle of a square and a pill of anything else.</summary>
    public const float Round = 1e5f;

    public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>The part of the texture that is shown.</summary>
    public Rect Uv { get; set => Change(ref field, value); } = new(0, 0, 1, 1);

    /// <summary>Shrinks in one direction rather than distort the texture.</summary>
    public bool KeepsAspect { get; set => Change(ref field, value); }

    public float CornerRadius { get; set => Change(ref field, value); }

    /// <summary>Lies inside the edge.</summary>
    public float BorderWidth { get; set => Change(ref field, value); }

    public Color BorderColor { get; set => Change(ref field, value); }

    /// <summary>
    /// The colour at the bottom edge, or the right one, of a gradient that starts with <see cref="Graphic.Color"/>.
    /// </summary>
    public Color? FadesTo { get; set => Change(ref field, value); }

    public bool FadesSideways { get; set => Change(ref field, value); }
    public Shadow Shadow { get; set => Change(ref field, value); }

    /// <summary>The share that is drawn, 0 to 1.</summary>
    public float Fill { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillMode FillMode { get; set => Change(ref field, value); }

    /// <summary>Where a radial fill begins, clockwise from the top.</summary>
    public float FillStartDeg { get; set => Change(ref field, value); }

    /// <summary>How far a complete radial fill reaches; negative runs anticlockwise.</summary>
    public float FillSweepDeg { get; set => Change(ref field, value); } = 360;

    /// <summary>A control's answer to the pointer: a veil of white when positive, of black when negative.</summary>
    internal float Sheen { get; set => Change(ref field, value); }

    internal override void Draw(CanvasMesh mesh, Rect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || Fill <= 0)
            return;
        rect = mesh.Snap(KeepsAspect && Texture is not null ? Letterbox(rect, Texture) : rect);
        var shape = new Shape(rect) { Radius = CornerRadius };
        if (Shadow.Color.A > 0)
            mesh.Add(shape with { From = Shadow.Color, To = Shadow.Color, Blur = Shadow.Blur, Drop = Shadow.Drop });
        if (Color.A <= 0 && FadesTo is null && BorderWidth <= 0 && Sheen == 0)
            return;
        mesh.Add(shape with
        {
            From = Veiled(Color),
            To = Veiled(FadesTo ?? Color),
            Sideways = FadesSideways,
            Border = BorderWidth,
            BorderColor = Veiled(BorderColor),
            Texture = Texture,
            Uv = Uv,
            Shown = ShownPart(),
            Sector = FillMode == FillMode.Radial ? Sector() : default,
        });
    }

    Color Veiled(Color color)
    {
        var amount = MathF.Abs(Sheen);
        if (amount == 0)
            return color;
        var alpha = amount + color.A * (1 - amount);
        return Color.Lerp(color, Sheen > 0 ? Color.White : Color.Black, amount / alpha).WithAlpha(alpha);
    }

    Rect ShownPart() => FillMode switch
    {
        FillMode.FromLeft => new(0, 0, Fill, 1),
        FillMode.FromRight => new(1 - Fill, 0, Fill, 1),
        FillMode.FromBottom => new(0, 0, 1, Fill),
        FillMode.FromTop => new(0, 1 - Fill, 1, Fill),
        _ => new(0, 0, 1, 1),
    };

    Vector2 Sector()
    {
        var half = FillSweepDeg * Fill / 2;
        return MathF.Abs(half) >= 180 ? default : Vector2.DegreesToRadians(new(FillStartDeg + half, MathF.Abs(half)));
    }

    Rect Letterbox(Rect rect, Texture texture)
    {
        var natural = new Vector2(texture.Width, texture.Height) * Vector2.Abs(Uv.Size);
        var size = natural * Math.Min(rect.Width / natural.X, rect.Height / natural.Y);
        return new(rect.Center.X - size.X / 2, rect.Center.Y - size.Y / 2, size.X, size.Y);
    }
}
