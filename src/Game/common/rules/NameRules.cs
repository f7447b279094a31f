/*
 * Decides whether a name is allowed, refusing blank names, banned words and forbidden characters
 * before applying Korea's narrower alphabet.
 */
using System.Buffers;

namespace Kelvanto.Utils;

/// <summary>Which names a player may take.</summary>
internal static class NameRules
{
    private static readonly SearchValues<char> ForbiddenCharacters = SearchValues.Create("""~!@#$%^&*()=+|\/:;?"<>'""");

    public static bool Allow(string name, CountryType country, IReadOnlyList<string> bannedWords)
    {
        var trimmed = name.Trim();
        // A banned word must equal the whole trimmed name, case included.
        if (trimmed.Length == 0 || bannedWords.Contains(trimmed) || name.AsSpan().ContainsAny(ForbiddenCharacters))
        {
            return false;
        }

        // The untrimmed name is tested, so under Kor a space is refused.
        return country != CountryType.Kor || name.All(IsHangulOrAlphanumeric);
    }

    private static bool IsHangulOrAlphanumeric(char character) =>
        character is >= '\uAC00' and <= '\uD7A3' || char.IsAsciiLetterOrDigit(character);
}
