namespace Zephrin.Content;

// Texts start at the left and wrap. Their nodes are called "Text" until Named.
public static partial class Kit
{
    /// <summary>The largest type: the aircraft's name, a score.</summary>
    public static Node Hero(string text) => Lettering(text, Font.Bold, Theme.DisplaySize, Theme.Ink, -0.02f, lineSpacing: 1.15f);

    public static Node Title(string text) => Lettering(text, Font.Bold, Theme.TitleSize, Theme.Ink, -0.015f, lineSpacing: 1.2f);

    public static Node Heading(string text) => Lettering(text, Font.SemiBold, Theme.HeadingSize, Theme.Ink, -0.01f);

    public static Node Text(string text) => Lettering(text, Font.Regular, Theme.BodySize, Theme.Soft, lineSpacing: 1.4f);

    public static Node Caption(string text) => Lettering(text, Font.Regular, Theme.CaptionSize, Theme.Muted, lineSpacing: 1.4f);

    /// <summary>Small spaced capitals above a group or a value.</summary>
    public static Node Overline(string text) =>
        Lettering(text.ToUpperInvariant(), Font.SemiBold, Theme.SmallestSize, Theme.Muted, 0.09f);

    /// <summary>A value that changes: one line, with digits of one width.</summary>
    public static Node Readout(string name, string text, float size = Theme.BodySize) =>
        Lettering(text, Font.SemiBold, size, Theme.Ink).Named(name)
            .Set<Label>(label => (label.EvenDigits, label.Wraps) = (true, false));

    /// <summary>A large named value under its overline.</summary>
    public static Node Figure(string title, string name, string value) =>
        Column($"Figure {title}", Overline(title), Readout(name, value, Theme.HeadingSize)).Gap(2);

    /// <summary>A word or two on a coloured pill.</summary>
    public static Node Badge(string text, Color color) =>
        Row("Badge", Lettering(text, Font.SemiBold, 12, color, 0.02f)).Padded(10, 0).Height(3 * Theme.Unit)
            .With(Surface(color.WithAlpha(0.14f), Image.Round, color.WithAlpha(0.25f)));

    static Node Lettering(string text, Font font, float size, Color color, float tracking = 0, float lineSpacing = 1.3f) =>
        Area("Text").With(new Label
        {
            Text = text, Font = font, FontSize = size, Color = color, Tracking = tracking, LineSpacing = lineSpacing,
            Alignment = Anchor.Left,
        });
}
