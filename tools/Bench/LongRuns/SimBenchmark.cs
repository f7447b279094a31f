using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>
/// How many times faster than real time a new player's first hour passes without a window: by the main thread's own
/// processor time, which the machine's other work doesn't lengthen, and beside it by the wall's clock, which it does.
/// </summary>
public sealed class SimBenchmark : Benchmark
{
    public override string Name => "sim";

    public override void Run(string[] arguments)
    {
        var hour = TimeSpan.FromHours(1);
        var watch = Stopwatch.StartNew();
        var used = ThreadClock.Now;
        using var game = ScriptedPlayer.NewGame(seed: 1);
        new ScriptedPlayer(game).PlayFor(hour);
        var processor = ThreadClock.Now - used;
        Report("sim.main_thread_s", processor.TotalSeconds);
        Report("sim.speedup", hour / processor);
        Report("sim.wall_speedup", hour / watch.Elapsed);
    }
}
