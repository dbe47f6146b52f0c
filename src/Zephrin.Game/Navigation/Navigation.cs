/*
 * Loads the beacon table into memory and turns the waypoint text into lists on request. Init fills
 * navAids first, then loads the waypoint text only to count its lines, and keeps none of it.
 * ReadWaypointsAssetAsync loads the same text again, parses it through Background.Run and hands
 * the caller a new list. The navaid lists and the aircraft's position are static, so other classes
 * read them without an instance, but navAids only after Init.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>The navigation data: beacons and airports stay in memory, waypoints are read afresh for each route.</summary>
public static class Navigation
{
    public const string NavaidsPath = "Airport/navaids", WaypointsKey = "Waypoints";

    /// <summary>
    /// ParseWaypoints drops entries whose Id has another length. It has to stay a constant to be
    /// usable in the pattern there.
    /// </summary>
    const int WaypointIdLength = 5;

    /// <summary>Null until <see cref="Init"/> has run.</summary>
    public static List<NavAid>? navAids;

    /// <summary>One "APT" entry for each airport, added by <see cref="AirportManager"/>.</summary>
    public static readonly List<NavAid> navAids_availableAirports = [];

    /// <summary>Written every frame by the terrain.</summary>
    public static GeoVector2d aircraftGeoCoordinates;

    /// <summary>
    /// Exceptions do not leave this method: they become the error response. A waypoint count below
    /// 1 is only logged.
    /// </summary>
    public static async Task<BasicResponse> Init()
    {
        try
        {
            // Assigned before the waypoints are loaded, so the navaids stay available if that
            // later step throws.
            navAids = CSVReader.ReadCSVFile<NavAid>(NavaidsPath,
                ["ident", "type", "latitude_deg", "longitude_deg", "iso_country", "associated_airport"]);
            MyUtils.Log($"✔ Succesfully loaded {navAids.Count} navaids from 'navaids' CSV file!", Important);

            var waypoints = await TestReadWaypointsAssetAsync();
            if (waypoints < 1)
                MyUtils.Log("✘ Could not load waypoints.", Error);
            else
                MyUtils.Log($"✔ Succesfully loaded {waypoints} waypoints!", Important);
            return BasicResponse.Success($"✔ Loaded {navAids.Count} navigation aids and {waypoints} waypoints!");
        }
        catch (Exception)
        {
            return BasicResponse.Error("Could not load navigation aids!");
        }
    }

    /// <summary>Counts the lines of the waypoint list without judging them.</summary>
    public static async Task<int> TestReadWaypointsAssetAsync() => CountLines(await LoadWaypointText());

    /// <exception cref="FormatException">Any line is malformed; there is no partial list.</exception>
    public static async Task<List<Waypoint>> ReadWaypointsAssetAsync()
    {
        MyUtils.Log("--> ReadWaypointsAssetAsync()", Important);
        // Loading is awaited first; the background work then touches nothing but this string.
        var text = await LoadWaypointText();
        return await Background.Run(() => ParseWaypoints(text));
    }

    /// <summary>The shorter turn from one heading to another, positive to the right.</summary>
    public static float GetRelativeAngle(float currentHeading, float targetHeading) =>
        Scalar.Repeat(targetHeading - currentHeading + 180, 360) - 180;

    static async Task<string> LoadWaypointText()
    {
        var asset = await Catalogue.Load<string>(WaypointsKey);
        // Taken before the release, so that Result is not read from a released asset.
        var text = asset.Result;
        asset.Release();
        // A load without text surfaces as the asset's own error, which Init turns into a response.
        return text ?? throw asset.Error!;
    }

    /// <summary>
    /// "A\n\nB\n" splits into four pieces, two of them empty, and counts 2. A line of spaces counts
    /// here, though ParseWaypoints skips it.
    /// </summary>
    static int CountLines(ReadOnlySpan<char> text)
    {
        var count = 0;
        foreach (var line in text.Split('\n'))
            count += text[line].IsEmpty ? 0 : 1;
        return count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static List<Waypoint> ParseWaypoints(ReadOnlySpan<char> text)
    {
        List<Waypoint> waypoints = [];
        foreach (var line in text.Split('\n'))
        {
            // The blank test comes first because ParseWaypoint throws on a line without four
            // fields. The Id is checked only after parsing, so a malformed line throws even if its
            // Id would have been dropped.
            if (!text[line].IsWhiteSpace() && ParseWaypoint(text[line]) is { Id.Length: WaypointIdLength } waypoint)
                waypoints.Add(waypoint);
        }
        return waypoints;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Waypoint ParseWaypoint(ReadOnlySpan<char> line)
    {
        const int FieldCount = 4;
        // The spare slot exposes surplus fields: "A,1,2,B,C" gives 5 and is rejected. With four
        // slots, "B,C" would land in the last one and the count would pass.
        Span<Range> fields = stackalloc Range[FieldCount + 1];
        if (line.Split(fields, ',', StringSplitOptions.TrimEntries) != FieldCount)
            throw new FormatException($"Invalid line format: {line}. Expected format: Id,lat,lon,airspaceId");

        return new(line[fields[0]].ToString(), Degrees(line[fields[1]]), Degrees(line[fields[2]]), line[fields[3]].ToString());

        // The invariant culture reads "47.5" alike on systems whose decimal sign is a comma.
        static float Degrees(ReadOnlySpan<char> field) => float.Parse(field, CultureInfo.InvariantCulture);
    }

    public readonly record struct Waypoint(string Id, float Latitude, float Longtitude, string AirspaceId);

    /// <summary>A beacon or an airport. The properties are named after the columns of the table.</summary>
    public sealed class NavAid(
        string ident, string type, float latitude_deg, float longitude_deg, string iso_country, string associated_airport)
    {
        /// <summary>
        /// Starts with empty strings and zero coordinates, to be filled through the setters.
        /// </summary>
        public NavAid() : this("", "", 0, 0, "", "")
        {
        }

        public string ident { get; set; } = ident;
        public string type { get; set; } = type;
        public float latitude_deg { get; set; } = latitude_deg;
        public float longitude_deg { get; set; } = longitude_deg;
        public string iso_country { get; set; } = iso_country;
        public string associated_airport { get; set; } = associated_airport;
    }
}
