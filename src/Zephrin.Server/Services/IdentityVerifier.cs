using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Protocols;
using Microsoft.IdentityModel.Protocols.OpenIdConnect;
using Microsoft.IdentityModel.Tokens;

namespace Zephrin.Server;

/// <summary>Checks an identity token's signature, issuer, audience and expiry.</summary>
sealed class IdentityVerifier(ServerOptions options, TimeProvider time, ILogger<IdentityVerifier> log)
{
    const int MaxSubjectLength = 255;
    static readonly TimeSpan ClockSkew = TimeSpan.FromMinutes(5);

    readonly JsonWebTokenHandler handler = new();
    readonly ConcurrentDictionary<string, ConfigurationManager<OpenIdConnectConfiguration>> discoveries = [];

    /// <summary>Returns the provider's lasting name for the player.</summary>
    public async Task<string> VerifyAsync(IdentityRequest request)
    {
        var result = request.Provider switch
        {
            IdentityProvider.Local => await VerifyLocalAsync(request.IdToken),
            IdentityProvider.Google => await VerifyOpenIdAsync(request.IdToken, options.Google),
            IdentityProvider.Apple => await VerifyOpenIdAsync(request.IdToken, options.Apple),
            _ => throw new ServiceException(ServiceError.Invalid, "There is no such sign-in provider."),
        };
        return result is { IsValid: true, SecurityToken: JsonWebToken { Subject.Length: > 0 and <= MaxSubjectLength } token }
            ? token.Subject
            : throw new ServiceException(ServiceError.Unauthorized, "The identity token is expired or not genuine.");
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
