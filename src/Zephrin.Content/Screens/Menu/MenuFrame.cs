/*
 * Builds the header, progress strip and Back and Next buttons that lie over the menu's steps, and
 * holds the sizes, page orders and helpers that the pages share. Step gives a page the order of a
 * step and its shading, while PanelHeading, UnderHeader and Light keep panels and choice buttons
 * alike. The progress strip follows the menu's currentCanvasID by watching it, so a change of
 * canvas needs no call into this class.
 */
using static Zephrin.Content.Kit;
using static Zephrin.MainMenu;

namespace Zephrin.Content;

/// <summary>What all steps of the menu share: the header, and the buttons that go forward and back.</summary>
static class MenuFrame
{
    public const float HeaderHeight = 72, ButtonWidth = 176, ButtonHeight = 48, PanelWidth = 360;
    /// <summary>
    /// A higher order lies on top: the frame covers the steps and side pages, the gallery covers
    /// the frame, and the loading page covers them all.
    /// </summary>
    public const int StepOrder = 1, SecondaryOrder = 2, FrameOrder = 10, GalleryOrder = 20, LoadingOrder = 850;

    /// <summary>
    /// The position matters: ShowStep gets index + 1 and compares it with the number of the current
    /// MenuCanvas, so these names must stay in the order of that enum's values from 1.
    /// </summary>
    static readonly string[] StepNames = ["Aircraft", "Airport", "Weather", "Start", "Ready"];

    public static Node Build(MainMenu menu) => Page("Canvas_NAVIGATION", FrameOrder,
        Row("Header",
                Brand.Logo(20),
                Patch("Rule", Theme.Track).Sized(1, 20),
                Overline("").Named("canvasTitle").FontSize(13).Tint(Theme.Soft).Set<Label>(title => title.Capitals = true))
            .Gap(16).Height(HeaderHeight).Pin(Anchor.TopLeft, Theme.Margin, 0),
        Progress(menu).Pin(Anchor.TopRight, -Theme.Margin, -16),
        Button("Back", Icon.Back, menu.PreviousCanvas, Tone.Overlay).Named("PREVIOUS").Sized(ButtonWidth, ButtonHeight)
            .Pin(Anchor.BottomLeft),
        HeroButton("Next", Icon.Forward, menu.NextCanvas).Named("NEXT").Sized(ButtonWidth, ButtonHeight).Pin(Anchor.BottomRight));

    /// <summary>A step's page, dark at the top so that the header can be read over any sky.</summary>
    public static Node Step(string name, params Node[] children) =>
        Page(name, StepOrder, [Shade(Anchor.Top, 150), .. children]).Dormant();

    /// <summary>
    /// The heading grows, which pushes the controls to the right end of the row.
    /// </summary>
    public static Node PanelHeading(string icon, string text, params Node[] controls) =>
        Row("Heading", [Emblem(icon, Theme.Accent), Heading(text).Grow(), .. controls]).Gap(12);

    /// <summary>At the left edge, under the header.</summary>
    public static Node UnderHeader(this Node panel) => panel.Pin(Anchor.TopLeft, Theme.Margin, -HeaderHeight - Theme.Unit);

    /// <summary>Outlines a button as the chosen one of its kind.</summary>
    public static void Light(Node button, bool isChosen, Color resting)
    {
        // Both cases set all three values, so a button that is no longer chosen loses its outline
        // and gets its resting colour back.
        var face = button.Require<Image>();
        (face.Color, face.BorderColor, face.BorderWidth) = isChosen
            ? (Color.Lerp(Theme.GlassBottom, Theme.Accent, 0.22f), Theme.Accent, 2f)
            : (resting, Theme.Hairline, 1f);
    }

    static Node Progress(MainMenu menu)
    {
        var strip = Plate("Steps", [.. StepNames.Select(StepMark)]).Sideways().Gap(20).Padded(16, 0).Height(Theme.ControlHeight)
            .Rounded(Image.Round);
        // The watcher sits on the outer row because the strip itself is switched off on the main
        // canvas.
        return Row("Progress", strip).Watching(() => menu.currentCanvasID, current =>
        {
            strip.Active = current != MenuCanvas.Main;
            foreach (var (index, mark) in strip.Children.Index())
                ShowStep(mark, index + 1, (int)current);
        });
    }

    static Node StepMark(string name) => Row($"Step {name}",
        Patch("Disc", Theme.Key, Image.Round).Sized(20, 20).With(Readout("Number", "", 12).Centered().Fill()),
        Readout("Name", name, 13));

    /// <summary>
    /// With step 3 current, 1 and 2 show a tick, 3 shows its number on an accented disc, and 4 and
    /// 5 show muted numbers. A current value above 5 would tick them all.
    /// </summary>
    static void ShowStep(Node mark, int step, int current)
    {
        // The number lies inside the disc, so it takes Descendant, where Child is enough for the
        // disc.
        var (disc, number) = (mark.Child("Disc")!, mark.Descendant("Number")!);
        disc.Tint(step == current ? Theme.Accent : Theme.Key);
        number.Tint(step == current ? Theme.OnAccent : step < current ? Theme.Accent : Theme.Muted);
        number.Require<Label>().Text = step < current ? Icon.Check : $"{step}";
        mark.Child("Name")!.Tint(step == current ? Theme.Ink : Theme.Muted);
    }
}
