/*
 * Exchanges an identity token for a backend session, or resumes a cached one. Both login methods
 * go through LinkOrSignIn, which links the identity to the current guest when that is wanted and
 * signs in otherwise. If the identity already belongs to another player, the guest is signed out
 * and that player is signed in with the same token. A Google login also raises a stored flag, by
 * which TryAutoLogin later tells a provider account from a guest.
 */
using Zephrin.Online;

namespace Zephrin;

/// <summary>Turns an identity token into a session: a sign-in, or a link to the guest who is playing.</summary>
public sealed class AuthManager : Component
{
    public enum LoginRestoreResult { None, Guest, Provider }

    public bool HasLinkedProviderFlag => Preferences.GetInt(SignInPrefs.GoogleLinked) == 1;

    public bool IsPlayerLoggedIn => Backend.IsSignedIn;

    /// <summary>
    /// Empty, not null, while there is no player.
    /// </summary>
    public string GetPlayerId() => Backend.Client.Account.Player?.Id ?? "";

    /// <summary>
    /// A failed restore is logged and gives None, just like having no session, so the caller needs
    /// no catch of its own.
    /// </summary>
    public async Task<LoginRestoreResult> TryAutoLogin()
    {
        DevConsole.Info("Checking for existing session...");
        try
        {
            // Without a cached session nobody is signed in here, and the caller gets None.
            if (Backend.Client.Account.HasCachedSession)
            {
                await Backend.SignInAnonymouslyAsync();
                DevConsole.Info("Auto login successful.");
                DevConsole.Info($"PlayerID: {GetPlayerId()}");
                // The stored flag decides the kind of account, not the session itself.
                return HasLinkedProviderFlag ? LoginRestoreResult.Provider : LoginRestoreResult.Guest;
            }
        }
        catch (Exception exception)
        {
            DevConsole.Info(exception.Message);
        }

        DevConsole.Info("No previous session.");
        return LoginRestoreResult.None;
    }

    /// <summary>With no Google client id set, the token is this computer's own.</summary>
    public async Task LoginWithGoogle(string idToken, Action? onSuccess, Action<string>? onFailure)
    {
        try
        {
            // Provider may be Local here, so a login by this computer's own identity raises the
            // same flag as one by Google.
            await LinkOrSignIn(AuthProvider.Provider, idToken);
            DevConsole.Info("[AuthManager] SUCCESS");
            DevConsole.Info($"[AuthManager] PlayerID: {GetPlayerId()}");
            // Raised only once the session exists, and before onSuccess, so that the callback
            // already finds it set.
            SignInPrefs.Raise(SignInPrefs.GoogleLinked);
            onSuccess?.Invoke();
        }
        catch (Exception exception)
        {
            DevConsole.Error("[AuthManager] LOGIN FAILED");
            DevConsole.Error($"[AuthManager] ERROR MESSAGE: {exception.Message}");
            DevConsole.Error($"[AuthManager] FULL EXCEPTION: {exception}");
            onFailure?.Invoke(exception.Message);
        }
    }

    public async Task LoginWithApple(string idToken, Action? onSuccess, Action<string>? onFailure)
    {
        try
        {
            await LinkOrSignIn(IdentityProvider.Apple, idToken);
            DevConsole.Info("Apple login successful.");
            DevConsole.Info($"PlayerID: {GetPlayerId()}");
            SignInPrefs.Raise(SignInPrefs.AppleLinked);
            onSuccess?.Invoke();
        }
        catch (Exception exception)
        {
            DevConsole.Error($"[AuthManager] Apple login failed: {exception.Message}");
            onFailure?.Invoke(exception.Message);
        }
    }

    /// <summary>
    /// Exceptions pass through to the login methods, which turn them into onFailure.
    /// </summary>
    static async Task LinkOrSignIn(IdentityProvider provider, string idToken)
    {
        // Linking needs both the wish to link and a session to attach the identity to.
        var links = MyLoginManager.ShouldLinkAccount && Backend.IsSignedIn;
        // This computer's own identity stands in for Google's.
        var name = provider == IdentityProvider.Apple ? "Apple" : "Google";
        var step = links ? $"Linking {name} account" : $"Signing in with {name}";
        MyUtils.Log($"ShouldLinkAccount = {MyLoginManager.ShouldLinkAccount} - {step}...", MyUtils.DebugLevel.Important);
        // Without linking, TryLink is skipped and the sign-in runs at once. A successful link ends
        // here, since the guest's session carries on; a false result means the guest is gone, so
        // the same token signs in instead.
        if (!links || !await TryLink(provider, idToken))
            await Backend.Call(client => client.Account.SignInAsync(provider, idToken));
    }

    /// <summary>False, and the guest is signed out, when the identity is another player's.</summary>
    static async Task<bool> TryLink(IdentityProvider provider, string idToken)
    {
        try
        {
            // Only AlreadyLinked is handled below. Other errors, such as a lost connection, leave
            // the guest signed in and reach the caller.
            await Backend.Call(client => client.Account.LinkAsync(provider, idToken));
            return true;
        }
        catch (ServiceException exception) when (exception.Error == ServiceError.AlreadyLinked)
        {
            DevConsole.Warn($"[AuthManager] {provider} account already linked to another player. "
                + "Signing out of the guest session and signing into that account instead.");
            // Ends the guest's session before LinkOrSignIn signs in as the other player.
            await Backend.Client.Account.SignOut(clearCredentials: false);
            return false;
        }
    }
}
