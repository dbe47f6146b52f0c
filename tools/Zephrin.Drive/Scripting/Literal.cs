/*
 * Converts script words to typed values and values back to text. Both forms of As rely on TryAs
 * and turn its false into a DriveException, while a caller with several types to try can use TryAs
 * itself.
 */
using System.Globalization;

namespace Zephrin.Drive;

/// <summary>Values as a script writes them: numbers, true and false, enum names, quoted text and null.</summary>
static class Literal
{
    public static string Unquoted(string word) => word is ['"', .. var text, '"'] ? text : word;

    public static T As<T>(string word) => (T)As(word, typeof(T))!;

    public static object? As(string word, Type type) =>
        TryAs(word, type, out var value) ? value : throw new DriveException($"{word} is no {type.Name}");

    public static bool TryAs(string word, Type type, out object? value)
    {
        value = null;
        // Only the bare word means null; a quoted "null" still has its quotes here and becomes
        // text. A type that cannot hold null makes the conversion fail.
        if (word == "null")
            return !type.IsValueType || Nullable.GetUnderlyingType(type) != null;
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
            return Enum.TryParse(type, Unquoted(word), ignoreCase: true, out value);
        // Text that does not fit the type gives false, such as 1.5 or 3000000000 for an int.
        try
        {
            value = Convert.ChangeType(Unquoted(word), type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException)
        {
            return false;
        }
    }

    public static string Format(object? value) => value switch
    {
        null or SceneObject { IsGone: true } => "null",
        bool flag => flag ? "true" : "false",
        Vector3 vector => vector.Describe(),
        _ => string.Create(CultureInfo.InvariantCulture, $"{value}"),
    };
}
