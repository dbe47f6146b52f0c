using System.Text;
using static Zephrin.MyUtils;

namespace Zephrin;

/// <summary>Keeps a copy of the weather service's file of latest reports, and loads those of the known airports.</summary>
public sealed partial class MetarLoader : Component
{
    public const int REFRESH_INTERVAL_MINUTES = 30;
    public const string CACHE_FILE_NAME = "metars.cache.csv";

    const string FetchTimeKey = "LastMetarFetchTime";
    const float FirstReadDelaySeconds = 2;

    public static readonly Dictionary<string, MetarData> MetarDataByStationCache = [];

    public static readonly IReadOnlyDictionary<string, string> CloudCoverKeywordToFullWord = new Dictionary<string, string>
    {
        ["SKC"] = "Sky Clear",
        ["CLR"] = "Clear",
        ["FEW"] = "Few Clouds",
        ["SCT"] = "Scattered Clouds",
        ["BKN"] = "Broken Clouds",
        ["OVC"] = "Overcast",
    };

    static readonly (string Code, string Word)[] Precipitation =
    [
        ("RA ", "Rain"), ("SN ", "Snow"), ("DZ ", "Drizzle"), ("GR ", "Hail"), ("GS ", "Small Hail/Snow Pellets"),
        ("UP", "Unknown Precipitation"),
    ];

    public static string URL => Settings.Current.MetarUrl;

    static string CachePath => Path.Combine(App.DataFolder, CACHE_FILE_NAME);

    /// <summary>Playing offline is no failure: there are simply no new reports.</summary>
    static bool IsOffline => Uri.TryCreate(URL, UriKind.Absolute, out var address) && !Engine.Web.MayContact(address);

    public static string GetPrecipitationFromRawMetarText(string rawText) =>
        Array.Find(Precipitation, kind => rawText.Contains(kind.Code, StringComparison.Ordinal)).Word ?? "None";

    public void CheckForNewMetar()
    {
        if (!IsOffline && (!File.Exists(CachePath) || IsCopyStale()))
            FetchMetarData().Forget();
    }

    public async Task FetchMetarData()
    {
        var reply = await MyUtils.Web.Download(URL);
        var text = reply is not null && Gzip.Unwrap(reply.Bytes) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
        Log($"Downloaded METAR data: {text}", DebugLevel.Important, this);

        // A sign-in page from a hotel's network must not replace a good copy.
        if (text is null || !Array.Exists(text.Split('\n'), IsHeader))
        {
            DevConsole.Error($"Failed to fetch METAR data from {URL}");
            return;
        }

        var path = CachePath;
        await Background.Run(() => AtomicFile.Write(path, text));
        Preferences.SetString(FetchTimeKey, Clock.Now.ToString());
        Log($"Saved METAR data to: {path}", DebugLevel.Important, this);
        CacheMetarToDictionary();
    }

    public void CacheMetarToDictionary()
    {
        if (!File.Exists(CachePath))
        {
            if (!IsOffline)
                DevConsole.Error($"METAR cache file not found at: {CachePath}");
            return;
        }

        foreach (var report in ReadReports(File.ReadAllLines(CachePath), [.. AirportManager.GetAirportsICAOsSorted()]))
            MetarDataByStationCache[report.station_id!] = report;
        GameEvents.submitEvent_OnMetarsUpdated();
    }

    protected override void OnStart() => StartRoutine(Load());

    IEnumerator<Wait> Load()
    {
        CheckForNewMetar();
        yield return Wait.RealSeconds(FirstReadDelaySeconds);
        CacheMetarToDictionary();
    }

    bool IsCopyStale()
    {
        Log($"METAR cache file found locally at: {CachePath}", DebugLevel.Important, this);
        if (!DateTime.TryParse(Preferences.GetString(FetchTimeKey, "0"), out var fetched))
        {
            Log("No valid last fetch time found, fetching METAR data...", DebugLevel.Important, this);
            return true;
        }

        var isStale = (Clock.Now - fetched).TotalMinutes >= REFRESH_INTERVAL_MINUTES;
        if (isStale)
            Log("METAR data is older than refresh interval, fetching new data...", DebugLevel.Important, this);
        return isStale;
    }
}
