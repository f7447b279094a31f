/*
 * Plays one scripted game hour by hour, noting after each hour the distance reached and the
 * managed memory in use. From these two lists it works out the memory growth and the longest
 * standstill, and reports them before any limit is required, so that a failed run still shows its
 * figures.
 */
using System.Globalization;
using static Kelvanto.Bench.Checks;

namespace Kelvanto.Bench;

/// <summary>A day of keen play, over a midnight and a fever hour. Arguments: the hours, and the seed.</summary>
public sealed class SoakBenchmark : Benchmark
{
    private const int Hours = 24;
    private const double Megabyte = 1 << 20;
    private const double LatestFirstBossSeconds = 300;
    private const int LongestHoursWithoutProgress = 6;

    /// <summary>The buffer of the game log doubles until the log is uploaded, and may come to 10 MB.</summary>
    private const double MostGrowthMegabytes = 12;

    private static readonly DateTimeOffset FridayEvening = new(2025, 3, 7, 18, 0, 0, TimeSpan.Zero);

    public override string Name => "soak";

    public override bool IsDefault => false;

    public override void Run(string[] arguments)
    {
        // At least one hour is needed, since Max throws on an empty list.
        var hours = arguments is [var first, ..] ? int.Parse(first, CultureInfo.InvariantCulture) : Hours;
        var seed = arguments is [_, var second] ? int.Parse(second, CultureInfo.InvariantCulture) : 1;
        using var game = ScriptedPlayer.NewGame(seed, FridayEvening);
        var player = new ScriptedPlayer(game);
        List<ulong> distances = [];
        List<double> memory = [];
        for (var hour = 1; hour <= hours; hour++)
        {
            player.PlayFor(TimeSpan.FromHours(1));
            distances.Add(game.Distance);
            // Collecting first leaves garbage out, so that growth means memory still held.
            memory.Add(GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
            Report($"soak.distance.hour_{hour}", distances[^1]);
            Report($"soak.memory_mb.hour_{hour}", memory[^1]);
        }

        // The first hour's end is the baseline, so what the game loads by then doesn't count as
        // growth.
        var growth = memory.Max() - memory[0];
        // Hours that end at the same distance are counted, less the one that reached it: 5, 7, 7,
        // 7 gives 3 - 1 = 2.
        var longestStandstill = distances.CountBy(distance => distance).Max(group => group.Value) - 1;
        Report("soak.first_boss_seconds", player.FirstBossSeconds ?? double.NaN);
        Report("soak.memory_growth_mb", growth);
        Report("soak.longest_standstill_hours", longestStandstill);
        // A boss that never fell leaves null, which compares as false and so fails too.
        Require(player.FirstBossSeconds <= LatestFirstBossSeconds, "The first boss took too long to fall.");
        Require(growth <= MostGrowthMegabytes, "Memory grew after the first hour.");
        Require(longestStandstill <= LongestHoursWithoutProgress, "Progress dried up.");
        // A run shorter than the full day may end before the fever hour, so it is excused.
        Require(player.HasSeenFever || hours < Hours, "The fever hour never came.");
    }
}
