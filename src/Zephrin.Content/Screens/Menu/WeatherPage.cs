/*
 * Builds the weather step as a column of sliders, each with a named readout, and a button that
 * copies the latest METAR. Moving a slider calls the menu, and some of those calls pass no value,
 * so the menu has to get it by other means. The cloud readout is written here: a watcher on
 * Weather.cloudDensity puts the cover into words, so it follows a change from the METAR as well as
 * one from the slider.
 */
using static Zephrin.Content.Kit;
using static Zephrin.GlobalSettings;

namespace Zephrin.Content;

static class WeatherPage
{
    /// <summary>
    /// In metres, and the slider's starting value, so it must stay within that slider's range of
    /// 100 to 5000.
    /// </summary>
    const float DefaultCloudBaseM = 900;

    // The menu takes the clouds' first values from these sliders, and sets the ranges of visibility and precipitation itself.
    public static Node Build(MainMenu menu) => MenuFrame.Step("Canvas_WEATHER",
        Panel("Weather",
                Item(Icon.Cloud, "Clouds", "text_Clouds", Slider("CloudsSlider", 0, 1, 0, _ => menu.SetCloudDensitySlider()))
                    .Ref(out Node clouds),
                Item(Icon.Altitude, "Cloud base", "text_CloudAltitudeMeters",
                    Slider("CloudAltitudeSlider", 100, 5000, DefaultCloudBaseM, _ => menu.SetCloudAltitudeFromSlider())),
                Item(Icon.Eye, "Visibility", "text_VisibilityKM",
                    Slider("VisibilitySlider", 0, 1, 0, _ => menu.OnSlider_SetVisibility(), whole: true)),
                Item(Icon.Rain, "Precipitation", "text_precipitation",
                    Slider("Precipitation Slider", 0, 1, 0, menu.OnSlider_PrecipitationChange, whole: true), "Clear"),
                Item(Icon.Wind, "Wind", "text_WindSpeedKnots",
                    Slider("WindSpeed Slider", 0, 50, 0, MainMenu.OnSliderChange_WindSpeed, whole: true)),
                Item(Icon.Compass, "Direction", "text_WindAngleDegrees",
                    Slider("WindAngle Slider", 0, 360, 0, MainMenu.OnSliderChange_WindAngle, whole: true)),
                Item(Icon.Turbulence, "Turbulence", "text_TurbulencePercent",
                        Slider("Turbulence Slider", 0, 100, 0, MainMenu.OnSliderChange_Turbulence, whole: true))
                    .With(Pictogram(Icon.Info, 18).Tint(Theme.Muted).Named("turbulenceInfo").Pin(Anchor.TopLeft, 114, -2)),
                Button("Use the latest METAR", Icon.Signal, menu.OnButtonClick_ApplyMetarToWeatherOptions).Named("Button_Metar")
                    .Hint("Copies the airport's real weather, once a report has been downloaded."))
            .Gap(12).Padded(20).Width(MenuFrame.PanelWidth).UnderHeader()
            .Watching(() => Weather.cloudDensity,
                cover => clouds.Descendant("text_Clouds")!.Require<Label>().Text = Cover(cover)));

    /// <summary>
    /// The readout parameter is the name of the value's node, by which it can be found later, as
    /// the watcher finds text_Clouds; value is just its first text. The slider sits directly under
    /// its title, without a gap.
    /// </summary>
    static Node Item(string icon, string title, string readout, Node slider, string value = "") => Column($"Item {title}",
        Row(Pictogram(icon, 20).Tint(Theme.Accent), Text(title).FontSize(Theme.ControlSize).Grow(),
            Readout(readout, value, Theme.ControlSize)),
        slider).Gap(0);

    /// <summary>
    /// The limits are 3, 5 and 7 eighths of the sky, and a value on a limit belongs to the next
    /// word: 0.3 is "Few", 0.375 is "Scattered" and 0.875 is "Overcast". The arms are tried in
    /// order, so exactly zero must be caught before "Few".
    /// </summary>
    static string Cover(float share) => share switch
    {
        0 => "None",
        < 0.375f => "Few",
        < 0.625f => "Scattered",
        < 0.875f => "Broken",
        _ => "Overcast",
    };
}
