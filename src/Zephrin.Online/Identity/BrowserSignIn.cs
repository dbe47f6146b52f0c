using Duende.IdentityModel.OidcClient;

namespace Zephrin.Online;

/// <summary>Gets an identity token from an OpenID Connect provider: code flow with PKCE, in the system browser.</summary>
/// <param name="openBrowser">Shows the address to the player. Called on a worker thread.</param>
public sealed class BrowserSignIn(string authority, string clientId, Action<string> openBrowser)
{
    public const string GoogleAuthority = "https://accounts.google.com";
    public const string AppleAuthority = "https://appleid.apple.com";

    /// <summary>Google asks for one even from desktop apps, where it is no secret.</summary>
    public string? ClientSecret { get; init; }

    /// <summary>How long the player has in the browser; a closed tab cannot be noticed in any other way.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromMinutes(2);

    /// <exception cref="OperationCanceledException">The player declined, or the token was cancelled.</exception>
    /// <exception cref="TimeoutException">The browser never came back.</exception>
    /// <exception cref="ServiceException">The provider is unavailable, or refused.</exception>
    public async Task<string> GetIdTokenAsync(CancellationToken cancellation = default)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(Timeout);
        try
        {
            return await Task.Run(() => SignInAsync(deadline.Token), deadline.Token).ConfigureAwait(false);
        }
        catch (Exception) when (deadline.IsCancellationRequested)
        {
            cancellation.ThrowIfCancellationRequested();
            throw new TimeoutException("The sign-in was not finished in time.");
        }
        catch (Exception e) when (e is InvalidOperationException or HttpRequestException)
        {
            throw new ServiceException(ServiceError.Unavailable, "The sign-in provider could not be reached.", e);
        }
    }

    async Task<string> SignInAsync(CancellationToken cancellation)
    {
        using var redirect = new LoopbackRedirect();
        var client = new OidcClient(CreateOptions(redirect.Address));
        var attempt = await client.PrepareLoginAsync(cancellationToken: cancellation);
        if (attempt.IsError)
            throw Refused(attempt.Error);

        openBrowser(attempt.StartUrl);
        var answer = await redirect.ReceiveAsync(attempt.State, cancellation);
        var result = await client.ProcessResponseAsync(answer, attempt, cancellationToken: cancellation);
        if (result.Error == "access_denied")
            throw new OperationCanceledException("The sign-in was declined.");
        return result.IsError ? throw Refused(result.Error) : result.IdentityToken;
    }

    OidcClientOptions CreateOptions(string redirectAddress) => new()
    {
        Authority = authority,
        ClientId = clientId,
        ClientSecret = ClientSecret,
        Scope = "openid email",
        RedirectUri = redirectAddress,
        LoadProfile = false,
        // The token is only passed on to our server, which verifies it. Google's endpoints span several hosts.
        Policy = { RequireIdentityTokenSignature = false, Discovery = { ValidateEndpoints = false } },
    };

    static ServiceException Refused(string error) => new(ServiceError.Unauthorized, $"The sign-in was refused: {error}");
}
