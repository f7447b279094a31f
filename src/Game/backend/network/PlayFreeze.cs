namespace Kelvanto.FB;

/// <summary>Stops game time for as long as anyone asks, so that one reason's end doesn't undo another's.</summary>
public sealed class PlayFreeze : Component, ISingleton
{
    private readonly HashSet<Component> holders = [];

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
            World.Time.Scale = 1;
        }
    }
}
