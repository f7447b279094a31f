using System.Diagnostics;
using System.Text.Json;

namespace Kelvanto.Bench;

/// <summary>Launches the game again and again on one new profile, and kills it each time at a random moment.</summary>
public sealed class KillSeries(int seed) : IDisposable
{
    private const double ShareOfKillsWhileStarting = 0.2;

    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(2);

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
            LaunchAndKill(isWhileStarting, moment: random.NextDouble());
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

    private void LaunchAndKill(bool isWhileStarting, double moment)
    {
        string[] arguments = [DoomedGame.Command, profile.FullName, $"{launches++}", $"{random.Next()}"];
        using var game = new GameProcess("Blipdash.Bench", null, arguments);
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

        // A last line that the kill cut short was never said.
        foreach (var line in rest.Result.Split('\n').SkipLast(1))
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
