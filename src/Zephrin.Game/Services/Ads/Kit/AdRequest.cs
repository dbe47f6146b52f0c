namespace Zephrin;

public enum AdFormat { Banner, Interstitial, Rewarded }

/// <param name="UnitId">An empty one is never filled.</param>
public sealed record AdRequest(string UnitId, AdFormat Format)
{
    public IReadOnlySet<string> Keywords { get; init; } = new HashSet<string>();

    /// <summary>G, PG, T or MA; null for no limit.</summary>
    public string? MaxContentRating { get; init; }
}
