using System.Globalization;

namespace Kelvanto.Utils;

/// <summary>
/// Writes a coloured text into a buffer of the caller's, for texts that change every frame and so must not be strings.
/// What doesn't fit is left out, and <see cref="Fits"/> turns false.
/// </summary>
internal ref struct SpanText(Span<char> into)
{
    private readonly Span<char> into = into;

    public int Length { get; private set; }

    public bool Fits { get; private set; } = true;

    public void Add(ReadOnlySpan<char> part)
    {
        if (Fits && part.TryCopyTo(into[Length..]))
        {
            Length += part.Length;
            return;
        }

        Fits = false;
    }

    public void Add<T>(T value, ReadOnlySpan<char> format = default)
        where T : ISpanFormattable
    {
        if (Fits && value.TryFormat(into[Length..], out var written, format, CultureInfo.InvariantCulture))
        {
            Length += written;
            return;
        }

        Fits = false;
    }

    public void Colored(string color, ReadOnlySpan<char> part)
    {
        Open(color);
        Add(part);
        Add("</color>");
    }

    public void Colored<T>(string color, T value, ReadOnlySpan<char> format = default)
        where T : ISpanFormattable
    {
        Open(color);
        Add(value, format);
        Add("</color>");
    }

    private void Open(string color)
    {
        Add("<color=");
        Add(color);
        Add(">");
    }
}
