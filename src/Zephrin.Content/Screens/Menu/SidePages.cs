/*
 * Builds the diagnostics page and the loading page, which have no place in the progress strip, and
 * both start dormant. Diagnostics offers memory readouts, a copy of the log and the clearing of
 * preferences, which goes through a confirming dialog first.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The menu's pages that are not steps.</summary>
static class SidePages
{
    /// <summary>
    /// The two readouts start empty and carry the names info2 and info3, so keep those names in
    /// step with whatever fills them.
    /// </summary>
    public static Node Diagnostics(MainMenu menu) => Page("Canvas_DEBUG", MenuFrame.SecondaryOrder,
        Scrim("Scrim",
            Panel("Diagnostics",
                    MenuFrame.PanelHeading(Icon.Bug, "Diagnostics",
                        IconButton("Close diagnostics", Icon.Close, menu.DisplayMainMenu, Tone.Quiet)),
                    Card("Memory", Overline("Memory in megabytes"), Readout("info2", ""), Readout("info3", "")),
                    Button("Copy the log", Icon.Copy, Logger.CopyLogToClipboard),
                    Button("Clear stored preferences", Icon.Delete, ConfirmClearing, Tone.Danger))
                .Width(440).Pin(Anchor.Center))).Dormant();

    /// <summary>
    /// The info caption must come before the tip, because its Ref assigns the label that the
    /// LoadingScreen beside the tip is given.
    /// </summary>
    public static Node Loading() => Page("Canvas_LOADING", MenuFrame.LoadingOrder,
        Backdrop("Backdrop",
            Column("Notice",
                    Brand.Logo(40),
                    Heading("Loading. Please Wait.").Named("Loading text").Width(232).With(new loadingText()),
                    Caption("").Named("Loading info").Centered().Ref(out Label info),
                    Text("").Named("Tip").Centered().Width(640).With(new LoadingScreen { loadingInfoTxt = info }))
                .Gap(16).Aligned(Align.Center, Align.Center).Pin(Anchor.Center))).Dormant();

    /// <summary>
    /// Cancel has no callback; the preferences are cleared from the second button alone.
    /// </summary>
    static void ConfirmClearing() => ModalManager.Show("Clear stored preferences?",
        "Your settings, and the statistics and high scores kept on this computer, will be deleted.",
        [new ModalButton { Text = "Cancel" }, new ModalButton { Text = "Clear", Callback = MainMenu.Debug_ClearPrefs }]);
}
