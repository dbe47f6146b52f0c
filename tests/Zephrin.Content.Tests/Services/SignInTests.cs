/*
 * Follows a player's account through guest play, sign-in, linking, signing out and failure, using
 * the boot scene and server of ServicesTest. Most tests play several launches: they act, call
 * RestartGame, boot again and check what was remembered. Results are read from three places that
 * must agree, namely the login statics, the backend's account and the record stored under
 * "gameData". Static members of MyLoginManager are imported, so CurrentLoginState and playerData
 * appear without their class.
 */
using static Zephrin.MyLoginManager;

namespace Zephrin.Tests;

public class SignInTests : ServicesTest
{
    /// <summary>
    /// Needs a signed-in player; after a logout the null Player makes this throw.
    /// </summary>
    static string PlayerId => Backend.Client.Account.Player!.Id;

    [Fact]
    public void A_new_account_picks_a_name_is_restored_unasked_and_is_forgotten_on_signing_out()
    {
        Boot();
        SignIn("Amelia");
        Assert.True(IsInMenu);
        // The chosen name lives in the game's own record, so the server account stays nameless
        // even though playerData.username is "Amelia" after the restart below.
        Assert.Null(Backend.Client.Account.Player!.Name);
        // The flag is still false after the first sign-in and turns true only once a later launch
        // has restored the session.
        Assert.False(InCloud<PlayerData>("gameData")!.migratedFromOldAnyonymousSystem);
        // Read while signed in, so the test can search the log and the preferences file for the
        // very token in use.
        var token = Backend.Credentials.Get("IdToken")!;
        Assert.DoesNotContain(Logged(DevConsole.Level.Info), line => line.Contains(token));
        Assert.DoesNotContain(token, File.ReadAllText(Path.Combine(App.DataFolder, "preferences.json")));

        RestartGame();
        Boot();
        // Nothing was clicked since Boot, so being in the menu shows that the stored session was
        // enough.
        Assert.Equal((true, LoginState.LoggedInWithProvider, "Amelia"), (IsInMenu, CurrentLoginState, playerData.username));
        Assert.True(InCloud<PlayerData>("gameData")!.migratedFromOldAnyonymousSystem);

        Click(Stage.Require("Button_Account"));
        Assert.DoesNotContain("Change username", Texts);
        Click("Sign Out");
        Assert.True(App.QuitRequested);
        Assert.False(Backend.Client.Account.HasCachedSession);
        Assert.Null(Backend.Credentials.Get("IdToken"));
    }

    [Fact]
    public void Linking_keeps_the_guest_and_carries_points_and_statistics_into_the_record()
    {
        EnterAsGuest();
        var guest = PlayerId;
        Await(MyUtils.PlayerXP.AddPlayerXPAndUpdateUI(120));
        PlayerDataProvider.landings.SaveValue(12);
        PlayerDataProvider.smoothestLanding.SaveValue(-2.5f);

        RestartGame();
        Boot();
        // A returning guest is signed in but kept on the boot screen, which is what leaves the
        // sign-in button there to click.
        Assert.Equal((false, LoginState.LoggedInAnonymouslyGuest), (IsInMenu, CurrentLoginState));
        SignIn("Amelia");

        var stats = InCloud<PlayerData>("gameData")!.playerStats;
        // The unchanged id shows that the guest's account was linked rather than replaced, and the
        // 120 points and both statistics saved before linking are now in the cloud.
        Assert.Equal((guest, 120, 12, -2.5f), (PlayerId, InCloud<int>("XP"), stats.landings, stats.smoothestLanding));
    }

    [Fact]
    public void An_identity_that_is_another_players_signs_in_to_that_player()
    {
        Boot();
        SignIn("Amelia");
        var owner = PlayerId;
        // Without this logout the next launch would restore Amelia, and no separate guest would
        // come into being.
        LoginController.instance!.Logout();
        RestartGame();
        EnterAsGuest();
        Assert.NotEqual(owner, PlayerId);

        RestartGame();
        Boot();
        // No name is passed: the identity already belongs to Amelia's player, so no name dialog is
        // expected and the guest's id gives way to hers.
        SignIn();
        Assert.Equal((owner, "Amelia"), (PlayerId, playerData.username));
    }

