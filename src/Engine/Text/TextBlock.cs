using System.Numerics;

namespace Blipdash.Engine;

/// <summary>A text broken into lines and ready to draw. Reuse one: changing its text allocates nothing.</summary>
public sealed class TextBlock
{
    public const float LineHeight = 1.25f;

    private const float Baseline = 1.0f;
    private const float OutlineShare = 0.11f;
    private const int Ellipsis = '…';

    private readonly List<Letter> letters = [];

    // Each letter's advance, as a share of its size: asked of the font once for each text, not for each layout and draw.
    private readonly List<float> advances = [];
    private readonly List<Line> lines = [];
    private readonly Markup markup;
    private readonly IFont font = World.Current.Font;
    private float size;
    private float? ellipsisAdvance;

    public TextBlock() => markup = new Markup(letters);

    /// <summary>The room that the last layout takes.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>Whether the last layout had to break a word that is wider than a line.</summary>
    public bool SplitsAWord { get; private set; }

    /// <summary>
    /// Sets the text. A literal one shows its tags as they stand; &lt;size&gt; is relative to the base size.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text, float baseSize, bool isLiteral = false)
    {
        markup.Read(text, baseSize, isLiteral);
        advances.Clear();
    }

    public void Layout(float textSize, float maxWidth = float.PositiveInfinity)
    {
        // Not as the text is set: the font settles its language at the first text that is laid out.
        if (advances.Count < letters.Count)
        {
            foreach (var letter in letters)
            {
                advances.Add(font.Advance(letter.CodePoint));
            }
        }

        size = textSize;
        SplitsAWord = false;
        lines.Clear();
        for (var start = 0; start < letters.Count;)
        {
            var end = EndOfLine(start, maxWidth);
            AddLine(start, end, hasEllipsis: false);
            start = end < letters.Count && letters[end].CodePoint == '\n' ? end + 1 : end;
        }

        MeasureExtent();
    }

    /// <summary>Drops the lines that don't fit in a height, and fills the last one up to an ellipsis.</summary>
    public void Clip(Vector2 room)
    {
        var fitting = Math.Max(1, (int)((room.Y + 1) / (size * LineHeight)));
        if (lines.Count <= fitting)
        {
            return;
        }

        var start = lines[fitting - 1].Start;
        var end = start;
        var width = size * EllipsisAdvance;
        while (end < letters.Count && letters[end].CodePoint != '\n' && width + WidthOf(end) <= room.X)
        {
            width += WidthOf(end++);
        }

        lines.RemoveRange(fitting - 1, lines.Count - fitting + 1);
        AddLine(start, end, hasEllipsis: true);
        MeasureExtent();
    }

    /// <summary>Draws it centred in the box's height. Alignment runs from 0 (left) to 1 (right).</summary>
    public void Draw(DrawList list, Rect box, float alignment, Color color, Color? outline)
    {
        if (outline is { } ink)
        {
            DrawPass(list, box, alignment, ink, isOutline: true);
        }

        DrawPass(list, box, alignment, color, isOutline: false);
    }

    /// <summary>The laid-out lines without markup, for tests and reports.</summary>
    public override string ToString() => string.Join('\n', lines.Select(line =>
        string.Concat(letters[line.Start..line.End].Select(letter => char.ConvertFromUtf32(letter.CodePoint)))
        + (line.HasEllipsis ? "…" : "")));

    private void DrawPass(DrawList list, Rect box, float alignment, Color color, bool isOutline)
    {
        var top = box.Y + ((box.Height - Extent.Y) / 2);
        foreach (var line in lines)
        {
            var pen = new Vector2(box.X + ((box.Width - line.Width) * alignment), top + (line.Size * Baseline));
            for (var i = line.Start; i < line.End + (line.HasEllipsis ? 1 : 0); i++)
            {
                var isEllipsis = i == line.End;
                var letter = isEllipsis ? new Letter(Ellipsis, null, 1) : letters[i];
                var letterSize = size * letter.Scale;
                if (letter.CodePoint != ' ')
                {
                    var outlineWidth = isOutline ? letterSize * OutlineShare : 0;
                    list.Glyph(
                        letter.CodePoint, pen, letterSize, outlineWidth, isOutline ? color : letter.Color ?? color);
                }

                pen.X += isEllipsis ? letterSize * EllipsisAdvance : WidthOf(i);
            }

            top += line.Size * LineHeight;
        }
    }

    private int EndOfLine(int start, float maxWidth)
    {
        const float Slack = 0.5f;
        var width = 0f;
        var lastBreak = start;
        var lastBreakBetweenWords = start;
        for (var i = start; i < letters.Count; i++)
        {
            var codePoint = letters[i].CodePoint;
            if (codePoint == '\n')
            {
                return i;
            }

            if (i > start && LineBreaking.MayBreakBetween(letters[i - 1].CodePoint, codePoint))
            {
                lastBreak = i;
                if (!LineBreaking.IsInsideAWord(letters[i - 1].CodePoint, codePoint))
                {
                    lastBreakBetweenWords = i;
                }
            }

            width += WidthOf(i);
            if (width > maxWidth + Slack && codePoint != ' ' && i > start)
            {
                SplitsAWord |= lastBreak == start;
                return lastBreakBetweenWords > start ? lastBreakBetweenWords : lastBreak > start ? lastBreak : i;
            }
        }

        return letters.Count;
    }

    private void AddLine(int start, int end, bool hasEllipsis)
    {
        while (end > start && letters[end - 1].CodePoint == ' ')
        {
            end--;
        }

        var width = hasEllipsis ? size * EllipsisAdvance : 0;
        var scale = end > start ? 0f : 1;
        for (var i = start; i < end; i++)
        {
            width += WidthOf(i);
            scale = Math.Max(scale, letters[i].Scale);
        }

        lines.Add(new Line(start, end, width, size * scale, hasEllipsis));
    }

    private void MeasureExtent()
    {
        var extent = Vector2.Zero;
        foreach (var line in lines)
        {
            extent = new Vector2(Math.Max(extent.X, line.Width), extent.Y + (line.Size * LineHeight));
        }

        Extent = extent;
    }

    private float EllipsisAdvance => ellipsisAdvance ??= font.Advance(Ellipsis);

    private float WidthOf(int letter) => size * letters[letter].Scale * advances[letter];

    private readonly record struct Line(int Start, int End, float Width, float Size, bool HasEllipsis);
}
