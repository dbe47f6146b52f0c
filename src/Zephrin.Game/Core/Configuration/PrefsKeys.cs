/*
 * Declares the stored preferences with their defaults and gathers them in one list, which both
 * methods walk. InitPrefsKeysIfDontExist has to run before the first read, because a missing entry
 * reads as zero or empty. It fills only the gaps, whereas SetAllToDefault overwrites every listed
 * entry.
 */
namespace Zephrin_Utilities;

/// <summary>The options and local statistics that survive between runs.</summary>
public static class PrefsKeys
{
    /// <summary>
    /// The text is the name in storage. Changing it orphans what players have saved and starts them
    /// again from the default.
    /// </summary>
    public static readonly PrefsKey<int> SHADOWS = new("SHADOWS_SETTING", 1);
    public static readonly PrefsKey<int> FRAME_RATE = new("FRAME_RATE_SETTING", 30);
    public static readonly PrefsKey<int> AMBIENT_OCCL = new("AMBIENT_OCCLUSION", 0);
    public static readonly PrefsKey<int> SOUND = new("SOUND_ON", 1);
    public static readonly PrefsKey<int> ATC = new("ATC_SOUND_ON", 1);
    public static readonly PrefsKey<float> SENSITIVITY = new("SENSITIVITY", 1);
    /// <summary>
    /// The default is read from GlobalSettings once, when this class is initialised; later changes
    /// there do not reach it.
    /// </summary>
    public static readonly PrefsKey<string> QUALITY = new("QUALITY_SETTING", GlobalSettings.Graphics.QUALITY_SETTING.ToString());
    public static readonly PrefsKey<int> INVERT_Y = new("INVERT_Y", 1);
    public static readonly PrefsKey<int> HUD = new("HUD", 1);
    /// <summary>
    /// The enum member's name is what gets stored, so renaming the member changes the default and
    /// leaves older saved names unmatched.
    /// </summary>
    public static readonly PrefsKey<string> INPUT_TYPE = new("INPUT_TYPE", nameof(FlightControlsInput.Joystick));
    public static readonly PrefsKey<string> AIAIRCRAFTDENSITY = new("AIAIRCRAFTDENSITY", nameof(AiAircraftDensity.Medium));
    public static readonly PrefsKey<int> LANDINGS = new("LANDINGS", 0);
    public static readonly PrefsKey<int> CRASHES = new("CRASHES", 0);
    public static readonly PrefsKey<int> FAVORITE_AIRCRAFT = new("FAVORITE_AIRCRAFT", 0);
    public static readonly PrefsKey<float> SMOOTHEST_LANDING = new("SMOOTHEST_LANDING", -99);
    public static readonly PrefsKey<float> FLYING_TIME_MINUTES = new("FLYING_TIME", 0);

    /// <summary>
    /// Static fields are initialised in textual order, so this list must stay below the keys or it
    /// would hold nulls. A new key has to be added here as well: without its entry, SENSITIVITY
    /// would read 0 on a first run instead of 1.
    /// </summary>
    public static readonly IReadOnlyList<PrefsKey> MyPrefKeys =
    [
        SHADOWS, AMBIENT_OCCL, FRAME_RATE, AIAIRCRAFTDENSITY, SOUND, ATC, SENSITIVITY, QUALITY, INVERT_Y, HUD, INPUT_TYPE,
        LANDINGS, CRASHES, SMOOTHEST_LANDING, FLYING_TIME_MINUTES, FAVORITE_AIRCRAFT,
    ];

    public static void InitPrefsKeysIfDontExist()
    {
        MyUtils.Log(MyPrefKeys.Count, MyUtils.DebugLevel.Minor);
        foreach (var pref in MyPrefKeys)
        {
            MyUtils.Log($"Scanning pref key={pref.key}", MyUtils.DebugLevel.Minor);
            // An existing entry is the player's own choice or statistic and is left alone.
            if (Preferences.Has(pref.key))
                continue;
            pref.StoreDefault();
            DevConsole.Info($"Initialized key={pref.key} to default value because it didnt exist!");
        }
    }

    /// <summary>Erases the player's statistics too, which is why the settings panel's "Defaults" does not use it.</summary>
    public static void SetAllToDefault()
    {
        foreach (var pref in MyPrefKeys)
        {
            pref.StoreDefault();
            DevConsole.Info($"Defaulted key={pref.key} to default value because it didnt exist!");
            DevConsole.Info("Setting all pref keys to defaults");
        }
    }
}
