using System.Runtime.ExceptionServices;
using Blipdash.Engine.UI;

namespace Blipdash.Engine;

/// <summary>
/// Everything that one running game owns. The host makes a world and steps it with a frame time; nothing else is
/// global, so several worlds can live in one process.
/// </summary>
public sealed class World : IDisposable
{
    private static readonly ThreadLocal<World?> CurrentOnThread = new();

    private readonly Dictionary<Type, object> services = [];
    private readonly FieldPainter fieldPainter = new();
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    public World(WorldOptions options)
    {
        Clock = options.Clock;
        Device = options.Device;
        Audio = options.Audio;
        DebugLog = options.DebugLog;
        ProfileFolder = options.ProfileFolder;
        Random = new RandomSource(options.Seed);
        DecorRandom = new RandomSource(~options.Seed);
        Content = new ContentLibrary(options.ContentFolder);
        Preferences = new Preferences(options.ProfileFolder, DebugLog);
        Logs = new NamedLogs(options.ProfileFolder, DebugLog);
        Font = options.Font;
        Ui = new UiRoot(Time);
        Input = new InputQueue(this);
        Scenes = new SceneManager(this);
        MakeCurrent();
        Scenes.KeepAlive(Popups);
        Scenes.Unloading += Popups.HideAllAtOnce;
    }

    /// <summary>The world that this thread made or stepped last.</summary>
    public static World Current =>
        CurrentOnThread.Value ?? throw new InvalidOperationException("No world is current on this thread.");

    public GameTime Time { get; } = new();

    /// <summary>The device's clock. Dates that matter to play come from the server instead.</summary>
    public TimeProvider Clock { get; }

    /// <summary>The folder of the player's preferences and logs; null while they are kept in memory.</summary>
    public string? ProfileFolder { get; }

    /// <summary>The stream that the rules draw from.</summary>
    public RandomSource Random { get; }

    /// <summary>The stream for decoration, so that what is or isn't shown never changes a roll.</summary>
    public RandomSource DecorRandom { get; }

    public MainThreadQueue MainThread { get; } = new();

    public SceneManager Scenes { get; }

    public Physics Physics { get; } = new();

    public UiRoot Ui { get; }

    public PopupLayer Popups { get; } = new();

    public InputQueue Input { get; }

    public IFont Font { get; }

    public Preferences Preferences { get; }

    public NamedLogs Logs { get; }

    public ContentLibrary Content { get; }

    public Device Device { get; }

    public Display Display { get; } = new();

    public Action<string> DebugLog { get; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether the game has asked the host to end it.</summary>
    public bool IsQuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    internal IAudioOutput Audio { get; }

    internal Scheduler Scheduler { get; } = new();

    internal UpdateLoop Updates { get; } = new();

    /// <summary>Points <see cref="Current"/> and every <c>await</c> on this thread at this world.</summary>
    public void MakeCurrent()
    {
        CurrentOnThread.Value = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>Registers a service that is not a scene object.</summary>
    public void Provide<T>(T service)
        where T : class => services[typeof(T)] = service;

    /// <summary>The provided service or live <see cref="ISingleton"/> of a type, or null.</summary>
    public T? Find<T>()
        where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The world has no {typeof(T).Name}.");

    /// <summary>Runs one frame that lasts the given real time, in the scene that is due, if one is.</summary>
    public void Step(double seconds)
    {
        ChangeSceneIfDue();
        StepBeforeSceneChange(seconds);
    }

    /// <summary>
    /// Runs one frame that lasts the given real time in the scene that is loaded, leaving a change that is due to
    /// <see cref="ChangeSceneIfDue"/>. A host can so work out the frame's picture before it makes the new scene, and
    /// the new scene's first picture comes in a frame of its own.
    /// </summary>
    public void StepBeforeSceneChange(double seconds)
    {
        MakeCurrent();
        if (HasQuit)
        {
            return;
        }

        if (IsPaused)
        {
            MainThread.Drain();
            return;
        }

        Time.Advance(seconds);
        MainThread.Drain();
        Updates.RunStarts();
        Input.Deliver();
        while (Time.TakePhysicsStep())
        {
            Physics.BeginStep();
            Updates.RunPhysicsStep(GameTime.PhysicsStep);
            Physics.FinishStep(GameTime.PhysicsStep);
        }

        Updates.RunFrame(Time.Delta);
        Scheduler.Tick(Time);
        Preferences.WriteIfDue(Time.RealNow);
        Logs.WriteIfDue(Time.RealNow);
    }

    /// <summary>
    /// Makes the scene that is due, if one is, between frames, and tells whether it did. Its components are made and
    /// enabled now, and start in the next step.
    /// </summary>
    public bool ChangeSceneIfDue()
    {
        MakeCurrent();
        return !HasQuit && !IsPaused && Scenes.ApplyPendingChange();
    }

    /// <summary>Fills a list with the picture of this moment. Play never depends on whether this is called.</summary>
    public void Draw(DrawList list)
    {
        MakeCurrent();
        list.Clear();
        if (!Ui.HidesField && Scenes.ActiveRoot is { } root && Find<Camera>() is { } camera)
        {
            fieldPainter.Draw(list, root, camera, Time.PhysicsBlend);
        }

        Ui.Draw(list);
    }

    public void Pause()
    {
        MakeCurrent();
        if (IsPaused || HasQuit)
        {
            return;
        }

        IsPaused = true;
        Input.PointerCancel();
        Scenes.Everything().ForEach(component => component.OnPaused());
        FlushFiles();
    }

    public void Resume()
    {
        MakeCurrent();
        if (!IsPaused || HasQuit)
        {
            return;
        }

        IsPaused = false;
        Scenes.Everything().ForEach(component => component.OnResumed());
    }

    /// <summary>Asks the host to call <see cref="Quit"/> after this frame.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Ends play: popups hide, then the scene hears of it, then the keep-alive objects, which save.</summary>
    public void Quit()
    {
        MakeCurrent();
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        RunAll([
            Popups.HideAllAtOnce,
            .. Scenes.Everything().Select<Component, Action>(component => component.OnQuit),
            FlushFiles,
        ]);
    }

    /// <summary>Lets go of the thread. Without a <see cref="Quit"/> first, it is as if the process had died.</summary>
    public void Dispose()
    {
        Preferences.WaitForWrites();
        Logs.WaitForWrites();
        if (CurrentOnThread.Value == this)
        {
            CurrentOnThread.Value = null;
            SynchronizationContext.SetSynchronizationContext(outerContext is MainThreadQueue ? null : outerContext);
        }
    }

    internal void Register(ISingleton singleton) => services.TryAdd(singleton.GetType(), singleton);

    internal void Unregister(ISingleton singleton)
    {
        if (services.GetValueOrDefault(singleton.GetType()) == singleton)
        {
            services.Remove(singleton.GetType());
        }
    }

    /// <summary>Throws a failure only after every step has run, so that it can't cost the last save.</summary>
    private void RunAll(List<Action> steps)
    {
        ExceptionDispatchInfo? firstFailure = null;
        foreach (var step in steps)
        {
            try
            {
                step();
            }
            catch (Exception failure)
            {
                DebugLog($"A step of quitting failed: {failure}");
                firstFailure ??= ExceptionDispatchInfo.Capture(failure);
            }
        }

        firstFailure?.Throw();
    }

    private void FlushFiles()
    {
        Preferences.Flush();
        Logs.Flush();
    }
}
