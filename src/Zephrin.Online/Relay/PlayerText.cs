using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zephrin.Online;

/// <summary>Makes what one player typed safe to put into another's rich text. Lengths count code points.</summary>
public static partial class PlayerText
{
    public static bool IsPlain(string text) => Plain(text, int.MaxValue) == text;

    /// <summary>Angle brackets become look-alikes; line breaks and other controls become spaces.</summary>
    public static string Plain(string? text, int maxLength) =>
        string.Concat((text ?? "").EnumerateRunes().Take(maxLength).Select(rune => Plain(rune).ToString()));

    /// <summary>Plain, but for closed bold spans, which the game's own announcements use.</summary>
    public static string WithBold(string? text, int maxLength) => DisarmedBold().Replace(Plain(text, maxLength), "<b>$1</b>");

    public static Rune Plain(Rune rune) => rune.Value switch
    {
        '<' => new Rune('‹'),
        '>' => new Rune('›'),
        _ when Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => new Rune(' '),
        _ => rune,
    };

    [GeneratedRegex("‹b›([^‹›]*)‹/b›")]
    private static partial Regex DisarmedBold();
}
