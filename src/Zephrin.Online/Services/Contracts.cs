using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zephrin.Online;

/// <summary>Who vouches for a player. <see cref="Local"/> is the player's own computer.</summary>
public enum IdentityProvider
{
    Local,
    Google,
    Apple,
}

/// <param name="Name">"name#number", or null until the player has chosen one.</param>
/// <param name="PublicName">"name#number" as others see it, chosen or not; null from an older server.</param>
public sealed record PlayerInfo(string Id, string? Name, IdentityProvider[] Identities, string? PublicName = null);

/// <summary>The long-lived session token only buys access tokens; those go with every other call.</summary>
public sealed record SessionGrant(PlayerInfo Player, string SessionToken, string AccessToken)
{
    public override string ToString() => $"Session of {Player.Id}";
}

public sealed record SessionRequest(string SessionToken);

public sealed record IdentityRequest(IdentityProvider Provider, string IdToken);

public sealed record RenameRequest(string Name);

public sealed record ScoreRequest(double Score, Dictionary<string, string> Metadata);

/// <param name="Rank">Counted from 0.</param>
/// <param name="Metadata">A JSON object of texts.</param>
public sealed record LeaderboardEntry(string PlayerId, string PlayerName, int Rank, double Score, string Metadata);

/// <summary>Admits one connection to the room relay. A null host means the host of the services.</summary>
public sealed record RelayTicket(string? Host, int Port, string Token)
{
    public override string ToString() => $"Ticket for {Host}:{Port}";
}

/// <summary>The body of every refusal.</summary>
public sealed record ServiceFault(ServiceError Error, string Message);

[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(SessionGrant))]
[JsonSerializable(typeof(SessionRequest))]
[JsonSerializable(typeof(IdentityRequest))]
[JsonSerializable(typeof(RenameRequest))]
[JsonSerializable(typeof(ScoreRequest))]
[JsonSerializable(typeof(LeaderboardEntry[]))]
[JsonSerializable(typeof(RelayTicket))]
[JsonSerializable(typeof(ServiceFault))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
public sealed partial class ServiceJson : JsonSerializerContext;
