/*
 * Assembles the nodes through which ads, login, ranks and remote notices enter the boot scene and
 * the menu. Most of the work is wiring: a widget is built, captured and handed to the component
 * that drives it. Widgets with nothing to show yet start hidden, and their components are attached
 * to a parent that is not hidden here. Other widgets are only given the names that the service
 * classes publish as constants.
 */
using MyCloud;
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>What the player services add to the boot scene and the menu.</summary>
public static class ServiceScreens
{
    const float CornerWidth = 296;

    public static Node[] BootNodes() => [LoginScreen.Build(), new("MyLoginManager") { new MyLoginManager() }, AdManagers()];

    /// <summary>They must come after the menu's controller, whose labels they fill.</summary>
    public static Node[] MenuNodes() =>
    [
        new("DailyLoginReward") { new DailyLoginReward() },
        new("PlayerAccounts") { new PlayerAccounts() },
        new("PilotRankSystem") { new PilotRankSystem { rankTextures = RankBadges.All } },
    ];

    /// <summary>Who is playing and, when there is one, the server's notice and an ad to watch.</summary>
    public static Node AccountCorner()
    {
        // Captured as a Button for the ad component, which receives it without a press action.
        var reward = Button("Watch an ad for XP", Icon.Gift, tone: Tone.Overlay).Ref(out Button watch).Hidden();
        var status = StatusButton().Hidden();
        return Column("Account", PilotChip(), status, reward).Width(CornerWidth)
            .With(new RewardedAdButton { _showAdButton = watch }, new RemoteConfig { statusButton = status });
    }

    /// <summary>
    /// Closing the statistics leads back to the main menu, through the menu instance passed in.
    /// </summary>
    public static Node Statistics(MainMenu menu) => StatisticsScreen.Build(menu.DisplayMainMenu);

    /// <summary>
    /// The nickname is shown literally, with tag reading off, so markup typed into a name stays
    /// plain text. Only the sync icon's Symbol is disabled, not its node. The account instance is
    /// looked up on each press, as it comes from MenuNodes and need not exist while this is built.
    /// </summary>
    static Node PilotChip() =>
        Row("Button_Account",
                Picture("PilotRank Image", null, 52, 52),
                Column(
                    Readout("Nickname", "").Shrinks().Set<Label>(name => (name.ReadsTags, name.EvenDigits) = (false, false)),
                    Caption("").Named("PilotRank Text")).Gap(0).Grow().With(new Mask()),
                Pictogram(Icon.Sync, 18).Named(OldDataSyncManager.IconName).Tint(Theme.Azure)
                    .Set<Symbol>(icon => icon.Enabled = false),
                Readout(MyUtils.PlayerXP.LabelName, "0 XP", Theme.ControlSize).Tint(Theme.Accent))
            .Padded(new Insets(Theme.Unit, 0, 2 * Theme.Unit, 0)).Height(8 * Theme.Unit)
            .Pressable(() => PlayerAccounts.instance!.Click_PlayerAccountButton(), Tone.Overlay, Theme.CardRadius);

    static Node StatusButton() =>
        Row(RemoteConfig.StatusButton,
                Pictogram(Icon.Warning, 20).Tint(Theme.Caution),
                Caption("").Named(RemoteConfig.StatusText).Tint(Theme.Ink).Grow().AtMost(height: 56).Shrinks())
            .Gap(10).Padded(12, 10).With(new Mask()).Pressable(MainMenu.ShowServiceStatusMessage, Tone.Overlay);

    /// <summary>
    /// Both ad networks are hidden children of the manager and are also passed to it by reference,
    /// so the same nodes must be used in both places.
    /// </summary>
    static Node AdManagers()
    {
        var google = new Node("GoogleAds") { new GoogleAdManager() }.Hidden();
        var second = new Node("AltAds") { new AltAdsStarter(), new AltAdsBanner(), new AltAdsRewarded() }.Hidden();
        return new("GlobalAdsManager") { new GlobalAdsManager { googleAds = google, altAds = second }, google, second };
    }
}
