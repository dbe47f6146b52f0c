/*
 * Ties the time and weather controls to the global settings in both directions. Handlers copy a
 * slider's value into UserPrefs, Wind or the static weather fields, while ShowTime and
 * ShowWeatherSettings go the other way and set the sliders silently, so that no handler runs.
 * FindWeatherControls must come first, as it fills the slider fields, and then PrepareWeather,
 * which takes the first cloud settings from the sliders and sets two of their ranges. A weather
 * report is applied by moving sliders, so it passes through the same handlers as the player's
 * hand.
 */
using System.Globalization;
using static Zephrin.GlobalSettings;
using static Zephrin.GlobalSettings.Weather;

namespace Zephrin;

// Setting a slider runs its handler, which is how one choice drags the others along.
public sealed partial class MainMenu
{
    const float MetarNoticeSeconds = 3;

    /// <summary>By the precipitation slider's position: what falls, and the sky that it needs.</summary>
    static readonly (PrecipitationType Type, string Word, float LeastCloud, VisibilityLevel BestVisibility)[] Precipitations =
    [
        (PrecipitationType.None, "Clear", 0, VisibilityLevel.Highest),
        (PrecipitationType.Rain, "Rain", 0.65f, VisibilityLevel.Low),
        (PrecipitationType.Snow, "Snow", 0.8f, VisibilityLevel.VeryLow),
    ];

    /// <summary>
    /// Null until FindWeatherControls has run.
    /// </summary>
    Slider timeSlider = null!, cloudsSlider = null!, cloudAltitudeSlider = null!, visibilitySlider = null!;
    Slider precipitationSlider = null!, windSpeedSlider = null!, windAngleSlider = null!, turbulenceSlider = null!;

    public static void SetAndUpdateTime(float hours)
    {
        UserPrefs.LOCAL_TIME = hours;
        Find<Label>("currentTime").Text = MyConversions.TimeFloatToHHMM(hours);
    }

    public static void SetTimeFromSlider(float hours) => SetAndUpdateTime(hours);

    public static void OnSliderChange_WindSpeed(float knots)
    {
        Wind.SpeedKnots = (int)knots;
        Find<Label>("text_WindSpeedKnots").Text = $"{knots} kts";
    }

    public static void OnSliderChange_WindAngle(float degrees)
    {
        Wind.AngleDegrees = (int)degrees;
        Find<Label>("text_WindAngleDegrees").Text = $"from {degrees}°";
    }

    public static void OnSliderChange_Turbulence(float percent)
    {
        Wind.turbulencePercent = (int)percent;
        Find<Label>("text_TurbulencePercent").Text = $"{percent}%";
    }

    public void SetRealWorldTime(bool useRealTime)
    {
        timeSlider.Interactable = !useRealTime;
        if (!useRealTime)
            return;
        // Hours with a fraction: 14:45 gives 14 + 45 / 60 = 14.75. The time is taken once and does
        // not run on from here.
        UserPrefs.LOCAL_TIME = Clock.Now.Hour + Clock.Now.Minute / 60f;
        ShowTime();
    }

    public void SetCloudDensitySlider()
    {
        cloudDensity = cloudsSlider.Value;
        // Without clouds an altitude has no use, so its slider is locked at density 0.
        cloudAltitudeSlider.Interactable = cloudDensity > 0;
    }

    public void SetCloudAltitudeFromSlider()
    {
        // The rounding applies to the stored altitude; the slider keeps its place until
        // ShowWeatherSettings next sets it.
        cloudAltitudeMeters = MyUtils.RoundToNearestHundred((int)cloudAltitudeSlider.Value);
        ShowSkyTexts();
    }

    public void OnSlider_SetVisibility()
    {
        visibility = (VisibilityLevel)(int)visibilitySlider.Value;
        // Snaps the handle to a whole level, as 2.7 becomes 2. Setting Value here would run this
        // handler again.
        visibilitySlider.SetSilently((int)visibility);
        ShowSkyTexts();
    }

    public void OnSlider_PrecipitationChange(float value)
    {
        // A position between two rows, such as 1.5, is ignored rather than cut down to a row. A
        // new row in Precipitations has to be let through here too.
        if (value is not (0 or 1 or 2))
            return;
        var choice = Precipitations[(int)value];
        UserPrefs.PRECIPITATION = choice.Type;
        Find<Label>("text_precipitation").Text = choice.Word;
        // Rain lifts clouds of 0.3 to 0.65 but leaves 0.9 alone, and visibility is lowered in the
        // same way, not raised. Going back to Clear, with 0 and Highest, undoes neither.
        cloudsSlider.Value = Math.Max(cloudsSlider.Value, choice.LeastCloud);
        visibilitySlider.Value = Math.Min(visibilitySlider.Value, (int)choice.BestVisibility);
    }

