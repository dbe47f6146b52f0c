/*
 * Lays out the start page, with the logo, the guest button and a status line, and adds the
 * AndroidInit component, which gets that line's label to write to.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The first screen. The login panel is the sign-in's own, and stands in the column above the guest button.</summary>
static class BootScreen
{
    /// <summary>
    /// AboveGuestButton is 104 + 48 + 16 = 168 units from the bottom, which leaves a gap of 16 over
    /// the button.
    /// </summary>
    public const float Left = 64, ColumnWidth = 360, AboveGuestButton = GuestButtonBottom + GuestButtonHeight + 16;

    const float GuestButtonBottom = 104, GuestButtonHeight = 48;

    /// <summary>
    /// The label must be caught by Ref among the children before the component that receives it is
    /// created.
    /// </summary>
    public static Node Build() => Page("Canvas_BOOT", 0,
            Shade(Anchor.Left, 680),
            Column("Heading",
                    Brand.Logo(56),
                    Text("Nineteen airliners. Real airports. The whole Earth.").FontSize(18))
                .Pin(Anchor.TopLeft, Left, -72),
            Button("Continue as guest", Icon.Person, AndroidInit.OnButtonClick_ContinueAsGuest, Tone.Overlay)
                .Named("Button_ContinueAsGuest").Sized(ColumnWidth, GuestButtonHeight)
                .Pin(Anchor.BottomLeft, Left, GuestButtonBottom),
            Caption("").Named("text_loadingResults").FontSize(12).Width(2 * ColumnWidth).Pin(Anchor.BottomLeft, Left, 40)
                .With(new CanvasGroup { Alpha = 0.6f }).Ref(out Label results),
            Caption($"v{App.Version}").Tint(Theme.Dusk).Pin(Anchor.BottomRight))
        .With(new AndroidInit { text_loadingResults = results });
}
