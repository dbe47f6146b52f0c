namespace Zephrin.Drive;

static class Words
{
    /// <summary>The words of a script line, up to any comment.</summary>
    public static string[] Split(string line) => Split(line, char.IsWhiteSpace);

    /// <summary>Splits at separators that are outside quotes and parentheses. Quotes stay on their words.</summary>
    public static string[] Split(string text, Func<char, bool> isSeparator)
    {
        List<string> words = [];
        var (start, depth, quoted, end) = (0, 0, false, 0);
        for (; end < text.Length && (quoted || text[end] != '#'); end++)
        {
            quoted ^= text[end] == '"';
            if (quoted)
                continue;
            depth += text[end] switch { '(' => 1, ')' => -1, _ => 0 };
            if (depth <= 0 && isSeparator(text[end]))
            {
                words.Add(text[start..end]);
                start = end + 1;
            }
        }
        if (quoted)
            throw new DriveException("a quote is not closed");
        words.Add(text[start..end]);
        return [.. words.Select(word => word.Trim()).Where(word => word != "")];
    }
}
