// TODO: stand-in
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

static class ServiceScreens
{
    public static IEnumerable<Node> BootNodes() =>
        [new Node("Sign-in") { new LoginController(), new MyLoginManager(), new GlobalAdsManager() }];

    public static IEnumerable<Node> MenuNodes() => [];

    public static Node AccountCorner() => Row("Account",
            Emblem(Icon.Person, Theme.Accent, 32),
            Column(Readout("Nickname", "", 14), Readout("XP", "0 XP", 12).Tint(Theme.Muted)).Gap(0))
        .Padded(12, 8).Pressable(null, Tone.Overlay);

    public static Node Statistics(MainMenu menu) => Page("Canvas_ACHIEVEMENTS", MenuFrame.SecondaryOrder,
        Button("Close", Icon.Close, menu.DisplayMainMenu, Tone.Overlay).Pin(Anchor.Center)).Dormant();
}
