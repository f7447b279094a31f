namespace Blipdash.Engine;

/// <summary>
/// English and Korean break between words; Japanese between any characters but those that cling together, and inside a
/// word written in katakana only where no other break fits.
/// </summary>
internal static class LineBreaking
{
    private const string NeverStartALine =
        "、。，．・：；？！ー〜…）」』】〕〉》" + "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ々" + ",.:;?!)]%";
    private const string NeverEndALine = "（「『【〔〈《([";

    public static bool MayBreakBetween(int before, int after)
    {
        if (after == ' ' || IsAmong(after, NeverStartALine) || IsAmong(before, NeverEndALine))
        {
            return false;
        }

        return before == ' ' || IsJapanese(before) || IsJapanese(after);
    }

    /// <summary>Whether a break here would cut a katakana word, which a line should rather end before.</summary>
    public static bool IsInsideAWord(int before, int after) => IsKatakana(before) && IsKatakana(after);

    private static bool IsKatakana(int codePoint) =>
        codePoint is (>= 0x30A1 and <= 0x30FA) or (>= 0x30FC and <= 0x30FE) or (>= 0xFF66 and <= 0xFF9F);

    private static bool IsAmong(int codePoint, string characters) =>
        codePoint <= char.MaxValue && characters.Contains((char)codePoint);

    private static bool IsJapanese(int codePoint) =>
        codePoint is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);
}
