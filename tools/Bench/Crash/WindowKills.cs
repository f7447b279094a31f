using static Kelvanto.Bench.Checks;

namespace Kelvanto.Bench;

/// <summary>
/// Starts the real program on the busy field's profile again and again, and kills it at a random moment: while it
/// starts, at the title, or in play. Each time the save must open as it was left, with no gold gone, and the last start
/// must reach the field and end well when asked to.
/// </summary>
internal sealed class WindowKills(int seed) : IDisposable
{
    private const double ShareOfKillsWhileStarting = 0.3;
    private const int TapGap = 50;

    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(5);

    private readonly VirtualScreen screen = new();
    private readonly BusyProfile profile = new();
    private readonly Random random = new(seed);

    public int KillsInPlay { get; private set; }

    public void Run(int kills)
    {
        var gold = StoredGold();
        for (var kill = 0; kill < kills; kill++)
        {
            using (var game = profile.Start(screen))
            {
                KillAtRandom(game);
            }

            var damaged = Directory.GetFiles(profile.Folder, "*.damaged", SearchOption.AllDirectories);
            Require(damaged is [], $"A kill left {string.Join(' ', damaged)}.");
            var now = StoredGold();
            Require(now >= gold, $"The saved gold fell from {gold} to {now} across a kill.");
            gold = now;
        }

        using var last = profile.Start(screen);
        profile.EnterField(screen);
        GameProcess.Signal(last.Process, "TERM");
        var (exitCode, errors) = last.WaitForExit();
        Require(exitCode == 0, $"After the kills, the game ended badly: {errors}");
    }

    public void Dispose()
    {
        profile.Dispose();
        screen.Dispose();
    }

    private void KillAtRandom(GameProcess game)
    {
        if (random.NextDouble() < ShareOfKillsWhileStarting)
        {
            Thread.Sleep(LongestStart * random.NextDouble());
        }
        else
        {
            var window = profile.EnterField(screen);
            var taps = (int)(LongestPlay.TotalMilliseconds * random.NextDouble() / TapGap);
            window.Click(BusyField.TapPoint, times: Math.Max(taps, 1), TapGap);
            KillsInPlay++;
        }

        if (game.Process.HasExited)
        {
            throw new InvalidOperationException($"The game ended by itself: {game.WaitForExit().Errors}");
        }

        GameProcess.Signal(game.Process, "KILL");
        game.Process.WaitForExit();
    }

    /// <summary>What the profile's save holds, read while no game has it open.</summary>
    private ulong StoredGold()
    {
        using var service = new TestService(profile: profile.Folder);
        return service.Operator.Get<FirestoreUserFormat>(profile.UserPath)!.Gold;
    }
}
