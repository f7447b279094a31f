/*
 * Accepts a name only if it is a string that passes the length, blank, markup and look-alike tests
 * in turn; Check throws where IsValid gives false.
 */
using System.Buffers;

namespace Blipdash.Cloud.Core;

/// <summary>The rule for names that other players get to see.</summary>
internal static class PlayerName
{
    private static readonly SearchValues<char> Markup = SearchValues.Create("~!@#$%^&*()=+|\\/:;?\"<>'");

    /// <summary>
    /// Length counts UTF-16 units, so a character beyond the first plane uses two.
    /// </summary>
    public static bool IsValid(object? value) =>
        value is string { Length: <= Limits.PlayerNameLength } name
        && !string.IsNullOrWhiteSpace(name)
        && !name.AsSpan().ContainsAny(Markup)
        && !Names.IsDeceptive(name);

    public static void Check(object? name)
    {
        if (!IsValid(name))
        {
            throw CloudException.Invalid(
                $"A name has 1 to {Limits.PlayerNameLength} characters, no markup, no hidden letters and one alphabet.");
        }
    }
}
