namespace Blipdash.Engine;

/// <summary>Named events without data, such as "ShowUIPowerSaveView", that views answer by showing or hiding.</summary>
public sealed class ViewMessages
{
    private readonly Dictionary<string, Action?> listeners = [];

    /// <summary>Listens, shown or not, until the owner is destroyed.</summary>
    public void Listen(Component owner, string message, Action listener)
    {
        listeners[message] = listeners.GetValueOrDefault(message) + listener;
        owner.Own(new Subscription(() => listeners[message] -= listener));
    }

    public void Send(string message) => listeners.GetValueOrDefault(message)?.Invoke();
}
