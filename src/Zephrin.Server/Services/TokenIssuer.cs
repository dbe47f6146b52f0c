using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Zephrin.Server;

/// <summary>Signs and checks the server's own short-lived tokens.</summary>
sealed class TokenIssuer(Database database, TimeProvider time)
{
    const string Issuer = "zephrin:server";

    readonly JsonWebTokenHandler handler = new() { SetDefaultTimesOnTokenCreation = false };

    SymmetricSecurityKey Key => field ??= new SymmetricSecurityKey(database.SigningKey);

    public string Issue(string playerId, TokenUse use) => handler.CreateToken(new SecurityTokenDescriptor
    {
        Issuer = Issuer,
        Audience = use.ToString(),
        Expires = time.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(use == TokenUse.Access ? 60 : 1),
        Claims = new Dictionary<string, object> { ["sub"] = playerId, ["jti"] = Guid.NewGuid().ToString("N") },
        SigningCredentials = new SigningCredentials(Key, SecurityAlgorithms.HmacSha256),
    });

    /// <summary>Null unless the token is ours, meant for this use, and still good.</summary>
    public JsonWebToken? Verify(string token, TokenUse use)
    {
        var validation = handler.ValidateTokenAsync(token, new TokenValidationParameters
        {
            ValidIssuer = Issuer,
            ValidAudience = use.ToString(),
            IssuerSigningKey = Key,
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            LifetimeValidator = (_, expires, _, _) => expires > time.GetUtcNow().UtcDateTime,
        });

        // With the key at hand there is nothing to wait for.
        return validation.GetAwaiter().GetResult() is { IsValid: true } result ? (JsonWebToken)result.SecurityToken : null;
    }
}
