namespace Kelvanto.Utils;

/// <summary>
/// The game-wide event bus. A send reaches, in order, the listeners that were registered when it began, whatever
/// they subscribe, unsubscribe or send meanwhile.
/// </summary>
public sealed class GameEventManager : Component, ISingleton
{
    private const long StillListening = long.MaxValue;

    // Not a multicast delegate, which would copy its whole list each time a pooled unit unsubscribes.
    private readonly List<Listener> listeners = [];
    private long lastSend;
    private int sendsUnderWay;
    private bool hasLeavers;

    public static GameEventManager Instance => World.Current.Get<GameEventManager>();

    public event Action<GameEventType, object?> OnValueChanged
    {
        add => AddValueChangedEvent(value);
        remove => DelValueChangedEvent(value);
    }

    public void AddValueChangedEvent(Action<GameEventType, object?> callback) =>
        listeners.Add(new Listener(callback, StillListening));

    /// <summary>Listens until the result is disposed; hand it to <see cref="Component.Own"/>.</summary>
    public IDisposable Subscribe(Action<GameEventType, object?> callback)
    {
        AddValueChangedEvent(callback);
        return new Subscription(() => DelValueChangedEvent(callback));
    }

    /// <summary>Removes the most recent registration of the callback, if there is one.</summary>
    public void DelValueChangedEvent(Action<GameEventType, object?> callback)
    {
        var index = listeners.LastIndexOf(new Listener(callback, StillListening));
        if (index < 0)
        {
            return;
        }

        if (sendsUnderWay == 0)
        {
            listeners.RemoveAt(index);
            return;
        }

        listeners[index] = new Listener(callback, lastSend);
        hasLeavers = true;
    }

    public void SendEvent(GameEventType type, object? value = null)
    {
        var send = ++lastSend;
        var count = listeners.Count;
        sendsUnderWay++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var listener = listeners[i];
                if (send <= listener.LastSendHeard)
                {
                    listener.Callback(type, value);
                }
            }
        }
        finally
        {
            if (--sendsUnderWay == 0 && hasLeavers)
            {
                listeners.RemoveAll(static listener => listener.LastSendHeard != StillListening);
                hasLeavers = false;
            }
        }
    }

    private readonly record struct Listener(Action<GameEventType, object?> Callback, long LastSendHeard);
}
