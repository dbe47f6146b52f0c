using System.Text.Json;

namespace Zephrin;

/// <summary>Preferences that hold earned progress, where a damaged one must neither stop the game nor be destroyed.</summary>
static class StoredValues
{
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, Json);

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Json);

    /// <summary>Null when the preference is empty, or was damaged and has been set aside.</summary>
    public static T? Read<T>(string key) where T : class
    {
        try
        {
            return Preferences.GetString(key) is { Length: > 0 } text ? FromJson<T>(text) : null;
        }
        catch (JsonException exception)
        {
            SetAside(key, exception);
            return null;
        }
    }

    public static void SetAside(string key, Exception reason)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{key}.corrupt-{n}").First(name => !Preferences.Has(name));
        Preferences.SetString(aside, Preferences.GetString(key));
        Preferences.Delete(key);
        MyUtils.Log($"The preference {key} could not be read and was set aside. {reason.Message}", MyUtils.DebugLevel.Error);
    }
}
