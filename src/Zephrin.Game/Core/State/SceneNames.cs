/*
 * Maps scene roles to scene names, which can differ: Flight is "Generic".
 */
namespace Zephrin;

public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Menu = "SceneMenu";
    public const string Flight = "Generic";
    public const string LandingTutorial = "SceneTutorial";
    public const string Lobby = "MultiplayerLobby";
}
