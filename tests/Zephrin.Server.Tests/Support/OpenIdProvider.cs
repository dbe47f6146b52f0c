/*
 * Hosts an OpenIddict server so that the game's browser sign-in can run the whole authorization
 * code flow. StartAsync builds and starts the host with the caller's signing key. SignInAsync then
 * gives BrowserSignIn a callback that plays the browser, and Authorize answers its request
 * according to User. Tests can vary the key, the lifetime of identity tokens and the person.
 */
using System.Net;
using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.IdentityModel.Tokens;
using static OpenIddict.Server.OpenIddictServerEvents;

namespace Zephrin.Server.Tests;

/// <summary>A real OpenID Connect provider on loopback that insists on PKCE.</summary>
sealed class OpenIdProvider : IAsyncDisposable
{
    readonly WebApplication web;

    OpenIdProvider(SecurityKey signingKey, TimeSpan? identityTokenLifetime)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        builder.Services.AddOpenIddict().AddServer(server =>
        {
            // Degraded mode switches off OpenIddict's own store-backed checks and requires the
            // application to validate requests, hence the handlers below. Those that return
            // default without rejecting let the request pass.
            server.EnableDegradedMode().SetAuthorizationEndpointUris("authorize").SetTokenEndpointUris("token");
            server.AllowAuthorizationCodeFlow().RequireProofKeyForCodeExchange().AcceptAnonymousClients().RegisterScopes("email");
            server.AddSigningKey(signingKey).AddEncryptionKey(new SymmetricSecurityKey(RandomNumberGenerator.GetBytes(32)));
            server.UseAspNetCore().DisableTransportSecurityRequirement();
            if (identityTokenLifetime is { } lifetime)
                server.SetIdentityTokenLifetime(lifetime);
            server.AddEventHandler<ValidateAuthorizationRequestContext>(handler => handler.UseInlineHandler(_ => default));
            server.AddEventHandler<ValidateTokenRequestContext>(handler => handler.UseInlineHandler(_ => default));
            server.AddEventHandler<HandleAuthorizationRequestContext>(handler => handler.UseInlineHandler(Authorize));
        });
        web = builder.Build();
        web.UseAuthentication();
    }

    /// <summary>
    /// Kestrel is told to listen on port 0, so the real port is known only once StartAsync has
    /// finished.
    /// </summary>
    public string Authority => web.Urls.First();

    /// <summary>Who signs in at the provider's page; nobody means that the person declines.</summary>
    public string? User { get; set; } = "ana";

    /// <summary>
    /// Every key made here has the same KeyId, so a token signed with a different one cannot be
    /// told apart by its id, only by checking its signature.
    /// </summary>
    public static SecurityKey NewKey() => new RsaSecurityKey(RSA.Create(2048)) { KeyId = "key" };

    public static async Task<OpenIdProvider> StartAsync(SecurityKey signingKey, TimeSpan? identityTokenLifetime = null)
    {
        var provider = new OpenIdProvider(signingKey, identityTokenLifetime);
        await provider.web.StartAsync();
        return provider;
    }

    /// <summary>
    /// The callback returns at once, as opening a browser would, and BrowseAsync runs while
    /// GetIdTokenAsync waits for the redirect.
    /// </summary>
    public Task<string> SignInAsync(string clientId) =>
        new BrowserSignIn(Authority, clientId, address => _ = BrowseAsync(address)).GetIdTokenAsync();

    public ValueTask DisposeAsync() => web.DisposeAsync();

    static async Task BrowseAsync(string address)
    {
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var redirect = System.Web.HttpUtility.ParseQueryString(new Uri(address).Query)["redirect_uri"];

        // Another page knocks first, and must not end the sign-in.
        await browser.GetAsync($"{redirect}?code=stolen&state=guessed");
        // HttpClient follows redirects by default, so this one request passes through the provider
        // and ends at the sign-in's redirect address.
        await browser.GetAsync(address);
    }

    ValueTask Authorize(HandleAuthorizationRequestContext context)
    {
        if (User is null)
        {
            context.Reject("access_denied");
            return default;
        }

        // Naming an authentication type is what makes a ClaimsIdentity count as authenticated;
        // "sub" carries the user's id into the token.
        var identity = new ClaimsIdentity([new Claim("sub", User)], "password");
        context.SignIn(new ClaimsPrincipal(identity));
        return default;
    }
}
