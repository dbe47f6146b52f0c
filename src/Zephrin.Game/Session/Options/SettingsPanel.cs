/*
 * Runs the settings dialog on top of static settings that outlast it. OnStart loads the stored
 * values into those statics, and ShowValues then copies them to the rows. Each button calls a
 * Trigger method that changes one static, refreshes its label and stores or applies the result.
 * Closing goes through DestroyPanel, which saves the preferences; Defaults ends the same way after
 * restoring the stored defaults.
 */
using Zephrin_Utilities;
using static Zephrin.GlobalSettings;
using static Zephrin.TypeConversions;

namespace Zephrin;

/// <summary>The settings dialog. Each row steps one setting, stores it at once and applies what can be applied.</summary>
public sealed partial class SettingsPanel : Component
{
    public const string CanvasName = "Canvas_SETTINGS";

    const int CoolFrameRate = 30, SmoothFrameRate = 45;

    // Each of these texts sits on its row's button.
    public required Label sound_setting { get; init; }
    public required Label atcSound_setting { get; init; }
    public required Label quality_setting { get; init; }
    public required Label FPS_setting { get; init; }
    public required Label shadows_setting { get; init; }
    public required Label invertY_setting { get; init; }
    public required Label controlType_setting { get; init; }
    public required Label hud_setting { get; init; }
    public required Label aiAircrDensity_setting { get; init; }

    public required Slider SensitivitySlider { get; init; }
    public required ScrollView Rows { get; init; }

    static bool IsInFlight => GameState.state == GameState.State.InFlight;

    public void TriggerSound()
    {
        UserPrefs.SOUND_ON = !UserPrefs.SOUND_ON;
        sound_setting.Text = UserPrefs.SOUND_ON ? "on" : "off";
        PrefsKeys.SOUND.WriteValueToPrefs(BoolToInt(UserPrefs.SOUND_ON));
        ApplySoundSetting();
    }

    public void Trigger_ATC_Sound()
    {
        // Flip only changes, shows and stores the value, so the audible effect needs the separate
        // Apply call after it.
        Flip(ref UserPrefs.ATC_ON, atcSound_setting, PrefsKeys.ATC);
        ApplyATCSetting();
    }

    public void TriggerInvertPitch() => Flip(ref UserInput.INVERTED_PITCH, invertY_setting, PrefsKeys.INVERT_Y);

    public void TriggerHUD()
    {
        Flip(ref UserPrefs.HUD_ON, hud_setting, PrefsKeys.HUD);
        ApplyHUDVisibilitySetting();
    }

    public void TriggerSHADOWS()
    {
        Flip(ref Graphics.SHADOWS, shadows_setting, PrefsKeys.SHADOWS);
        ApplyMainLightShadows(Graphics.SHADOWS);
    }

    public void TriggerFPS()
    {
        // A rate other than 30 steps to 30, so a value outside the pair, such as 60, comes back to
        // the cooler rate at the first press.
        App.TargetFrameRate = Graphics.FRAMERATE = Graphics.FRAMERATE == CoolFrameRate ? SmoothFrameRate : CoolFrameRate;
        FPS_setting.Text = $"{Graphics.FRAMERATE} fps";
        PrefsKeys.FRAME_RATE.WriteValueToPrefs(Graphics.FRAMERATE);
        if (Graphics.FRAMERATE == SmoothFrameRate)
        {
            Notice.Show("WARNING", "Higher frame rate provides smoother graphics but may cause battery drain and overheating."
                + "\n\nIf your device overheats reduce to 30 fps.");
        }
    }

    public void TriggerQuality()
    {
        // The steps run High, VeryHigh, Medium, Low and back to High; the last arm also catches a
        // value that is not a named level.
        Graphics.QUALITY_SETTING = Graphics.QUALITY_SETTING switch
        {
            MyQualitySettings.High => MyQualitySettings.VeryHigh,
            MyQualitySettings.VeryHigh => MyQualitySettings.Medium,
            MyQualitySettings.Medium => MyQualitySettings.Low,
            _ => MyQualitySettings.High,
        };
        quality_setting.Text = Graphics.QUALITY_SETTING.ToString();
        ApplyMiscGraphicsSettings();
    }

