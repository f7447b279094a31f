using System.Globalization;
using System.Text;

namespace Blipdash.Cloud.Core;

/// <summary>When two names are one to a reader, and which names could pass for another.</summary>
internal static class Names
{
    // Letters that take up room and show nothing.
    private const string Blanks = "\u115F\u1160\u17B4\u17B5\u180E\u2800\u3164\uFFA0";

    private enum Script
    {
        Other,
        Latin,
        Greek,
        Cyrillic,
    }

    /// <summary>
    /// What names are compared by: trimmed, in compatibility composed form, in capitals. A server normalises with the
    /// system's Unicode library; a game's own service, which runs without one, folds at least the full-width forms
    /// of the ASCII letters, digits and spaces, which are the look-alikes that a keyboard types most easily.
    /// </summary>
    public static string KeyOf(string name) =>
        string.Create(name.Length, name, FoldWidth).Trim().Normalize(NormalizationForm.FormKC).ToUpperInvariant();

    /// <summary>
    /// Whether a name holds a letter that can't be seen, or mixes the alphabets whose letters look alike, as a Latin
    /// name with one Cyrillic letter in it does.
    /// </summary>
    public static bool IsDeceptive(string name)
    {
        var scripts = new HashSet<Script>();
        foreach (char letter in KeyOf(name))
        {
            if (IsInvisible(letter))
            {
                return true;
            }

            scripts.Add(ScriptOf(letter));
        }

        scripts.Remove(Script.Other);
        return scripts.Count > 1;
    }

    private static void FoldWidth(Span<char> folded, string name)
    {
        for (int i = 0; i < name.Length; i++)
        {
            folded[i] = name[i] switch
            {
                >= '\uFF01' and <= '\uFF5E' and var wide => (char)(wide - 0xFEE0),
                '\u3000' => ' ',
                var letter => letter,
            };
        }
    }

    private static bool IsInvisible(char letter) =>
        Blanks.Contains(letter)
        || char.GetUnicodeCategory(letter)
            is UnicodeCategory.Control
            or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator;

    private static Script ScriptOf(char letter) => letter switch
    {
        _ when !char.IsLetter(letter) => Script.Other,
        <= '\u024F' or (>= '\u1E00' and <= '\u1EFF') => Script.Latin,
        (>= '\u0370' and <= '\u03FF') or (>= '\u1F00' and <= '\u1FFF') => Script.Greek,
        (>= '\u0400' and <= '\u052F') or (>= '\u1C80' and <= '\u1C8F') or (>= '\u2DE0' and <= '\u2DFF')
            or (>= '\uA640' and <= '\uA69F') => Script.Cyrillic,
        _ => Script.Other,
    };
}
