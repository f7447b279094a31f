/*
 * Keeps items in a plain list and counts edits in a Bindable, so that a view listens to one
 * number. Each edit changes the items first and announces afterwards, so listeners find the
 * finished list.
 */
using System.Collections;

namespace Blipdash.Engine;

/// <summary>A list that tells its views when its items change.</summary>
public sealed class BindableList<T> : IReadOnlyList<T>
{
    private readonly List<T> items = [];
    private readonly Bindable<int> version = new(0);

    public int Count => items.Count;

    /// <summary>Changes after every edit.</summary>
    public Source<int> Version => version;

    public T this[int index] => items[index];

    public void Add(T item) => Insert(items.Count, item);

    public void Insert(int index, T item)
    {
        items.Insert(index, item);
        Announce();
    }

    /// <summary>
    /// Takes out the first equal item; without a match the version stays and nobody is told.
    /// </summary>
    public bool Remove(T item)
    {
        var removed = items.Remove(item);
        if (removed)
        {
            Announce();
        }

        return removed;
    }

    public void Clear() => SetItems([]);

    public void SetItems(IEnumerable<T> replacement)
    {
        // Copied before clearing, because the replacement may be this list or a query over it.
        var copy = replacement.ToList();
        items.Clear();
        items.AddRange(copy);
        Announce();
    }

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Bindable ignores an equal value, so the number has to move for listeners to be called.
    /// </summary>
    private void Announce() => version.Set(version.Value + 1);
}
