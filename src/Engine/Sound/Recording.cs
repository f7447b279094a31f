namespace Blipdash.Engine.Sound;

/// <summary>A score's samples, with what a mixer needs to know to play them.</summary>
public sealed record Recording(ISamples Samples, bool Loops, IReadOnlyList<int> Openings)
{
    public Recording(short[] samples, bool Loops, IReadOnlyList<int> Openings)
        : this(new WholeSamples(samples), Loops, Openings)
    {
    }

    /// <summary>A clip that plays from its start and ends.</summary>
    public Recording(short[] samples)
        : this(samples, Loops: false, Openings: [0])
    {
    }

    /// <summary>Made whole at once, as a short sound should be.</summary>
    public static Recording Of(Score score) => new(Synthesiser.Render(score), score.Loops, OpeningsOf(score));

    /// <summary>Made as it is played, as a long tune should be.</summary>
    public static Recording Streamed(Score score)
    {
        var openings = OpeningsOf(score);
        return new(StreamedSamples.Of(score, openings), score.Loops, openings);
    }

    private static int[] OpeningsOf(Score score) =>
        [.. score.OpeningBars.Select(bar => Synthesiser.SamplesIn(bar * score.BarSeconds))];
}
