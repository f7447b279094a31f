using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>How many times faster than real time a new player's first hour passes without a window.</summary>
public sealed class SimBenchmark : Benchmark
{
    public override string Name => "sim";

    public override void Run(string[] arguments)
    {
        var hour = TimeSpan.FromHours(1);
        var watch = Stopwatch.StartNew();
        using var game = ScriptedPlayer.NewGame(seed: 1);
        new ScriptedPlayer(game).PlayFor(hour);
        Report("sim.speedup", hour / watch.Elapsed);
    }
}
