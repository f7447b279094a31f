namespace Blipdash.Engine;

/// <summary>Keeps inactive copies as its children, and hands out the one that has been back the longest.</summary>
/// <param name="create">Makes one copy.</param>
/// <param name="limit">The most copies that it will make.</param>
public class Pool<T>(Func<T> create, int limit = int.MaxValue) : Component
    where T : Node
{
    private readonly Queue<T> idle = [];
    private readonly HashSet<T> handedOut = [];

    public int ActiveCount => handedOut.Count;

    public void Prewarm(int count)
    {
        while (Children.Length < Math.Min(count, limit))
        {
            Grow();
        }
    }

    /// <summary>Places a copy and activates it; null when all that it may make are out.</summary>
    public T? Acquire(Point position)
    {
        if (idle.Count == 0 && Children.Length < limit)
        {
            Grow();
        }

        if (!idle.TryDequeue(out var copy))
        {
            return null;
        }

        handedOut.Add(copy);
        copy.Position = position;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Takes a copy back. One that is not out is left alone.</summary>
    public void Release(T copy)
    {
        if (handedOut.Remove(copy))
        {
            copy.SetActive(false);
            idle.Enqueue(copy);
        }
    }

    private void Grow()
    {
        var copy = create();
        copy.SetActive(false);
        idle.Enqueue(Add(copy));
    }
}
