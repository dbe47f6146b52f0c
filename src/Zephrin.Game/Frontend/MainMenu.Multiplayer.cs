/*
 * Leads the menu through a multiplayer game, whose steps depend on the global MULTIPLAYER flag.
 * OnClick_OpenMultiPlayer sets it, and NextCanvas then asks NextMultiplayerCanvas for each next
 * step: aircraft, map, how to start, and then the lobby, a scene loaded on top of the menu.
 * Creating a room there comes back through CreateMultiplayerRoomSetup to the weather and ready
 * steps, after which HandOverToRoomSetup gives the screen to the lobby again. A quick join goes
 * from the aircraft check straight to the lobby.
 */
using static Zephrin.GlobalSettings;

namespace Zephrin;

// Weather is the room's, so these steps skip it; only a player who creates a room comes back to it from the lobby.
public sealed partial class MainMenu
{
    const float LobbyPatienceSeconds = 10;

    /// <summary>
    /// Searched for anew at each read, and null until the lobby scene has its component, so callers
    /// test it before use.
    /// </summary>
    static RoomListUI? Lobby => Stage.FindComponent<RoomListUI>();

    public static void OnClick_OpenMultiplayerLobby()
    {
        Stage.LoadOnTop(SceneNames.Lobby);
        MULTIPLAYER = true;
        RemoveBanner();
    }

    public static async Task QuickJoinMultiplayerRoom()
    {
        if (!CheckAircraftForMultiplayer())
            return;
        MULTIPLAYER = true;
        RemoveBanner();

        // No start mode is chosen on this road, and a replay's would lock the cockpit.
        if (UserPrefs.SPAWN_MODE == SpawnMode.ReplayViewer)
            UserPrefs.SPAWN_MODE = SpawnMode.Gate;

        if (Lobby == null)
        {
            Stage.LoadOnTop(SceneNames.Lobby);
            var deadline = Clock.Real + LobbyPatienceSeconds;
            // The wait ends on either condition, so the lobby is tested again below. Started at
            // 100 s, it gives up at 110 s.
            await Delay.Until(() => Lobby != null || Clock.Real >= deadline);
        }

        if (Lobby is { } lobby)
        {
            // The menu may have gone during the wait.
            instance.IfAlive()?.GiveWayToLobby();
            lobby.QuickJoinBusiestRoom().Forget();
        }
        else
            Notice.Show("Error", "Could not open the Multiplayer Lobby. Please try again.");
    }

    public void OnClick_OpenMultiPlayer()
    {
        if (MyLoginManager.CurrentLoginState != MyLoginManager.LoginState.LoggedInWithProvider)
        {
            Notice.Show("Not logged in", "You need to be logged in with a provider (Apple/Google) to access multiplayer. ");
        }
        else if (!RemoteConfig.serviceStatusMsg.allowMultiplayerEnter)
        {
            Notice.Show("Service Unavailable", "The multiplayer service is currently unavailable. Please try again later.");
        }
        else
        {
            MULTIPLAYER = true;
            ShowCanvas(MenuCanvas.SelectAircraft);
        }
    }

    public void CreateMultiplayerRoomSetup() => ShowCanvas(MenuCanvas.Weather);

    /// <summary>The lobby lies over the menu, which meanwhile shows only its title.</summary>
    public void GiveWayToLobby()
    {
        DeactivateAllCanvases();
        Title.Text = "MULTIPLAYER";
        btn_BACK.Active = btn_NEXT.Active = false;
    }

    /// <summary>A room that was not created after all: back to the list, which the menu's last steps led to.</summary>
    public void ReturnToLobby()
    {
        // Set by hand, since ShowCanvas would open a canvas under the lobby and forget the chosen
        // start.
        currentCanvasID = MenuCanvas.HowToStart;
        GiveWayToLobby();
    }

    /// <summary>
    /// Tests the stored aircraft and shows the refusal itself, so a caller only has to stop on
    /// false.
    /// </summary>
    static bool CheckAircraftForMultiplayer()
    {
        if (MyMultiplayerSettings.IsAircraftAvailable(UserPrefs.AIRCRAFT_ID.ToString()))
            return true;
        Notice.Show("Aircraft not available for Multiplayer",
            "The selected aircraft does not support multiplayer yet. Please select a different aircraft or use single player "
            + $"mode.\n\nCurrently supported aircrafts: {MyMultiplayerSettings.GetSupportedAircraftsString()}");
        return false;
    }

    void NextMultiplayerCanvas()
    {
        switch (currentCanvasID)
        {
            // Stays on this step when the aircraft is refused; otherwise the guard fails and
            // default moves from 1 to 2, the map.
            case MenuCanvas.SelectAircraft when !CheckAircraftForMultiplayer():
                break;
            case MenuCanvas.Map:
                ShowCanvas(MenuCanvas.HowToStart);
                break;
            case MenuCanvas.Weather:
                ShowCanvas(MenuCanvas.Ready);
                break;
            case MenuCanvas.HowToStart:
                OnClick_OpenMultiplayerLobby();
                GiveWayToLobby();
                break;
            default:
                ShowCanvas(currentCanvasID + 1);
                break;
        }
    }

    /// <summary>
    /// Called by ShowCanvas once Ready is on the screen, so that step's canvas has to be hidden
    /// again.
    /// </summary>
    void HandOverToRoomSetup()
    {
        if (Lobby is { } lobby)
        {
            lobby.ShowCreateRoomSetup();
            DeactivateAllCanvases();
            return;
        }

        Notice.Show("Error",
            "Could not find the Multiplayer Lobby UI. Please make sure the Multiplayer Lobby scene is loaded correctly.");
        MyUtils.Log("RoomListUI was not found in the loaded scenes.", MyUtils.DebugLevel.Error, this);
    }
}
