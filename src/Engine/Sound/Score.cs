namespace Blipdash.Engine.Sound;

/// <summary>A tune or an effect, with all its sections and repeats written out as notes.</summary>
public sealed record Score(IReadOnlyList<Note> Notes, int Bars, double BarSeconds, double Volume, bool Loops)
{
    /// <summary>Fine enough for sixteenth notes and for triplets.</summary>
    public const int TicksPerBar = 48;

    /// <summary>The bars at which a play may begin, taken in turn; a tune that plays from the top has only 0.</summary>
    public IReadOnlyList<int> OpeningBars { get; init; } = [0];

    /// <exception cref="FormatException">The text is not a score; the message says where and why.</exception>
    public static Score Parse(string text) => new ScoreParser().Parse(text);
}
