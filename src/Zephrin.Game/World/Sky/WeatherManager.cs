/*
 * Starts the sky on the clear preset once initialization is complete, and three seconds later sets
 * the one for the chosen precipitation.
 */
namespace Zephrin;

/// <summary>Gives the sky the weather preset whose number is the chosen precipitation.</summary>
public sealed class WeatherManager : Component
{
    const int ClearPreset = 0;

    /// <summary>
    /// The enum's numbers serve as preset numbers, so reordering its members would select other
    /// weather.
    /// </summary>
    static int ChosenPreset => (int)GlobalSettings.UserPrefs.PRECIPITATION;

    public static void ApplySkyWeather()
    {
        // A missing sky gives null, which is not true, so nothing is logged.
        if (Sky.Current?.ChangeWeather(ChosenPreset, atOnce: false) == true)
            MyUtils.Log("Precipitation preset applied", MyUtils.DebugLevel.Minor);
    }

    public void ApplySkyWeatherInstant() => ApplySkyWeatherInstant(ChosenPreset);

    public void ApplySkyWeatherInstant(int preset)
    {
        if (Sky.Current?.ChangeWeather(preset, atOnce: true) == true)
            MyUtils.Log($"Precipitation preset applied instantly: {preset}", MyUtils.DebugLevel.NoteWorthy);
    }

    protected override void OnEnabled() => GameEvents.OnInitCompleted += OnInitCompleted;

    protected override void OnDisabled() => GameEvents.OnInitCompleted -= OnInitCompleted;

    void OnInitCompleted()
    {
        ApplySkyWeatherInstant(ClearPreset);
        // The preference is read when the timer fires, not now.
        After(3, ApplySkyWeatherInstant);
    }
}
