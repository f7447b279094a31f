namespace Kelvanto.FB;

/// <summary>Stops game time for as long as anyone asks, so that one reason's end doesn't undo another's.</summary>
public sealed class PlayFreeze : Component, ISingleton
{
    private readonly HashSet<Component> holders = [];
    private float speed = 1;

    public static PlayFreeze Instance => World.Current.Get<PlayFreeze>();

    public void Hold(Component holder)
    {
        holders.Add(holder);
        World.Time.Scale = 0;
    }

    public void Release(Component holder)
    {
        if (holders.Remove(holder) && holders.Count == 0)
        {
            World.Time.Scale = speed;
        }
    }

    /// <summary>How fast play runs once nothing holds it; a hold keeps it at 0 meanwhile.</summary>
    public void SetSpeed(float value)
    {
        speed = value;
        if (holders.Count == 0)
        {
            World.Time.Scale = speed;
        }
    }
}
