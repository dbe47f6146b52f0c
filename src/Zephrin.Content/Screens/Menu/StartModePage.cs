/*
 * Builds the step where the player picks a start at the gate, in the air or as a landing
 * challenge. A click goes to the menu, which changes the settings; the page watches Chosen and
 * outlines the matching button, so the outline shows what was stored and not what was clicked.
 */
using static Zephrin.Content.Kit;
using static Zephrin.GlobalSettings;

namespace Zephrin.Content;

static class StartModePage
{
    /// <summary>
    /// These titles are also keys: Chosen returns one of them and the watcher compares it with a
    /// button's Name. Chosen tests for the challenge first, so the spawn mode does not count there.
    /// </summary>
    public const string Gate = "Start at gate", Air = "Start mid-air", Challenge = "Landing challenge";

    /// <summary>The title of the start that the settings describe.</summary>
    public static string Chosen =>
        UserPrefs.GAME_MODE == GameMode.LandingChallenge ? Challenge : UserPrefs.SPAWN_MODE == SpawnMode.Air ? Air : Gate;

    public static Node Build(MainMenu menu)
    {
        Node[] choices =
        [
            ChoiceButton(Gate, "Power up, push back and taxi out", Icon.Jetway, menu.StartAtGate),
            ChoiceButton(Air, "Airborne, with the airport ahead", Icon.Aircraft, menu.StartMidAir),
            ChoiceButton(Challenge, "Land well for stars and a high score", Icon.Trophy, menu.landingChallenge),
        ];
        return MenuFrame.Step("Canvas_HOWTOSTART",
            Panel("Start",
                    Heading("Where does the flight begin?"),
                    Column(choices),
                    Divider(),
                    Checkbox("Engine covers on at the gate", UserPrefs.SpawnWithEngineCovers, MainMenu.OnToggleEngineCovers))
                .Padded(20).Width(MenuFrame.PanelWidth + 32).UnderHeader()

                // The way on stays shut until one has been chosen.
                .Watching(() => menu.btn_NEXT.Require<Button>().Interactable ? Chosen : null, chosen =>
                {
                    // All the buttons are repainted, so the former choice loses its outline. While
                    // Next is shut, chosen is null, no name matches and none is outlined.
                    foreach (var choice in choices)
                        MenuFrame.Light(choice, choice.Name == chosen, Theme.Key);
                }));
    }
}
