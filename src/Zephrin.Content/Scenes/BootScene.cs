namespace Zephrin.Content;

static class BootScene
{
    public static IEnumerable<Node> Build() =>
    [
        new Node("GameState") { new GameState() },
        .. ServiceScreens.BootNodes(),
        BootScreen.Build(),
        Dialogs.Canvas(),
        Curtain.Over(EveningFlight.Build),
    ];
}
