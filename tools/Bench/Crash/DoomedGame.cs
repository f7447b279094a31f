using System.Diagnostics;
using System.Text.Json;
using Blipdash.Cloud.Core;
using Blipdash.Cloud.Protocol;
using Blipdash.Desktop;

namespace Kelvanto.Bench;

/// <summary>The whole game on a real profile, played flat out until its process is killed.</summary>
public sealed class DoomedGame : Benchmark
{
    public const string Command = "crash-player";

    public const string DatabaseSyncs = "database";

    private const string LoadsKey = "CrashLoads";
    private const double SaveDelay = Constants.COMMIT_SCHEDULER_TIMER + (2 * Play.FrameSeconds);

    private static readonly TimeSpan BetweenLaunches = TimeSpan.FromHours(1);
    private static readonly TimeSpan LongestLife = TimeSpan.FromMinutes(2);

    /// <summary>Keeps a commit back until the frame that made it has been told of.</summary>
    private readonly Lock frame = new();

    private Holdings? held;
    private double? due;

    public override string Name => Command;

    public override bool IsDefault => false;

    /// <summary>
    /// Takes the profile's folder, the number of this launch, a seed, the number of the sync at which the power fails
    /// or 0 for none, and "database" where only the syncs of the database itself count.
    /// </summary>
    public override void Run(string[] arguments)
    {
        if (int.Parse(arguments[3]) is > 0 and var failing)
        {
            PowerCutVfs.Install(new PowerCut(failing, arguments[4] == DatabaseSyncs, PowerFails));
        }

        // Should the watcher itself be killed, this must not play on for ever.
        using var lastResort = new Timer(_ => Environment.Exit(1), null, LongestLife, Timeout.InfiniteTimeSpan);
        using var profile = Profile.Open(arguments[0]);
        var start = TestService.DefaultStart + (int.Parse(arguments[1]) * BetweenLaunches);
        var seed = int.Parse(arguments[2]);
        var service = new TestService(start, profile.Folder);
        Tell(new Testimony.Opened(StoredGame.Read(service.Operator)));

        var game = Play.AtIntro(new PlayOptions
        {
            Seed = seed,
            Service = service,
            ProfileFolder = profile.Folder,
            Game = profile.ReadOptions(),
            Connect = () => new WatchedTransport(new EmbeddedTransport(service.Cloud), frame),
        });
        Load(game);
        game.EnterMainScene();
        var shopper = new Shopper(game, new Random(seed), () => Step(game));
        while (true)
        {
            shopper.RunAnErrand();
        }
    }

    private static void Tell(Testimony testimony) => Console.WriteLine(JsonSerializer.Serialize(testimony));

    /// <summary>Ends the process at once, so that nothing more reaches the disk, neither synced nor written.</summary>
    private static void PowerFails(PowerCut.Loss loss)
    {
        Tell(new Testimony.PowerFailed(loss.Sync, loss.File, loss.Writes));
        Process.GetCurrentProcess().Kill();
        Thread.Sleep(Timeout.Infinite);
    }

    private void Load(Play game)
    {
        game.WaitUntil(() => IsLoaded() || game.Screen.IsShown("Guest") || IsAskedForName());
        if (IsAskedForName())
        {
            // The last launch was killed between making the account and making the player.
            game.ChooseName();
        }
        else if (!IsLoaded())
        {
            game.SignUpAsGuest();
        }

        game.WaitUntil(IsLoaded);
        var preferences = game.World.Preferences;
        preferences.SetInt(LoadsKey, preferences.GetInt(LoadsKey) + 1);
        preferences.Flush();
        held = Holdings.Of(game);
        Tell(new Testimony.Loaded(held, preferences.GetInt(LoadsKey)));

        bool IsAskedForName() => game.Screen.IsShown("Intro.SignUpSetName/Name");

        bool IsLoaded() => game.Backend.authStatus == FirebaseAuthStatus.ReadyToPlay;
    }

    private void Step(Play game)
    {
        game.Get<CloudConnection>().WaitUntilIdle();
        if (game.World.Time.Now >= due)
        {
            due = null;
            Tell(new Testimony.DelayPassed());
        }

        lock (frame)
        {
            game.Step();
            var holdings = Holdings.Of(game);
            if (holdings != held)
            {
                due = holdings.Goods == held!.Goods ? due : game.World.Time.Now + SaveDelay;
                held = holdings;
                Tell(new Testimony.Holds(holdings));
            }
        }
    }

    private sealed class WatchedTransport(ICloudTransport inner, Lock frame) : DelegatingTransport(inner)
    {
        public override Reply Send(Request request)
        {
            if (request is not Request.Commit commit)
            {
                return base.Send(request);
            }

            lock (frame)
            {
                Tell(new Testimony.Sending(commit.Writes));
            }

            var reply = base.Send(request);
            Tell(new Testimony.Acknowledged());
            return reply;
        }
    }
}
