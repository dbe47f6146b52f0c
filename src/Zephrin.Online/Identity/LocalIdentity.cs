using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Zephrin.Online;

/// <summary>This computer as an identity provider: the player is whoever holds the key pair made on first use.</summary>
public sealed class LocalIdentity(CredentialStore credentials, string keyName)
{
    public const string Issuer = "zephrin:local";
    public const string Audience = "zephrin:services";
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromMinutes(5);
    const int TokenIdBytes = 16;

    readonly Lock keyCreation = new();

    /// <summary>A short-lived JSON web token whose subject is the public key that verifies it.</summary>
    public string CreateToken()
    {
        using var key = LoadOrCreateKey();
        var now = DateTimeOffset.UtcNow;
        var header = new JsonObject { ["alg"] = "ES256", ["typ"] = "JWT" };
        var claims = new JsonObject
        {
            ["iss"] = Issuer,
            ["aud"] = Audience,
            ["sub"] = Base64Url.EncodeToString(key.ExportSubjectPublicKeyInfo()),
            ["iat"] = now.ToUnixTimeSeconds(),
            ["exp"] = (now + TokenLifetime).ToUnixTimeSeconds(),

            // The server accepts each token once, so two made in the same second must differ.
            ["jti"] = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenIdBytes)),
        };
        var content = $"{Encode(header)}.{Encode(claims)}";
        return $"{content}.{Base64Url.EncodeToString(key.SignData(Encoding.ASCII.GetBytes(content), HashAlgorithmName.SHA256))}";
    }

    ECDsa LoadOrCreateKey()
    {
        lock (keyCreation)
        {
            var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
            if (credentials.Get(keyName) is { } stored)
                key.ImportFromPem(stored);
            else
                credentials.Set(keyName, key.ExportPkcs8PrivateKeyPem());
            return key;
        }
    }

    static string Encode(JsonObject json) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(json.ToJsonString()));
}
