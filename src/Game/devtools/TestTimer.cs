/*
 * Counts down frame by frame. Running is the outside request and TimerRunning the actual state: a
 * change of Running leads to StartTimer, which copies Duration, and OnFrame then subtracts each
 * frame's time until OnTimerExpired.
 */
using System.Globalization;

namespace Kelvanto.Devtools;

/// <summary>Counts a duration down while it runs, and says when it has run out.</summary>
public sealed class TestTimer : ManagerClass
{
    private IDisposable? heard;
    private float remainingDuration = float.MaxValue;

    public Bindable<float> Duration { get; } = new(5);

    public Bindable<bool> Running { get; } = new(false);

    /// <summary>What the timer gives: whether it has run out.</summary>
    public Bindable<bool> TimerExpired { get; } = new(false);

    public bool TimerRunning { get; private set; }

    public float RemainingDuration => remainingDuration;

    /// <summary>
    /// The remaining time is kept but not resumed, as the next start copies the full Duration
    /// again.
    /// </summary>
    public void StopTimer() => TimerRunning = false;

    public void OnTimerExpired()
    {
        TimerRunning = false;
        TimerExpired.Set(true);
    }

    protected override void OnEnabled()
    {
        heard = Running.Subscribe(OnRunningChanged);
        // Running may have been set before the timer was enabled, and then no change would follow
        // to start it.
        if (Running.Value)
        {
            StartTimer();
        }
    }

    protected override void OnDisabled() => heard?.Dispose();

    protected override void OnFrame(float deltaTime)
    {
        if (!TimerRunning)
        {
            return;
        }

        remainingDuration -= deltaTime;
        World.DebugLog(string.Create(
            CultureInfo.InvariantCulture, $"<color=lime>[KELVANTO]</color> this.remainingDuration: {remainingDuration}"));
        // A frame can step past zero, as from 0.01 to -0.006, so equality wouldn't do.
        if (remainingDuration <= 0)
        {
            OnTimerExpired();
        }
    }

    private void OnRunningChanged(bool isRunning)
    {
        // After a run-out TimerRunning is already false, so setting Running to false ends here and
        // TimerExpired stays true.
        if (isRunning == TimerRunning)
        {
            return;
        }

        if (isRunning)
        {
            StartTimer();
        }
        else
        {
            StopTimer();
        }
    }

    private void StartTimer()
    {
        remainingDuration = Duration.Value;
        TimerExpired.Set(false);
        TimerRunning = true;
    }
}
