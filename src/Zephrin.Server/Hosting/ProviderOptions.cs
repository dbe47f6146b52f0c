namespace Zephrin.Server;

/// <summary>An OpenID Connect provider. Its tokens are accepted only once it has a client id.</summary>
public sealed class ProviderOptions
{
    public required string Authority { get; set; }
    public string? ClientId { get; set; }

    /// <summary>Tokens made to last longer than the provider's own are refused.</summary>
    public TimeSpan LongestTokenLifetime { get; set; } = TimeSpan.FromHours(1);
}
