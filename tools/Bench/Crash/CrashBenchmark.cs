namespace Kelvanto.Bench;

/// <summary>
/// Kills the game at random moments, without its window and then with it, then takes its server away, and checks
/// that nothing was lost.
/// </summary>
public sealed class CrashBenchmark : Benchmark
{
    private const int DefaultKills = 200;
    private const int KillsPerProfile = 25;
    private const int ProfilesAtOnce = 4;
    private const int WindowKills = 20;

    public override string Name => "crash";

    public override bool IsDefault => false;

    /// <summary>Takes the number of kills and a seed, both optional.</summary>
    public override void Run(string[] arguments)
    {
        var kills = arguments is [var count, ..] ? int.Parse(count) : DefaultKills;
        var seed = arguments is [_, var chosen, ..] ? int.Parse(chosen) : 0;
        KillTheGame(kills, seed);
        KillTheWindow(seed);
        StopTheServer(seed);
    }

    private static void KillTheGame(int kills, int seed)
    {
        var audits = Enumerable.Range(0, kills)
            .Chunk(KillsPerProfile)
            .AsParallel()
            .WithDegreeOfParallelism(ProfilesAtOnce)
            .Select((share, index) =>
            {
                using var series = new KillSeries((seed * kills) + index);
                series.Run(share.Length);
                return series.Auditor;
            })
            .ToList();
        Report("crash.kills", kills);
        Report("crash.kills_during_commit", audits.Sum(audit => audit.KillsDuringCommit));
        Report("crash.commits_acknowledged", audits.Sum(audit => audit.Commits));
        Report("crash.purchases", audits.Sum(audit => audit.Purchases));
        Report("crash.purchases_undone_within_delay", audits.Sum(audit => audit.PurchasesUndone));
    }

    private static void KillTheWindow(int seed)
    {
        using var series = new WindowKills(seed);
        series.Run(WindowKills);
        Report("crash.window_kills", WindowKills);
        Report("crash.window_kills_in_play", series.KillsInPlay);
    }

    private static void StopTheServer(int seed)
    {
        using var outage = new ServerOutage(seed);
        Report("crash.resume_after_server_stop_s", outage.Run("TERM").TotalSeconds);
        Report("crash.resume_after_server_kill_s", outage.Run("KILL").TotalSeconds);
    }
}
