using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text;
using Blipdash.Cloud.Core;

namespace Kelvanto.Harness;

/// <summary>
/// One player's whole game without a window, on the real services. The cloud answers everything it was asked before
/// each frame, so the same seed and steps give the same game. Whichever player was stepped or asked for
/// <see cref="World"/> last is the one that every <c>Instance</c> refers to.
/// </summary>
public sealed class Play : IDisposable
{
    public const double FrameSeconds = 0.02;

    private const double DefaultTimeout = 30;

    private static readonly TimeSpan QueuedWritesPatience = TimeSpan.FromMinutes(1);

    private readonly PlayOptions options;
    private World? world;
    private CloudConnection? cloud;
    private string idAtClose = "";
    private int launches;

    private Play(PlayOptions options)
    {
        this.options = options;
        Service = options.Service ?? new TestService(options.Start);
        ProfileFolder = options.ProfileFolder ?? Service.NewProfileFolder();
    }

    public TestService Service { get; }

    public Operator Operator => Service.Operator;

    public Faults Faults { get; } = new();

    public string ProfileFolder { get; }

    public ConcurrentQueue<string> DebugLog { get; } = new();

    public World World
    {
        get
        {
            var running = world ?? throw new InvalidOperationException("The game is not running.");
            running.MakeCurrent();
            return running;
        }
    }

    /// <summary>Presses, types and reads the screens as a player does.</summary>
    public ScreenDriver Screen => new(World, () => Step());

    public FirebaseController Backend => Get<FirebaseController>();

    public GameDatabase Database => Get<GameDatabase>();

    public ManagerController Managers => Get<ManagerController>();

    /// <summary>The player's id, which stays known while the game is closed.</summary>
    public string Id => world?.Get<FirebaseController>().firestore.uuid ?? idAtClose;

    /// <summary>The path of the player's document, for the operator.</summary>
    public string UserPath => $"Users/{Id}";

    public ulong Distance => Managers.playerManager.GetPlayerData(PlayerDataType.Distance);

    /// <summary>What the game log holds that has not been uploaded.</summary>
    public string GameLog => Encoding.UTF8.GetString(World.Logs.ReadBytes(LogController.LOGGER_KEY));

    /// <summary>A player who has just signed up and is in the main scene.</summary>
    public static Play AsNewGuest(int seed = 0) => AsNewGuest(new PlayOptions { Seed = seed });

    /// <inheritdoc cref="AsNewGuest(int)"/>
    public static Play AsNewGuest(PlayOptions options)
    {
        var game = AtIntro(options);
        game.SignUpAsGuest();
        game.EnterMainScene();
        return game;
    }

    /// <summary>A fresh profile whose game has been launched and has not had a frame yet.</summary>
    public static Play AtIntro(PlayOptions? options = null)
    {
        var game = new Play(options ?? new PlayOptions());
        game.Launch();
        return game;
    }

    public T Get<T>()
        where T : class => World.Get<T>();

    public string InfoPath(FirestoreUserDocType name) => InfoPath((InfoName)name);

    public string InfoPath(InfoName name) => $"{UserPath}/Info/{name}";

    /// <summary>One of the player's "Info" documents as the service holds it, with all that was sent so far.</summary>
    public T Stored<T>(InfoName name)
        where T : class => Stored<T>(InfoPath(name));

    public T Stored<T>(string path)
        where T : class
    {
        cloud?.WaitUntilIdle();
        return Operator.Get<T>(path) ?? throw new InvalidOperationException($"{path} does not exist.");
    }

    public void Step(double seconds = FrameSeconds)
    {
        var running = World;
        cloud!.WaitUntilIdle();
        Service.Clock.Advance(TimeSpan.FromSeconds(seconds));
        running.Step(seconds);
    }

    /// <summary>Plays for some real seconds. Longer frames make a long wait cheaper.</summary>
    public void Wait(double seconds, double frameSeconds = FrameSeconds)
    {
        for (var frames = Math.Ceiling(Math.Round(seconds / frameSeconds, digits: 6)); frames > 0; frames--)
        {
            Step(frameSeconds);
        }
    }

    public void WaitUntil(
        Func<bool> condition,
        double timeout = DefaultTimeout,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        World.MakeCurrent();
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited >= timeout)
            {
                throw new TimeoutException($"After {timeout} s, still not: {what}\n{string.Join('\n', DebugLog)}");
            }

