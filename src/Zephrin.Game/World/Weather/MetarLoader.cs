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

    // Of a download, the log keeps only as much as shows what it was.
    const int LoggedCharacters = 160;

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

    /// <summary>Why the latest download was not taken in place of the copy, in the player's words; null once one is.</summary>
    public static string? LatestProblem { get; private set; }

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

    /// <summary>One line for the player: why there is no report for the airport, or whether the one applied is older.</summary>
    public static string DescribeReport(string icao)
    {
        if (MetarDataByStationCache.GetValueOrDefault(icao) is { temp_c: not null })
            return LatestProblem is null ? $"Applied METAR data for {icao}" : $"Applied the last good METAR for {icao}: {LatestProblem}.";

        var reason = LatestProblem
            ?? (IsOffline ? "the game is offline"
                : MetarDataByStationCache.Count == 0 ? "no reports have been downloaded yet"
                : "the weather service has none for it");
        return $"No METAR report for {icao}: {reason}.";
    }

    public async Task FetchMetarData()
    {
        var reply = await MyUtils.Web.Download(URL);
        var bytes = reply is null ? null : Gzip.Unwrap(reply.Bytes);
        var text = bytes is null ? null : Encoding.UTF8.GetString(bytes);
        Log($"Downloaded METAR data ({bytes?.Length ?? 0} bytes): {Beginning(text)}", DebugLevel.Important, this);

        // A sign-in page from a hotel's network, or a file cut short, must not replace a good copy.
        LatestProblem = Problem(reply, text);
        if (LatestProblem is not null)
        {
            DevConsole.Error($"Failed to fetch METAR data from {URL}: {LatestProblem}");
            return;
        }

        var path = CachePath;
        await Background.Run(() => AtomicFile.Write(path, text!));
        Preferences.SetString(FetchTimeKey, Clock.Now.ToString());
        Log($"Saved METAR data to: {path}", DebugLevel.Important, this);
        CacheMetarToDictionary();
    }

    static string? Problem(WebReply? reply, string? text) => (reply, text) switch
    {
        (null, _) => "the weather service could not be reached",
        (_, null) => "the weather service's file was damaged",
        _ when !Array.Exists(text.Split('\n'), IsHeader) => "the weather service sent something other than reports",

        // Every line of a whole file ends, the last one included.
        _ when !text.EndsWith('\n') => "the weather service's file was cut short",
        _ => null,
    };

    static string Beginning(string? text) => text is null
        ? ""
        : string.Concat(text.Take(LoggedCharacters).Select(c => char.IsControl(c) || c == '\uFFFD' ? '·' : c))
            + (text.Length > LoggedCharacters ? "…" : "");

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
