namespace Blipdash.Engine.Sound;

/// <summary>A score's samples, with what a mixer needs to know to play them.</summary>
public sealed record Recording(short[] Samples, bool Loops, IReadOnlyList<int> Openings)
{
    /// <summary>A clip that plays from its start and ends.</summary>
    public Recording(short[] samples)
        : this(samples, Loops: false, Openings: [0])
    {
    }

    public static Recording Of(Score score) => new(
        Synthesiser.Render(score),
        score.Loops,
        [.. score.OpeningBars.Select(bar => Synthesiser.SamplesIn(bar * score.BarSeconds))]);
}
