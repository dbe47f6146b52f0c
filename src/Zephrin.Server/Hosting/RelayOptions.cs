namespace Zephrin.Server;

public sealed class RelayOptions
{
    public string Region { get; set; } = "eu";
    public int MaxPlayers { get; set; } = 500;

    /// <summary>Where players are sent, if not to this instance: rooms live in one relay's memory.</summary>
    public string? PublicHost { get; set; }

    public int? PublicPort { get; set; }
}
