namespace Zephrin.Server;

/// <param name="Number">Follows the "#" of the player's name.</param>
sealed record PlayerRow(string Id, string? Name, int Number)
{
    /// <summary>What others see, made up for a player who has chosen no name.</summary>
    public string PublicName => $"{Name ?? $"Pilot{Number}"}#{Number}";
}

sealed record IdentityRow(IdentityProvider Provider, string Subject, string PlayerId);

sealed record SessionRow(string TokenHash, string PlayerId);

sealed record ItemRow(string PlayerId, string Key, string Json);

/// <param name="AchievedAt">UTC ticks.</param>
sealed record ScoreRow(string Board, string PlayerId, double Value, long AchievedAt, string Metadata);
