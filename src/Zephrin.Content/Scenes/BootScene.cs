/*
 * Lists the root nodes of the boot scene; Curtain.Over receives MorningFlight.Build as a builder,
 * not a finished node.
 */
namespace Zephrin.Content;

static class BootScene
{
    public static IEnumerable<Node> Build() =>
    [
        new Node("GameState") { new GameState() },
        new Node("NetworkChecker") { new NetworkChecker() },
        new Node("Photo picker") { new NewAndroidPhotoPicker() },
        .. ServiceScreens.BootNodes(),
        BootScreen.Build(),
        Dialogs.Canvas(),
        Curtain.Over(MorningFlight.Build),
    ];
}
