/*
 * Turns tagged text into a flat list of letters, each with its colour and scale settled. Read
 * walks the text from the front and offers each possible tag to TryApply; what that refuses is
 * added character by character. Open colours and sizes lie on two separate stacks, and Add gives
 * their tops to each new letter.
 */
using System.Globalization;
using System.Text;

namespace Blipdash.Engine;

/// <summary>
/// Reads &lt;color=#rrggbb&gt;, &lt;size=40&gt; or &lt;size=80%&gt;, and line breaks. Other tags are text.
/// </summary>
internal sealed class Markup(List<Letter> letters)
{
    private readonly Stack<Color> colors = [];
    private readonly Stack<float> scales = [];

    public void Read(ReadOnlySpan<char> text, float baseSize, bool isLiteral)
    {
        letters.Clear();
        colors.Clear();
        scales.Clear();
        while (!text.IsEmpty)
        {
            // A '<' with no '>' after it gives -1 and is read as text.
            var tagEnd = !isLiteral && text[0] == '<' ? text.IndexOf('>') : -1;
            if (tagEnd > 0 && TryApply(text[1..tagEnd], baseSize))
            {
                text = text[(tagEnd + 1)..];
                continue;
            }

            // A surrogate pair is read as one character. A broken one yields the replacement
            // character and still consumes a char, so the loop moves on.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            // Drops other control characters, so "\r\n" makes one line break.
            if (rune.Value == '\n' || !Rune.IsControl(rune))
            {
                Add(rune.Value);
            }
        }
    }

    /// <summary>
    /// At a base size of 50, "40" and "80%" both give 0.8. Zero, negative or unreadable numbers
    /// give null, which leaves the tag as text.
    /// </summary>
    private static float? TryParseScale(ReadOnlySpan<char> value, float baseSize) =>
        float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) && number > 0
            ? number / (value.EndsWith('%') ? 100 : baseSize)
            : null;

    private bool TryApply(ReadOnlySpan<char> tag, float baseSize)
    {
        const string ColorTag = "color=";
        const string SizeTag = "size=";
        if (tag.StartsWith(ColorTag) && Color.TryParse(tag[ColorTag.Length..]) is { } color)
        {
            colors.Push(color);
        }
        else if (tag is "color=white")
        {
            colors.Push(Color.White);
        }
        else if (tag.StartsWith(SizeTag) && TryParseScale(tag[SizeTag.Length..], baseSize) is { } scale)
        {
            scales.Push(scale);
        }
        else if (tag is "/color")
        {
            colors.TryPop(out _);
        }
        else if (tag is "/size")
        {
            scales.TryPop(out _);
        }
        else if (tag is "br")
        {
            Add('\n');
        }
        else
        {
            return false;
        }

        return true;
    }

    private void Add(int codePoint) => letters.Add(new Letter(
        codePoint,
        colors.TryPeek(out var color) ? color : null,
        scales.TryPeek(out var scale) ? scale : 1));
}
