/*
 * Builds the menu's front page: the ways to fly on the left, the account corner at the top right
 * and a footer of small icon buttons. The buttons call the menu directly, except for Statistics,
 * Leaderboard and Replays, which share one achievements screen and differ in the tab they press on
 * it.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The menu's front page.</summary>
static class StartPage
{
    /// <summary>
    /// Fly calls ChoiceButton itself, since Choice passes no tone and would tint over the primary
    /// one. Named replaces the name a button gets from its title, so code that looks for these
    /// nodes must use the new names.
    /// </summary>
    public static Node Build(MainMenu menu) => MenuFrame.Step("Canvas_STARTMENU",
        Shade(Anchor.Left, 520),
        Column("Choices",
                ChoiceButton("Fly", "Any aircraft, any airport, any weather", Icon.Takeoff, menu.OnClick_Start_SinglePlayer,
                    Tone.Primary).Named("Button_SinglePlayer").Height(88),
                Choice("Multiplayer", "Share an airport with other pilots", Icon.People, menu.OnClick_OpenMultiPlayer),
                Choice("Tutorial", "From a dark cockpit to take-off", Icon.School, menu.OnClickStartTutorial)
                    .Named("StartTutorial"),
                Choice("Landing lesson", "Follow the rings down to the runway", Icon.Landing, menu.StartTutorial_Landing),
                Grid("Records", 4,
                    Records(menu, "Statistics", Icon.Statistics, "Button_Stats"),
                    Records(menu, "Leaderboard", Icon.Leaderboard, "Button_Leaderboard"),
                    Records(menu, "Replays", Icon.Replay, "Button_Replays"),
                    TileButton("Settings", Icon.Settings, MainMenu.displaySettings).Height(64).Tint(Theme.GlassTop)))
            .Width(MenuFrame.PanelWidth).Pin(Anchor.Left),
        ServiceScreens.AccountCorner().Pin(Anchor.TopRight, -Theme.Margin, -16),
        Row("Footer",
                Small("Quit", Icon.Power, App.Quit),
                Small("Service status", Icon.Signal, MainMenu.ShowServiceStatusMessage),
                Community("Community chat", Icon.Chat, MainMenu.open_Discord_URL, Settings.Current.ChatInviteUrl),
                Community("Community photos", Icon.Photo, MainMenu.open_Instagram_URL, Settings.Current.PhotoPageUrl),
                Small("Diagnostics", Icon.Bug, menu.displayDebugPanel),
                Caption("").Named("Text GameVersion"))
            .Pin(Anchor.BottomLeft));

    /// <summary>
    /// Gives the secondary choices the same glass tint as the tiles under them, which leaves Fly as
    /// the one that stands out.
    /// </summary>
    static Node Choice(string title, string detail, string icon, Action onClick) =>
        ChoiceButton(title, detail, icon, onClick).Tint(Theme.GlassTop);

    /// <summary>
    /// The button shows an icon without words, so its name doubles as the hint. Community builds on
    /// this and hides the button when the address is empty, so the node still exists in the footer.
    /// </summary>
    static Node Small(string name, string icon, Action onClick) => IconButton(name, icon, onClick, Tone.Quiet, 36).Hint(name);

    /// <summary>An installation that has set no address for a page offers no button that leads nowhere.</summary>
    static Node Community(string name, string icon, Action onClick, string address) =>
        address == "" ? Small(name, icon, onClick).Hidden() : Small(name, icon, onClick);

    /// <summary>
    /// The tab is the name of a button on the achievements screen, not of a node on this page, so
    /// renaming it there breaks the shortcut.
    /// </summary>
    static Node Records(MainMenu menu, string title, string icon, string tab) => TileButton(title, icon, () =>
    {
        // The screen has to open first, so that its tab button is there to be found.
        menu.displayAchievements();
        // If no node has that name, the click is skipped and the screen stays on the tab it opened
        // with.
        Stage.Find(tab)?.Require<Button>().Click();
    }).Height(64).Padded(2, 0).Tint(Theme.GlassTop);
}
