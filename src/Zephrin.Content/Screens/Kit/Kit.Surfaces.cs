namespace Zephrin.Content;

public static partial class Kit
{
    /// <summary>A column on navy glass that stops the pointer: the body of most screens.</summary>
    public static Node Panel(string name, params Node[] children) =>
        Column(name, children).Gap(2 * Theme.Unit).Padded(Theme.Margin).Solid().With(new Image
        {
            Color = Theme.GlassTop, FadesTo = Theme.GlassBottom, CornerRadius = Theme.PanelRadius,
            BorderWidth = 1, BorderColor = Theme.Hairline, Shadow = Theme.PanelShadow,
        });

    /// <summary>A slightly lighter column inside a panel.</summary>
    public static Node Card(string name, params Node[] children) =>
        Column(name, children).Padded(2 * Theme.Unit).With(Surface(Theme.Raised, Theme.CardRadius, Theme.Raised));

    /// <summary>A translucent column over the view in flight. It lets the pointer through unless made Solid.</summary>
    public static Node Plate(string name, params Node[] children) =>
        Column(name, children).Padded(12).With(Surface(Theme.Smoke, Theme.CardRadius, Theme.Hairline));

    /// <summary>Dims and blocks whatever is behind its children.</summary>
    public static Node Scrim(string name, params Node[] children) =>
        Area(name, children).Fill().Solid().With(new Image { Color = Theme.Night.WithAlpha(0.62f) });

    /// <summary>The opaque ground of a screen with no 3-D view behind it.</summary>
    public static Node Backdrop(string name, params Node[] children) =>
        Area(name, children).Fill().Solid().With(new Image { Color = Theme.Night, FadesTo = Theme.Dusk });

    /// <summary>Darkens one edge of the view, so that text can stand on it.</summary>
    public static Node Shade(Vector2 edge, float depth)
    {
        var (dark, sideways) = (Theme.Night.WithAlpha(0.85f), edge == Anchor.Left || edge == Anchor.Right);
        var (from, to) = edge == Anchor.Top || edge == Anchor.Left ? (dark, dark.WithAlpha(0)) : (dark.WithAlpha(0), dark);
        return Area("Shade").Along(edge).Sized(sideways ? depth : 0, sideways ? 0 : depth)
            .With(new Image { Color = from, FadesTo = to, FadesSideways = sideways });
    }

    /// <summary>A rectangle of one colour.</summary>
    public static Node Patch(string name, Color color, float radius = 0) =>
        Area(name).With(new Image { Color = color, CornerRadius = radius });

    public static Node Picture(string name, Texture? texture, float width, float height) =>
        Area(name).Sized(width, height).With(new Image { Texture = texture, KeepsAspect = true });

    public static Node Pictogram(string icon, float size = 24) =>
        Area("Icon").Sized(size, size).With(new Symbol { Icon = icon, Size = size });

    /// <summary>An icon on a disc of its own colour, to lead a heading or a list row.</summary>
    public static Node Emblem(string icon, Color color, float size = Theme.ControlHeight) =>
        Area("Emblem").Sized(size, size).With(
            Surface(color.WithAlpha(0.14f), Image.Round, color.WithAlpha(0.2f)),
            new Symbol { Icon = icon, Size = size * 0.55f, Color = color });

    /// <summary>The named node's image is the filled part: set its Fill.</summary>
    public static Node ProgressBar(string name, float fill = 0) =>
        Patch($"{name} Track", Theme.Track, Image.Round).Height(6).With(
            Area(name).Fill().With(new Image { Color = Theme.Accent, CornerRadius = Image.Round, Fill = fill }));

    /// <summary>Turns in real time, so also while the game is paused.</summary>
    public static Node Spinner(float size = Theme.ControlHeight)
    {
        var arc = Ring(Theme.Accent);
        (arc.FillMode, arc.Fill) = (FillMode.Radial, 0.3f);
        return Area("Spinner").Sized(size, size).With(Ring(Theme.Hairline), arc, new Spinning());

        Image Ring(Color color) =>
            new() { Color = Color.Clear, CornerRadius = Image.Round, BorderWidth = size / 10, BorderColor = color };
    }

    static Image Surface(Color color, float radius, Color border) =>
        new() { Color = color, CornerRadius = radius, BorderWidth = border.A > 0 ? 1 : 0, BorderColor = border };
}
