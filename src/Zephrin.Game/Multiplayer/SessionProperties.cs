using Zephrin.Online;
using static Zephrin.GlobalSettings;

namespace Zephrin;

/// <summary>What a room tells the lobby about itself: the keys, and this player's settings in the keys' units.</summary>
public static class SessionProperties
{
    public const string SpawnAirportICAO = "SpawnAirportICAO", TimeOfDaySeconds = "TimeOfDaySeconds";
    public const string PrecipitationType = "PrecipitationType", CloudDensity = "CloudDensity", CloudAltitude = "CloudAltitude";
    public const string PingMs = "PingMs", AppVersion = RoomProperties.VersionKey;
    public const string IsPasswordLocked = RoomProperties.LockedKey, PasswordHash = RoomProperties.PasswordHashKey;

    public const float SecondsPerHour = 3600;

    /// <summary>Cloud cover travels in tenths.</summary>
    public const float CloudSteps = 10;

    public const int NoPing = -1;

    public static int OwnTimeOfDaySeconds => (int)MathF.Round(UserPrefs.LOCAL_TIME * SecondsPerHour);

    public static int OwnCloudDensity => (int)MathF.Round(Weather.cloudDensity * CloudSteps);

    public static int OwnCloudAltitude => (int)MathF.Round(Weather.cloudAltitudeMeters);
}
