namespace Zephrin.Maps;

/// <summary>The baked data sets under <c>assets/world</c>. Each is opened when first used, from any thread.</summary>
public static class Earth
{
    public const string ElevationFile = "world/elevation.bin";
    public const string CoastlinesFile = "world/coastlines.bin";
    public const string ClimateFile = "world/land-colour.jpg";
    public const string SettlementsFile = "world/settlements.bin";
    public const string TimeZonesFile = "world/time-zones.bin";
    public const string SummitsFile = "world/summits.csv";
    public const string LandmarksFile = "world/landmarks.csv";

    public const string Credit = "Relief: NOAA · Coasts: GSHHG · Land colour: NASA · Towns: GeoNames";

    static readonly Lazy<ElevationModel> elevation = new(() => new ElevationModel(AssetFiles.Path(ElevationFile)));
    static readonly Lazy<Coastlines> coastlines = new(() => new Coastlines(AssetFiles.Path(CoastlinesFile)));
    static readonly Lazy<ClimateMap> climate = new(() => new ClimateMap(AssetFiles.Path(ClimateFile)));
    static readonly Lazy<Settlements> settlements = new(() => new Settlements(AssetFiles.Path(SettlementsFile)));
    static readonly Lazy<TimeZoneMap> timeZones = new(() => new TimeZoneMap(AssetFiles.Path(TimeZonesFile)));
    static readonly Lazy<Summit[]> summits = new(() => Summit.ReadAll(AssetFiles.Path(SummitsFile)));
    static readonly Lazy<Landmark[]> landmarks = new(() => Landmark.ReadAll(AssetFiles.Path(LandmarksFile)));

    public static ElevationModel Elevation => elevation.Value;

    public static Coastlines Coastlines => coastlines.Value;

    public static ClimateMap Climate => climate.Value;

    public static Settlements Settlements => settlements.Value;

    public static TimeZoneMap TimeZones => timeZones.Value;

    public static IReadOnlyList<Summit> Summits => summits.Value;

    /// <summary>Rivers, reservoirs and bridges, in <c>assets/world/landmarks.csv</c>.</summary>
    public static IReadOnlyList<Landmark> Landmarks => landmarks.Value;

    /// <summary>
    /// Lets go of the regions that have been unpacked: after a map of the world that is all of them, and after flights to
    /// several airports the cells around each of them, which the next flight does not need.
    /// </summary>
    public static void ForgetRegions()
    {
        if (elevation.IsValueCreated)
            Elevation.Forget();
        if (climate.IsValueCreated)
            Climate.Forget();
        if (coastlines.IsValueCreated)
            Coastlines.Forget();
        if (settlements.IsValueCreated)
            Settlements.Forget();
    }
}
