namespace Kelvanto.Utils;

/// <summary>
/// The game-wide event bus. A listener hears one kind of event, with its payload if it carries one, or every kind by
/// its type alone. A send reaches, in the order they joined, the listeners that were registered when it began,
/// whatever they subscribe, unsubscribe or send meanwhile. Only the listeners of the kind sent are visited, so a
/// frequent event costs nothing to the many units that don't hear it, and a value payload is never boxed.
/// </summary>
public sealed class GameEventManager : Component, ISingleton
{
    private const long StillListening = long.MaxValue;

    private readonly Dictionary<GameEventType, Hearers> byType = [];
    private readonly Hearers everyEvent = new();
    private readonly List<Hearers> withLeavers = [];
    private long lastSend;
    private long lastJoined;
    private int sendsUnderWay;

    public static GameEventManager Instance => World.Current.Get<GameEventManager>();

    /// <summary>Hears the type of every event.</summary>
    public event Action<GameEventType> OnValueChanged
    {
        add => AddValueChangedEvent(value);
        remove => DelValueChangedEvent(value);
    }

    /// <summary>Hears the type of every event. A callback added twice hears each twice.</summary>
    public void AddValueChangedEvent(Action<GameEventType> callback) => Join(everyEvent, callback);

    /// <summary>Removes the most recent registration of the callback, if there is one.</summary>
    public void DelValueChangedEvent(Action<GameEventType> callback)
    {
        var index = everyEvent.Listeners.FindLastIndex(
            listener => listener.LastSendHeard == StillListening && listener.Callback.Equals(callback));
        if (index >= 0)
        {
            Leave(everyEvent, index);
        }
    }

    /// <summary>Hears one kind of event with what it carries, until the result is disposed.</summary>
    public IDisposable Listen<TPayload>(GameEvent<TPayload> kind, Action<TPayload> callback)
    {
        var hearers = HearersOf(kind.Type);
        hearers.Expect(typeof(TPayload), kind.Type);
        return Registration(hearers, Join(hearers, callback));
    }

    /// <summary>
    /// Hears any of the kinds, ignoring what they carry, until the result is disposed; hand it to
    /// <see cref="Component.Own"/>.
    /// </summary>
    public IDisposable Listen(Action callback, params ReadOnlySpan<GameEventType> kinds)
    {
        List<(Hearers, long)> joined = [];
        foreach (var kind in kinds)
        {
            var hearers = HearersOf(kind);
            joined.Add((hearers, Join(hearers, callback)));
        }

        return new Subscription(() => joined.ForEach(entry => LeaveJoined(entry.Item1, entry.Item2)));
    }

    /// <summary>Announces an event that carries nothing.</summary>
    public void SendEvent(GameEventType type)
    {
        var hearers = byType.GetValueOrDefault(type);
        if (hearers?.Payload is { } payload)
        {
            throw new InvalidOperationException($"{type} carries a {payload.Name}; send it with its payload.");
        }

        Deliver(hearers, type, default(Nothing));
    }

    /// <summary>Announces an event with what it carries.</summary>
    public void SendEvent<TPayload>(GameEvent<TPayload> kind, TPayload payload)
    {
        var hearers = HearersOf(kind.Type);
        hearers.Expect(typeof(TPayload), kind.Type);
        Deliver(hearers, kind.Type, payload);
    }

    private void Deliver<TPayload>(Hearers? hearers, GameEventType type, TPayload payload)
    {
        var send = ++lastSend;
        var own = hearers?.Listeners;
        var ownCount = own?.Count ?? 0;
        var every = everyEvent.Listeners;
        var everyCount = every.Count;
        sendsUnderWay++;
        try
        {
            // The two lists are each in the order of joining; merged, they keep it.
            var (i, j) = (0, 0);
            while (i < ownCount || j < everyCount)
            {
                var takeOwn = j == everyCount || (i < ownCount && own![i].Joined < every[j].Joined);
                var listener = takeOwn ? own![i++] : every[j++];
                if (send <= listener.LastSendHeard)
                {
                    Invoke(listener.Callback, type, payload);
                }
            }
        }
        finally
        {
            if (--sendsUnderWay == 0)
            {
                withLeavers.ForEach(static hearers => hearers.Listeners.RemoveAll(
                    static listener => listener.LastSendHeard != StillListening));
                withLeavers.Clear();
            }
        }
    }

    private static void Invoke<TPayload>(Delegate callback, GameEventType type, TPayload payload)
    {
        switch (callback)
        {
            case Action<TPayload> typed:
                typed(payload);
                break;
            case Action plain:
                plain();
                break;
            case Action<GameEventType> any:
                any(type);
                break;
        }
    }

    private Hearers HearersOf(GameEventType type)
    {
        if (!byType.TryGetValue(type, out var hearers))
        {
            hearers = new Hearers();
            byType.Add(type, hearers);
        }

        return hearers;
    }

    private long Join(Hearers hearers, Delegate callback)
    {
        var joined = ++lastJoined;
        hearers.Listeners.Add(new Listener(callback, joined, StillListening));
        return joined;
    }

    private IDisposable Registration(Hearers hearers, long joined) =>
        new Subscription(() => LeaveJoined(hearers, joined));

    private void LeaveJoined(Hearers hearers, long joined)
    {
        var index = hearers.Listeners.FindIndex(listener => listener.Joined == joined);
        if (index >= 0 && hearers.Listeners[index].LastSendHeard == StillListening)
        {
            Leave(hearers, index);
        }
    }

    // During a send the list may not shift under it: the leaver hears the sends under way, and goes after the last.
    private void Leave(Hearers hearers, int index)
    {
        if (sendsUnderWay == 0)
        {
            hearers.Listeners.RemoveAt(index);
            return;
        }

        hearers.Listeners[index] = hearers.Listeners[index] with { LastSendHeard = lastSend };
        if (!withLeavers.Contains(hearers))
        {
            withLeavers.Add(hearers);
        }
    }

    private readonly record struct Listener(Delegate Callback, long Joined, long LastSendHeard);

    private readonly struct Nothing;

    // Not a multicast delegate, which would copy its whole list each time a pooled unit unsubscribes.
    private sealed class Hearers
    {
        public List<Listener> Listeners { get; } = [];

        /// <summary>What the kind carries, once a typed sender or listener has said so.</summary>
        public Type? Payload { get; private set; }

        public void Expect(Type payload, GameEventType type)
        {
            Payload ??= payload;
            if (Payload != payload)
            {
                throw new InvalidOperationException($"{type} carries a {Payload.Name}, not a {payload.Name}.");
            }
        }
    }
}
