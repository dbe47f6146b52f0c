/*
 * Reads the loosely typed properties of a room and turns them into display texts and entry rules.
 * Property fetches one value, the Get methods try several keys in order, and the rules and texts
 * are built on those. The list uses the texts for its rows, while joining and quick join use the
 * rules. BuildCreatedRoomProperties is the writing side: other players' lobbies read what it
 * stores, so its keys and value types must match the readers here.
 */
using System.Globalization;
using Zephrin.Online;
using Zephrin_Multiplayer;
using static Zephrin.GlobalSettings;

namespace Zephrin;

// What a listed room's properties say, under their own keys or an alias, and whether this player may enter it.
public sealed partial class RoomListUI
{
    public const string DefaultAirportText = "Unknown Airport", DefaultTimeText = "--:--";

    const string IncompatibleRoomTitle = "Incompatible Room";
    const int SecondsPerDay = 86400;

    static readonly string[] VersionKeys = [SessionProperties.AppVersion, "appVersion", "version", "Version"];

    /// <summary>The text under the first of the keys that holds one.</summary>
    public static string? GetStringProperty(RoomInfo? session, params string[] keys) =>
        keys.Select(key => Property(session, key).Text).FirstOrDefault(text => text is not null);

    /// <summary>
    /// Only a missing number is skipped; zero counts as a value and ends the search.
    /// </summary>
    public static int? GetIntProperty(RoomInfo? session, params string[] keys) =>
        keys.Select(key => Property(session, key).Number).FirstOrDefault(number => number is not null);

    /// <summary>
    /// A version may be listed as text or as a number; under one key the text is preferred.
    /// </summary>
    public static string? GetVersionProperty(RoomInfo session, string key) =>
        GetStringProperty(session, key) ?? GetIntProperty(session, key)?.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Key order outranks value type: the number 12 under the first key wins over the text "11"
    /// under a later one.
    /// </summary>
    public static string? GetRoomVersionRaw(RoomInfo session) =>
        VersionKeys.Select(key => GetVersionProperty(session, key)).FirstOrDefault(text => text is not null);

    public static bool TryGetRoomVersion(RoomInfo session, out int version) =>
        int.TryParse(GetRoomVersionRaw(session)?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out version);

    /// <summary>
    /// Versions must be equal, not merely close, and a room whose version is missing or not a whole
    /// number is refused.
    /// </summary>
    public static bool IsRoomVersionCompatible(RoomInfo session)
    {
        var own = Multiplayer.MULTIPLAYER_VERSION;
        MyUtils.Log($"Room '{session.Name}' version: {GetRoomVersionRaw(session)}, expected version: {own}",
            MyUtils.DebugLevel.NoteWorthy);
        return TryGetRoomVersion(session, out var version) && version == own;
    }

    public static (string Title, string Body) BuildVersionMismatchInfo(RoomInfo session)
    {
        var own = Multiplayer.MULTIPLAYER_VERSION;
        // Meant for a room that IsRoomVersionCompatible has refused: the last case takes whatever
        // is not newer to be older.
        var body = !TryGetRoomVersion(session, out var version)
            ? $"This room's multiplayer version could not be determined and may be incompatible with your app (v{own})."
            : version > own
            ? $"This room is running a newer multiplayer version (v{version}) than your app (v{own}). Please update* the app "
            + "to join.\n\n* If you don't see an update, the newer version may not be available in your region yet, or your "
            + "device may be incompatible."
            : $"This room is running an older multiplayer version (v{version}) than your app (v{own}). The host needs to "
            + "update their app before you can join.";
        return (IncompatibleRoomTitle, body);
    }

    public static bool IsRoomNameAllowed(RoomInfo? session) => ProfanityFilter.IsAllowedName(session?.Name);

    public static string? GetSpawnAirportICAO(RoomInfo session) =>
        GetStringProperty(session, SessionProperties.SpawnAirportICAO, "airportIcao", "airport");

