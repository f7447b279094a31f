namespace Blipdash.Engine;

/// <summary>Something that goes on over frames until it ends, is stopped, or its owner is disabled.</summary>
public abstract class Activity
{
    private Component? owner;
    private int ownerEpoch;
    private bool isOver;

    public bool IsRunning => !isOver && owner is not null && owner.Epoch == ownerEpoch;

    internal long StartFrame { get; private set; }

    public void Stop() => isOver = true;

    internal void Begin(Component component)
    {
        if (!component.IsActive)
        {
            OnSkipped();
            return;
        }

        owner = component;
        ownerEpoch = component.Epoch;
        StartFrame = component.World.Time.Frame;
        component.World.Scheduler.Add(this);
        OnBegun(component.World.Time);
    }

    internal abstract void Tick(GameTime time);

    private protected abstract void OnBegun(GameTime time);

    /// <summary>The owner was not active, so the activity never runs.</summary>
    private protected virtual void OnSkipped()
    {
    }
}
