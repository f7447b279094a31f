namespace Kelvanto.Utils;

/// <summary>
/// Counts a bound duration down while it is enabled and running. Each start is from the full duration.
/// </summary>
public sealed class TimerExpiredProvider(Source<float> duration, Source<bool> running) : Component
{
    private readonly Bindable<float> remainingDuration = new(float.MaxValue);
    private bool timerRunning;

    public event Action? Expired;

    /// <summary>The last value can be a little below 0.</summary>
    public Source<float> RemainingDuration => remainingDuration;

    protected override void OnCreated() => Bind(running, Follow);

    protected override void OnEnabled()
    {
        timerRunning = false;
        Follow(running.Value);
    }

    protected override void OnFrame(float deltaTime)
    {
        if (!timerRunning)
        {
            return;
        }

        remainingDuration.Set(remainingDuration.Value - deltaTime);
        if (remainingDuration.Value <= 0)
        {
            timerRunning = false;
            Expired?.Invoke();
        }
    }

    private void Follow(bool isRunning)
    {
        if (isRunning && !timerRunning)
        {
            remainingDuration.Set(duration.Value);
        }

        timerRunning = isRunning;
    }
}