    public static bool DoesSpawnAirportExist(RoomInfo session)
    {
        var icao = GetSpawnAirportICAO(session);
        // A room that names no airport passes; only a named one that this app lacks is refused.
        return string.IsNullOrWhiteSpace(icao) || AirportManager.IsAvailable(icao);
    }

    /// <summary>Older relays list a hash of the password in place of the lock.</summary>
    public static bool IsPasswordLocked(RoomInfo session) =>
        RoomProperties.IsLocked(session.Properties ?? [])
        || !string.IsNullOrEmpty(GetStringProperty(session, SessionProperties.PasswordHash));

    /// <summary>
    /// Prefers the descriptive text to the code, unlike GetSpawnAirportICAO. An empty text still
    /// counts as found here, and the row replaces it with the default.
    /// </summary>
    public static string GetAirportLocation(RoomInfo session) =>
        GetStringProperty(session, "airportLocation", "airport", "airportIcao", SessionProperties.SpawnAirportICAO)
        ?? DefaultAirportText;

    public static string GetLocationTime(RoomInfo session)
    {
        var text = GetStringProperty(session, "locationTime", "time");
        if (!string.IsNullOrWhiteSpace(text))
            return text;
        if (GetIntProperty(session, "timeOfDaySeconds", SessionProperties.TimeOfDaySeconds) is not { } seconds)
            return DefaultTimeText;

        // Wraps a number outside one day into it. The inner remainder keeps the sign, so a day is
        // added: -3600 becomes 82800, shown as 23:00, and 90000 becomes 3600, shown as 01:00.
        var time = TimeSpan.FromSeconds((seconds % SecondsPerDay + SecondsPerDay) % SecondsPerDay);
        return time.ToString(@"hh\:mm", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A missing property is treated as 0, and a number without a named member is shown as its
    /// digits.
    /// </summary>
    public static string GetPrecipitationText(RoomInfo session) =>
        ((Weather.PrecipitationType)(GetIntProperty(session, SessionProperties.PrecipitationType) ?? 0)).ToString();

    /// <summary>
    /// Zero is a valid ping; a missing or negative one gives the dashes.
    /// </summary>
    public static string GetPingText(RoomInfo session) =>
        GetIntProperty(session, SessionProperties.PingMs, "pingMs", "latencyMs") is >= 0 and var ms ? $"{ms} ms" : "-- ms";

    public Dictionary<string, RoomProperty> BuildCreatedRoomProperties()
    {
        Dictionary<string, RoomProperty> properties = new()
        {
            [SessionProperties.SpawnAirportICAO] = UserPrefs.LOCATION_ICAO,
            [SessionProperties.TimeOfDaySeconds] = SessionProperties.OwnTimeOfDaySeconds,
            [SessionProperties.PrecipitationType] = (int)UserPrefs.PRECIPITATION,
            [SessionProperties.PingMs] = SessionProperties.NoPing,
            [SessionProperties.AppVersion] = Multiplayer.MULTIPLAYER_VERSION.ToString(CultureInfo.InvariantCulture),
            [SessionProperties.CloudDensity] = SessionProperties.OwnCloudDensity,
            [SessionProperties.CloudAltitude] = SessionProperties.OwnCloudAltitude,
        };
        // Only the fact of the lock is listed here. The password travels separately in the request
        // that CreateSharedRoom sends.
        if (ChosenPassword() is not null)
            properties[SessionProperties.IsPasswordLocked] = "true";
        return properties;
    }

    /// <summary>What the creator typed to lock the room; the relay keeps it and lists only the lock.</summary>
    public string? ChosenPassword() =>
        string.IsNullOrWhiteSpace(createRoomPasswordInput?.Value) ? null : createRoomPasswordInput.Value;

    /// <summary>
    /// A null session, a null dictionary and an absent key all give the default property, so
    /// callers need no checks of their own.
    /// </summary>
    static RoomProperty Property(RoomInfo? session, string key) => session?.Properties?.GetValueOrDefault(key) ?? default;
}
