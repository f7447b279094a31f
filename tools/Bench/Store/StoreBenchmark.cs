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

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan CommitRound = TimeSpan.FromSeconds(1);

    public override string Name => "store";

    // The pool's threads have no game's main thread to return to, whatever ran before on this one.
    public override void Run(string[] arguments) => Task.Run(async () =>
    {
        await CompareCommits();
        await CompareBoards();
    }).GetAwaiter().GetResult();

    private static async Task CompareCommits()
    {
        using var server = new ServerProcess();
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
