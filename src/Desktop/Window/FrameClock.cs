namespace Blipdash.Desktop;

/// <summary>
/// Measures frames, and how long a picture takes to be shown once it is sent, and notices when the machine has slept
/// between two frames.
/// </summary>
public sealed class FrameClock(TimeProvider clock)
{
    private const double LongestFrame = 0.5;

    private static readonly TimeSpan ShortestSleep = TimeSpan.FromSeconds(20);

    private long frameStart = clock.GetTimestamp();
    private DateTimeOffset frameDate = clock.GetUtcNow();
    private TimeSpan lateness;
    private long pictureSent;
    private TimeSpan sleptSincePictureSent;
    private TimeSpan showing;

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

    /// <summary>
    /// Whether the frame that began last has time to wait for its picture to be shown before the next is due, if
    /// that takes as long as it took the picture before.
    /// </summary>
    public bool HasTimeToShow(int framesPerSecond) =>
        clock.GetElapsedTime(frameStart) + showing < Due(framesPerSecond);

    /// <summary>Marks a picture handed to the driver.</summary>
    public void PictureSent()
    {
        pictureSent = clock.GetTimestamp();
        sleptSincePictureSent = TimeSpan.Zero;
    }

    /// <summary>
    /// Marks the picture sent last as shown. The time that took, less what the loop slept meanwhile, is expected of
    /// the next; a picture shown after the next frame's step counts the step as well.
    /// </summary>
    public void PictureShown() => showing = clock.GetElapsedTime(pictureSent) - sleptSincePictureSent;

    /// <summary>Sleeps out the rest of the frame. What a sleep runs over is taken off the next.</summary>
    public void FinishFrame(int framesPerSecond)
    {
        var due = Due(framesPerSecond);
        var left = due - clock.GetElapsedTime(frameStart);
        lateness = TimeSpan.Zero;
        if (left > TimeSpan.Zero)
        {
            var asleep = clock.GetTimestamp();
            Thread.Sleep(left);
            sleptSincePictureSent += clock.GetElapsedTime(asleep);
            lateness = TimeSpan.FromTicks(Math.Min((clock.GetElapsedTime(frameStart) - due).Ticks, due.Ticks / 2));
        }
    }

    private TimeSpan Due(int framesPerSecond) => TimeSpan.FromSeconds(1.0 / framesPerSecond) - lateness;
}
