namespace Blipdash.Engine;

/// <summary>Holds the one loaded scene and the keep-alive objects. Scenes change only between frames.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Func<Component[]>> builders = [];
    private SceneLoad? pending;

    internal SceneManager(World world)
    {
        this.world = world;
        KeepAliveRoot.AttachAsRoot(world);
    }

    /// <summary>Raised while the old scene is still whole.</summary>
    public event Action? Unloading;

    /// <summary>The name of the loaded scene; empty before the first.</summary>
    public string ActiveName { get; private set; } = "";

    public Component? ActiveRoot { get; private set; }

    public Component KeepAliveRoot { get; } = new() { Name = "KeepAlive" };

    /// <summary>Names a scene. Its objects are made anew each time it is loaded.</summary>
    public void Register(string name, Func<Component[]> build) => builders[name] = build;

    /// <summary>Adds objects that outlive every scene change.</summary>
    public void KeepAlive(params ReadOnlySpan<Component> components) => KeepAliveRoot.AddRange(components);

    /// <summary>Changes to a scene at the start of the next frame.</summary>
    public void Load(string name) => LoadInBackground(name, []).AllowActivation = true;

    /// <summary>Reads a scene's drawings over the coming frames, then holds until its activation is allowed.</summary>
    public SceneLoad LoadInBackground(string name, IReadOnlyList<Sprite> drawings)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentOutOfRangeException(nameof(name), name, "No such scene is registered.");
        }

        pending = new SceneLoad(name, drawings);
        return pending;
    }

    /// <summary>Makes the scene that is due, if one is, and tells whether it did.</summary>
    internal bool ApplyPendingChange()
    {
        if (pending is not { } load || !load.Advance(world.Content))
        {
            return false;
        }

        pending = null;
        Unloading?.Invoke();
        ActiveRoot?.Destroy();
        ActiveName = load.SceneName;
        ActiveRoot = new Component { Name = load.SceneName };
        ActiveRoot.AttachAsRoot(world);
        ActiveRoot.AddRange(builders[load.SceneName]());
        return true;
    }

    /// <summary>The active components: the scene's, then the keep-alive ones.</summary>
    public List<Component> Everything() =>
        [.. (ActiveRoot?.Descendants() ?? []).Concat(KeepAliveRoot.Descendants()).Where(each => each.IsActive)];
}
