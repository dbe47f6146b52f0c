namespace Zephrin;

public static partial class MyUtils
{
    public static class SceneManagement
    {
        public static string GetActiveSceneName() => Stage.ActiveScene.Name;

        public static bool isSceneMenu() => GetActiveSceneName() == SceneNames.Menu;

        public static void RestartCurrentScene()
        {
            GlobalSettings.INIT_COMPLETED = false;
            GameState.state = GameState.State.InMainMenu;
            MyAssetsManager.ReleaseAssets();
            Stage.Load(GetActiveSceneName());
        }

        /// <summary>The one way out of a flight. The scene itself changes in the next frame.</summary>
        public static void QuitToMenu()
        {
            MyAssetsManager.ReleaseAssets();
            MyAssetsManager.ReleaseAllAircraftHandles();
            Stage.FindComponent<CameraManager>()?.Destroy();
            Stage.Find("MAIN(Clone)")?.Destroy();
            GameEvents.submitEvent_ReturnToMainMenu();
            Stage.Load(SceneNames.Menu);
        }
    }
}