    /// <summary>For a control that ties the clouds to the rain altogether.</summary>
    public void OnPrecipitationChange()
    {
        const float RainCloud = 0.9f;
        // Reads the stored precipitation, so that has to be set first. Snow counts as no rain here
        // and clears the clouds.
        var rains = UserPrefs.PRECIPITATION == PrecipitationType.Rain;
        cloudsSlider.Interactable = !rains;
        if (!rains)
            cloudsSlider.Value = 0;
        cloudDensity = rains ? RainCloud : 0;
    }

    public void OnButtonClick_ApplyMetarToWeatherOptions()
    {
        var icao = UserPrefs.LOCATION_ICAO;
        // A report without a temperature counts as none: the notice describes it and the sliders
        // stay.
        if (MetarLoader.MetarDataByStationCache.GetValueOrDefault(icao) is not { temp_c: not null } report)
        {
            MyUtils.UI.CreateNotificationLabel(MetarLoader.DescribeReport(icao), MetarNoticeSeconds);
            return;
        }

        SetIfNumber(windAngleSlider, report.wind_dir_degrees);
        SetIfNumber(windSpeedSlider, report.wind_speed_kt);
        cloudsSlider.Value = report.sky_cover switch { "FEW" => 0.25f, "SCT" => 0.5f, "BKN" => 0.75f, "OVC" => 1, _ => 0 };
        if (report.cloud_base_ft_agl is { } feet)
            cloudAltitudeSlider.Value = MyUnitConversions.FeetToMeters(feet);
        // Set after the clouds, so that its handler can still raise them: BKN with snow goes from
        // 0.75 to 0.8.
        precipitationSlider.Value =
            MetarLoader.GetPrecipitationFromRawMetarText(report.raw_text ?? "") switch { "Rain" => 1, "Snow" => 2, _ => 0 };
        MyUtils.UI.CreateNotificationLabel(MetarLoader.DescribeReport(icao), MetarNoticeSeconds);
    }

    // A variable wind is reported as "VRB".
    static void SetIfNumber(Slider slider, string? field)
    {
        // Null or a word fails to parse and leaves the slider alone. NaN and Infinity do parse,
        // hence the second test.
        if (float.TryParse(field, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number))
            slider.Value = number;
    }

    static void ShowSkyTexts()
    {
        Find<Label>("text_CloudAltitudeMeters").Text = $"{cloudAltitudeMeters} m";
        Find<Label>("text_VisibilityKM").Text = MyUtils.StringUtils.InsertSpaceBetweenLowerAndUpper(visibility.ToString())!;
    }

    void FindWeatherControls()
    {
        timeSlider = Find<Slider>("TimeSlider");
        cloudsSlider = Find<Slider>("CloudsSlider");
        cloudAltitudeSlider = Find<Slider>("CloudAltitudeSlider");
        visibilitySlider = Find<Slider>("VisibilitySlider");
        precipitationSlider = Find<Slider>("Precipitation Slider");
        windSpeedSlider = Find<Slider>("WindSpeed Slider");
        windAngleSlider = Find<Slider>("WindAngle Slider");
        turbulenceSlider = Find<Slider>("Turbulence Slider");
    }

    void PrepareWeather()
    {
        cloudAltitudeMeters = cloudAltitudeSlider.Value;
        SetCloudDensitySlider();
        visibilitySlider.Max = (int)VisibilityLevel.Highest;
        // Positions are row indexes, so three rows give 0 to 2.
        precipitationSlider.Max = Precipitations.Length - 1;
        ShowWeatherSettings();
    }

    void ShowTime()
    {
        timeSlider.SetSilently(UserPrefs.LOCAL_TIME);
        SetAndUpdateTime(UserPrefs.LOCAL_TIME);
    }

    void ShowWeather()
    {
        ShowWeatherSettings();
        MyUtils.UI.CreateTooltip(Stage.Find("turbulenceInfo"), removeOthers: true,
            "Intensity of fluctuations in wind speed and direction.", registryId: null, showDuration: 0);
    }

    void ShowWeatherSettings()
    {
        cloudsSlider.SetSilently(cloudDensity);
        cloudAltitudeSlider.SetSilently(cloudAltitudeMeters);
        cloudAltitudeSlider.Interactable = cloudDensity > 0;
        visibilitySlider.SetSilently((int)visibility);
        ShowSkyTexts();

        windSpeedSlider.SetSilently(Wind.SpeedKnots);
        windAngleSlider.SetSilently(Wind.AngleDegrees);
        turbulenceSlider.SetSilently(Wind.turbulencePercent);
        // The silent calls above ran no handlers, so these are called by hand to fill the wind
        // texts.
        OnSliderChange_WindSpeed(Wind.SpeedKnots);
        OnSliderChange_WindAngle(Wind.AngleDegrees);
        OnSliderChange_Turbulence(Wind.turbulencePercent);
    }
}
