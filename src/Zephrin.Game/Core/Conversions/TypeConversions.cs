/*
 * Small conversions between stored or external values and the game's types; the enum pair shares
 * one lookup, and only ToEnum throws when it fails.
 */
namespace Zephrin;

public static class TypeConversions
{
    /// <summary>
    /// Any non-zero number is true, so 5 comes back from BoolToInt as 1.
    /// </summary>
    public static bool IntToBool(int val) => val != 0;

    public static int BoolToInt(bool val) => val ? 1 : 0;

    public static string BoolToONOFF(bool b) => b ? "ON" : "OFF";

    public static Vector2 ToVector2(GeoVector2d v2d) => new((float)v2d.x, (float)v2d.y);

    /// <summary>By declared name in any case. Unlike <see cref="Enum.Parse{T}(string)"/> it refuses numbers and lists.</summary>
    public static T ToEnum<T>(string? value) where T : struct, Enum =>
        TryToEnum(value, out T member)
            ? member
            : throw new ArgumentException($"'{value}' is no {typeof(T).Name}.", nameof(value));

    /// <summary>
    /// Only a declared name reaches TryParse, which is what shuts out "3" or "A, B". Without a
    /// match it gets null and returns false, with member at its default.
    /// </summary>
    public static bool TryToEnum<T>(string? value, out T member) where T : struct, Enum =>
        Enum.TryParse(Array.Find(Enum.GetNames<T>(), name => name.Equals(value, StringComparison.OrdinalIgnoreCase)), out member);
}
