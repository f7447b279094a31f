namespace Blipdash.Engine;

/// <summary>Ticks the running activities once a frame, oldest first, from the frame after they began.</summary>
internal sealed class Scheduler
{
    private readonly List<Activity> activities = [];

    public void Add(Activity activity) => activities.Add(activity);

    public void Tick(GameTime time)
    {
        for (var i = 0; i < activities.Count; i++)
        {
            var activity = activities[i];
            if (activity.IsRunning && activity.StartFrame != time.Frame)
            {
                activity.Tick(time);
            }
        }

        activities.RemoveAll(static activity => !activity.IsRunning);
    }
}
