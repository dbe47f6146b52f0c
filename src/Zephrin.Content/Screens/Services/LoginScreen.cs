/*
 * Builds the sign-in page: one panel with the provider buttons, one with a spinner, and the
 * components that run them. Both panels and the three buttons are handed to a LoginController,
 * which the button presses also call. The wording depends on whether the identity provider is
 * local, and is fixed when the page is built.
 */
using Zephrin.Online;
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The sign-in components with their two panels, which leave the boot screen's guest button free.</summary>
static class LoginScreen
{
    const int Order = 30;

    static bool IsLocal => AuthProvider.Provider == IdentityProvider.Local;

    /// <summary>
    /// Read at the moment of a press, not during Build, because the page is composed before its
    /// LoginController is created. A press therefore needs the instance to be set.
    /// </summary>
    static LoginController Controller => LoginController.instance!;

    public static Node Build()
    {
        // The Google button also serves the local provider: only its text changes, and the press
        // still goes to GoogleLoginPressed.
        var login = Panel("LoginPanel",
            Column(
                Row(Heading("Sign in").Grow(),
                    Button("Sign out", Icon.SignOut, () => Controller.OnLogoutPressed(), Tone.Quiet).Named("LogoutButton")
                        .Height(4 * Theme.Unit).Padded(Theme.Unit, 0).FontSize(Theme.CaptionSize).Ref(out Node logout)),
                Caption(IsLocal
                    ? "Pick a pilot name and open multiplayer. No password: your key stays on this computer."
                    : "Keep your rank and points on every computer, and fly with others.")).Gap(4),
            HeroButton(IsLocal ? "Sign in with this computer" : "Sign in with Google", Icon.SignIn,
                () => Controller.GoogleLoginPressed()).Named("GoogleLoginButton").Padded(Theme.Unit, 0).Ref(out Node google),
            Button("Sign in with Apple", Icon.SignIn, () => Controller.AppleLoginPressed()).Ref(out Node apple));
        var loading = Panel("LoadingPanel",
            Spinner(),
            Column(
                Heading("Signing in"),
                Caption(IsLocal ? "One moment." : "If your browser has opened, carry on there.")).Gap(0).Grow()).Sideways();

        return Page("LoginController", Order, Placed(login), Placed(loading)).With(
            new GameServicesStarter(), new AuthManager(), new AuthProvider(),
            new LoginController
            {
                loginPanel = login, loadingPanel = loading,
                googleLoginButton = google, appleLoginButton = apple, logoutButton = logout,
            });
    }

    /// <summary>
    /// Both panels get the same corner and width, so they occupy one spot.
    /// </summary>
    static Node Placed(Node panel) =>
        panel.Width(BootScreen.ColumnWidth).Pin(Anchor.BottomLeft, BootScreen.Left, BootScreen.AboveGuestButton);
}