    public void TriggerControls()
    {
        UserInput.SELECTED_INPUT =
            UserInput.SELECTED_INPUT == FlightControlsInput.Joystick ? FlightControlsInput.Tilt : FlightControlsInput.Joystick;
        // One assignment feeds both the label and the preference, so what is stored is the enum
        // member's name. Renaming a member would change what is written.
        PrefsKeys.INPUT_TYPE.WriteValueToPrefs(controlType_setting.Text = UserInput.SELECTED_INPUT.ToString());
    }

    public void Trigger_AiAircraftDensity()
    {
        // Low goes to Medium, Medium to High, and High or an unknown value back to Low.
        UserPrefs.AIAircraftDensity = UserPrefs.AIAircraftDensity switch
        {
            AiAircraftDensity.Low => AiAircraftDensity.Medium,
            AiAircraftDensity.Medium => AiAircraftDensity.High,
            _ => AiAircraftDensity.Low,
        };
        PrefsKeys.AIAIRCRAFTDENSITY.WriteValueToPrefs(aiAircrDensity_setting.Text = UserPrefs.AIAircraftDensity.ToString());
    }

    public void OnSensitivityChange()
    {
        PrefsKeys.SENSITIVITY.WriteValueToPrefs(UserInput.Sensitivity = SensitivitySlider.Value);
        DevConsole.Info($"{UserInput.Sensitivity}");
    }

    public void Defaults()
    {
        // These keys hold the player's flying record rather than settings, so a reset must leave
        // them out. A new statistic has to be added here, or Defaults will wipe it.
        PrefsKey[] statistics =
            [PrefsKeys.LANDINGS, PrefsKeys.CRASHES, PrefsKeys.SMOOTHEST_LANDING, PrefsKeys.FLYING_TIME_MINUTES];
        foreach (var key in PrefsKeys.MyPrefKeys.Except(statistics))
            key.StoreDefault();

        // Remembered before ApplySettingsFromPrefs overwrites the static, so that the ATC setting
        // is applied again only when the reset really changed it.
        var wasATCOn = UserPrefs.ATC_ON;
        ApplySettingsFromPrefs();
        if (UserPrefs.ATC_ON != wasATCOn)
            ApplyATCSetting();
        ApplyHUDVisibilitySetting();
        ApplyMiscGraphicsSettings();
        DestroyPanel();
    }

    public void DestroyPanel()
    {
        // The rows write their values one by one, and this single Save on the way out covers them
        // together, including those written by Defaults.
        Preferences.Save();
        Node.Destroy();
    }

    protected override void OnStart()
    {
        // Must come before ShowValues, which reads the statics and not the preferences.
        ApplySettingsFromPrefs();
        ShowValues();
        Rows.Position = 0;
        // Control type and AI density can be changed only outside a flight. The labels sit inside
        // their buttons, so the button is looked up among the parents; a row without one would
        // fail here.
        foreach (var row in new[] { controlType_setting, aiAircrDensity_setting })
            row.Node.GetInParents<Button>()!.Interactable = !IsInFlight;
    }

    /// <summary>
    /// Takes the setting by reference, so the caller's own static changes. The label and the stored
    /// integer are both made from the new value, which keeps the three in step.
    /// </summary>
    static void Flip(ref bool setting, Label text, PrefsKey<int> key)
    {
        setting = !setting;
        text.Text = BoolToONOFF(setting);
        key.WriteValueToPrefs(BoolToInt(setting));
    }

    /// <summary>
    /// A new row needs a line here as well as in its Trigger method, or it opens with the text it
    /// was built with.
    /// </summary>
    void ShowValues()
    {
        quality_setting.Text = Graphics.QUALITY_SETTING.ToString();
        FPS_setting.Text = $"{Graphics.FRAMERATE} fps";
        shadows_setting.Text = BoolToONOFF(Graphics.SHADOWS);
        hud_setting.Text = BoolToONOFF(UserPrefs.HUD_ON);
        invertY_setting.Text = BoolToONOFF(UserInput.INVERTED_PITCH);
        sound_setting.Text = BoolToONOFF(UserPrefs.SOUND_ON);
        atcSound_setting.Text = BoolToONOFF(UserPrefs.ATC_ON);
        controlType_setting.Text = UserInput.SELECTED_INPUT.ToString();
        aiAircrDensity_setting.Text = UserPrefs.AIAircraftDensity.ToString();
        // Set silently so that filling in the stored value is not handled as a change made by the
        // player.
        SensitivitySlider.SetSilently(UserInput.Sensitivity);
    }
}
