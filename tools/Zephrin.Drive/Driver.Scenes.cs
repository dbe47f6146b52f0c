using static Zephrin.GlobalSettings;
using static Zephrin.MainMenu;

namespace Zephrin.Drive;

// The way from nothing to a flight, by the clicks that a player makes.
public sealed partial class Driver
{
    public enum Start { Gate, Air, Challenge }

    const double LoadSeconds = 120, ScreenSeconds = 30;

    static string SceneName => Stage.ActiveScene.Name;

    static MainMenu? ShownMenu => MainMenu.instance.IfAlive();

    public void Boot()
    {
        if (SceneName != "")
            throw new DriveException("the game has already started");
        Stage.Load(SceneNames.Boot);
        Until(() => SceneName == SceneNames.Boot, ScreenSeconds, "the boot screen");
        Settle();
    }

    public void Menu()
    {
        // Whatever the last flight ended in, a failure included, the player's hands are off the controls when it is over.
        LetGo();
        if (SceneName == "")
            Boot();
        if (SceneName == SceneNames.Boot)
        {
            ClickWhenFree("Continue as guest");
            ClickWhenFree("Yes");
        }
        else if (SceneName != SceneNames.Menu)
        {
            // The quit button is not always within reach: a crash or a dialog may cover it.
            Stage.FindComponent<TouchHandler>()!.ExecuteQuitToMenu();
        }

        Until(() => SceneName == SceneNames.Menu && ShownMenu != null, ScreenSeconds, "the menu");
        Settle();
        BackToFrontPage();
    }

    /// <summary>
    /// Leaves the steps, panels and notices that the player opened by the buttons that lead back, as a player would. A screen
    /// with none of them is one that a player is stuck in.
    /// </summary>
    void BackToFrontPage()
    {
        const int MostScreens = 20;
        for (var screens = 0; !AtFrontPage(); screens++)
        {
            if (screens == MostScreens)
                throw new DriveException($"the menu's front page did not come back after {MostScreens} steps back");
            RunUntil(() => WayBack() != null, seconds: 5);
            if (WayBack() is not { } back)
            {
                var cover = UiQuery.HitAt(UiQuery.ScreenRect(Stage.Require("Button_SinglePlayer"))?.Center ?? default);
                throw new DriveException(
                    $"nothing leads back to the front page from '{cover?.Path}': {string.Join(" | ", UiQuery.VisibleTexts())}");
            }
            ClickAt(UiQuery.ScreenRect(back)!.Value.Center);
            Wait(0.5);
        }

        // A notice that greets the player in the menu is left for the script to read.
        static bool AtFrontPage() => ShownMenu!.currentCanvasID == MenuCanvas.Main
            && (Candidates("Button_SinglePlayer").Exists(node => Obstacle(node) == null)
                || Stage.FindComponents<Modal>().Exists(dialog => dialog.Node.ActiveInTree));

        static Node? WayBack() => WaysBack.SelectMany(Candidates).Concat(CloseButtons())
            .FirstOrDefault(node => Obstacle(node) == null && UiQuery.ScreenRect(node) != null);

        // The cross in a panel's corner, which is named for what it closes.
        static IEnumerable<Node> CloseButtons() => Stage.FindComponents<Control>().Select(control => control.Node)
            .Where(node => node.Name.StartsWith("Close", StringComparison.Ordinal) || node.Name == "Button_Close");
    }

    static readonly string[] WaysBack = ["Outside", "OK", "Close", "Done", "Cancel", "No", "Not now", "Back", "PREVIOUS"];

    public void Fly(AircraftID type, string icao, Start start)
    {
        Choose(type, icao, start);
        StartFlight();
    }

    /// <summary>Goes through the menu as far as the start button.</summary>
    public void Choose(AircraftID type, string icao, Start start)
    {
        Menu();
        DismissDialogs();
        // A notice may have stood over a panel that the player had opened, such as the settings.
        BackToFrontPage();
        var livery = UserPrefs.LIVERY_ID;
        ClickWhenFree("Button_SinglePlayer");
        ClickWhenFree($"Choose {type}");
        ChooseOption("DropdownLivery (Legacy)", livery);
        ClickWhenFree("NEXT");
        ChooseAirport(icao);
        ClickWhenFree("NEXT");
        ClickWhenFree("NEXT");
        ClickWhenFree(start switch { Start.Gate => "Start at gate", Start.Air => "Start mid-air", _ => "Landing challenge" });
        ClickWhenFree("NEXT");
    }

    public void StartFlight()
    {
        ClickWhenFree("Button_StartFlight");
        WaitForFlight();
    }

    public void WaitForFlight() =>
        Until(() => INIT_COMPLETED && Stage.Find("Canvas_LOADING(Clone)") == null, LoadSeconds, "the loading overlay to close");

    /// <summary>Lets a new screen finish what it starts by itself, such as a sign-in.</summary>
    void Settle()
    {
        const int QuietFrames = 10;
        var quiet = 0;
        Until(() => (quiet = Background.IsBusy ? 0 : quiet + 1) > QuietFrames, LoadSeconds, "background work to end");
    }

    /// <summary>A daily reward or a notice may greet the player in the menu.</summary>
    void DismissDialogs()
    {
        foreach (var dialog in Stage.FindComponents<Modal>())
            dialog.Close();
        Step();
    }

    /// <summary>Clicks as soon as nothing is in the way.</summary>
    public void ClickWhenFree(string text, double seconds = ScreenSeconds)
    {
        RunUntil(() => Candidates(text).Exists(node => Obstacle(node) == null), seconds);
        Click(text);
    }

    void ChooseOption(string dropdownName, int index)
    {
        var dropdown = Stage.Require(dropdownName).Require<Dropdown>();
        if (index == dropdown.Value || index >= dropdown.Options.Count)
            return;
        ClickWhenFree(dropdownName);
        ClickWhenFree($"Option {dropdown.Options[index]}");
    }

    void ChooseAirport(string icao)
    {
        if (!AirportManager.AvailableAirports.ContainsKey(icao))
            throw new DriveException($"there is no airport {icao}");
        Settle();
        ClickWhenFree("Search airport");
        // Over what an earlier search left in the field, as a player types.
        KeyDown(Key.Control);
        Press(Key.A);
        KeyUp(Key.Control);
        Type(icao);
        ClickWhenFree($"Choose {icao}");
    }
}
