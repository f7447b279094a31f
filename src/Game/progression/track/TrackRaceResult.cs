namespace Kelvanto.Manager;

/// <summary>
/// A finished race as its result shows it: paid and stored when it was made, so nothing that shows it pays. How the
/// result went to the boards comes later, once the write is answered; until then <see cref="Outcome"/> is null.
/// </summary>
public sealed class TrackRaceResult(TrackContentType course, ulong distance, BigInteger gold, ulong itemStones)
{
    private readonly Bindable<TrackResultOutcome?> outcome = new(null);

    public TrackContentType Course { get; } = course;

    public ulong Distance { get; } = distance;

    public BigInteger Gold { get; } = gold;

    public ulong ItemStones { get; } = itemStones;

    public Source<TrackResultOutcome?> Outcome => outcome;

    /// <summary>The write to the boards, done when it is answered.</summary>
    public Task<TrackResultOutcome> Written { get; internal set; } = null!;

    /// <summary>Whether the boards hold the result: not while its write waits for the link, nor if it failed.</summary>
    public Source<bool> IsRecorded =>
        outcome.Map(value => value is TrackResultOutcome.Recorded or TrackResultOutcome.Unchanged);

    internal void Answer(TrackResultOutcome value) => outcome.Set(value);
}
