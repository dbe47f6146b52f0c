/*
 * Gives each scene a TooltipLayer and the template from which it makes its bubbles. The tail and
 * the text carry names that TooltipLayer defines, so they must keep them.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The canvas that shows a scene's tooltips: light bubbles, which stand out on panels and cockpits alike.</summary>
public static class Tooltips
{
    static readonly Color Paper = Color.Hex(0xF2F6FC);
    static readonly Template Body = new("Tooltip", Bubble);

    public static Node Canvas() => Page("Canvas_TOOLTIPS", Theme.TooltipOrder).With(new TooltipLayer { BodyStyle = Body });

    static Node Bubble()
    {
        var tail = Patch(TooltipLayer.TailName, Paper, radius: 2).Sized(13, 13).Pin(Anchor.Center);
        tail.LocalEuler = new(0, 0, 45);
        var text = Text("").Named(TooltipLayer.TextName).FontSize(14).Tint(Theme.Night)
            .Set<Label>(label => label.Font = Font.Medium);
        var shadow = Theme.PanelShadow with { Blur = 14, Drop = 4 };
        return Column("Tooltip", tail, text).Padded(14, 10)
            .With(new Image { Color = Paper, CornerRadius = Theme.ControlRadius, Shadow = shadow });
    }
}
