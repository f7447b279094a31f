namespace Blipdash.Engine;

/// <summary>
/// An object in a scene's tree. When a branch joins the world, all of it is created, then what is active is enabled,
/// and before its first frame it is started. Disabling a component stops its routines, timers and tweens.
/// </summary>
public class Component
{
    private World? world;
    private Component[] children = [];
    private List<IDisposable>? owned;
    private bool isCreated;
    private bool isEnabled;

    public string? Name { get; set; }

    public Component? Parent { get; private set; }

    /// <summary>A snapshot, so it is safe to add and destroy children while walking it.</summary>
    public ReadOnlySpan<Component> Children => children;

    public World World => world ?? World.Current;

    /// <summary>The component's own switch; see <see cref="IsActive"/> for its effect.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether it is in a world and it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Changes whenever the component's activities must stop.</summary>
    internal int Epoch { get; private set; }

    internal UpdateState UpdateState { get; set; }

    /// <summary>What it is to the field's painter, which meets every component on every frame.</summary>
    internal PaintRole PaintRole { get; private protected init; }

    public T Add<T>(T child)
        where T : Component
    {
        AddRange([child]);
        return child;
    }

    /// <summary>Adds children together, so that each can find the others when it is created.</summary>
    public void AddRange(ReadOnlySpan<Component> added)
    {
        foreach (var child in added)
        {
            if (child.Parent is not null || child.IsDestroyed)
            {
                throw new InvalidOperationException($"{child} is destroyed or has a parent already.");
            }

            child.Parent = this;
        }

        children = [.. children, .. added];
        OnChildrenChanged();
        if (world is not null && !IsDestroyed)
        {
            Attach(world, added);
        }
    }

    /// <summary>Switches the branch on or off. Its callbacks have run when this returns.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }

        ActiveSelf = active;
        Parent?.OnChildrenChanged();
        MarkActive();
        RunActivationCallbacks();
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        MarkActive();
        RunActivationCallbacks();
        TearDown();
        if (Parent is { } parent)
        {
            parent.children = Array.FindAll(parent.children, child => child != this);
            parent.OnChildrenChanged();
            Parent = null;
        }
    }

    /// <summary>Every component below this one, parents first.</summary>
    public IEnumerable<Component> Descendants() => children.SelectMany(child => child.Descendants().Prepend(child));

    public T? Ancestor<T>()
        where T : Component => Parent as T ?? Parent?.Ancestor<T>();

    /// <summary>Disposes a subscription when this component is destroyed.</summary>
    public void Own(IDisposable subscription) => (owned ??= []).Add(subscription);

    /// <summary>Applies a value now and after each change, shown or not, until this component is destroyed.</summary>
    public void Bind<T>(Source<T> source, Action<T> apply)
    {
        if (source.Subscribe(apply) is { } subscription)
        {
            Own(subscription);
        }

        apply(source.Value);
    }

    /// <summary>Runs a routine's first step at once. On a component that is not active, nothing runs.</summary>
    public Activity StartRoutine(IEnumerable<Wait> steps) => Start(new Routine(steps.GetEnumerator()));

    public Activity After(double seconds, Action action, Timeline timeline = Timeline.Scaled) =>
        Start(new TimedCall(seconds, interval: null, action, timeline));

    public Activity Every(double first, double interval, Action action, Timeline timeline = Timeline.Scaled) =>
        Start(new TimedCall(first, interval, action, timeline));

    /// <summary>Starts asynchronous work that nobody awaits. It goes on even if this component is destroyed.</summary>
    public void Run(Func<Task> work) => World.MainThread.Run(work);

    public T Start<T>(T activity)
        where T : Activity
    {
        activity.Begin(this);
        return activity;
    }

    public void StopAllActivities() => Epoch++;

    public override string ToString() => Name is null ? GetType().Name : $"{GetType().Name} '{Name}'";

    internal void AttachAsRoot(World owner) => Attach(owner, [this]);

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected internal virtual void OnStarted()
    {
    }

    /// <summary>Called every frame, also at time scale 0, with the scaled frame time.</summary>
    protected internal virtual void OnFrame(float deltaTime)
    {
    }

    protected internal virtual void OnPhysicsStep(float step)
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnPaused()
    {
    }

    protected internal virtual void OnResumed()
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    /// <summary>A child was added, destroyed, or switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Lets the engine's own bases act on enabling without a subclass having to call them.</summary>
    private protected virtual void OnActivationChanged(bool active)
    {
    }

    private static void Attach(World owner, ReadOnlySpan<Component> branches)
    {
        foreach (var branch in branches)
        {
            branch.Join(owner);
            branch.MarkActive();
        }

        foreach (var branch in branches)
        {
            branch.Create();
        }

        foreach (var branch in branches)
        {
            branch.RunActivationCallbacks();
        }
    }

    private void Join(World owner)
    {
        world = owner;
        if (this is ISingleton singleton)
        {
            owner.Register(singleton);
        }

        foreach (var child in children)
        {
            child.Join(owner);
        }
    }

    private void Create()
    {
        if (isCreated || IsDestroyed)
        {
            return;
        }

        isCreated = true;
        OnCreated();
        foreach (var child in children)
        {
            child.Create();
        }
    }

    private void MarkActive()
    {
        var active = world is not null && ActiveSelf && !IsDestroyed && (Parent?.IsActive ?? true);
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        if (!active)
        {
            Epoch++;
        }

        foreach (var child in children)
        {
            child.MarkActive();
        }
    }

    // A callback may switch the branch again, so each component compares its own two flags rather than being told.
    private void RunActivationCallbacks()
    {
        if (!isCreated || isEnabled == IsActive)
        {
            return;
        }

        isEnabled = IsActive;
        OnActivationChanged(isEnabled);
        if (isEnabled)
        {
            World.Updates.Enlist(this);
            OnEnabled();
        }
        else
        {
            OnDisabled();
        }

        foreach (var child in children)
        {
            child.RunActivationCallbacks();
        }
    }

    private void TearDown()
    {
        IsDestroyed = true;
        if (isCreated)
        {
            isCreated = false;
            OnDestroyed();
        }

        owned?.ForEach(subscription => subscription.Dispose());
        owned = null;
        foreach (var child in children)
        {
            child.TearDown();
        }

        if (this is ISingleton singleton)
        {
            world?.Unregister(singleton);
        }
    }
}
