/*
 * Builds two ad pages from ordinary widgets: a banner that only shows itself and lets the pointer
 * through, and a full-screen card whose close button, status label and progress image go to an
 * AdCard, since no press action or status text is set here.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The plain placeholders that stand where an advertiser's picture would.</summary>
static class AdScreens
{
    /// <summary>
    /// Derived from the theme's orders, so the banner stays one step under the tooltips and the
    /// card one step under the dialogs.
    /// </summary>
    const int BannerOrder = Theme.TooltipOrder - 1, CardOrder = Theme.DialogOrder - 1;

    public static Node Banner() => Page("AdBanner", BannerOrder,
        Panel("Banner", Badge("Ad", Theme.Caution), Caption("Advertisement placeholder"))
            .Sideways().Aligned(Align.Center, Align.Center).Padded(Theme.Unit, 0).Rounded(Theme.ControlRadius)
            .Sized(320, 50).Pin(Anchor.Bottom, Theme.Unit).Set<Widget>(banner => banner.BlocksPointer = false));

    /// <summary>
    /// The out variables are filled while the page is built, before With reads them. The bar's
    /// first child must carry an Image.
    /// </summary>
    public static Node FullScreen() => Page("AdCard", CardOrder,
            Scrim("Scrim",
                Panel("Card",
                    Row(Badge("Ad", Theme.Caution),
                        Caption("").Grow().Centered().Ref(out Label status),
                        IconButton("CloseAd", Icon.Close, tone: Tone.Quiet).Ref(out Button close)),
                    Card("Placeholder",
                            Emblem(Icon.Picture, Theme.Azure, 72),
                            Heading("Advertisement").Centered(),
                            Caption("This card stands in for an advertiser's picture.").Centered())
                        .Aligned(Align.Center, Align.Center).Height(280),
                    ProgressBar("AdProgress").Ref(out Node bar)).Width(560)))
        .With(new AdCard { CloseButton = close, Status = status, Progress = bar.Children[0].Require<Image>() });
}
