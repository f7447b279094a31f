using System.Diagnostics;
using System.Security.Cryptography;

namespace Blipdash.Cloud;

/// <summary>
/// How long a pipe leaves the service alone after a failed attempt: <see cref="RetrySchedule.First"/> at first, up to
/// twice as long after each failure, to <see cref="RetrySchedule.Longest"/>. The waits after the first are shortened at
/// random by up to a quarter, so that games cut off together don't all return together. Only a request that succeeds,
/// or a turn of the pipe with nothing left to try, ends it.
/// </summary>
/// <param name="now">The moment, in <see cref="Stopwatch"/> ticks; the machine's own unless a test gives one.</param>
/// <param name="jitter">A whole percentage from 0 to 25 for each wait; random unless a test gives one.</param>
internal sealed class Backoff(RetrySchedule schedule, Func<long>? now = null, Func<int>? jitter = null)
{
    private const int JitterPercent = 25;

    private readonly Func<long> now = now ?? Stopwatch.GetTimestamp;
    private readonly Func<int> jitter = jitter ?? (() => RandomNumberGenerator.GetInt32(JitterPercent + 1));

    private TimeSpan? step;
    private long lastFailure;
    private long due;

    /// <summary>
    /// How long until the next attempt may be made: zero once it is due, and null when nothing has failed. One that is
    /// hurried, by a question or by a link that is back, may come <see cref="RetrySchedule.Soonest"/> after the failure.
    /// </summary>
    public TimeSpan? Remaining(bool isHurried)
    {
        if (step is null)
        {
            return null;
        }

        long soonest = lastFailure + (long)(schedule.Soonest.TotalSeconds * Stopwatch.Frequency);
        var left = Until(isHurried ? Math.Min(due, soonest) : due);
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>What the last attempt failed with, while no request has succeeded since.</summary>
    public CloudException? Cause { get; private set; }

    /// <summary>Counts a failure. True when it is the first of a run, which is the one worth reporting.</summary>
    public bool Fail(CloudException error)
    {
        bool isFirst = step is null;
        step = isFirst ? schedule.First : TimeSpan.FromTicks(Math.Min(step!.Value.Ticks * 2, schedule.Longest.Ticks));
        var wait = step.Value - ((step.Value - schedule.First) * jitter() / 100);
        lastFailure = now();
        due = lastFailure + (long)(wait.TotalSeconds * Stopwatch.Frequency);
        Cause = error;
        return isFirst;
    }

    public void Succeed()
    {
        step = null;
        Cause = null;
    }

    private TimeSpan Until(long timestamp) => TimeSpan.FromSeconds((timestamp - now()) / (double)Stopwatch.Frequency);
}
