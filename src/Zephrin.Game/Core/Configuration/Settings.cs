namespace Zephrin;

/// <summary>
/// What an installation may change: <c>settings.json</c>, overridden by variables such as <c>ZEPHRIN_SERVER_ADDRESS</c>.
/// Every value has a default that works with no network. It is a class, not a record, so that secrets are never printed.
/// </summary>
public sealed partial class Settings
{
    public static Settings Current { get; set; } = new();

    /// <summary>Keeps every request on this machine.</summary>
    public bool Offline { get; set; }

    /// <summary>A community's server. When empty, the game starts its own on loopback.</summary>
    public string ServerAddress { get; set; } = "";

    /// <summary>Eight bytes that encipher stored experience points. When empty, one is made and kept in the data folder.</summary>
    public string CipherKey { get; set; } = "";

    public string DeveloperPassword { get; set; } = "";

    /// <summary>A page that shows the internet is reachable when its start contains <see cref="ProbeMarker"/>.</summary>
    public string ProbeUrl { get; set; } = "https://example.com/";

    public string ProbeMarker { get; set; } = "<html";

    public string AirportInfoUrl { get; set; } = "";
}
