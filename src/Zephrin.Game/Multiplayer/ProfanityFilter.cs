namespace Zephrin_Multiplayer;

/// <summary>Finds blocked words in room names and chat, however they are spaced out or spelled with digits.</summary>
public static class ProfanityFilter
{
    // They are looked for inside the joined-up text, so short words that hide in harmless ones ("cockpit", "pass") stay out.
    static readonly string[] BlockedWords =
    [
        "fuck", "shit", "bitch", "cunt", "asshole", "arsehole", "bastard", "dickhead", "cocksucker", "pussy", "whore", "slut",
        "wanker", "bollocks", "douchebag", "jackass", "dumbass", "blowjob", "dildo", "nigger", "nigga", "faggot", "retarded",
        "tranny", "wetback", "towelhead",
        "fvck", "phuck", "fcuk", "fukk", "biatch",
    ];

    public static bool IsAllowedName(string? text) => !ContainsProfanity(text);

    public static bool ContainsProfanity(string? text)
    {
        var joined = Normalize(text).Replace(" ", "");
        return BlockedWords.Any(word => joined.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    public static string SanitizeName(string? text, string fallback, int maxLength)
    {
        var name = text?.Trim() ?? "";
        name = name[..Math.Min(name.Length, maxLength)];
        return string.IsNullOrWhiteSpace(name) || ContainsProfanity(name) ? fallback : name;
    }

    /// <summary>Lower case, with look-alikes turned into their letters and a space for all that is no letter or digit.</summary>
    public static string Normalize(string? text) => string.Concat((text ?? "")
        .Select(character => NormalizeLeetCharacter(char.ToLowerInvariant(character)))
        .Select(character => char.IsLetterOrDigit(character) ? character : ' '));

    public static char NormalizeLeetCharacter(char character) => character switch
    {
        '!' or '1' or '|' => 'i',
        '$' or '5' => 's',
        '0' => 'o',
        '3' => 'e',
        '4' or '@' => 'a',
        '7' => 't',
        _ => character,
    };
}
