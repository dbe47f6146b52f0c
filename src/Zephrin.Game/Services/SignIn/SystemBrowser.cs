using Zephrin.Online;

namespace Zephrin;

/// <summary>Sends the player to an OpenID Connect provider and brings back an identity token.</summary>
static class SystemBrowser
{
    // Not background work: that would hold virtual time, and quitting, for as long as the player takes.
    public static Task<string> SignIn(string authority, string clientId, string clientSecret = "")
    {
        if (!Web.MayContact(new Uri(authority)))
            throw new ServiceException(ServiceError.Unavailable, "The game is set to stay offline.");

        var mainThread = SynchronizationContext.Current!;
        var signIn = new BrowserSignIn(authority, clientId, url => mainThread.Post(_ => Machine.OpenUrl(url), null))
        {
            ClientSecret = clientSecret is "" ? null : clientSecret,
        };
        return signIn.GetIdTokenAsync();
    }
}
