using System.Text.Json;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

public sealed partial class FlightStateManager
{
    const float FlyingTimeSeconds = 30, CloudSyncSeconds = 350, LandingMessageSeconds = 15;
    const int RewardedMinutes = 5, FlyingTimeXP = 3;
    const PlayerDataProvider.GetValuePolicy BiggerValue = PlayerDataProvider.GetValuePolicy.PreferBiggerValue;

    static void AddFlyingTimeToPrefs()
    {
        var before = PrefsKeys.FLYING_TIME_MINUTES.GetValuefromPrefs();
        var minutes = before + FlyingTimeSeconds / 60;
        PrefsKeys.FLYING_TIME_MINUTES.WriteValueToPrefs(minutes);

        // A total taken over from the account need not be a whole number of steps, so the reward comes where the total
        // passes each fifth minute rather than where it lands on one.
        if (MathF.Floor(minutes / RewardedMinutes) > MathF.Floor(before / RewardedMinutes))
        {
            MyUtils.PlayerXP.AddPlayerXPAndUpdateUI(FlyingTimeXP).Forget();
            MyUtils.Log("Adding 3 XP for 5 minutes of flight time.", NoteWorthy);
        }

        Preferences.SetString("SavedFlightState", JsonSerializer.Serialize(FlightState.Now()));
    }

    static void SyncFlyingTimeToCloud()
    {
        // On a new computer the account's total is the larger one.
        var minutes = PlayerDataProvider.flyingTimeMinutes.GetValue(BiggerValue);
        MyUtils.Log($"Syncing flying time to cloud. Current flying time (minutes): {minutes}", NoteWorthy);
        PlayerDataProvider.flyingTimeMinutes.SaveValue(minutes);
    }

    static void RecordLanding(float verticalSpeed)
    {
        PlayerDataProvider.landings.SaveValue(PlayerDataProvider.landings.GetValue(BiggerValue) + 1);

        // Descents are negative, so 0 is what a player without a record reads.
        var smoothest = PlayerDataProvider.smoothestLanding.GetValue(BiggerValue);
        MyUtils.Log($"Touchdown at {verticalSpeed} m/s; the smoothest so far is {smoothest} m/s.", Minor);
        if (smoothest == 0 || verticalSpeed > smoothest)
            PlayerDataProvider.smoothestLanding.SaveValue(verticalSpeed);
    }

    static IEnumerator<Wait> DisplayLandingInfoMessageBox(string message)
    {
        yield return Wait.Seconds(LandingMessageSeconds);
        Notice.Show("Landing performance", message)?.Resize(300, 200);
    }

    /// <summary>The snapshot of a flight that is stored twice a minute.</summary>
    public sealed record FlightState(
        string SaveDatetime, string Location, string SkyTime, int Precipitation, string AircraftGeoPosition,
        float Altitude_SeaLevel, float Altitude_Ground)
    {
        public static FlightState Now() => new(
            Clock.Now.ToString("G"),
            GlobalSettings.UserPrefs.LOCATION_ICAO,
            InGameCanvasManager.LocalTimeText,
            (int)GlobalSettings.UserPrefs.PRECIPITATION,
            $"{Navigation.aircraftGeoCoordinates.x},{Navigation.aircraftGeoCoordinates.y}",
            Aerodynamics.AltitudeFeet_FromSeaLevel,
            Aerodynamics.AltitudeFeet_FromGround);
    }
}
