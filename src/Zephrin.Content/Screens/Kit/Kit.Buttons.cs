namespace Zephrin.Content;

// A button's node has the Button and its face Image; its first label is the child "Text". It is named after its text.
public static partial class Kit
{
    public static Node Button(string text, string? icon = null, Action? onClick = null, Tone tone = Tone.Normal)
    {
        var (ink, label) = (InkOf(tone), ButtonText(text, Theme.ControlSize, InkOf(tone)));
        var row = icon is null ? Row(text, label.Grow()) : Row(text, Pictogram(icon, 20).Tint(ink), label);
        return row.Aligned(Align.Center, Align.Center).Padded(2 * Theme.Unit, 0).Height(Theme.ControlHeight)
            .Pressable(onClick, tone);
    }

    /// <summary>The large orange call to action.</summary>
    public static Node HeroButton(string text, string? icon = null, Action? onClick = null) =>
        Button(text, icon, onClick, Tone.Primary).Height(7 * Theme.Unit).Padded(4 * Theme.Unit, 0).FontSize(18)
            .Set<Image>(face => face.Shadow = new(Theme.Accent.WithAlpha(0.28f), Blur: 20, Drop: 4));

    public static Node IconButton(string name, string icon, Action? onClick = null, Tone tone = Tone.Normal,
        float size = Theme.ControlHeight) =>
        Area(name, Pictogram(icon, MathF.Round(size * 0.55f)).Tint(InkOf(tone))).Sized(size, size).Pressable(onClick, tone);

    /// <summary>An icon over a short word: for toolbars and the buttons in flight.</summary>
    public static Node TileButton(string text, string icon, Action? onClick = null, Tone tone = Tone.Overlay) =>
        Column(text, Pictogram(icon).Tint(InkOf(tone)), ButtonText(text, Theme.SmallestSize, InkOf(tone)))
            .Gap(3).Aligned(Align.Center, Align.Center).Padded(Theme.Unit, 0).Height(7 * Theme.Unit).AtLeast(8 * Theme.Unit, 0)
            .Pressable(onClick, tone);

    /// <summary>A wide choice with an emblem, a title and a line about it.</summary>
    public static Node ChoiceButton(string title, string detail, string icon, Action? onClick = null, Tone tone = Tone.Normal) =>
        Row(title,
                Emblem(icon, tone == Tone.Primary ? Theme.OnAccent : Theme.Accent, 44),
                Column(
                    Lettering(title, Font.SemiBold, 17, InkOf(tone)),
                    Caption(detail).Named("Detail").Tint(tone == Tone.Primary ? Theme.OnAccent : Theme.Muted)).Gap(0).Grow(),
                Pictogram(Icon.ChevronRight).Tint(InkOf(tone).WithAlpha(0.5f)))
            .Gap(14).Padded(14, 12).Pressable(onClick, tone, Theme.CardRadius);

    /// <summary>Makes a button of any node, such as a list row or a card of your own.</summary>
    public static Node Pressable(this Node node, Action? onClick, Tone tone = Tone.Normal, float radius = Theme.ControlRadius)
    {
        var face = node.Get<Image>() ?? node.Add(FaceOf(tone, radius));
        if (tone == Tone.Primary)
            node.Add(new Image { Color = Theme.Gloss, FadesTo = Theme.Gloss.WithAlpha(0), CornerRadius = radius });
        node.Add(new Button { Face = face }).Clicked += onClick;
        return node;
    }

    /// <summary>A strip of choices of which one is lit. Each is a button named after its text.</summary>
    public static Node Tabs(string name, string[] choices, Action<int>? onChosen = null, int chosen = 0)
    {
        var strip = Row(name).Gap(2).Padded(3).With(Surface(Theme.Well, Theme.ControlRadius, Theme.Hairline));
        foreach (var (index, choice) in choices.Index())
        {
            strip.Add(Button(choice, tone: Tone.Quiet, onClick: () =>
            {
                LightTab(strip, index);
                onChosen?.Invoke(index);
            }).Height(Theme.ControlHeight - 6).Padded(Theme.Unit, 0).Rounded(Theme.ControlRadius - 3).Grow());
        }
        LightTab(strip, chosen);
        return strip;
    }

    /// <summary>Lights one of the <see cref="Tabs"/> without telling anyone.</summary>
    public static void LightTab(Node strip, int chosen)
    {
        foreach (var (index, tab) in strip.Children.Index())
        {
            tab.Require<Image>().Color = index == chosen ? Theme.Track : Color.Clear;
            tab.GetInChildren<Label>()!.Color = index == chosen ? Theme.Ink : Theme.Muted;
        }
    }

    static Node ButtonText(string text, float size, Color ink) =>
        Lettering(text, Font.SemiBold, size, ink, lineSpacing: 1.15f).Centered()
        .Set<Label>(label => (label.Wraps, label.MinFontSize) = (false, Math.Min(size, Theme.SmallestSize)));

    static Image FaceOf(Tone tone, float radius) => tone switch
    {
        Tone.Primary => Surface(Theme.Accent, radius, Color.White.WithAlpha(0.2f)),
        Tone.Quiet => Surface(Color.Clear, radius, Color.Clear),
        Tone.Danger => Surface(Theme.Danger.WithAlpha(0.14f), radius, Theme.Danger.WithAlpha(0.35f)),
        Tone.Overlay => Surface(Theme.Smoke, radius, Theme.Track),
        _ => Surface(Theme.Key, radius, Theme.Hairline),
    };

    static Color InkOf(Tone tone) => tone switch
    {
        Tone.Primary => Theme.OnAccent,
        Tone.Quiet => Theme.Soft,
        Tone.Danger => Theme.Danger,
        _ => Theme.Ink,
    };
}
