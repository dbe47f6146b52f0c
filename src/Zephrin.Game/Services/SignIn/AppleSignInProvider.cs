/*
 * Gets an Apple identity token through the system browser and reports the result by callback.
 * Login starts RunLogin, which checks for a client id, awaits the browser and reports a token, a
 * cancellation or a failure. OnStart only logs whether a client id is set.
 */
using Zephrin.Online;

namespace Zephrin;

/// <summary>Sign in with Apple, through the browser. The login panel does not offer it.</summary>
public sealed class AppleSignInProvider : Component
{
    const string Prefix = "[AppleSignInProvider]";

    static bool IsSupported => Settings.Current.AppleClientId is not "";

    /// <summary>
    /// Does not wait for the browser; the outcome arrives only through the callbacks.
    /// </summary>
    public void Login(Action<string>? onToken, Action? onCanceled, Action<string>? onFailed) =>
        RunLogin(onToken, onCanceled, onFailed).Forget();

    protected override void OnStart()
    {
        if (IsSupported)
            DevConsole.Info($"{Prefix} Apple sign-in is supported.");
        else
            DevConsole.Warn($"{Prefix} Apple sign-in is not supported: no client id is set.");
    }

    static async Task RunLogin(Action<string>? onToken, Action? onCanceled, Action<string>? onFailed)
    {
        DevConsole.Info($"{Prefix} Starting Apple login...");
        try
        {
            // Thrown inside the try, so that a missing client id reaches onFailed like other
            // failures.
            if (!IsSupported)
                throw new NotSupportedException("No Apple client id is set.");
            var token = await SystemBrowser.SignIn(BrowserSignIn.AppleAuthority, Settings.Current.AppleClientId);
            if (string.IsNullOrEmpty(token))
                throw new InvalidDataException("Empty token");
            DevConsole.Info($"{Prefix} Token received, length {token.Length}");
            // Also inside the try: an exception thrown by this callback is caught below.
            onToken?.Invoke(token);
        }
        catch (OperationCanceledException)
        {
            DevConsole.Warn($"{Prefix} User canceled login");
            onCanceled?.Invoke();
        }
        catch (Exception exception)
        {
            DevConsole.Error($"{Prefix} {exception.Message}");
            onFailed?.Invoke(exception.Message);
        }
    }
}
