/*
 * Starts the menu scene and does its work per frame. OnCreated makes the aircraft previews active;
 * OnStart then publishes instance, loads the preferences, finds the controls, shows the main
 * canvas and fills it from the settings, in that order, because later stages use what earlier ones
 * set. The nodes found here are shared with the class's other methods, and MenuUtils reaches the
 * previews through the static instance. After that OnUpdate handles the airport, swipes and
 * pinches, and OnPhysicsStep the sky.
 */
using System.Globalization;
using MyCloud;
using static Zephrin.GlobalSettings;
using static Zephrin.MyUtils;

namespace Zephrin;

/// <summary>
/// Runs the menu scene: six steps, each of which writes its choices straight into <see cref="GlobalSettings"/>, and then the
/// start of a flight, a tutorial, a replay or a room.
/// </summary>
public sealed partial class MainMenu : Component
{
    const float DragDegreesPerPixel = 0.25f, NarrowestViewDeg = 35, WidestViewDeg = 80;
    const float TutorialHintDelaySeconds = 3, NoticeSeconds = 5;
    const string AmbienceSource = "Audio Source ATC";

    /// <summary>
    /// Set in OnStart. It may outlive the scene, hence the IfAlive in QuickJoinMultiplayerRoom,
    /// which can resume after the menu has gone.
    /// </summary>
    public static MainMenu? instance;

    /// <summary>
    /// Keyed by the names of AircraftID, and empty until FillFromSettings.
    /// </summary>
    public readonly Dictionary<string, Node> AircraftPreviewDictionary = [];
    public Sky? skybox_experimental;
    /// <summary>
    /// The nodes are filled by FindControls; AIRCRAFTS is destroyed once the loading screen is
    /// shown.
    /// </summary>
    public Node AIRCRAFTS = null!, MainCamera = null!, btn_NEXT = null!, btn_BACK = null!, btn_QuickJoin = null!;

    public void UpdateXPAndUsernameUI(string? playerName, int xp)
    {
        try
        {
            PlayerXP.FetchXPAndUpdateUI().Forget();
            // "Pilot#1234" becomes "Pilot". Null, or a name that starts with #, gives an empty
            // one, so the guest name is shown and there is no welcome.
            var name = playerName?.Split('#')[0] ?? "";
            Find<Label>("XP").Text = $"{xp} XP";
            Find<Label>("Nickname").Text = name == "" ? PlayerAccounts.GuestLogin_playerName : name;
            if (name != "")
                UI.CreateNotificationLabel($"Welcome {name}!", NoticeSeconds);
        }
        catch (InvalidOperationException exception)
        {
            Log($"Failed to update player info UI in main menu. {exception.Message}", DebugLevel.Error, this);
        }
    }

    protected override void OnCreated()
    {
        (INIT_COMPLETED, MULTIPLAYER) = (false, false);
        DevConsole.Info($"--------- DEBBUGING LEVEL: ----------: {Developer.releaseDebugLevel}");
        Log("-------------------- Menu created --------------------", DebugLevel.Important, this);

        // Only active nodes are found by name.
        foreach (var preview in Stage.Require("AIRCRAFTS").Children)
            preview.Active = true;
        Developer.GAME_STARTED_NORMALLY_FROM_MENU = true;
        SetCorrectCultureForParsing();
    }

    protected override void OnStart()
    {
        Log("-------------------- Menu started --------------------", DebugLevel.Important, this);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        instance = this;
        INIT_COMPLETED = false;
        // The mode is static, so a lesson from an earlier flight would otherwise still be set.
        Tutorial.tutorialMode = Tutorial.TutorialMode.None;
        PaintPreview();
        PrefsKeys.InitPrefsKeysIfDontExist();
        SettingsPanel.ApplySettingsFromPrefs();

        // Must come before DisplayMainMenu, which uses these nodes and then deactivates NEXT and
        // PREVIOUS, after which they could not be found by name.
        FindControls();
        DisplayMainMenu();
        FillFromSettings();
        PerDeviceSettings.ApplyQualitySetting();
        MenuUtils.CheckInternetConnection();
        GameEvents.submitEvent_OnMainMenuEnter();

        // Starts the ambience at a random point of its clip; without a source or a clip nothing is
        // done.
        if (Stage.Find(AmbienceSource)?.Get<SoundSource>() is { Clip: { } clip } ambience)
            ambience.Time = Rng.Range(0, (float)clip.Length);
        StartRoutine(RecommendTutorial());
    }

