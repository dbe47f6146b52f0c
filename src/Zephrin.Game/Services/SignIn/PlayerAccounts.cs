/*
 * Looks after the player's account while the menu is open. On start it signs in a player without a
 * provider as a guest, merges old points, refreshes the menu and then uploads any waiting score.
 * The account dialog leads to renaming, copying the ID or signing out, which also quits the game.
 * Who is playing is read from and written to MyLoginManager's static state.
 */
using Zephrin.Online;
using static Zephrin.MyLoginManager;

namespace MyCloud;

/// <summary>The menu's account: signs a guest in, merges their points, and runs the account dialog.</summary>
public sealed class PlayerAccounts : Component
{
    const string Nameless = "Player";
    const float CopiedNoticeSeconds = 2;

    public static PlayerAccounts? instance;

    /// <summary>
    /// The name without its suffix: "Ann#1234" is shown as "Ann". It is "Player" while the backend
    /// knows no name.
    /// </summary>
    public static string GuestLogin_playerName { get; private set; } = "";

    static PlayerInfo? Player => Backend.Client.Account.Player;

    public static bool IsAccountLinkedToAppleOrGoogle()
    {
        if (Player is null)
            DevConsole.Info("No player identities found. Player is likely signed in anonymously.");
        // With no player the list is empty and the answer is false. The first Apple or Google
        // identity settles it.
        foreach (var identity in Player?.Identities ?? [])
        {
            if (identity is not (IdentityProvider.Apple or IdentityProvider.Google))
                continue;
            DevConsole.Info($"Player has linked account with provider: {identity}");
            return true;
        }
        return false;
    }

    public void Click_PlayerAccountButton()
    {
        const string Title = "You are signed in as: ";
        ModalButton signOut = new() { Text = "Sign Out", Callback = ExecuteSignOut };
        ModalButton rename = new() { Text = "Change username", Callback = ModalCallback_ShowChangeUsernameModal };
        ModalButton copy = new() { Text = "Copy Player ID", Callback = ModalCallback_CopyPlayerID };
        ModalButton cancel = new() { Text = "Cancel" };
        // Only a guest is offered a rename here, and a signed-out player gets no dialog. Show may
        // return null, in which case resizing is skipped.
        if (CurrentLoginState == LoginState.LoggedInAnonymouslyGuest)
            ModalManager.Show(Title + GuestLogin_playerName, "", [signOut, rename, copy, cancel])?.Resize(710, 150);
        else if (HasProvider)
            ModalManager.Show(Title + playerData.username, "", [signOut, copy, cancel])?.Resize(610, 150);
    }

    // Copying changes nothing on screen, so the player is told it worked.
    public void ModalCallback_CopyPlayerID()
    {
        Clipboard.Text = Player?.Id ?? "";
        MyUtils.UI.CreateNotificationLabel("Player ID copied to clipboard.", CopiedNoticeSeconds);
    }

    public void ModalCallback_ShowChangeUsernameModal() => ModalManager.Show(
        "Change username", "",
        [new() { Text = "Save", CallbackWithString = ModalCallback_UsernameUpdate }, new() { Text = "Cancel" }],
        inputField: true)?.Resize(510, 200);

    public void ModalCallback_UsernameUpdate(string? typed) => Rename(typed ?? "").Forget();

    public void ExecuteSignOut()
    {
        // A provider account goes through the controller, which also clears the saved flags and
        // player data. A guest's sign-out asks for the credentials to be kept.
        if (HasProvider)
            LoginController.instance!.OnLogoutPressed();
        else
            Backend.Client.Account.SignOut(clearCredentials: false).Forget();
        CurrentLoginState = LoginState.LoggedOut;
        App.Quit();
    }

    protected override void OnCreated()
    {
        if (instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        instance = this;

        // The menu opens with this name, however long the server then takes.
        PublishName();
    }

    protected override void OnStart() => Welcome().Forget();

    static async Task Welcome()
    {
        // The guest sign-in and the merge are awaited first, so the upload starts only after them.
        if (!HasProvider)
            await WelcomeGuest();
        await Leaderboard.UploadWaitingScore();
    }

    static async Task WelcomeGuest()
    {
        // The state is checked after the wait and changes only from LoggedOut, so a provider
        // sign-in finished meanwhile is not overwritten. A failed sign-in still goes on to the
        // steps below.
        if (await TrySignInAsGuest() && CurrentLoginState == LoginState.LoggedOut)
            CurrentLoginState = LoginState.LoggedInAnonymouslyGuest;
        // Published a second time because the sign-in may have made the player's name known.
        PublishName();
        await OldDataSyncManager.Sync(OldDataSyncManager.XPMerge.UseBiggerXP);
        // Read after the merge, so the menu shows the points it left. The menu may have closed
        // during the waits, hence IfAlive.
        MainMenu.instance.IfAlive()?.UpdateXPAndUsernameUI(Player?.Name, MyUtils.PlayerXP.GetLocalXP());
    }

    /// <summary>A guest who has chosen no name goes by the one that the leaderboard shows.</summary>
    static void PublishName() =>
        GuestLogin_playerName = (Player?.Name ?? Player?.PublicName) is { Length: > 0 } name ? name.Split('#')[0] : Nameless;

    static async Task Rename(string typed)
    {
        try
        {
            var stored = await Backend.Call(client => client.Account.RenameAsync(typed));
            // Taken from the backend's answer rather than from what was typed. If the rename
            // throws, this line is not reached and the old name stays.
            GuestLogin_playerName = stored.Split('#')[0];
            Notice.Show("Username Update", GuestLogin_playerName);
            var xp = await MyUtils.PlayerXP.GetPlayerXP(MyUtils.PlayerXP.CloudXPFetchType.Cached);
            MainMenu.instance.IfAlive()?.UpdateXPAndUsernameUI(GuestLogin_playerName, xp);
        }
        catch (ServiceException exception)
        {
            Notice.Show("Error", exception.Message);
        }
    }
}
