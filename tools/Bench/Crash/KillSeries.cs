using System.Diagnostics;
using System.Text.Json;

namespace Kelvanto.Bench;

/// <summary>
/// Launches the game again and again on one new profile, and kills it each time at a random moment, or has its power
/// fail at a random sync of the save.
/// </summary>
/// <param name="seed">Chooses the moments.</param>
/// <param name="failsPower">Whether the power fails rather than the process being killed.</param>
public sealed class KillSeries(int seed, bool failsPower = false) : IDisposable
{
    private const double ShareOfKillsWhileStarting = 0.2;

    /// <summary>A launch makes about this many syncs in its first few seconds.</summary>
    private const int SyncsToChooseFrom = 150;

    /// <summary>
    /// The share of power failures that wait for the log to be folded into the database, which comes once every few
    /// hundred commits, so that a failure at random would seldom find it.
    /// </summary>
    private const double ShareInCheckpoint = 0.15;

    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan LongestWaitForPowerCut = TimeSpan.FromSeconds(40);

    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("blipdash-crash-");
    private readonly Random random = new(seed);
    private TimeSpan lastStartUp = TimeSpan.FromSeconds(2);
    private int launches;

    public Auditor Auditor { get; } = new();

    public void Run(int kills)
    {
        for (var kill = 0; kill < kills; kill++)
        {
            // The first is always an early one, which may fall on the making of the save or on the sign-up.
            var isWhileStarting = kill == 0 || random.NextDouble() < ShareOfKillsWhileStarting;
            if (failsPower)
            {
                var isInCheckpoint = random.NextDouble() < ShareInCheckpoint;
                LaunchAndCutPower(isInCheckpoint ? 1 : random.Next(1, SyncsToChooseFrom + 1), isInCheckpoint);
            }
            else
            {
                LaunchAndKill(isWhileStarting, moment: random.NextDouble());
            }
        }

        // One more launch shows what the last kill left.
        LaunchAndKill(isWhileStarting: false, moment: 0);
    }

    public void Dispose()
    {
        Auditor.Dispose();
        profile.Delete(recursive: true);
    }

    private static Testimony Parse(string line) => JsonSerializer.Deserialize<Testimony>(line)!;

    private void LaunchAndCutPower(int atSync, bool countsDatabaseOnly)
    {
        using var game = Launch(atSync, countsDatabaseOnly);
        var said = Task.Factory.StartNew(game.Process.StandardOutput.ReadToEnd, TaskCreationOptions.LongRunning);
        var hasEnded = game.Process.WaitForExit(LongestWaitForPowerCut);
        if (!hasEnded)
        {
            // It played on without reaching that sync: a plain kill, then.
            game.Process.Kill();
        }

        var failures = Auditor.PowerFailures;
        HearAll(said.Result);
        if (hasEnded && Auditor.PowerFailures == failures)
        {
            throw new InvalidOperationException($"The game ended by itself: {game.WaitForExit().Errors}");
        }
    }

    private void LaunchAndKill(bool isWhileStarting, double moment)
    {
        using var game = Launch(atSync: 0, countsDatabaseOnly: false);
        if (!isWhileStarting)
        {
            HearUntilLoaded(game);
        }

        var rest = Task.Factory.StartNew(game.Process.StandardOutput.ReadToEnd, TaskCreationOptions.LongRunning);
        if (game.Process.WaitForExit(moment * (isWhileStarting ? lastStartUp : LongestPlay)))
        {
            throw new InvalidOperationException($"The game ended by itself: {game.WaitForExit().Errors}");
        }

        game.Process.Kill();
        HearAll(rest.Result);
    }

    private GameProcess Launch(int atSync, bool countsDatabaseOnly)
    {
        string[] arguments =
        [
            DoomedGame.Command, profile.FullName, $"{launches++}", $"{random.Next()}", $"{atSync}",
            countsDatabaseOnly ? DoomedGame.DatabaseSyncs : "any",
        ];
        return new GameProcess("Blipdash.Bench", null, arguments);
    }

    private void HearAll(string said)
    {
        // A last line that the kill cut short was never said.
        foreach (var line in said.Split('\n').SkipLast(1))
        {
            Auditor.Hear(Parse(line));
        }

        if (profile.GetFiles("*.damaged") is [var damaged, ..])
        {
            throw new InvalidOperationException($"A kill left {damaged.Name}.");
        }
    }

    private void HearUntilLoaded(GameProcess game)
    {
        var watch = Stopwatch.StartNew();
        while (game.Process.StandardOutput.ReadLine() is { } line)
        {
            var testimony = Parse(line);
            Auditor.Hear(testimony);
            if (testimony is Testimony.Loaded)
            {
                lastStartUp = watch.Elapsed;
                return;
            }
        }

        throw new InvalidOperationException($"The profile did not open: {game.WaitForExit().Errors}");
    }
}
