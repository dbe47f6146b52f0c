using System.Text;

namespace Zephrin.Online;

/// <summary>The rules of a room's property map.</summary>
public static class RoomProperties
{
    public const string VersionKey = "AppVersion";
    public const string LockedKey = "IsPasswordLocked";
    /// <summary>Where older games list an unsalted hash of the password. The relay takes it off the list.</summary>
    public const string PasswordHashKey = "PasswordHash";

    public const int MaxCount = 12;
    public const int MaxKeyLength = 24;
    public const int MaxTextBytes = 64;

    /// <summary>Whether the room asks for a password. The relay alone knows the password itself.</summary>
    public static bool IsLocked(IReadOnlyDictionary<string, RoomProperty> properties)
    {
        var locked = properties.GetValueOrDefault(LockedKey);
        return locked.Number == 1 || string.Equals(locked.Text, "true", StringComparison.OrdinalIgnoreCase);
    }

    public static bool AreValid(IReadOnlyDictionary<string, RoomProperty>? properties) =>
        properties is { Count: <= MaxCount } && properties.All(pair => IsValidKey(pair.Key) && IsValidValue(pair.Value));

    /// <summary>The version and the lock stay as the creator set them.</summary>
    public static bool CanMerge(IReadOnlyDictionary<string, RoomProperty> current, Dictionary<string, RoomProperty>? changes) =>
        AreValid(changes)
        && !changes!.Keys.Any(key => key is VersionKey or LockedKey or PasswordHashKey)
        && current.Keys.Union(changes.Keys).Count() <= MaxCount;

    public static void Merge(Dictionary<string, RoomProperty> current, IReadOnlyDictionary<string, RoomProperty> changes)
    {
        foreach (var (key, value) in changes)
            current[key] = value;
    }

    static bool IsValidKey(string key) => key.Length is > 0 and <= MaxKeyLength && key.All(char.IsAsciiLetterOrDigit);

    static bool IsValidValue(RoomProperty value) => value.Text is { } text
        ? value.Number is null && Encoding.UTF8.GetByteCount(text) <= MaxTextBytes && PlayerText.IsPlain(text)
        : value.Number is not null;
}
