/*
 * Pairs a due time on one timeline with an optional condition, and is over only when the time has
 * come and the condition holds.
 */
namespace Blipdash.Engine;

/// <summary>What a routine yields to say when it goes on. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private readonly double seconds;
    private readonly Timeline timeline;
    private readonly Func<bool>? condition;

    private Wait(double seconds, Timeline timeline, Func<bool>? condition = null)
    {
        this.seconds = seconds;
        this.timeline = timeline;
        this.condition = condition;
    }

    /// <summary>
    /// The default has zero seconds on the scaled timeline and no condition, so it is over at the
    /// next check.
    /// </summary>
    public static Wait NextFrame => default;

    public static Wait Seconds(double seconds) => new(seconds, Timeline.Scaled);

    public static Wait RealSeconds(double seconds) => new(seconds, Timeline.Real);

    public static Wait Until(Func<bool> condition) => new(0, Timeline.Real, condition);

    public static Wait For(Activity activity) => Until(() => !activity.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    internal double DueFrom(GameTime time) => time.NowOn(timeline) + seconds - GameTime.Tolerance;

    /// <summary>
    /// The condition is not called before the due time.
    /// </summary>
    internal bool IsOver(GameTime time, double due) => time.NowOn(timeline) >= due && (condition?.Invoke() ?? true);
}
