namespace Blipdash.Engine;

/// <summary>A call after a delay, and then at an interval if it has one; at most once a frame.</summary>
internal sealed class TimedCall(double delay, double? interval, Action action, Timeline timeline) : Activity
{
    private double due;

    internal override void Tick(GameTime time)
    {
        var now = time.NowOn(timeline);
        if (now < due - GameTime.Tolerance)
        {
            return;
        }

        if (interval is { } period)
        {
            due = Math.Max(due + period, now);
        }
        else
        {
            Stop();
        }

        action();
    }

    private protected override void OnBegun(GameTime time) => due = time.NowOn(timeline) + delay;
}
