namespace Blipdash.Desktop;

/// <summary>Measures frames, and notices when the machine has slept between two.</summary>
public sealed class FrameClock(TimeProvider clock)
{
    private const double LongestFrame = 0.5;

    private static readonly TimeSpan ShortestSleep = TimeSpan.FromSeconds(20);

    private long frameStart = clock.GetTimestamp();
    private DateTimeOffset frameDate = clock.GetUtcNow();
    private TimeSpan lateness;

    /// <summary>
    /// Starts a frame. Sleep shows only in the date, since some systems' timers stand still through it.
    /// </summary>
    public (double Seconds, bool HasSlept) BeginFrame()
    {
        var (lastStart, lastDate) = (frameStart, frameDate);
        frameStart = clock.GetTimestamp();
        frameDate = clock.GetUtcNow();
        var seconds = clock.GetElapsedTime(lastStart, frameStart).TotalSeconds;
        return (Math.Min(seconds, LongestFrame), frameDate - lastDate > ShortestSleep);
    }

    /// <summary>Whether the frame that began last still has time before the next is due.</summary>
    public bool HasTimeLeft(int framesPerSecond) => clock.GetElapsedTime(frameStart) < Due(framesPerSecond);

    /// <summary>Sleeps out the rest of the frame. What a sleep runs over is taken off the next.</summary>
    public void FinishFrame(int framesPerSecond)
    {
        var due = Due(framesPerSecond);
        var left = due - clock.GetElapsedTime(frameStart);
        lateness = TimeSpan.Zero;
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
            lateness = TimeSpan.FromTicks(Math.Min((clock.GetElapsedTime(frameStart) - due).Ticks, due.Ticks / 2));
        }
    }

    private TimeSpan Due(int framesPerSecond) => TimeSpan.FromSeconds(1.0 / framesPerSecond) - lateness;
}
