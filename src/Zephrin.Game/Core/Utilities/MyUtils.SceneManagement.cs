namespace Zephrin;

public static partial class MyUtils
{
    public static class SceneManagement
    {
        public static string GetActiveSceneName() => Stage.ActiveScene.Name;

        public static bool isSceneMenu() => GetActiveSceneName() == SceneNames.Menu;

        /// <summary>Starts the flight again as it began, with what the player set in the cockpit's autopilot panel.</summary>
        public static void RestartCurrentScene()
        {
            GlobalSettings.INIT_COMPLETED = false;
            GameState.state = GameState.State.InMainMenu;
            MyAssetsManager.ReleaseAssets();
            Stage.Load(GetActiveSceneName());
        }

        /// <summary>
        /// The one way out of a flight, after which the next flight starts as the first of the run would. The scene itself
        /// changes in the next frame.
        /// </summary>
        public static void QuitToMenu()
        {
            MyAssetsManager.ReleaseAssets();
            FCU.SelectFirstValues();
            MyAssetsManager.ReleaseAllAircraftHandles();
            Stage.FindComponent<CameraManager>()?.Destroy();
            Stage.Find("MAIN(Clone)")?.Destroy();
            GameEvents.submitEvent_ReturnToMainMenu();
            Stage.Load(SceneNames.Menu);
        }
    }
}
