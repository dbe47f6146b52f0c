using static Zephrin.GlobalSettings;

namespace Zephrin;

public sealed partial class MainMenu
{
    public static readonly string[] canvasTitle =
        ["Main Menu", "select aircraft", "options", "Weather", "how to start?", "ready"];

    /// <summary>One for each <see cref="MenuCanvas"/>. The map's is the flight planner's.</summary>
    public List<Canvas> mainCanvases = [];

    /// <summary>The airport and time panel, which lies over the map but does not follow the planner into the flight.</summary>
    public Canvas airportCanvas = null!;

    public MenuCanvas currentCanvasID;

    /// <summary>Whether a way of starting was picked since "how to start?" was last entered going forward.</summary>
    bool startChosen;

    public enum MenuCanvas { Main, SelectAircraft, Map, Weather, HowToStart, Ready }

    static Label Title => Find<Label>("canvasTitle");

    public static void EnableCanvasTitle(bool shown) => Title.Enabled = shown;

    public void OnClick_Start_SinglePlayer()
    {
        MULTIPLAYER = false;
        ShowCanvas(MenuCanvas.SelectAircraft);
    }

    public void DisplayMainMenu() => SwitchTo(MenuCanvas.Main);

    public void ShowCanvas(MenuCanvas canvas)
    {
        MenuUtils.PlayClick();
        SwitchTo(canvas);
        switch (canvas)
        {
            case MenuCanvas.SelectAircraft:
                SelectAndShowDefaultAircraft();
                UpdateLiveryDropdownAndImports();
                btn_QuickJoin.Active = MULTIPLAYER;
                break;
            case MenuCanvas.Map:
                ShowTime();
                break;
            case MenuCanvas.Weather:
                btn_BACK.Active = !MULTIPLAYER;
                ShowWeather();
                break;
            case MenuCanvas.HowToStart:
                startChosen = false;
                btn_NEXT.Require<Button>().Interactable = false;
                break;
            case MenuCanvas.Ready:
                SettleGateStart();
                ShowInterstitialAd();
                (btn_BACK.Active, btn_NEXT.Active) = (!MULTIPLAYER, false);
                if (MULTIPLAYER)
                    HandOverToRoomSetup();
                break;
        }
    }

    public void NextCanvas()
    {
        if (MULTIPLAYER)
            NextMultiplayerCanvas();
        else
            ShowCanvas(currentCanvasID + 1);
    }

    /// <summary>Unlike going forward, this runs no step's set-up, so the choices stay as they were made.</summary>
    public void PreviousCanvas()
    {
        MenuUtils.PlayClick();
        SwitchTo(currentCanvasID - 1);
        EnableNextButton();
    }

    /// <summary>
    /// On "how to start?" only a chosen start unlocks NEXT: a route search that ends while the player is there must not.
    /// </summary>
    public void EnableNextButton()
    {
        if (currentCanvasID != MenuCanvas.HowToStart || startChosen)
            btn_NEXT.IfAlive()?.Require<Button>().Interactable = true;
    }

    public void DeactivateAllCanvases()
    {
        foreach (var canvas in mainCanvases.Concat(Stage.Require("SECONDARY CANVASES").GetAllInChildren<Canvas>()))
            canvas.Enabled = false;
        airportCanvas.Enabled = false;
    }

    void SwitchTo(MenuCanvas canvas)
    {
        currentCanvasID = canvas;
        DeactivateAllCanvases();
        mainCanvases[(int)canvas].Enabled = true;
        airportCanvas.Enabled = canvas == MenuCanvas.Map;
        Title.Text = canvasTitle[(int)canvas];
        AIRCRAFTS.Active = canvas <= MenuCanvas.SelectAircraft;
        btn_BACK.Active = btn_NEXT.Active = canvas != MenuCanvas.Main;
    }
}