    [Fact]
    public void A_record_that_cannot_be_loaded_is_never_overwritten_and_its_account_is_signed_out()
    {
        Boot();
        SignIn("Amelia");
        var owner = PlayerId;
        // A plain string where a PlayerData object is expected makes the next load of the record
        // fail.
        PutInCloud("gameData", "from a later version");

        RestartGame();
        Boot();
        // Saving a statistic right after the failed load must not send a fresh, nearly empty
        // record over the unreadable one.
        PlayerDataProvider.crashes.SaveValue(1);

        Assert.Contains(Texts, text => text.StartsWith("Failed to load your data."));
        Assert.DoesNotContain("Login successful!", Texts);
        Assert.False(IsInMenu);
        Assert.Equal((false, false, false), (LoginController.instance!.isLoggedIn, Backend.IsSignedIn, Backend.Client.Account.HasCachedSession));

        // A guest login from the same boot screen still works and yields a different player, so
        // the failed account has really been let go.
        Await(MyLoginManager.instance!.LoginAsGuest());
        Settle();
        Assert.Equal((true, LoginState.LoggedInAnonymouslyGuest), (IsInMenu, CurrentLoginState));
        Assert.NotEqual(owner, PlayerId);

        // Signing in again finds the same unreadable record: nothing replaced it.
        RestartGame();
        Boot();
        // The cached session is now the guest's, as the differing id on the next line confirms.
        Assert.True(Backend.Client.Account.HasCachedSession);
        Assert.NotEqual(owner, PlayerId);
        SignIn();
        Assert.Contains(Texts, text => text.StartsWith("Failed to load your data."));
        Assert.False(IsInMenu);
    }

    [Fact]
    public void A_failed_sign_in_says_so_and_keeps_no_token()
    {
        Boot();
        // Stopped only after Boot, so the failure falls on the sign-in itself.
        StopServer();
        SignIn();
        Assert.Contains("Failed to login with :Failed", Texts);
        Assert.Null(Backend.Credentials.Get("IdToken"));
    }

    [Fact]
    public void With_a_client_id_the_button_is_Googles_and_offline_it_fails_without_a_browser()
    {
        // Set before Boot, because the boot nodes are built when the scene loads; Dispose puts the
        // default settings back.
        Settings.Current = new() { GoogleClientId = "ours" };
        Boot();
        Click("Sign in with Google");
        Settle();
        Assert.Contains("LOGIN FAILED", Texts);
        Assert.Contains("[GoogleAuthProvider] SignInException Status=NetworkError (8). "
            + "NETWORK_ERROR: no/blocked internet connection. Retry when online.", Logged(DevConsole.Level.Error));
    }

    [Fact]
    public void A_sign_in_that_ends_after_the_boot_scene_leaves_the_menu_alone()
    {
        Stage.Load(SceneNames.Boot);
        Step(2);
        LoginController.instance!.InitializeController(MyLoginManager.instance!.OnLogin);
        // Deliberately not awaited: the menu must be loaded while the login is still running.
        MyLoginManager.instance.LoginAsGuest().Forget();
        Stage.Load(SceneNames.Menu);
        Step();
        var menu = Stage.Require("Start");
        Settle();

        // Had the finished login loaded the menu again, this node would have been replaced and
        // would be dead.
        Assert.True(menu.IsAlive());
        Assert.Equal(LoginState.LoggedInAnonymouslyGuest, CurrentLoginState);
        Assert.DoesNotContain(Texts, text => text.StartsWith("Sign"));
    }

    /// <summary>
    /// A null name means the server refuses the typed one. For "&lt;b&gt;" the dialog is "Error"
    /// and the generated name, such as Pilot1234, must remain.
    /// </summary>
    [Theory]
    [InlineData("Amelia", "Username Update", "Amelia")]
    [InlineData("<b>", "Error", null)]
    public void A_guest_is_renamed_by_the_servers_rules(string typed, string dialog, string? name)
    {
        EnterAsGuest();
        var leaderboardName = MyCloud.PlayerAccounts.GuestLogin_playerName;
        Assert.Matches(@"^Pilot\d{4}$", leaderboardName);
        Click(Stage.Require("Button_Account"));
        AssertNoTextSpills();
        Click("Change username");
        // Gives the dialog a step to appear, since Answer looks it up at once.
        Step();
        Answer(typed, "Save");
        Assert.Contains(dialog, Texts);
        Assert.Equal(name ?? leaderboardName, MyCloud.PlayerAccounts.GuestLogin_playerName);
    }
}
