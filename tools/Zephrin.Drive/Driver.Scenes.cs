namespace Zephrin.Drive;

public sealed partial class Driver
{
    public enum Start { Gate, Air, Challenge }

    const double LoadSeconds = 120;

    static string SceneName => Stage.ActiveScene.Name;

    public void Boot() => throw new DriveException("there is no boot scene yet");

    // TODO: go through the boot screen and the menu once they exist.
    public void Menu()
    {
        if (SceneName == "")
        {
            Stage.RegisterScene(SceneNames.Menu, () => []);
            Stage.Create("GameState").Add<GameState>();
            Stage.Keep(Stage.Add(Content.AirframeContent.LiveryLists()));
            AirportManager.InitializeAll();
            PrefsKeys.InitPrefsKeysIfDontExist();
            GlobalSettings.Developer.GAME_STARTED_NORMALLY_FROM_MENU = true;
            Step();
        }
        if (SceneName != SceneNames.Menu)
            MyUtils.SceneManagement.QuitToMenu();
        GlobalSettings.INIT_COMPLETED = false;
        Step(2);
    }

    public void Fly(AircraftID type, string icao, Start start)
    {
        Menu();
        GlobalSettings.UserPrefs.AIRCRAFT_ID = type;
        GlobalSettings.UserPrefs.LOCATION_ICAO = icao;
        GlobalSettings.UserPrefs.SPAWN_MODE = start == Start.Gate ? SpawnMode.Gate : SpawnMode.Air;
        GlobalSettings.UserPrefs.GAME_MODE = start == Start.Challenge ? GameMode.LandingChallenge : GameMode.None;
        Stage.Load(SceneNames.Flight);
        WaitForFlight();
    }

    public void WaitForFlight() => Until(
        () => GlobalSettings.INIT_COMPLETED && Stage.Find("Canvas_LOADING(Clone)") == null, LoadSeconds, "the loading overlay to close");
}
