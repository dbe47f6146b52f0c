/*
 * Builds two pages with empty headings, whose text is to be filled in by whoever shows them. The
 * notification lets the pointer through and carries AboveDialogs, which moves it up when a dialog
 * opens.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The look of the floating notification and of the plain loading screen.</summary>
static class Notices
{
    /// <summary>
    /// One above the tooltips, so that a tooltip left open cannot show through the loading screen.
    /// </summary>
    const int LoadingOrder = Theme.TooltipOrder + 1;

    public static Node Notification() => Page("Notification", Theme.NotificationOrder,
        Panel("PopupLabel",
                Patch("Accent", Theme.Accent, Image.Round).Sized(Theme.Unit, Theme.Unit),
                Heading("").Centered().AtMost(width: 640))
            .Sideways().Gap(12).Padded(Theme.Margin, 14).Rounded(27)
            .Set<Widget>(widget => widget.BlocksPointer = false).With(new CanvasGroup(), new AboveDialogs()));

    public static Node LoadingScreen() => Page("LoadingScreen", LoadingOrder,
        Backdrop("Background",
            Spinner(64).Pin(Anchor.Center, 0, 36),
            Pictogram(Icon.Aircraft, 28).Pin(Anchor.Center, 0, 36),
            Heading("").Named("LoadingText").Centered().Width(800).Pin(Anchor.Center, 0, -36)));
}
