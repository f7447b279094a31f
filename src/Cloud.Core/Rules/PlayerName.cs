using System.Buffers;
using System.Globalization;

namespace Blipdash.Cloud.Core;

/// <summary>The rule for names that other players get to see.</summary>
internal static class PlayerName
{
    private static readonly SearchValues<char> Markup = SearchValues.Create("~!@#$%^&*()=+|\\/:;?\"<>'");

    public static bool IsValid(object? value) =>
        value is string { Length: <= Limits.PlayerNameLength } name
        && !string.IsNullOrWhiteSpace(name)
        && !name.AsSpan().ContainsAny(Markup)
        && !name.Any(IsInvisible);

    public static void Check(object? name)
    {
        if (!IsValid(name))
        {
            throw CloudException.Invalid($"A name has 1 to {Limits.PlayerNameLength} characters and no markup.");
        }
    }

    private static bool IsInvisible(char letter) => char.GetUnicodeCategory(letter)
        is UnicodeCategory.Control
        or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator;
}
