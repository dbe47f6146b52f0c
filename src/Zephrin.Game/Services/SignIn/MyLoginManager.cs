// TODO: stand-in
namespace Zephrin;

public sealed class MyLoginManager : Component
{
    public enum LoginState { LoggedOut, LoggedInWithProvider, LoggedInAnonymouslyGuest }

    public static MyLoginManager? instance;
    public static LoginState CurrentLoginState;
    public static (string username, int unused) playerData;
    public static int XP;

    public void LoginAsGuest() => CurrentLoginState = LoginState.LoggedInAnonymouslyGuest;

    public void OnLogin(bool success, string message) { }

    protected override void OnCreated() => instance = this;
}