            Step();
        }
    }

    /// <summary>Plays until the task is done, and throws what it threw.</summary>
    public void Await(Task task)
    {
        WaitUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task)"/>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void WaitForStatus(FirebaseAuthStatus status) =>
        WaitUntil(() => Backend.authStatus == status, what: $"the status {status}");

    /// <summary>Goes through the title screen's dialogs as a new guest does.</summary>
    public void SignUpAsGuest(string? name = null)
    {
        WaitUntil(() => Screen.IsShown("Guest"));
        Screen.Press("Guest");
        Screen.Press("Notice/Confirm");
        Screen.Press("Intro.Terms/Agree");
        ChooseName(name);
    }

    public void ChooseName(string? name = null)
    {
        Screen.Type("Intro.SignUpSetName/Name", name ?? options.Name);
        Screen.Press("Intro.SignUpSetName/Confirm");
    }

    /// <summary>Waits for the sign-in to finish, clicks to start, and waits until runners can be summoned.</summary>
    public void EnterMainScene()
    {
        WaitUntil(() => Screen.IsShown("Prompt"));
        if (!options.HasTutorials)
        {
            SkipTutorials();
        }

        Screen.Press("Start");
        WaitUntil(() => World.Find<GameManager>() is { enableSummon: true } || Database.isOnTutorial);
        if (options.HoldsField)
        {
            Database.StopCharacterMove(true);
        }

        // The scene's first questions to the services, one of which sets the clock, are answered by then.
        Wait(0.2);
    }

    public void Pause() => World.Pause();

    public void Resume() => World.Resume();

    /// <summary>Closes the window, with the last save that this brings.</summary>
    /// <remarks>
    /// The game waits a few seconds for its last save to be confirmed, which a crowded test machine can spend on the
    /// writes queued before it. While the link is up those are sent first, as a player's computer would have done in
    /// that time, so that the game's wait is left to its last batch. No frame passes meanwhile.
    /// </remarks>
    public void Quit()
    {
        if (!Faults.IsOffline)
        {
            cloud?.Flush(QueuedWritesPatience);
        }

        World.Quit();
        Kill();
    }

    /// <summary>Ends the process without warning. What was already sent arrives; nothing else is saved.</summary>
    public void Kill()
    {
        idAtClose = Id;
        cloud?.WaitUntilIdle();
        cloud?.Dispose();
        world?.Dispose();
        cloud = null;
        world = null;
    }

    /// <summary>
    /// Copies the closed game's profile, with the save that its service keeps, into a folder that the real program
    /// opens as its profile.
    /// </summary>
    public void CopyProfileTo(string folder)
    {
        if (world is not null)
        {
            throw new InvalidOperationException("The game must be closed before its profile is copied.");
        }

        CopyFiles(ProfileFolder, folder);
        CopyFiles(Service.DataFolder, Path.Combine(folder, "save"));
    }

    /// <summary>Starts the closed game again on the same profile. It has not had a frame yet.</summary>
    public void Launch()
    {
        world = new World(new WorldOptions
        {
            Clock = Service.Clock,
            Seed = options.Seed + launches++,
            ProfileFolder = ProfileFolder,
            Device = options.Device,
            Audio = options.Audio,
            Font = options.Font,
            DebugLog = DebugLog.Enqueue,
        });
        var transport = Faults.Wrap(options.Connect?.Invoke() ?? new EmbeddedTransport(Service.Cloud));
        cloud = new CloudConnection(transport, new CloudOptions(ProfileFolder, world.MainThread, Service.Clock)
        {
            // A test brings the link back when it pleases, and wants it tried at once.
            Retry = new RetrySchedule(TimeSpan.FromMilliseconds(1), TimeSpan.FromMilliseconds(100), TimeSpan.Zero),
            Log = world.DebugLog,
            LocalSave = options.Connect is null ? Service.Cloud.LocalSave : null,
        });
        options.StartGame(world, cloud, options.Game);
    }

    /// <summary>Quits, lets the test change the stored game or the time, and plays on in the main scene.</summary>
    public void Restart(Action? whileClosed = null, TimeSpan away = default)
    {
        Quit();
        whileClosed?.Invoke();
        Service.Clock.Advance(away);
        Launch();
        EnterMainScene();
    }

    public void KillAndRestart()
    {
        Kill();
        Launch();
        EnterMainScene();
    }

    public void Dispose()
    {
        Kill();
        if (options.Service is null)
        {
            Service.Dispose();
        }
    }

    private void SkipTutorials()
    {
        World.Preferences.SetBool(PopupBossFailTutorial.ShowKey, false);
        foreach (var kind in System.Enum.GetValues<TutorialKind>())
        {
            World.Preferences.SetBool(TutorialKeys.KeyOf(kind), false);
        }
    }

    private static void CopyFiles(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
