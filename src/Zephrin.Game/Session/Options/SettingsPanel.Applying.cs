using Zephrin_Utilities;
using static Zephrin.GlobalSettings;
using static Zephrin.TypeConversions;

namespace Zephrin;

// What the menu and a flight's start-up also need, with no panel open.
public sealed partial class SettingsPanel
{
    /// <summary>Also sets the volume: nothing that calls this runs while a flight holds its sound back.</summary>
    public static void ApplySettingsFromPrefs()
    {
        UserPrefs.SOUND_ON = IsOn(PrefsKeys.SOUND);
        ApplySoundSetting();
        UserPrefs.ATC_ON = IsOn(PrefsKeys.ATC);
        Graphics.AMBIENT_OCCLUSION = IsOn(PrefsKeys.AMBIENT_OCCL);
        Graphics.SHADOWS = IsOn(PrefsKeys.SHADOWS);
        UserInput.Sensitivity = PrefsKeys.SENSITIVITY.GetValuefromPrefs();
        UserInput.INVERTED_PITCH = IsOn(PrefsKeys.INVERT_Y);

        // A flight with tilt steering has no stick to go back to, so a reset of this one waits for the menu.
        if (!IsInFlight)
            UserInput.SELECTED_INPUT = Choice<FlightControlsInput>(PrefsKeys.INPUT_TYPE);
        UserPrefs.HUD_ON = IsOn(PrefsKeys.HUD);
        Graphics.QUALITY_SETTING = Choice<MyQualitySettings>(PrefsKeys.QUALITY);
        Graphics.FRAMERATE = PrefsKeys.FRAME_RATE.GetValuefromPrefs();
        UserPrefs.AIAircraftDensity = Choice<AiAircraftDensity>(PrefsKeys.AIAIRCRAFTDENSITY);
    }

    public static void ApplyQualitySettings()
    {
        App.TargetFrameRate = Graphics.FRAMERATE;
        RenderQuality.Apply(Graphics.QUALITY_SETTING switch
        {
            MyQualitySettings.Low => QualityLevel.Low,
            MyQualitySettings.Medium => QualityLevel.Medium,
            MyQualitySettings.High => QualityLevel.High,
            _ => QualityLevel.VeryHigh,
        });
        PrefsKeys.QUALITY.WriteValueToPrefs(Graphics.QUALITY_SETTING.ToString());
    }

    public static void ApplyMiscGraphicsSettings()
    {
        ApplyQualitySettings();
        if (!CameraManager.instance.IsAlive())
            return;

        RenderQuality.AmbientOcclusion = Graphics.AMBIENT_OCCLUSION;
        MyUtils.Log($"Ambient occlusion was set to {Graphics.AMBIENT_OCCLUSION}", MyUtils.DebugLevel.Important);
        ApplyMainLightShadows(Graphics.SHADOWS);

        // Near the ground the quality decides whether the finest terrain map is on; higher up it is off anyway.
        if (TerrainTileHandler.instance is not { } terrain)
            DevConsole.Info("There is no high-detail terrain to switch.");
        else if (terrain.GetAltitudeLevel() == TerrainTileHandler.TerrainQuality.High)
            terrain.switchToHighQuality();
        else if (Graphics.QUALITY_SETTING is MyQualitySettings.Low or MyQualitySettings.Medium)
            Stage.Find("Map [HighDetail]")?.Active = false;
    }

    public static void ApplyMainLightShadows(bool state) => RenderQuality.Shadows = state;

    public static void ApplySoundSetting() => Mixer.MasterVolume = UserPrefs.SOUND_ON ? 1 : 0;

    public static void ApplyHUDVisibilitySetting()
    {
        foreach (var node in Stage.FindAllTagged(Tags.HUD_hidable))
        {
            if (node.Get<Label>() is { } text)
                text.Enabled = UserPrefs.HUD_ON;
            else
                DevConsole.Info("Could not turn HUD on/off! Maybe in main menu!");
        }
    }

    static void ApplyATCSetting()
    {
        var radio = Stage.FindComponent<ATC>();
        if (UserPrefs.ATC_ON)
            radio?.Play();
        else
            radio?.Stop();
    }

    static bool IsOn(PrefsKey<int> key) => IntToBool(key.GetValuefromPrefs());

    /// <summary>An unreadable name costs only its own setting.</summary>
    static T Choice<T>(PrefsKey<string> key) where T : struct, Enum =>
        TryToEnum(key.GetValuefromPrefs(), out T choice) ? choice : ToEnum<T>(key.defaultValue);
}
