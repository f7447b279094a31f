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
        Cherokee,
        SmallCapitals,
    }

    /// <summary>
    /// What names are compared by: trimmed, in compatibility composed form, in capitals. A server normalises with the
    /// system's Unicode library; a game's own service, which runs without one, folds at least the full-width forms
    /// of the ASCII letters, digits and spaces, which are the look-alikes that a keyboard types most easily.
    /// </summary>
    public static string KeyOf(string name) => Folded(name).ToUpperInvariant();

    /// <summary>
    /// Whether a name holds a letter that can't be seen, or mixes the alphabets whose letters look alike, as a Latin
    /// name with one Cyrillic letter in it does. Read by code point, so that a mark beyond the first plane is seen.
    /// </summary>
    public static bool IsDeceptive(string name)
    {
        var scripts = new HashSet<Script>();
        // Before capitals: a small capital's capital is a plain Latin letter.
        foreach (var letter in Folded(name).EnumerateRunes())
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

    private static string Folded(string name) =>
        string.Create(name.Length, name, FoldWidth).Trim().Normalize(NormalizationForm.FormKC);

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

    // Beside the formats, the marks that change how a letter is drawn, or nothing: the combining grapheme joiner, the
    // variation selectors of both planes and the Mongolian ones. An emoji that needs one to look whole is refused too.
    private static bool IsInvisible(Rune letter) =>
        (letter.IsBmp && Blanks.Contains((char)letter.Value))
        || letter.Value is 0x034F
            or (>= 0x180B and <= 0x180F)
            or (>= 0xFE00 and <= 0xFE0F)
            or (>= 0xE0000 and <= 0xE007F)
            or (>= 0xE0100 and <= 0xE01EF)
        || Rune.GetUnicodeCategory(letter)
            is UnicodeCategory.Control
            or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator;

    // Small capitals and the phonetic letters are Latin to Unicode, but a name can't mix them with plain Latin.
    private static Script ScriptOf(Rune letter) => letter.Value switch
    {
        _ when !Rune.IsLetter(letter) => Script.Other,
        (>= 0x0250 and <= 0x02AF) or (>= 0x1D00 and <= 0x1D2B) or 0xA730 or 0xA731 => Script.SmallCapitals,
        <= 0x024F or (>= 0x1E00 and <= 0x1EFF) or (>= 0x2C60 and <= 0x2C7F) or (>= 0xA720 and <= 0xA7FF)
            or (>= 0xAB30 and <= 0xAB6F) => Script.Latin,
        (>= 0x0370 and <= 0x03FF) or (>= 0x1F00 and <= 0x1FFF) => Script.Greek,
        (>= 0x0400 and <= 0x052F) or (>= 0x1C80 and <= 0x1C8F) or (>= 0x2DE0 and <= 0x2DFF)
            or (>= 0xA640 and <= 0xA69F) => Script.Cyrillic,
        (>= 0x13A0 and <= 0x13FF) or (>= 0xAB70 and <= 0xABBF) => Script.Cherokee,
        _ => Script.Other,
    };
}
