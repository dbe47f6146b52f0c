/*
 * Handles what comes back from a sign-in attempt. A token goes to the auth manager, which ends in
 * success or failure; a restored guest is offered account linking, and a cancelled attempt returns
 * to the panel. Success and failure reach whoever started the controller through loginCallback,
 * while the guest and cancel paths leave it uncalled.
 */
namespace Zephrin;

public sealed partial class LoginController
{
    void OnTokenReceived(string token)
    {
        // Stored before the provider check, so a token that arrives with no provider chosen is
        // kept but starts no sign-in.
        SignInPrefs.IdToken = idToken = token;
        if (currentProvider == LoginProvider.None)
            return;

        DevConsole.Info($"{currentProvider} token received");
        if (currentProvider == LoginProvider.Google)
            authManager.LoginWithGoogle(token, OnLoginSuccess, OnLoginFailed).Forget();
        else
            authManager.LoginWithApple(token, OnLoginSuccess, OnLoginFailed).Forget();
    }

    void OnLoginSuccess()
    {
        DevConsole.Info("========== LOGIN SUCCESS ==========");
        DevConsole.Info($"[LoginController] PlayerID: {authManager.GetPlayerId()}");
        // The auth manager's success is not enough: without a signed-in backend this ends as a
        // failure.
        if (!Backend.IsSignedIn)
        {
            DevConsole.Error("User not authenticated!");
            ReportFailure("Failed");
            return;
        }

        EnableLoading(false);
        isLoggedIn = true;
        SignInPrefs.Raise(SignInPrefs.LoginState);
        if (currentProvider != LoginProvider.None)
            SignInPrefs.Raise(currentProvider == LoginProvider.Apple ? SignInPrefs.AppleLinked : SignInPrefs.GoogleLinked);
        loginCallback?.Invoke(true, "Google");
    }

    void OnGuestLoginRestored()
    {
        DevConsole.Info("========== GUEST SESSION RESTORED - OFFERING ACCOUNT LINK ==========");
        currentProvider = LoginProvider.None;
        // Drops the token and login flag but keeps the linked-provider flags.
        SignInPrefs.ForgetSignIn();
        MyLoginManager.CurrentLoginState = MyLoginManager.LoginState.LoggedInAnonymouslyGuest;
        OfferSignIn();
    }

    void OnLoginFailed(string error)
    {
        DevConsole.Info("========== LOGIN FAILED ==========");
        DevConsole.Info(error);
        SignInPrefs.ForgetSignIn();
        ReportFailure("Failed");
    }

    void OnLoginCanceled()
    {
        DevConsole.Info("Login canceled");
        EnableLoading(false);
        EnableLoginPanel(true);
    }

    void ReportFailure(string message)
    {
        // State and loading panel are settled first, so the callback sees the finished failure.
        isLoggedIn = false;
        EnableLoading(false);
        loginCallback?.Invoke(false, message);
    }
}
