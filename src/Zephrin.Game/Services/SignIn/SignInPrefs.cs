namespace Zephrin;

/// <summary>What this computer remembers of a sign-in. Each change reaches the disk at once.</summary>
static class SignInPrefs
{
    public const string LoginState = "LoginState", GoogleLinked = "GoogleLinked", AppleLinked = "AppleLinked";

    const string IdTokenName = "IdToken";

    /// <summary>Kept with the credentials, which only this user can read.</summary>
    public static string IdToken
    {
        get => Backend.Credentials.Get(IdTokenName) ?? "";
        set => Backend.Credentials.Set(IdTokenName, value);
    }

    public static void Raise(string flag)
    {
        Preferences.SetInt(flag, 1);
        Preferences.Save();
    }

    public static void ForgetSignIn()
    {
        Backend.Credentials.Remove(IdTokenName);
        Preferences.Delete(LoginState);
        Preferences.Save();
    }

    public static void ForgetAll()
    {
        Preferences.Delete(GoogleLinked);
        Preferences.Delete(AppleLinked);
        ForgetSignIn();
    }
}
