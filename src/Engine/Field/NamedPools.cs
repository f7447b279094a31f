namespace Blipdash.Engine;

/// <summary>Several pools, each reached by a name.</summary>
public sealed class NamedPools<TName> : Component
    where TName : notnull
{
    private readonly Dictionary<TName, Pool<Node>> pools = [];

    public bool Contains(TName name) => pools.ContainsKey(name);

    public Pool<Node> Register(TName name, Func<Node> create, int limit = int.MaxValue) =>
        pools[name] = Add(new Pool<Node>(create, limit) { Name = name.ToString() });

    public Node? Acquire(TName name, Point position) => pools[name].Acquire(position);

    /// <summary>Gives a copy back to the pool that it came from.</summary>
    public void Release(Node copy)
    {
        if (copy.Parent is Pool<Node> pool && pool.Parent == this)
        {
            pool.Release(copy);
        }
    }
}
