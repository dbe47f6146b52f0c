/*
 * Runs the lesson that tutorialMode selects. Begin waits for the avionics and the airport, locks
 * controls, builds both page lists, starts the polling and shows the first page. From then on
 * NextPage and PreviousPage move the shared index tutorialPage, and ConfigureTutPage runs the new
 * page's action and writes its text. SlowUpdate polls the condition of the current page, which
 * usually calls NextPage itself.
 */
namespace Zephrin;

/// <summary>Leads a first flight through a list of pages. A page moves on by Continue, by its condition or by a timer.</summary>
public sealed partial class Tutorial : Component
{
    /// <summary>
    /// A condition that holds for less than this can fall between two polls and be missed.
    /// </summary>
    const float PollSeconds = 2;

    /// <summary>
    /// Static, so it can be set before this component exists. With None, SlowUpdate polls nothing.
    /// </summary>
    public static TutorialMode tutorialMode = TutorialMode.None;

    TutorialPage[] takeOffTutorialPages = [], landingTutorialPages = [];

    public enum TutorialMode { TakeOff, Landing, None }

    public required Label TutorialText { get; init; }

    /// <summary>How to do the page's task with a mouse and keys.</summary>
    public required Label HintText { get; init; }

    /// <summary>The warning against taxiing too fast.</summary>
    public required Node MessageText { get; init; }
    public required Node IconTutCompleted { get; init; }
    public required Node BtnBack { get; init; }
    public required Node BtnContinue { get; init; }
    public required Node Panel_showCameraControls { get; init; }
    public required Node Panel_showBotLeft { get; init; }
    public required Node Panel_showBotRight { get; init; }
    public required Node Panel_showTopRight { get; init; }
    public required Node Panel_showBot { get; init; }

    public int tutorialPage { get; private set; }

    /// <summary>Empty until the start-up has finished.</summary>
    public IReadOnlyList<TutorialPage> Pages =>
        tutorialMode == TutorialMode.TakeOff ? takeOffTutorialPages : landingTutorialPages;

    static InGameCanvasManager Screens => InGameCanvasManager.instance!;

    /// <summary>
    /// Stays put on the last page. Before Begin has built the lists, Count - 1 is -1, so an early
    /// call returns here instead of indexing an empty list.
    /// </summary>
    public void NextPage()
    {
        if (tutorialPage >= Pages.Count - 1)
            return;
        tutorialPage++;
        ConfigureTutPage();
    }

    /// <summary>
    /// Stops at index 1: from 2 it goes to 1, but the greeting at 0 and its opening set-up are not
    /// run again.
    /// </summary>
    public void PreviousPage()
    {
        if (tutorialPage <= 1)
            return;
        tutorialPage--;
        ConfigureTutPage();
    }

    /// <summary>
    /// Needs a filled page list. The text is written after the action, so an action must not call
    /// NextPage directly: the outer call would then overwrite the newer page's text with its own.
    /// </summary>
    public void ConfigureTutPage()
    {
        // The last page's hint would point at a control that this page is not about.
        MyUtils.UI.RemoveTooltips();
        var page = Pages[tutorialPage];
        page.action?.Invoke();
        (TutorialText.Text, HintText.Text) = (page.text, page.hint);
    }

    public void SetAllGreenHighlights(bool state) => Panel_showCameraControls.Active =
        Panel_showBotLeft.Active = Panel_showBotRight.Active = Panel_showTopRight.Active = Panel_showBot.Active = state;

    public void DeactivateTutorialButtons() => BtnBack.Active = BtnContinue.Active = false;

    public void ActivateTutorialButtons() => BtnBack.Active = BtnContinue.Active = true;

    public void ShowTutorialCanvas(bool state) => Node.Require<Canvas>().Enabled = state;

    public void exitTutorial()
    {
        Preferences.SetInt("isTutorialCompleted", 1);
        MyUtils.SceneManagement.QuitToMenu();
    }

    protected override void OnStart() => Begin().Forget();

    /// <summary>
    /// Without this the event would go on calling a component that is disabled. Removing a handler
    /// that was not added does nothing.
    /// </summary>
    protected override void OnDisabled() => GameEvents.OnEngineStatusChange -= NextPage;

    /// <summary>
    /// Keeps the player to the order of the lesson. AskForGroundServices later frees the pushback
    /// button, and AskForTakeOff or AskForApproach the flaps.
    /// </summary>
    static void LockControls()
    {
        foreach (var name in new[] { "Button_FuelTruck", "Button_Catering", "Button_Jetway" })
            Stage.Require(name).Require<Button>().Interactable = false;
        Screens.Canvas_GroundServicesMenu.Node.Descendant("Button_Close")!.Require<Button>().Interactable = false;
        Stage.Require("ShowGPS_Button").Active = false;
        Screens.PushbackButton.Require<Button>().Interactable = false;
        Screens.Controls.SpoilersSlider.Interactable = Screens.Controls.FlapSlider.Interactable = false;
    }

    async Task Begin()
    {
        if (!await this.WaitFor<Avionics>())
            return;

        Screens.ShowGameButtons(false);
        Screens.ShowHUD(false);
        if (!await this.WaitFor(() => BlenderAirportGenerator.instantiatedAirport.randomRunwaySpawnTransform.IsAlive()))
            return;

        MainCameraCockpit = Stage.Require("Main Camera Cockpit").Require<Camera>();
        // Taken before any page zooms, because Zoom subtracts from this value and a narrowed one
        // would become the new default.
        cockpitCameraDefaultFOV = MainCameraCockpit.FieldOfView;
        LockControls();
        (takeOffTutorialPages, landingTutorialPages) = (TakeOffPages(), LandingPages());
        // Started only after the lists are filled, since SlowUpdate indexes Pages without a check.
        Every(PollSeconds, SlowUpdate, firstDelay: PollSeconds);
        ConfigureTutPage();
    }

    void SlowUpdate()
    {
        if (tutorialMode != TutorialMode.None)
            Pages[tutorialPage].condition?.Invoke();
    }

    /// <summary>
    /// Wraps a test as a page condition; the test is evaluated afresh at each poll.
    /// </summary>
    Action NextWhen(Func<bool> isDone) => () =>
    {
        if (isDone())
            NextPage();
    };

    /// <summary>The action runs when the page is shown; the condition is polled while it is.</summary>
    public sealed record TutorialPage(string text, Action? action = null, Action? condition = null, string hint = "");
}
