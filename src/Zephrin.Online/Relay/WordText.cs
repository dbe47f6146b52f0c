using System.Text;

namespace Zephrin.Online;

/// <summary>A text in object state: a word for its length, then a word for each code point.</summary>
public static class WordText
{
    /// <summary>Cuts the text to what the field holds.</summary>
    public static void Write(Span<int> field, string? text)
    {
        field.Clear();
        foreach (var rune in (text ?? "").EnumerateRunes())
        {
            if (field[0] == field.Length - 1)
                break;
            field[++field[0]] = rune.Value;
        }
    }

    public static string Read(ReadOnlySpan<int> field)
    {
        var text = new StringBuilder();
        foreach (var codePoint in field.Slice(1, Math.Clamp(field[0], 0, field.Length - 1)))
            text.Append((Rune.TryCreate(codePoint, out var rune) ? rune : Rune.ReplacementChar).ToString());
        return text.ToString();
    }
}
