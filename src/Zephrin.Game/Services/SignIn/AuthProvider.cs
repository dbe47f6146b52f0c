/*
 * Obtains the identity token for a login and turns failures into readable messages. GoogleLogin
 * starts RunGoogleLogin, which awaits GetToken and reports through the callbacks. GetToken asks
 * the local identity or the browser, depending on Provider. AuthManager.LoginWithGoogle reads the
 * same Provider when it uses the token, so the client id must not change between the two steps. On
 * failure, LogFailure has StatusOf classify the exception and DescribeGoogleStatus word it.
 */
using Zephrin.Online;

namespace Zephrin;

/// <summary>Gets an identity token: from Google when a client id is set, and otherwise from this computer's own key.</summary>
public sealed class AuthProvider : Component
{
    const string Prefix = "[GoogleAuthProvider]";

    /// <summary>
    /// Read from the current settings at each use, so a changed id takes effect without a restart.
    /// </summary>
    public static string googleWebClientId => Settings.Current.GoogleClientId;

    /// <summary>
    /// Only an empty id selects the local identity; an id of blanks counts as set and leads to the
    /// browser.
    /// </summary>
    public static IdentityProvider Provider => googleWebClientId is "" ? IdentityProvider.Local : IdentityProvider.Google;

    /// <summary>
    /// A status without its own text falls to the last arm: Error gives "Unspecified sign-in
    /// failure (Error)."
    /// </summary>
    public static string DescribeGoogleStatus(GoogleSignInStatus status) => status switch
    {
        GoogleSignInStatus.Canceled => "The sign-in flow was canceled.",
        GoogleSignInStatus.InvalidAccount => "INVALID_ACCOUNT: the chosen account cannot be used to sign in.",
        GoogleSignInStatus.Timeout => "TIMEOUT while awaiting the sign-in result.",
        GoogleSignInStatus.DeveloperError => "DEVELOPER_ERROR (Play Services code 10): the app is misconfigured. Add an OAuth "
            + "'Android' client in the SAME Google Cloud project as the Web Client ID, set its package name to this app's "
            + "applicationId, and register the SHA-1 of the keystore that signed THIS build (debug, release, or Google Play "
            + "App Signing). The Web Client ID alone is not enough.",
        GoogleSignInStatus.InternalError => "INTERNAL_ERROR: transient Play Services failure; retrying usually works.",
        GoogleSignInStatus.NetworkError => "NETWORK_ERROR: no/blocked internet connection. Retry when online.",
        _ => $"Unspecified sign-in failure ({status}).",
    };

    /// <summary>Returns at once; exactly one of the callbacks follows.</summary>
    public void GoogleLogin(Action<string>? onToken, Action? onCanceled, Action<string>? onFailed) =>
        RunGoogleLogin(onToken, onCanceled, onFailed).Forget();

    /// <summary>Does nothing: the login panel does not offer Apple.</summary>
    public void AppleLogin(Action<string>? onToken, Action? onCanceled, Action<string>? onFailed)
    {
    }

    static async Task RunGoogleLogin(Action<string>? onToken, Action? onCanceled, Action<string>? onFailed)
    {
        try
        {
            var token = await GetToken();
            // Returns early, so onToken is not called with an empty token.
            if (string.IsNullOrEmpty(token))
            {
                DevConsole.Error($"{Prefix} ID Token is EMPTY");
                onFailed?.Invoke("Empty token");
                return;
            }

            DevConsole.Info($"{Prefix} SUCCESS - Token received");
            DevConsole.Info($"{Prefix} Token Length: {token.Length}");
            onToken?.Invoke(token);
        }
        catch (OperationCanceledException)
        {
            // Cancelling is the player's choice, so it is logged as a warning and gives no failure
            // message.
            DevConsole.Warn($"{Prefix} User canceled login");
            onCanceled?.Invoke();
        }
        catch (Exception exception)
        {
            // The returned text is for the caller to show; the details stay in the log.
            var failure = LogFailure(exception);
            onFailed?.Invoke(failure);
        }
    }

    static async Task<string> GetToken()
    {
        // No browser is involved here: the token is created locally, through Background.Run.
        if (Provider == IdentityProvider.Local)
            return await Background.Run(Backend.Client.LocalIdentity.CreateToken);

        DevConsole.Info($"Starting Google Login WebClientID: {googleWebClientId}");
        DevConsole.Info($"{Prefix} Awaiting Google Sign-In...");
        var settings = Settings.Current;
        var token = await SystemBrowser.SignIn(settings.GoogleAuthority, googleWebClientId, settings.GoogleClientSecret);
        DevConsole.Info($"{Prefix} Sign-In completed");
        return token;
    }

    /// <summary>
    /// An unavailable service is logged as "Status=NetworkError (8)" and returned as "NetworkError:
    /// NETWORK_ERROR: no/blocked internet connection...". An exception without a status returns its
    /// own message.
    /// </summary>
    static string LogFailure(Exception exception)
    {
        if (StatusOf(exception) is not { } status)
        {
            // Logs the whole exception with its stack trace, as there is no status to explain it.
            DevConsole.Error($"{Prefix} Unexpected exception: {exception}");
            return exception.Message;
        }

        var text = DescribeGoogleStatus(status);
        DevConsole.Error($"{Prefix} SignInException Status={status} ({(int)status}). {text}");
        DevConsole.Info($"{Prefix} Cause: {exception.Message}");
        return $"{status}: {text}";
    }

    /// <summary>
    /// The bare ServiceException arm must follow the two that test its error, as it matches them
    /// too. Null means that no status applies. Cancellation does not get this far, because
    /// RunGoogleLogin catches it first.
    /// </summary>
    static GoogleSignInStatus? StatusOf(Exception exception) => exception switch
    {
        TimeoutException => GoogleSignInStatus.Timeout,
        ServiceException { Error: ServiceError.Unavailable } => GoogleSignInStatus.NetworkError,
        ServiceException { Error: ServiceError.Unauthorized } => GoogleSignInStatus.DeveloperError,
        ServiceException => GoogleSignInStatus.Error,
        _ => null,
    };
}
