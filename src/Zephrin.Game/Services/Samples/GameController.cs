/*
 * Demonstrates signing in and loading a record, with each outcome shown in a label. OnStart hides
 * the panel and starts the login controller, whose answer arrives in LoginCallback and opens the
 * panel. LoadSavedData raises a busy flag that OnDataLoaded lowers again.
 */
namespace SignInTest;

/// <summary>A sample of signing in and loading a record with the login controller. No scene of the game has it.</summary>
public sealed class GameController : Component
{
    bool isLoadingData, isSavingData;

    public required Node gamePanel { get; init; }
    public required Label loginStatus { get; init; }
    public required Label loadStatus { get; init; }
    public required Label saveStatus { get; init; }
    public Label? savedScore { get; init; }
    public Label? savedLevel { get; init; }
    public Label? savedCoins { get; init; }
    public required TextField playerScore { get; init; }
    public required TextField playerLevel { get; init; }
    public required TextField playerCoins { get; init; }

    public PlayerData playerData { get; private set; } = new();

    public void LoadSavedData()
    {
        // A second request is dropped while one is running.
        if (isLoadingData)
            return;
        (isLoadingData, loadStatus.Text) = (true, "Loading Data!");
        // The flag and text must be set before this call: without a usable account, LoadData calls
        // back before it returns, and setting them later would overwrite the result.
        LoginController.instance!.LoadData<PlayerData>(OnDataLoaded);
    }

    public void OnSaveData()
    {
        if (!isSavingData)
            (isSavingData, saveStatus.Text) = (true, "Saving Data!");
    }

    public void OnDataSaved(bool saved) => (isSavingData, saveStatus.Text) = (false, saved ? "Data Saved!" : "Not Saved!");

    protected override void OnStart()
    {
        gamePanel.Active = false;
        loadStatus.Text = saveStatus.Text = "";
        (playerScore.Value, playerLevel.Value, playerCoins.Value) = ("100", "10", "1");
        // The pattern also rejects a null instance, and a controller that is already initialized
        // is not started twice.
        if (LoginController.instance is { IsInitialized: false } controller)
            controller.InitializeController(LoginCallback);
    }

    void LoginCallback(bool success, string message)
    {
        // The panel opens after a failed login too.
        gamePanel.Active = true;
        loginStatus.Text = success ? message : "Failed To Login!";
    }

    /// <summary>
    /// Null means nothing was loaded; the previous record is then kept, so playerData stays
    /// non-null.
    /// </summary>
    void OnDataLoaded(PlayerData? data)
    {
        (isLoadingData, playerData) = (false, data ?? playerData);
        loadStatus.Text = data is null ? "Data Not Found!" : "Data Loaded!";
    }
}
