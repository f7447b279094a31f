namespace Blipdash.Cloud.Core;

/// <summary>
/// Who wants to hear of a change to which document or collection. A watch fires once and is gone, so nothing piles up
/// for a slow client: it reads the latest state when it gets round to it, and watches again.
/// </summary>
internal sealed class WatchRegistry
{
    private const int WatchesPerConnection = 256;

    private readonly Lock gate = new();
    private readonly Dictionary<string, HashSet<(Watcher Watcher, int Id)>> byPath = [];

    public Watcher NewWatcher(Action<int> onFired) => new(this, onFired);

    public void Changed(string documentPath)
    {
        lock (gate)
        {
            Fire(documentPath);
            Fire(DocumentPath.Split(documentPath).Collection);
        }
    }

    /// <summary>For when changes may have been missed.</summary>
    public void FireAll()
    {
        lock (gate)
        {
            byPath.Keys.ToList().ForEach(Fire);
        }
    }

    private void Fire(string path)
    {
        if (byPath.TryGetValue(path, out var watches))
        {
            foreach (var (watcher, id) in watches.ToList())
            {
                watcher.Fire(id);
            }
        }
    }

    /// <summary>The watches of one connection.</summary>
    internal sealed class Watcher(WatchRegistry registry, Action<int> onFired) : IDisposable
    {
        private readonly Dictionary<int, string> paths = [];
        private bool isDisposed;

        public void Add(int id, string path)
        {
            lock (registry.gate)
            {
                Remove(id);
                if (isDisposed)
                {
                    return;
                }

                if (paths.Count >= WatchesPerConnection)
                {
                    throw CloudException.Invalid($"A connection may have {WatchesPerConnection} listeners.");
                }

                paths[id] = path;
                registry.byPath.TryAdd(path, []);
                registry.byPath[path].Add((this, id));
            }
        }

        public void Remove(int id)
        {
            lock (registry.gate)
            {
                if (!paths.Remove(id, out string? path))
                {
                    return;
                }

                var watches = registry.byPath[path];
                watches.Remove((this, id));
                if (watches.Count == 0)
                {
                    registry.byPath.Remove(path);
                }
            }
        }

        public void Fire(int id)
        {
            Remove(id);
            onFired(id);
        }

        public void Dispose()
        {
            lock (registry.gate)
            {
                isDisposed = true;
                paths.Keys.ToList().ForEach(Remove);
            }
        }
    }
}
