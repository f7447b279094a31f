/*
 * Runs four stages in turn and prints their figures: kills of the game, power failures, kills with
 * its window, and server stops. The first two go through Series, which shares the launches out
 * among new profiles, runs several side by side and returns an Auditor for each, whose counts are
 * then added up. A fault found in one stage is thrown, so the later stages don't run.
 */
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
        // The seed comes second, so it can be given only after a count: "50 7" means 50 kills with
        // seed 7.
        var seed = arguments is [_, var chosen, ..] ? int.Parse(chosen) : 0;
        KillTheGame(kills, seed);
        FailThePower(kills, seed);
        KillTheWindow(seed);
        StopTheServer(seed);
    }

    private static void KillTheGame(int kills, int seed)
    {
        var audits = Series(kills, seed, failsPower: false);
        Report("crash.kills", kills);
        Report("crash.kills_during_commit", audits.Sum(audit => audit.KillsDuringCommit));
        Report("crash.commits_acknowledged", audits.Sum(audit => audit.Commits));
        Report("crash.purchases", audits.Sum(audit => audit.Purchases));
        Report("crash.purchases_undone_within_delay", audits.Sum(audit => audit.PurchasesUndone));
    }

    /// <summary>As many power failures as kills, each at a random sync of the save, on profiles of their own.</summary>
    private static void FailThePower(int failures, int seed)
    {
        var audits = Series(failures, seed, failsPower: true);
        // This can be below the number asked for, since a launch that doesn't reach its chosen
        // sync in time is killed plainly instead.
        var failed = audits.Sum(audit => audit.PowerFailures);
        var dropped = audits.Sum(audit => audit.WritesDropped);
        Report("crash.power_failures", failed);
        Report("crash.power_failures_during_commit", audits.Sum(audit => audit.KillsDuringCommit));
        Report("crash.power_failures_syncing_database", audits.Sum(audit => audit.PowerFailuresSyncingDatabase));
        Report("crash.power_failure_writes_dropped", dropped);
        Report("crash.power_failure_commits_acknowledged", audits.Sum(audit => audit.Commits));
        Checks.Require(failed > 0 && dropped > 0, "No power failure dropped a write, so none was tested.");
    }

    private static List<Auditor> Series(int launches, int seed, bool failsPower) =>
        Enumerable.Range(0, launches)
            .Chunk(KillsPerProfile)
            .AsParallel()
            .WithDegreeOfParallelism(ProfilesAtOnce)
            .Select((share, index) =>
            {
                // Each series needs a seed of its own. 200 launches make 8 shares, so seed 1 gives
                // 200 to 207, and the power failures add 1,048,576 to keep clear of the kills.
                using var series = new KillSeries((seed * launches) + index + (failsPower ? 1 << 20 : 0), failsPower);
                series.Run(share.Length);
                // Returning disposes the series and its Auditor, but the counts can still be read.
                return series.Auditor;
            })
            .ToList();

    private static void KillTheWindow(int seed)
    {
        // The type and the constant share a name: after new it is the type, as an argument the
        // number.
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
