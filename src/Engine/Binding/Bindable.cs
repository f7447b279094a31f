namespace Blipdash.Engine;

/// <summary>
/// A value whose listeners see every change, at once and in order, even one made by another listener.
/// </summary>
public sealed class Bindable<T>(T initial) : Source<T>
{
    private T current = initial;
    private Action<T>?[] listeners = [];
    private Action<T>?[] delivering = [];
    private int nextToHear;

    public override T Value => current;

    /// <summary>Changes the value. Setting the value that it already has tells nobody.</summary>
    public void Set(T value)
    {
        // A listener may be calling: those behind it must hear of the change before this one first.
        Deliver();
        if (EqualityComparer<T>.Default.Equals(current, value))
        {
            return;
        }

        current = value;
        delivering = listeners;
        nextToHear = 0;
        Deliver();
    }

    public override IDisposable Subscribe(Action<T> listener)
    {
        listeners = [.. listeners, listener];
        return new Subscription(() => Unsubscribe(listener));
    }

    private void Unsubscribe(Action<T> listener)
    {
        var index = Array.IndexOf(listeners, listener);
        listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
        var waiting = Array.IndexOf(delivering, listener);
        if (waiting >= 0)
        {
            delivering[waiting] = null;
        }
    }

    private void Deliver()
    {
        while (nextToHear < delivering.Length)
        {
            delivering[nextToHear++]?.Invoke(current);
        }
    }
}
