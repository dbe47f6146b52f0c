using static Zephrin.MyUtils;

namespace Zephrin;

/// <summary>Runs the boot scene: loads the catalogues that every later scene needs, and starts the sign-in.</summary>
public sealed class AndroidInit : Component
{
    const string GuestWarning = "It is recommended to use another login option to save your progress. If you continue as a "
        + "guest, your progress will be lost if you uninstall the game or switch devices. \nDo you want to continue as a guest?";

    public required Label text_loadingResults { get; init; }

    public static void GotoMainMenu() => Stage.Load(SceneNames.Menu);

    public static void OnButtonClick_ContinueAsGuest() => ModalManager.Show("WARNING", GuestWarning,
        [new ModalButton { Text = "No" }, new ModalButton { Text = "Yes", Callback = EnterAsGuest }]);

    protected override void OnCreated() => SetCorrectCultureForParsing();

    protected override void OnStart()
    {
        InitializeGame().Forget();
        OnLocationsLoaded(Catalogue.KeysLabelled(Tags.AIAircraft));
        GlobalAdsManager.DestroyBanner();
    }

    // The menu does not wait for the sign-in, so a player can fly even with the server down.
    static void EnterAsGuest()
    {
        LoginController.instance!.EnableLoginPanel(false);
        MyLoginManager.instance!.LoginAsGuest().Forget();
        GotoMainMenu();
    }

    void OnLocationsLoaded(List<string> keys)
    {
        Log("OnLocationsLoaded", DebugLevel.Important, this);
        foreach (var key in keys)
            Log($"Found Asset: {key}", DebugLevel.NoteWorthy, this);
        MyAssetsManager.AIAircraftAssetKeys = keys;
    }

    async Task InitializeGame()
    {
        text_loadingResults.Color = Color.White;
        var airports = AirportManager.InitializeAll();
        text_loadingResults.Text = airports.Message ?? "";
        var navigation = await Navigation.Init();

        // A quick guest may be in the menu by now, where no login panel belongs.
        if (!this.IsAlive())
            return;
        text_loadingResults.Text += $"\n{navigation.Message}";
        if (!airports.IsSuccess || !navigation.IsSuccess || LoginController.instance!.IsInitialized)
            return;
        await WaitUntil(() => MyLoginManager.instance.IsAlive());
        LoginController.instance.InitializeController(MyLoginManager.instance!.OnLogin);
    }
}
