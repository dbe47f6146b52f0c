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

    /// <summary>Eight bytes that encipher stored experience. When empty, a key is made and kept in the data folder.</summary>
    public string CipherKey { get; set; } = "";

    public string DeveloperPassword { get; set; } = "";

    /// <summary>A page that shows the internet is reachable when its start contains <see cref="ProbeMarker"/>.</summary>
    public string ProbeUrl { get; set; } = "https://example.com/";

    public string ProbeMarker { get; set; } = "<html";

    public string AirportInfoUrl { get; set; } = "";

    /// <summary>Terrarium PNG tiles. As with the next two, an empty address leaves that layer to the built-in world.</summary>
    public string ElevationTiles { get; set; } = "https://s3.amazonaws.com/elevation-tiles-prod/terrarium/{z}/{x}/{y}.png";

    /// <summary>The default's owner limits commercial use.</summary>
    public string ImageryTiles { get; set; } = "https://tiles.maps.eox.at/wmts/1.0.0/s2cloudless_3857/default/g/{z}/{y}/{x}.jpg";

    /// <summary>The TileJSON of a vector tile set in the OpenMapTiles schema.</summary>
    public string RoadTiles { get; set; } = "https://tiles.openfreemap.org/planet";

    /// <summary>Shown in flight while tiles are streamed.</summary>
    public string TileCredit { get; set; } =
        "Sentinel-2 cloudless by EOX (modified Copernicus data) · Terrain Tiles on AWS"
        + " · OpenFreeMap © OpenMapTiles © OpenStreetMap";

    public string MetarUrl { get; set; } = "https://aviationweather.gov/data/cache/metars.cache.csv";

    public string TimeZoneUrl { get; set; } = "https://api.timezonedb.com/v2.1/get-time-zone";

    /// <summary>When empty, the baked table answers in place of the service.</summary>
    public string TimeZoneKey { get; set; } = "";
}
