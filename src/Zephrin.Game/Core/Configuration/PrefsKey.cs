/*
 * Ties a storage key to a typed default and turns values into text on the way to Preferences. The
 * untyped base lets keys of different types share one list and be reset through StoreDefault.
 */
namespace Zephrin_Utilities;

/// <summary>A stored preference of any value type.</summary>
public abstract class PrefsKey(string key)
{
    public readonly string key = key;

    internal abstract void StoreDefault();
}

public sealed class PrefsKey<T>(string key, T defaultValue) : PrefsKey(key)
{
    /// <summary>
    /// Its runtime type also selects the reader, so T must be int, float or string.
    /// </summary>
    public readonly T defaultValue = defaultValue;

    /// <summary>A missing entry reads as zero or empty, not as the default.</summary>
    public T GetValuefromPrefs() => (T)(object)(defaultValue switch
    {
        int => (object)Preferences.GetInt(key),
        float => Preferences.GetFloat(key),
        _ => Preferences.GetString(key),
    });

    public void WriteValueToPrefs(T? value)
    {
        // Null leaves the stored entry as it was.
        if (value == null)
            return;
        Store(value);
        var line = FormattableString.Invariant($"Written key={key} with value={value} to Prefs!");
        MyUtils.DebugLogWithClassName(this, line, "cyan");
    }

    internal override void StoreDefault() => Store(defaultValue);

    /// <summary>
    /// Invariant text keeps 0.5 as "0.5" whatever the player's culture.
    /// </summary>
    void Store(T value) => Preferences.SetString(key, FormattableString.Invariant($"{value}"));
}
