namespace Kelvanto.Bench;

/// <summary>What a busy frame costs. It takes turns with the bare program, so both meet the same load.</summary>
public sealed class FrameBenchmark : Benchmark
{
    private const int WarmUpSeconds = 75;
    private const int Rounds = 5;
    private const int FramesPerRound = 120;

    public override string Name => "frame";

    public override void Run(string[] arguments)
    {
        using var busy = new BusyFrames();
        busy.WarmUp(WarmUpSeconds);

        List<FrameCost> frames = [];
        List<(double Busy, double Bare)> rounds = [];
        while (rounds.Count < Rounds)
        {
            var round = busy.Run(FramesPerRound);
            frames.AddRange(round);
            var bare = busy.BareFor(round).TimeFrames(FramesPerRound);
            rounds.Add((round.Average(frame => frame.Whole.TotalMilliseconds), bare));
        }

        Report("frame.quads", Math.Round(frames.Average(frame => frame.Quads)));
        Report("frame.busy_ms", rounds.Select(round => round.Busy).Median());
        Report("frame.bare_ms", rounds.Select(round => round.Bare).Median());
        Report("frame.logic_median_ms", frames.Select(frame => frame.Logic.TotalMilliseconds).Median());
        Report("frame.logic_ms", frames.Select(frame => frame.Logic.TotalMilliseconds).Percentile(99));
        Report("frame.ratio", rounds.Select(round => round.Busy / round.Bare).Median());
        Report("frame.alloc_bytes", Math.Round(frames.Average(frame => frame.AllocatedBytes)));
    }
}
