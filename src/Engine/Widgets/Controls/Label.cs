using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>A text that shrinks and wraps to stay in its box.</summary>
public sealed class Label : Widget
{
    private const float ShrinkStep = 2;
    private const float Slack = 1;

    private readonly TextBlock block = new();
    private bool isParsed;
    private Vector2? fittedTo;

    public Label(Source<string> text, Source<TextStyle> style)
    {
        Bind(text, value => Text = value ?? "");
        Bind(style, value => Style = value);
    }

    public string Text { get; private set => ChangeText(ref field, value); } = "";

    public TextStyle Style { get; private set => ChangeText(ref field, value); } = TextStyle.Body;

    public Align TextAlign { get; set; } = Align.Start;

    /// <summary>Whether it takes more lines before it shrinks, rather than after.</summary>
    public bool Wraps { get; init; }

    /// <summary>For text from outside: tags are not read, and what doesn't fit ends in an ellipsis.</summary>
    public bool IsLiteral { get; init; }

    /// <summary>
    /// For running text from outside, whose box grows with it: the most lines it takes, at its own size, before the
    /// rest is cut off with an ellipsis. Zero leaves it to the box.
    /// </summary>
    public int MaxLines { get; init; }

    /// <summary>
    /// Whether the text doesn't fit its box even at the smallest size. A screen with such a label is faulty.
    /// </summary>
    public bool Spills => Text.Length > 0 && !Fit(ContentRect.Size);

    /// <summary>The lines as the player reads them.</summary>
    public string ShownText
    {
        get
        {
            Fit(ContentRect.Size);
            return block.ToString();
        }
    }

    protected internal override void Draw(DrawList list)
    {
        Fit(ContentRect.Size);
        block.Draw(list, ContentRect, ShareOf(TextAlign), Style.Color, Style.Outline);
    }

    protected override Vector2 MeasureContent(Vector2 available)
    {
        Fit(available);

        // An empty or shrunken label keeps a full line, so that the screen doesn't jump as its text changes.
        return Vector2.Min(available, Vector2.Max(block.Extent, new Vector2(0, Style.Size * TextBlock.LineHeight)));
    }

    private void ChangeText<T>(ref T stored, T value)
    {
        isParsed = false;
        fittedTo = null;
        ChangeLayout(ref stored, value);
    }

    private bool Fit(Vector2 room)
    {
        if (!isParsed)
        {
            block.SetText(Text, Style.Size, IsLiteral);
            isParsed = true;
        }

        if (fittedTo != room)
        {
            fittedTo = room;
            LayOut(room);
        }

        return FitsIn(room);
    }

    private void LayOut(Vector2 room)
    {
        if (MaxLines > 0)
        {
            block.Layout(Style.Size, room.X);
            block.Clip(room with { Y = Math.Min(room.Y, MaxLines * Style.Size * TextBlock.LineHeight) });
            return;
        }

        var smallest = Math.Min(Style.Size, TextStyle.SmallestSize);
        for (var size = Style.Size; size > smallest; size -= ShrinkStep)
        {
            block.Layout(size, Wraps ? room.X : float.PositiveInfinity);
            if (FitsIn(room) && !block.SplitsAWord)
            {
                return;
            }
        }

        block.Layout(smallest, room.X);
        if (IsLiteral)
        {
            block.Clip(Wraps ? room : room with { Y = 0 });
        }
    }

    private bool FitsIn(Vector2 room) => block.Extent.X <= room.X + Slack && block.Extent.Y <= room.Y + Slack;
}
