/*
 * Runs sign-in from start-up to logout. InitializeController starts the services, then either
 * restores a cached session or opens the login panel; the provider buttons pass through
 * BeginSignIn to the auth provider, whose answers arrive in the outcome handlers. The one
 * surviving instance holds the current provider, token and status that these steps share. Panels
 * can be opened only in the boot scene, so answers that come later change state without covering
 * the game.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>Restores a session at start-up, runs the login panel, and reports the outcome. It outlives the boot scene.</summary>
public sealed partial class LoginController : Component
{
    public enum LoginProvider { None, Apple, Google }

    public static LoginController? instance;

    GameServicesStarter gameServicesStarter = null!;
    AuthManager authManager = null!;
    AuthProvider authProvider = null!;
    /// <summary>
    /// Kept after it has been called, so a later attempt from the panel reports to the same caller.
    /// </summary>
    Action<bool, string>? loginCallback;

    public required Node loginPanel { get; init; }
    public required Node loadingPanel { get; init; }
    public required Node appleLoginButton { get; init; }
    public required Node googleLoginButton { get; init; }
    public required Node logoutButton { get; init; }

    public LoginProvider currentProvider { get; private set; }

    public InitializationStatus initStatus { get; private set; }

    /// <summary>Signed in with a provider; never true for a guest.</summary>
    public bool isLoggedIn { get; private set; }

    public string idToken { get; private set; } = "";

    public bool IsInitialized => initStatus == InitializationStatus.Initialized;

    /// <summary>A slow server may answer long after the player went on as a guest, and must not disturb them then.</summary>
    internal static bool IsAtBoot => Stage.ActiveScene.Name == SceneNames.Boot;

    public void InitializeController(Action<bool, string>? callback)
    {
        // A call during set-up or while signed in is dropped together with its callback. After a
        // logout the set-up can run again.
        if (initStatus == InitializationStatus.Initializing || isLoggedIn)
            return;
        initStatus = InitializationStatus.Initializing;
        loginCallback = callback;
        Initialize().Forget();
    }

    public void EnableLoginPanel(bool enable)
    {
        // Only opening is conditional; closing works in any scene and at any status.
        if (enable && !(IsInitialized && IsAtBoot))
            return;
        loginPanel.Active = logoutButton.Active = enable;
        // Logging out is possible only when there is a cached session to end.
        logoutButton.Require<Button>().Interactable = enable && Backend.Client.Account.HasCachedSession;
    }

    public void EnableLoading(bool isLoading) => loadingPanel.Active = isLoading && IsAtBoot;

    public void UpdateLoginButtons() => (appleLoginButton.Active, googleLoginButton.Active) = (false, true);

    public void GoogleLoginPressed()
    {
        if (BeginSignIn(LoginProvider.Google))
            authProvider.GoogleLogin(OnTokenReceived, OnLoginCanceled, OnLoginFailed);
    }

    public void AppleLoginPressed()
    {
        if (BeginSignIn(LoginProvider.Apple))
            authProvider.AppleLogin(OnTokenReceived, OnLoginCanceled, OnLoginFailed);
    }

    public void OnLogoutPressed() => OnLogout(() => EnableLoginPanel(true));

    public void OnLogout(Action? callback)
    {
        Logout();
        callback?.Invoke();
    }

    public void Logout()
    {
        // SignOut is started here, and the lambda below merely hands over the task already
        // running, so Backend.Call does not start a second one. Nothing waits for the server: the
        // local state below is cleared at once.
        var signOut = Backend.Client.Account.SignOut(clearCredentials: true);
        Backend.Call(_ => signOut).Forget();
        (currentProvider, isLoggedIn) = (LoginProvider.None, false);
        SignInPrefs.ForgetAll();
        MyLoginManager.CurrentLoginState = MyLoginManager.LoginState.LoggedOut;
        MyLoginManager.playerData = new();
        MyLoginManager.XP = 0;
        EnableLoading(false);
    }

    protected override void OnCreated()
    {
        // A second controller, as when the boot scene loads again, removes itself before it
        // subscribes or replaces the kept one.
        if (instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        instance = this;
        gameServicesStarter = Node.Require<GameServicesStarter>();
        authManager = Node.Require<AuthManager>();
        authProvider = Node.Require<AuthProvider>();
        Stage.Keep(Node);
        Stage.SceneLoaded += HidePanelsAfterBoot;
        HidePanels();
        UpdateLoginButtons();
    }

    /// <summary>
    /// Also runs for a rejected duplicate, which never subscribed; removing an absent handler does
    /// nothing.
    /// </summary>
    protected override void OnDestroyed() => Stage.SceneLoaded -= HidePanelsAfterBoot;

    async Task Initialize()
    {
        EnableLoading(true);
        if (!gameServicesStarter.IsServicesInitialized)
            await gameServicesStarter.InitializeServices();
        // The starter's result replaces Initializing, and IsInitialized reads it on the next line.
        initStatus = gameServicesStarter.status;
        if (!IsInitialized)
        {
            ReportFailure("Failed!");
            return;
        }

        idToken = SignInPrefs.IdToken;
        if (Backend.Client.Account.HasCachedSession)
        {
            await RestoreSession();
            return;
        }

        MyUtils.Log("No existing session found. Account linking is switched on.", Important, this);
        OfferSignIn();
    }

    async Task RestoreSession()
    {
        MyUtils.Log("Existing session found. Attempting auto-login...", Important, this);
        // Returning to a known account is not a link. OfferSignIn switches linking on again if the
        // restore brings no provider session.
        MyLoginManager.ShouldLinkAccount = false;
        // Set before the restore because OnLoginSuccess picks the linked flag from it; the guest
        // outcome resets it to None.
        currentProvider = LoginProvider.Google;
        var restored = await authManager.TryAutoLogin();
        if (restored == AuthManager.LoginRestoreResult.Provider)
            OnLoginSuccess();
        else if (restored == AuthManager.LoginRestoreResult.Guest)
            OnGuestLoginRestored();
        else
            OfferSignIn();
    }

    void OfferSignIn()
    {
        isLoggedIn = false;
        MyLoginManager.ShouldLinkAccount = true;
        EnableLoading(false);
        EnableLoginPanel(true);
    }

    bool BeginSignIn(LoginProvider provider)
    {
        // Being offline is checked before anything changes, so the panel stays open for another
        // try.
        if (!NetworkChecker.isOnline)
        {
            NetworkChecker.ShowNoInternetModal();
            return false;
        }

        DevConsole.Info($"{provider} login pressed");
        // Must be set before the provider is called, since OnTokenReceived stops when the provider
        // is None.
        currentProvider = provider;
        EnableLoading(true);
        EnableLoginPanel(false);
        return true;
    }

    void HidePanelsAfterBoot(Scene scene)
    {
        // The controller outlives the boot scene, so panels still open there must be closed on
        // leaving it.
        if (!IsAtBoot)
            HidePanels();
    }

    void HidePanels()
    {
        EnableLoading(false);
        EnableLoginPanel(false);
    }
}
