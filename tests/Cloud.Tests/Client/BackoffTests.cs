using System.Diagnostics;

namespace Blipdash.Cloud.Tests.Client;

/// <summary>The back-off of a connection whose server fails it, on a clock and a chance of the test's own.</summary>
public sealed class BackoffTests
{
    private static readonly RetrySchedule Schedule =
        new(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(30), Soonest: TimeSpan.FromSeconds(1));

    private static readonly CloudException Dropped = new(CloudError.Offline, "The request was dropped.");

    private long now;
    private int jitter;

    [Fact]
    public void The_waits_double_from_a_second_to_half_a_minute_and_a_success_ends_them()
    {
        var backoff = New();
        Assert.Null(backoff.Remaining(isHurried: false));

        List<bool> firsts = [];
        List<double> waits = [];
        for (var failure = 0; failure < 7; failure++)
        {
            firsts.Add(backoff.Fail(Dropped));
            waits.Add(SecondsLeft(backoff, isHurried: false));
            Pass(waits[^1]);
            Assert.Equal(0, SecondsLeft(backoff, isHurried: false));
        }

        Assert.Equal([true, false, false, false, false, false, false], firsts);
        Assert.Equal([1, 2, 4, 8, 16, 30, 30], waits);

        backoff.Succeed();
        Assert.Null(backoff.Remaining(isHurried: false));
        Assert.Null(backoff.Cause);
        Assert.True(backoff.Fail(Dropped));
    }

    // Games cut off together come back apart: a wait is shortened by up to a quarter of what it adds to the first.
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(25, 1, 1.75)]
    [InlineData(10, 1, 1.9)]
    public void The_waits_after_the_first_are_shortened_by_chance(int percent, double first, double second)
    {
        jitter = percent;
        var backoff = New();

        backoff.Fail(Dropped);
        Assert.Equal(first, SecondsLeft(backoff, isHurried: false), precision: 6);
        backoff.Fail(Dropped);
        Assert.Equal(second, SecondsLeft(backoff, isHurried: false), precision: 6);
    }

    // A question, or a link that says it is back, brings the attempt forward, but never to within a second of a failure.
    [Fact]
    public void A_hurried_attempt_comes_a_second_after_the_failure_and_no_sooner()
    {
        var backoff = New();
        backoff.Fail(Dropped);
        Pass(1);
        backoff.Fail(Dropped);
        backoff.Fail(Dropped);

        Assert.Equal((1, 4), (SecondsLeft(backoff, isHurried: true), SecondsLeft(backoff, isHurried: false)));
        Pass(0.5);
        Assert.Equal((0.5, 3.5), (SecondsLeft(backoff, isHurried: true), SecondsLeft(backoff, isHurried: false)));
        Pass(0.5);
        Assert.Equal(0, SecondsLeft(backoff, isHurried: true));
        Assert.Same(Dropped, backoff.Cause);
    }

    private Backoff New() => new(Schedule, () => now, () => jitter);

    private void Pass(double seconds) => now += (long)Math.Round(seconds * Stopwatch.Frequency);

    private static double SecondsLeft(Backoff backoff, bool isHurried) =>
        Math.Round(backoff.Remaining(isHurried)!.Value.TotalSeconds, 6);
}
