/*
 * Runs the start of a flight as a chain in which each link waits for what it needs. OnStart puts
 * up the overlay, whose terrain check leads to OnEnoughTerrainTilesLoaded and so to Init_Aircraft.
 * LoadAircraft then creates the aircraft, its flight object and its displays, and
 * ApplyGlobalSettings enables the helpers, fills airplane_rb and calls BeginSpawn. The chosen
 * spawn path finishes with FinalizeInit, which sets the INIT_COMPLETED that the overlay polls.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>
/// Turns a freshly loaded flight scene into a flyable one. The airport and the terrain build themselves meanwhile; the
/// loading overlay tells when enough ground is there, and the aircraft follows.
/// </summary>
public sealed partial class Init : Component
{
    public const string LoadingCanvas = "Canvas_LOADING", TutorialCanvas = "CanvasTutorial", FlightObject = "MAIN";

    /// <summary>Its components start disabled, and are enabled once there is an aircraft.</summary>
    public const string HelperObject = "HELPER_OBJECT";

    const int AirportCheckSeconds = 20;
    const float TipSeconds = 15;

    public static Init? instance;

    static readonly Vector3 WaitingPosition = new(0, 1000, 0);

    bool flag_InitAircraftCalled;

    static bool IsTutorial => Tutorial.tutorialMode != Tutorial.TutorialMode.None;

    protected override void OnCreated()
    {
        // The node may not vanish at once, which is why OnEnabled and OnStart compare instance
        // again.
        if (instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        instance = this;
        if (!GlobalSettings.MULTIPLAYER)
            Stage.Find("[MULTIPLAYER]")?.Destroy();
    }

    protected override void OnEnabled()
    {
        if (instance == this)
            GameEvents.OnEnoughTerrainTilesLoaded += Init_Aircraft;
    }

    /// <summary>
    /// Removing a handler that a duplicate did not add does nothing, so no test is needed.
    /// </summary>
    protected override void OnDisabled() => GameEvents.OnEnoughTerrainTilesLoaded -= Init_Aircraft;

    protected override void OnStart()
    {
        if (instance != this)
            return;

        MyUtils.Log("======== Starting a flight ========", Important, this);
        Packaged.Instantiate(LoadingCanvas);
        Packaged.Instantiate("Canvas_MODALMANAGER");

        GlobalSettings.UserInput.TILT_CALIBRATED = false;
        // Both go back to 1 together, because Replay.EndReplay later copies SIMULATION_RATE into
        // Clock.Scale.
        Clock.Scale = GlobalSettings.Core.SIMULATION_RATE = 1;
        Mixer.MasterVolume = 0;
        Report("");

        // The landing tutorial's scene brings its own.
        if (IsTutorial && Stage.Find(TutorialCanvas) is null)
            Packaged.Instantiate(TutorialCanvas);
    }

    /// <summary>
    /// A percent of 0 changes the text alone; moving the bar and writing the log take a positive
    /// one.
    /// </summary>
    static void Report(string status, float percent = 0)
    {
        InGameLoadingScreen.instance.IfAlive()?.UpdateLoadingProgressBarAndText(status, percent);
        if (percent > 0)
            MyUtils.Log(status, Important);
    }

    static void ReportAircraftProgress(int percent) => Report($"Loading Aircraft... {percent}%", percent);

    static async Task<Template> Load(string key, MyAssetsManager.AssetType type)
    {
        var handle = await MyAssetsManager.LoadAssetAsync(key, type);
        // A null result stops LoadAircraft here, with the loader's error attached, before the
        // template is used.
        return handle.Result ?? throw new InvalidOperationException($"The flight cannot start without '{key}'.", handle.Error);
    }

    static async Task<Template> LoadAircraftTemplate()
    {
        // A tutorial overrides the player's choice of aircraft with the A320neo.
        var type = (IsTutorial ? AircraftID.A320neo : GlobalSettings.UserPrefs.AIRCRAFT_ID).ToString();
        var isPackaged = AircraftManager.AircraftTypesToBeLoadedFromResources.Contains(type);
        var template = isPackaged
            ? Packaged.Load<Template>($"Aircraft/{type}") ?? throw new InvalidOperationException($"The {type} is not packaged.")
            : await Load(type, MyAssetsManager.AssetType.PlayerAircraft);
        MyUtils.Log($"Loaded {type} from the {(isPackaged ? "packaged resources" : "asset catalogue")}.", Important);
        return template;
    }

    static void ShowTips()
    {
        if (!IsTutorial && Stage.Find("Button Screenshot Mode") is { } screenshot)
        {
            const string Body = "Tap here to enter screenshot mode!\n"
                + "Screenshot mode temporarily hides buttons to share the best screenshots with your friends!";
            MyUtils.UI.CreateTooltip(screenshot, false, Body, "ScreenshotModeTip", TipSeconds);
        }

        if (GlobalSettings.UserPrefs.GAME_MODE == GameMode.FlightPlan && Stage.Find("Button HUD AutoPilot Mode") is { } mode)
        {
            const string Body = "Changing mode from 'HDG' to 'NAV' makes the AutoPilot follow the flight plan.";
            MyUtils.UI.CreateTooltip(mode, false, Body, "HDG/NAV Button Tip", TipSeconds);
        }
    }

    static IEnumerator<Wait> CallMethodRepeatedly(int seconds)
    {
        while (true)
        {
            // The wait comes first, so the opening check falls 20 s after FinalizeInit.
            yield return Wait.Seconds(seconds);
            AirportManager.CheckForClosestAvailableAirport().Forget();
        }
    }

    void Init_Aircraft()
    {
        if (flag_InitAircraftCalled)
            return;

        // Set before the loading begins, so an event that comes again during the awaits does not
        // load a second aircraft.
        flag_InitAircraftCalled = true;
        LoadAircraft().Forget();
    }

    // A room that closes ends the flight at any moment, hence the checks after each wait.
    async Task LoadAircraft()
    {
        ReportAircraftProgress(20);
        var template = await LoadAircraftTemplate();
        // Has to come before Instantiate, since the new aircraft's systems read SPAWN_MODE and a
        // later change would miss them.
        if (IsGone || !await ChooseAirStartWhenThereIsNoStand())
            return;

        var aircraft = AircraftManager.activeAircraft_GmObj = template.Instantiate(WaitingPosition, Quaternion.Identity);
        var general = AircraftManager.activeAircraft.parameters.general;
        if (general.applyGlobalScaleFactorOnSpawn)
            aircraft.LocalScale = new(GlobalSettings.Developer.GLOBAL_PLAYER_AIRCRAFT_SCALE);

        var flightObject = Packaged.Instantiate(FlightObject);
        // Two displays are loaded, one after the other; a manufacturer other than Boeing gets
        // AirbusPFD.
        foreach (var key in new[] { "NavDisplay", general.manufacturer == Manufacturer.Boeing ? "BoeingPFD" : "AirbusPFD" })
        {
            var display = await Load(key, MyAssetsManager.AssetType.Other);
            if (IsGone)
                return;
            display.Instantiate(flightObject);
        }

        Report("Loading Livery...");
        await AircraftManager.ApplyLivery();
        if (!await this.WaitFor<FIX_FLOATINGPOINT>())
            return;

        GameEvents.submitEvent_OnAircraftInstantiated();
        Report("Applying Global Settings...");
        // Not awaited, so ApplyQualitySetting runs as soon as this call reaches a wait it must sit
        // out, and the spawn may still be ahead.
        ApplyGlobalSettings().Forget();
        PerDeviceSettings.ApplyQualitySetting();
    }

    async Task ApplyGlobalSettings()
    {
        try
        {
            // Loops over a copy, so a helper that adds or removes components as it wakes does not
            // upset the loop.
            foreach (var helper in Stage.Require(HelperObject).Components.ToArray())
                helper.Enabled = true;
            airplane_rb = AircraftManager.activeAircraft_GmObj.Require<Body>();
            // Both spawn paths set Pedestal.Thrust, so BeginSpawn may not run until a Pedestal
            // exists.
            if (!await this.WaitFor<Pedestal>() || !await this.WaitFor<Flaps>())
                return;

            BeginSpawn();
            MyUtils.Log("~ Global Settings Applied!", Minor);
            SettingsPanel.ApplyMiscGraphicsSettings();
        }
        catch (Exception failure)
        {
            // The caller forgets the task, so a failure is logged here, where the component is
            // known.
            MyUtils.Log(failure, Error, this);
        }
    }

    void FinalizeInit()
    {
        Report("Finishing...");
        spawningInGateFlag = false;
        GameEvents.submitEvent_InitCompleted();
        // Set after the event is submitted; FlightIsReady polls it, so the overlay stays up
        // through that call.
        GlobalSettings.INIT_COMPLETED = true;
        StartRoutine(CallMethodRepeatedly(AirportCheckSeconds));
        CockpitInteractable.InitializeAll();
        ShowTips();

        // Covers stay only for a gate start in GameMode.None with the preference on. The fallback
        // to an air start has changed SPAWN_MODE to Air, so there they go.
        var keepsCovers = GlobalSettings.UserPrefs.SpawnWithEngineCovers
            && GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.Gate && GlobalSettings.UserPrefs.GAME_MODE == GameMode.None;
        if (!keepsCovers)
            WalkAround.DestroyAllEngineCovers();
    }
}
