using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Logging;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Protocols;
using Microsoft.IdentityModel.Protocols.OpenIdConnect;
using Microsoft.IdentityModel.Tokens;

namespace Zephrin.Server;

/// <summary>
/// Checks an identity token's signature, issuer, audience and lifetime, and that it has not been used before: a token
/// that was seen, in a log or on the wire, opens nothing a second time.
/// </summary>
sealed class IdentityVerifier(ServerOptions options, TimeProvider time, ILogger<IdentityVerifier> log)
{
    const int MaxSubjectLength = 255;
    const int SweepEvery = 256;
    static readonly TimeSpan ClockSkew = TimeSpan.FromMinutes(5);

    readonly JsonWebTokenHandler handler = new();
    readonly ConcurrentDictionary<string, ConfigurationManager<OpenIdConnectConfiguration>> discoveries = [];

    // The tokens used so far, until they expire; no token is accepted once it has.
    readonly ConcurrentDictionary<string, DateTime> spent = [];
    int uses;

    /// <summary>The provider's lasting name for the player; the token is spent.</summary>
    public async Task<VerifiedIdentity> VerifyAsync(IdentityRequest request)
    {
        var result = request.Provider switch
        {
            IdentityProvider.Local => await VerifyLocalAsync(request.IdToken),
            IdentityProvider.Google => await VerifyOpenIdAsync(request.IdToken, options.Google),
            IdentityProvider.Apple => await VerifyOpenIdAsync(request.IdToken, options.Apple),
            _ => throw new ServiceException(ServiceError.Invalid, "There is no such sign-in provider."),
        };
        if (result is not { IsValid: true, SecurityToken: JsonWebToken { Subject.Length: > 0 and <= MaxSubjectLength } token }
            || !IsOfUsualLifetime(token, request.Provider))
            throw new ServiceException(ServiceError.Unauthorized, "The identity token is expired or not genuine.");

        var identity = new VerifiedIdentity(token.Subject, $"{request.Provider}:{IdOf(token)}");
        SweepNowAndThen();
        if (!spent.TryAdd(identity.TokenId, token.ValidTo + ClockSkew))
            throw new ServiceException(ServiceError.Unauthorized, "The identity token has been used already.");
        return identity;
    }

    /// <summary>Lets the token be used again, for a use that it was refused.</summary>
    public void Release(VerifiedIdentity identity) => spent.TryRemove(identity.TokenId, out _);

    /// <summary>Refuses a token that would outlast any that its provider issues, which a thief could use for years.</summary>
    bool IsOfUsualLifetime(JsonWebToken token, IdentityProvider provider)
    {
        var longest = provider switch
        {
            IdentityProvider.Google => options.Google.LongestTokenLifetime,
            IdentityProvider.Apple => options.Apple.LongestTokenLifetime,
            _ => LocalIdentity.TokenLifetime,
        } + ClockSkew;
        var issued = token.IssuedAt == DateTime.MinValue ? time.GetUtcNow().UtcDateTime : token.IssuedAt;
        return token.ValidTo - issued <= longest && token.ValidTo - time.GetUtcNow().UtcDateTime <= longest;
    }

    // A token's own id where it has one. Otherwise its signed part, which unlike the signature cannot be altered.
    static string IdOf(JsonWebToken token) => token.Id is { Length: > 0 } id
        ? id
        : Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes($"{token.EncodedHeader}.{token.EncodedPayload}")));

    void SweepNowAndThen()
    {
        if (Interlocked.Increment(ref uses) % SweepEvery != 0)
            return;

        var now = time.GetUtcNow().UtcDateTime;
        foreach (var (id, expiry) in spent)
        {
            if (expiry < now)
                spent.TryRemove(id, out _);
        }
    }

    // The subject is itself the public key, so a good signature proves that the sender is that subject.
    async Task<TokenValidationResult?> VerifyLocalAsync(string token)
    {
        using var key = ECDsa.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(Base64Url.DecodeFromChars(handler.ReadJsonWebToken(token).Subject), out _);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or CryptographicException)
        {
            return null;
        }

        var rules = Rules(LocalIdentity.Audience, SecurityAlgorithms.EcdsaSha256);
        rules.ValidIssuer = LocalIdentity.Issuer;
        rules.IssuerSigningKey = new ECDsaSecurityKey(key);
        rules.CryptoProviderFactory = new CryptoProviderFactory { CacheSignatureProviders = false };
        return await handler.ValidateTokenAsync(token, rules);
    }

    async Task<TokenValidationResult> VerifyOpenIdAsync(string token, ProviderOptions provider)
    {
        if (string.IsNullOrEmpty(provider.ClientId))
            throw new ServiceException(ServiceError.Invalid, "This server does not accept that sign-in provider.");

        var discovery = discoveries.GetOrAdd(provider.Authority, Discover);
        try
        {
            await discovery.GetConfigurationAsync();
        }
        catch (InvalidOperationException e)
        {
            log.LogWarning(e, "Could not fetch the keys of {Authority}", provider.Authority);
            throw new ServiceException(ServiceError.Unavailable, "The sign-in provider could not be reached.");
        }

        var rules = Rules(provider.ClientId, SecurityAlgorithms.RsaSha256, SecurityAlgorithms.EcdsaSha256);
        rules.ConfigurationManager = discovery;
        return await handler.ValidateTokenAsync(token, rules);
    }

    TokenValidationParameters Rules(string audience, params string[] algorithms) => new()
    {
        ValidAudience = audience,
        ValidAlgorithms = algorithms,
        LifetimeValidator = (_, expires, _, _) => expires > time.GetUtcNow().UtcDateTime - ClockSkew,
    };

    static ConfigurationManager<OpenIdConnectConfiguration> Discover(string authority) => new(
        $"{authority.TrimEnd('/')}/.well-known/openid-configuration",
        new OpenIdConnectConfigurationRetriever(),
        new HttpDocumentRetriever { RequireHttps = !new Uri(authority).IsLoopback });
}
