namespace Blipdash.Cloud;

/// <summary>
/// How soon a connection tries the service again after a failure, and how long it waits at most. A question, or a link
/// that says it is back, may bring the attempt forward, but to no sooner than <paramref name="Soonest"/> after the
/// failure.
/// </summary>
public sealed record RetrySchedule(TimeSpan First, TimeSpan Longest, TimeSpan Soonest)
{
    /// <summary>At most one attempt a second, growing to one every half minute.</summary>
    public static RetrySchedule Default { get; } =
        new(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(30), Soonest: TimeSpan.FromSeconds(1));
}
