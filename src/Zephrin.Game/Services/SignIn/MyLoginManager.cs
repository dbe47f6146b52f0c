using Zephrin.Online;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>Holds who is playing, and leads from a finished sign-in through the player record to the menu.</summary>
public sealed class MyLoginManager : Component
{
    public enum LoginState { LoggedOut, LoggedInWithProvider, LoggedInAnonymouslyGuest }

    const float NotificationSeconds = 3;
    const string TryAgain = "Please check your internet connection and try again.";

    public static MyLoginManager? instance;

    /// <summary>A provider sign-in joins the guest's account rather than replacing it.</summary>
    public static bool ShouldLinkAccount;

    public static LoginState CurrentLoginState;

    public static PlayerData playerData = new();

    /// <summary>The experience points last known to be in the cloud.</summary>
    public static int XP;

    public static bool HasProvider => CurrentLoginState == LoginState.LoggedInWithProvider;

    static LoginController Controller => LoginController.instance!;

    public static void OnDataSaved(bool success) => MyUtils.Log($"Data Save Callback: Success={success}", Important);

    /// <summary>False when the server is out of reach. The game is then played signed out, and keeps progress locally.</summary>
    public static async Task<bool> TrySignInAsGuest()
    {
        try
        {
            if (!Backend.IsSignedIn)
                await Backend.SignInAnonymouslyAsync();
            return true;
        }
        catch (ServiceException exception)
        {
            MyUtils.Log($"Could not sign in as a guest: {exception.Message}", Error);
            return false;
        }
    }

    public async Task LoginAsGuest()
    {
        MyUtils.Log("Proceeding with anonymous login...", Important, this);
        SignInPrefs.ForgetSignIn();
        if (!await TrySignInAsGuest())
            return;

        CurrentLoginState = LoginState.LoggedInAnonymouslyGuest;
        Controller.EnableLoginPanel(false);
        GotoMainMenu();
    }

    public void OnLogin(bool success, string message)
    {
        MyUtils.Log($"Login Callback: Success={success}, Message={message}", Important, this);
        if (success)
            LoadRecord().Forget();
        else
            Notice.Show("LOGIN FAILED", $"Failed to login with :{message}");
    }

    /// <param name="data">Null when the cloud holds no record.</param>
    public async Task OnDataLoaded(PlayerData? data)
    {
        playerData = data ?? new();
        if (NeedsMigration(data) && !await Migrate())
            return;

        MyUtils.Log($"Data Loaded: Username={playerData.username}, XP={XP}, "
            + $"LastModificationDate={playerData.lastModificationDate}", Important, this);
        if (string.IsNullOrEmpty(playerData.username))
            ShowEnterUsernameModal();
        else
            GotoMainMenu();
    }

    /// <summary>Merges what was earned on this computer into the account.</summary>
    public async Task<bool> Migrate()
    {
        MyUtils.Log("Migrating player data from local storage to cloud...", Important, this);
        var cloud = await CloudSaveManager.LoadPlayerXPResultAsync();
        if (!cloud.IsSuccess)
            return FailMigration($"Migration aborted because cloud XP could not be loaded. {cloud.ErrorMessage}");

        var merged = XP = Math.Max(MyUtils.PlayerXP.GetLocalXP(), cloud.Value);
        playerData.lastModificationDate = PlayerData.Timestamp();
        playerData.migratedFromOldAnyonymousSystem = true;
        playerData.playerStats = PlayerDataProvider.BestStats();

        var savedRecord = await Controller.SaveDataAsync(playerData);
        var savedXP = await Controller.SaveDataAsync(merged, CloudSaveManager.XPKey);
        if (!savedRecord || !savedXP)
            return FailMigration("Failed to migrate data to cloud.");

        MyUtils.Log("Data migration from local to cloud completed successfully.", Important, this);
        return true;
    }

    public void SaveNewUsername(string? username) => SaveUsername(username ?? "").Forget();

    /// <summary>Does nothing once the boot scene is left: a late answer must not restart the menu or end a flight.</summary>
    public void GotoMainMenu()
    {
        if (LoginController.IsAtBoot)
            Stage.Load(SceneNames.Menu);
    }

    protected override void OnCreated()
    {
        if (instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        instance = this;
        Stage.Keep(Node);
    }

    static bool NeedsMigration(PlayerData? data)
    {
        if (data is { migratedFromOldAnyonymousSystem: true })
            return false;
        if (data is not null)
        {
            MyUtils.Log("Existing XP found from old system but not marked as migrated. Migrating data...", Important);
            return true;
        }

        MyUtils.Log("(NULL) No saved data found for the player, creating new entry...", Error);
        var hasXP = MyUtils.PlayerXP.GetLocalXP() > 0;
        MyUtils.Log(hasXP
            ? "Existing XP found from old system. Migrating data..."
            : "No existing XP found from old system. Starting fresh...", Important);
        return hasXP;
    }

    static bool FailMigration(string reason)
    {
        MyUtils.Log(reason, Error);
        Notice.Show("Error", $"Failed to migrate data. {TryAgain}");
        return false;
    }

    async Task LoadRecord()
    {
        var record = await Controller.TryLoadDataAsync<PlayerData>();
        if (!record.IsSuccess)
        {
            // Signed out again, so that neither the guest button nor the next start carries on with this account.
            MyUtils.Log($"The player record could not be loaded: {record.Message}", Error, this);
            Controller.Logout();
            Notice.Show("Error", $"Failed to load your data. {TryAgain}");
            return;
        }

        // Only now: in this state every landing saves the whole record, and an empty one would replace the cloud's.
        CurrentLoginState = LoginState.LoggedInWithProvider;
        MyUtils.UI.CreateNotificationLabel("Login successful!", NotificationSeconds);
        await OnDataLoaded(record.Data);
    }

    void ShowEnterUsernameModal() =>
        ModalManager.Show("Please Set Username", "", [new() { Text = "OK", CallbackWithString = SaveNewUsername }], true);

    async Task SaveUsername(string username)
    {
        MyUtils.Log($"Updating player username: {username}", Important, this);
        playerData.username = username;
        if (!await Controller.SaveDataAsync(playerData))
        {
            MyUtils.Log("Failed to save new username to cloud.", Error, this);
            Notice.Show("Error", $"Failed to save username. {TryAgain}");
            return;
        }

        Notice.Show("Success", "Username saved successfully!");
        GotoMainMenu();
    }
}
