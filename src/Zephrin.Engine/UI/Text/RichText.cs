/*
 * Parses the rich-text tags that start a span of text, and strips them from a string. ReadTag is
 * the single step both uses share: it looks only at the start of the text, returns how many
 * characters the tag takes, and folds an opening tag into the caller's style. It keeps no stack,
 * so a closing tag is merely reported and the caller must restore the earlier style.
 */
using System.Globalization;
using System.Text;

namespace Zephrin.Engine;

/// <summary>
/// The tags &lt;b&gt;, &lt;i&gt;, &lt;color=name or #hex&gt; and &lt;size=n or n%&gt;. Anything else is plain text.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> NamedColors =
        new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
        {
            // Brighter than their namesakes on the web, since all our text stands on a dark ground.
            ["white"] = Color.White,
            ["black"] = Color.Black,
            ["red"] = Color.Hex(0xFF4D45),
            ["green"] = Color.Hex(0x2EE65C),
            ["lime"] = Color.Hex(0x5CFF3D),
            ["blue"] = Color.Hex(0x4D9DFF),
            ["lightblue"] = Color.Hex(0xADD8E6),
            ["cyan"] = Color.Hex(0x1FE5FF),
            ["aqua"] = Color.Hex(0x1FE5FF),
            ["teal"] = Color.Hex(0x2CC5B8),
            ["yellow"] = Color.Yellow,
            ["orange"] = Color.Hex(0xFF9A1F),
            ["magenta"] = Color.Hex(0xFF5CFF),
            ["purple"] = Color.Hex(0xB877FF),
            ["grey"] = Color.Hex(0x9AA5B5),
            ["gray"] = Color.Hex(0x9AA5B5),
            ["silver"] = Color.Hex(0xC0C0C0),
        }.GetAlternateLookup<ReadOnlySpan<char>>();

    public static string Strip(ReadOnlySpan<char> text)
    {
        var plain = new StringBuilder(text.Length);
        // ReadTag needs a style to work on; this one is thrown away, so its values never reach the
        // result.
        var style = new TextStyle(Font.Regular, 1);
        while (!text.IsEmpty)
        {
            var length = ReadTag(text, ref style, out _);
            if (length == 0)
                plain.Append(text[0]);
            // A length of 0 means plain text, so step one character; without the Max the loop
            // would never end.
            text = text[Math.Max(length, 1)..];
        }
        return plain.ToString();
    }

    /// <summary>The length of the tag that starts the text, or 0. An opening tag changes the style.</summary>
    internal static int ReadTag(ReadOnlySpan<char> text, ref TextStyle style, out bool closes)
    {
        closes = false;
        // The text must not be empty. A '<' with no '>' after it is plain text.
        if (text[0] != '<' || text.IndexOf('>') is not (> 0 and var end))
            return 0;
        var tag = text[1..end];
        // With no '=' IndexOf gives -1 and the value is the whole tag, which only the color and
        // size branches read.
        var value = tag[(tag.IndexOf('=') + 1)..].Trim("\"' ");
        if (tag is "/b" or "/i" or "/color" or "/size")
            closes = true;
        else if (tag is "b")
            style = style with { Font = style.Font.BoldVariant };
        else if (tag is "i")
            style = style with { Italic = true };
        else if (tag.StartsWith("color="))
            style = style with { Color = ParseColor(value) ?? style.Color };
        else if (tag.StartsWith("size="))
            style = style with { Size = ParseSize(value, style.Size) };
        else
            return 0;
        return end + 1;
    }

    static Color? ParseColor(ReadOnlySpan<char> value) =>
        Color.TryParseHex(value, out var color) || NamedColors.TryGetValue(value, out color) ? color : null;

    static float ParseSize(ReadOnlySpan<char> value, float current)
    {
        const float Largest = 500;
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) || size is not (> 0 and <= Largest))
            return current;
        // At a current size of 20, "150%" gives 30 and "30" gives 30. The parse has succeeded, so
        // the value is not empty.
        return value[^1] == '%' ? current * size / 100 : size;
    }
}