    protected override void OnUpdate()
    {
        FollowPlannerAirport();
        // While the map is up, a pinch on it must not also zoom the camera. The airport is
        // followed all the same, as that call comes first.
        if (mainCanvases[(int)MenuCanvas.Map].Enabled)
            return;
        if (currentCanvasID == MenuCanvas.SelectAircraft)
            SceneObjects.SwipeRotateObject(AIRCRAFTS, DragDegreesPerPixel, Vector3.Up);
        Cameras.PinchZoom(MainCamera.Require<Camera>(), NarrowestViewDeg, WidestViewDeg);
    }

    protected override void OnPhysicsStep()
    {
        // Checked at each physics step, so this sky is put back if another replaces it. An unset
        // one is skipped.
        if (!skybox_experimental.IsAlive() || Sky.Current == skybox_experimental)
            return;
        skybox_experimental.MakeCurrent();
        Log("Updated skybox material!", DebugLevel.Important, this);
    }

    static T Find<T>(string name) where T : class => Stage.Require(name).Require<T>();

    IEnumerator<Wait> RecommendTutorial()
    {
        yield return Wait.RealSeconds(TutorialHintDelaySeconds);

        // It is shown only once, so it waits until its button can be seen.
        yield return Wait.Until(() => mainCanvases[(int)MenuCanvas.Main].Enabled);
        var button = Stage.Find("StartTutorial");
        UI.CreateTooltip(button, removeOthers: true,
            "Playing the Tutorial will help you learn the basics in 5-10 minutes.", "TutorialRecommendationTooltip",
            NoticeSeconds);

        // Above or below, it would hide the next button of the column.
        button?.Get<Tooltip>()?.IsBeside = true;
    }

    void FindControls()
    {
        FindWeatherControls();
        supportsLiveryImportObj = Stage.Require("supports liv import");
        dropdownLiveries = Find<Dropdown>("DropdownLivery (Legacy)");
        dropdownLocation = Find<Dropdown>("DropdownLocation (Legacy)");
        (btn_BACK, btn_NEXT) = (Stage.Require("PREVIOUS"), Stage.Require("NEXT"));
        btn_QuickJoin = Stage.Require("Button_QuickJoin Multiplayer (Legacy)");
        (MainCamera, AIRCRAFTS) = (Stage.Require("Main Camera"), Stage.Require("AIRCRAFTS"));
    }

    void FillFromSettings()
    {
        Find<Label>("Text GameVersion").Text = $"v{App.Version}";
        PlayerXP.FetchXPAndUpdateUI().Forget();
        Find<Label>("Nickname").Text = PlayerAccounts.GuestLogin_playerName;
        // Has to be filled before DisplaySelectedAircraft goes through it and leaves only the
        // chosen preview active; the others could not be found by name after that.
        foreach (var name in Enum.GetNames<AircraftID>())
            AircraftPreviewDictionary[name] = Stage.Require($"{name}_Menu");

        SettingsPanel.ApplyMiscGraphicsSettings();
        MenuUtils.DisplaySelectedAircraft();
        MenuUtils.ApplyDefaultSettings();
        UserPrefs.GAME_MODE = GameMode.None;
        PrepareWeather();
        EnableAircraftButtons();
        UpdateAirportsDropdown();

        // With a provider login, the guest name written above is replaced.
        if (MyLoginManager.CurrentLoginState == MyLoginManager.LoginState.LoggedInWithProvider)
            UpdateXPAndUsernameUI(MyLoginManager.playerData.username, MyLoginManager.XP);
    }
}
