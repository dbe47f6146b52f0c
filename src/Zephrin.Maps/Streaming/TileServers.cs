namespace Zephrin.Maps;

/// <summary>Where tiles are streamed from. An empty address leaves that layer to the built-in world.</summary>
public sealed record TileServers
{
    /// <summary>Terrarium PNG, with {z}, {x} and {y} in the address.</summary>
    public string Elevation { get; init; } = "";

    /// <summary>PNG, JPEG or WebP, addressed likewise; {r} becomes "@2x" for high-resolution tiles.</summary>
    public string Imagery { get; init; } = "";

    /// <summary>The TileJSON document of a vector tile set.</summary>
    public string Roads { get; init; } = "";

    public float TimeoutSeconds { get; init; } = 8;
}
