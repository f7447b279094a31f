using System.Diagnostics;
using System.Runtime.CompilerServices;
using Blipdash.Cloud.Protocol;
using static Kelvanto.Bench.Checks;

namespace Kelvanto.Bench;

/// <summary>A game on a real server that is restarted under play. It throws at the first fault.</summary>
public sealed class ServerOutage : IDisposable
{
    private const int ErrandsBetweenOutages = 8;
    private const double SecondsWatched = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly ServerProcess server = new();
    private readonly Random random;
    private readonly Play game;

    public ServerOutage(int seed)
    {
        random = new Random(seed);
        game = Play.AsNewGuest(new PlayOptions { Seed = seed, Connect = () => new RemoteTransport(server.Address) });
    }

    private bool IsNoticeUp => game.Get<InternetAccessCheck>().isPopupNotice && game.World.Popups.All.Count > 0;

    /// <summary>Returns the time from the server's return to the game's.</summary>
    public TimeSpan Run(string signal)
    {
        var shopper = new Shopper(game, random, () => game.Step());
        for (var errand = 0; errand < ErrandsBetweenOutages; errand++)
        {
            shopper.RunAnErrand();
        }

        // The field needs runners to show that it freezes, and the save must have something on its way.
        shopper.Tap(seconds: 1);
        shopper.ClaimAQuest();
        server.Stop(signal);
        game.Get<FirestoreBatchController>().Commit();
        PlayUntil(() => IsNoticeUp);
        var frozen = Field();
        shopper.Tap(SecondsWatched);
        Require(IsNoticeUp && Field() == frozen, "The field moved on while the server was away.");

        server.Start();
        var watch = Stopwatch.StartNew();
        PlayUntil(() => !IsNoticeUp);
        watch.Stop();
        shopper.Tap(SecondsWatched);
        Require(Field() != frozen, "The field stayed frozen.");
        CheckNothingIsMissing();
        return watch.Elapsed;
    }

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    private string Field() =>
        $"{game.Distance} {game.Managers.currencyManager.GetGold()} "
        + string.Join(' ', game.OnField<FieldUnit>().Select(unit => unit.Position));

    /// <summary>Distance and claims are stored by increments, so a commit applied twice shows too.</summary>
    private void CheckNothingIsMissing()
    {
        game.World.Quit();
        var played = (Holdings.Of(game), game.Distance);
        game.Kill();
        game.Launch();
        game.WaitForStatus(FirebaseAuthStatus.ReadyToPlay);
        var loaded = (Holdings.Of(game), game.Distance);
        Require(loaded == played, $"The player had {played}, and the server kept {loaded}.");
        game.EnterMainScene();
    }

    /// <summary>Plays in real time, in which the link is lost and found.</summary>
    private void PlayUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); game.Step())
        {
            Require(watch.Elapsed < Patience, $"After {Patience}, still not: {what}");
            Thread.Sleep(TimeSpan.FromSeconds(Play.FrameSeconds));
        }
    }
}
