namespace Zephrin.Online;

/// <summary>Signs the player in and out, and keeps the session between runs.</summary>
public sealed class AccountClient
{
    readonly ServiceTransport transport;
    readonly CredentialStore credentials;
    readonly string sessionSecretName;
    readonly TaskQueue signIns = new();
    volatile SessionGrant? session;

    internal AccountClient(ServiceTransport transport, CredentialStore credentials, string sessionSecretName)
    {
        this.transport = transport;
        this.credentials = credentials;
        this.sessionSecretName = sessionSecretName;
    }

    /// <summary>Null while signed out.</summary>
    public PlayerInfo? Player => session?.Player;

    public bool IsSignedIn => session is not null;
    public bool HasCachedSession => credentials.Get(sessionSecretName) is not null;

    /// <summary>Resumes the cached session's player, linked or not; without one, makes a guest.</summary>
    public Task SignInAnonymouslyAsync() => signIns.Run(async () =>
    {
        if (IsSignedIn)
            return;

        if (credentials.Get(sessionSecretName) is { } cached)
            session = await ResumeAsync(cached).ConfigureAwait(false);
        else
            Begin(await RequestSessionAsync(Routes.GuestSession, null).ConfigureAwait(false));
    });

    /// <summary>Signs in as the identity's player, who is created on first sight.</summary>
    public Task SignInAsync(IdentityProvider provider, string idToken) => signIns.Run(async () =>
        Begin(await RequestSessionAsync(Routes.ProviderSession, new IdentityRequest(provider, idToken)).ConfigureAwait(false)));

    /// <summary>Fails with <see cref="ServiceError.AlreadyLinked"/> when the identity is another player's.</summary>
    public async Task LinkAsync(IdentityProvider provider, string idToken)
    {
        var request = new IdentityRequest(provider, idToken);
        Update(await CallAsync<PlayerInfo>(HttpMethod.Post, Routes.Identities, request).ConfigureAwait(false));
    }

    /// <summary>Returns the name as stored: "name#number".</summary>
    public async Task<string> RenameAsync(string name)
    {
        var player = await CallAsync<PlayerInfo>(HttpMethod.Put, Routes.Name, new RenameRequest(name)).ConfigureAwait(false);
        Update(player);
        return player.Name ?? name;
    }

    /// <summary>Takes effect at once. The task, which never fails, only tells the server to forget a cleared session.</summary>
    public Task SignOut(bool clearCredentials)
    {
        session = null;
        if (!clearCredentials || credentials.Get(sessionSecretName) is not { } token)
            return Task.CompletedTask;

        credentials.Remove(sessionSecretName);
        return EndSessionAsync(token);
    }

    internal async Task<T> CallAsync<T>(HttpMethod method, string path, object? body = null) =>
        ServiceTransport.Read<T>(await CallAsync(method, path, body).ConfigureAwait(false));

    /// <summary>Calls as the signed-in player, renewing an access token that has run out.</summary>
    internal async Task<byte[]> CallAsync(HttpMethod method, string path, object? body = null)
    {
        var used = session ?? throw new ServiceException(ServiceError.Unauthorized, "You are not signed in.");
        try
        {
            return await transport.SendAsync(method, path, body, used.AccessToken).ConfigureAwait(false);
        }
        catch (ServiceException e) when (e.Error == ServiceError.Unauthorized)
        {
            var renewed = await ResumeAsync(used.SessionToken).ConfigureAwait(false);
            Interlocked.CompareExchange(ref session, renewed, used);
            return await transport.SendAsync(method, path, body, renewed.AccessToken).ConfigureAwait(false);
        }
    }

    async Task<SessionGrant> ResumeAsync(string token)
    {
        try
        {
            return await RequestSessionAsync(Routes.ResumeSession, new SessionRequest(token)).ConfigureAwait(false);
        }
        catch (ServiceException e) when (e.Error == ServiceError.Unauthorized)
        {
            // The server no longer knows this session; keeping it would make every later sign-in fail too.
            if (credentials.Get(sessionSecretName) == token)
                credentials.Remove(sessionSecretName);
            if (session?.SessionToken == token)
                session = null;
            throw;
        }
    }

    async Task EndSessionAsync(string token)
    {
        try
        {
            await transport.SendAsync(HttpMethod.Post, Routes.EndSession, new SessionRequest(token)).ConfigureAwait(false);
        }
        catch (ServiceException)
        {
            // Our only copy of the token is gone, which is what signing out needs.
        }
    }

    async Task<SessionGrant> RequestSessionAsync(string path, object? body) =>
        ServiceTransport.Read<SessionGrant>(await transport.SendAsync(HttpMethod.Post, path, body).ConfigureAwait(false));

    void Begin(SessionGrant grant)
    {
        credentials.Set(sessionSecretName, grant.SessionToken);
        session = grant;
    }

    void Update(PlayerInfo player)
    {
        if (session is { } current && current.Player.Id == player.Id)
            Interlocked.CompareExchange(ref session, current with { Player = player }, current);
    }
}
