using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>What the server adds to the cost of a save, and what a crowd adds to the cost of the leaderboard.</summary>
public sealed class StoreBenchmark : Benchmark
{
    private const int Players = 200;
    private const int CommitRounds = 5;
    private const int SmallCrowd = 1_000;
    private const int LargeCrowd = 1_000_000;
    private const int BoardRounds = 2_000;

    private const int HostileClients = 8;
    private const int HostileRounds = 4;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan CommitRound = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan HostileRound = TimeSpan.FromSeconds(2);

    // A keen player's game saves a few times a second at most.
    private static readonly TimeSpan SavePause = TimeSpan.FromMilliseconds(50);

    // Two hundred players on one machine are one address to the server, which would otherwise take them for a flood.
    private static readonly Dictionary<string, int> OneAddressForAll = new()
    {
        ["SignUpsPerAddress"] = 1_000,
        ["ConnectionsPerAddress"] = 1_000,
        ["NewConnectionsPerAddress"] = 1_000,
        ["WritesPerSecond"] = 1_000_000,
        ["RequestsPerSecond"] = 1_000_000,
        ["BytesPerSecond"] = 1_000_000_000,
    };

    public override string Name => "store";

    // The pool's threads have no game's main thread to return to, whatever ran before on this one.
    public override void Run(string[] arguments) => Task.Run(async () =>
    {
        await CompareCommits();
        await CompareUnderAttack();
        await CompareBoards();
    }).GetAwaiter().GetResult();

    private static async Task CompareCommits()
    {
        using var server = new ServerProcess(OneAddressForAll);
        using var players = new SavingPlayers(server.Address, Players);
        using var raw = new RawSaves(Players);
        await players.SignUp();
        await players.SavesPerSecond(WarmUp);
        raw.SavesPerSecond(CommitRound, savesPerCommit: 1);

        // The sides take turns, so that whatever else the machine is doing weighs on both.
        List<(double Served, double Raw, double Grouped)> rounds = [];
        while (rounds.Count < CommitRounds)
        {
            rounds.Add((
                await players.SavesPerSecond(CommitRound),
                raw.SavesPerSecond(CommitRound, savesPerCommit: 1),
                raw.SavesPerSecond(CommitRound / 2, savesPerCommit: Players)));
        }

        await players.CheckNothingIsMissing();
        Report("store.server_saves_per_s", rounds.Select(round => round.Served).Median());
        Report("store.raw_saves_per_s", rounds.Select(round => round.Raw).Median());
        Report("store.raw_grouped_saves_per_s", rounds.Select(round => round.Grouped).Median());
        Report("store.commit_ratio", rounds.Select(round => round.Served / round.Raw).Median());
    }

    /// <summary>
    /// One player's saves while eight clients, in a process of their own, spend all that the server's limits let
    /// them, and try for more. The two take turns, so that whatever else the machine does weighs on both.
    /// </summary>
    private static async Task CompareUnderAttack()
    {
        using var server = new ServerProcess();
        using var player = new SavingPlayers(server.Address, 1);
        await player.SignUp();
        var signals = Directory.CreateTempSubdirectory("blipdash-hostile-");
        string attack = Path.Combine(signals.FullName, "attack");
        using var attackers = new GameProcess(
            "Blipdash.Bench", null, "hostile-clients", $"{server.Address}", player.AccountName, $"{HostileClients}", attack);
        await player.SaveLatencies(WarmUp, SavePause);

        List<(double Quiet, double Attacked)> rounds = [];
        while (rounds.Count < HostileRounds)
        {
            double quiet = (await player.SaveLatencies(HostileRound, SavePause)).Median();
            File.WriteAllBytes(attack, []);
            await player.SaveLatencies(HostileRound / 2, SavePause);
            double attacked = (await player.SaveLatencies(HostileRound, SavePause)).Median();
            File.Delete(attack);
            rounds.Add((quiet, attacked));
        }

        signals.Delete(recursive: true);
        var (exitCode, errors) = attackers.WaitForExit();
        Console.Write(exitCode == 0 ? attackers.Process.StandardOutput.ReadToEnd() : throw new InvalidOperationException(errors));
        await player.CheckNothingIsMissing();
        Report("store.hostile_quiet_save_ms", rounds.Select(round => round.Quiet).Median());
        Report("store.hostile_attacked_save_ms", rounds.Select(round => round.Attacked).Median());
        Report("store.hostile_ratio", rounds.Select(round => round.Attacked / round.Quiet).Median());
    }

    private static async Task CompareBoards()
    {
        using var small = new Crowd(SmallCrowd);
        using var large = new Crowd(LargeCrowd);
        await small.Gather();
        await large.Gather();
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;)
        {
            await small.TimeBoard();
            await large.TimeBoard();
        }

        List<(TimeSpan Small, TimeSpan Large)> rounds = [];
        while (rounds.Count < BoardRounds)
        {
            rounds.Add((await small.TimeBoard(), await large.TimeBoard()));
        }

        var amongFew = rounds.Select(round => round.Small.TotalMilliseconds).Median();
        var amongMany = rounds.Select(round => round.Large.TotalMilliseconds).Median();
        Report("store.board_thousand_ms", amongFew);
        Report("store.board_million_ms", amongMany);
        Report("store.board_ratio", amongMany / amongFew);
    }
}
