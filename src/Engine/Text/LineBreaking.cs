namespace Blipdash.Engine;

/// <summary>
/// English and Korean break between words; Japanese between any characters but those that cling together.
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

    private static bool IsAmong(int codePoint, string characters) =>
        codePoint <= char.MaxValue && characters.Contains((char)codePoint);

    private static bool IsJapanese(int codePoint) =>
        codePoint is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);
}
