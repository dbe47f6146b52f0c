namespace Zephrin.Content;

/// <summary>
/// The words that screens are written in; see docs/screens.md. Each returns an off-stage node that is as large as its
/// content until <see cref="Modifiers"/> say otherwise.
/// </summary>
public static partial class Kit
{
    /// <summary>A canvas over the whole window. Its children are placed with Pin or Fill.</summary>
    public static Node Page(string name, int order, params Node[] children) =>
        new(name) { new Canvas { Size = Theme.DesignSize, Order = order }, children };

    /// <summary>A bare rectangle whose children follow their anchors. It needs a size.</summary>
    public static Node Area(string name, params Node[] children) => new(name) { new Widget(), children };

    public static Node Column(string name, params Node[] children) =>
        Area(name, children).With(new Stack { Vertical = true, Spacing = Theme.Unit });

    public static Node Column(params Node[] children) => Column("Column", children);

    public static Node Row(string name, params Node[] children) =>
        Area(name, children).With(new Stack { Spacing = Theme.Unit, Across = Align.Center });

    public static Node Row(params Node[] children) => Row("Row", children);

    public static Node Grid(string name, int columns, params Node[] children) =>
        Area(name, children).With(new Tiles { Columns = columns, Spacing = Theme.Unit });

    /// <summary>Takes all spare room of a row or column.</summary>
    public static Node Spacer() => Area("Spacer").Grow();

    public static Node Divider() => Patch("Divider", Theme.Hairline).Height(1);

    /// <summary>A column that scrolls; give it a height, a greatest height, or Grow. Rows go under the content node.</summary>
    public static Node Scroll(string name, string contentName, params Node[] rows)
    {
        const float RailWidth = 12, ThumbWidth = 4;
        var content = Column(contentName, rows).Along(Anchor.Top).Ref(out Widget contentWidget);
        contentWidget.Size = new(-RailWidth, 0);
        contentWidget.Offset = new(-RailWidth / 2, 0);
        var thumb = Patch("Thumb", Theme.Faint, Image.Round).Along(Anchor.Right).Width(ThumbWidth).Ref(out Widget thumbWidget);
        var rail = Area("Rail", thumb).Along(Anchor.Right).Width(RailWidth);
        return Area(name, content, rail).With(new Mask(), new ScrollView { Content = contentWidget, Thumb = thumbWidget });
    }

    /// <summary>One line of a settings list: what it is on the left, its controls on the right.</summary>
    public static Node Setting(string title, params Node[] controls) =>
        Row($"Setting {title}", [Text(title).Tint(Theme.Ink).Grow(), .. controls]).Gap(2 * Theme.Unit)
            .AtLeast(0, Theme.ControlHeight);

    /// <summary>A control under its small heading.</summary>
    public static Node Labelled(string title, Node control) => Column($"Labelled {title}", Overline(title), control).Gap(6);
}
