using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>
/// What a busy frame costs, warmed, against the bare program sized from that very field and drawing beside it over
/// the same moments. Which of the two starts first moves the figures, so it is measured both ways: once with the
/// game warmed before the bare program starts, and once with the bare program drawing all through the game's warming.
/// </summary>
public sealed class FrameBenchmark : Benchmark
{
    private const int WarmUpSeconds = 75;
    private const int FramesToSize = 60;
    private const int FramesTimed = 600;

    /// <summary>For the bare program that starts after the game, to be as warm when the timing begins.</summary>
    private const int FramesWhileBareWarms = 600;

    public override string Name => "frame";

    public override void Run(string[] arguments)
    {
        BareProgram like;
        Round gameFirst;
        using (var busy = new BusyFrames())
        {
            busy.WarmUp(WarmUpSeconds);
            like = busy.BareFor(busy.Run(FramesToSize));
            using var bare = like.StartTimed();
            _ = bare.First;
            busy.Run(FramesWhileBareWarms);
            gameFirst = Time(busy, bare);
        }

        Round bareFirst;
        using (var bare = like.StartTimed())
        {
            _ = bare.First;
            using var busy = new BusyFrames();
            busy.WarmUp(WarmUpSeconds);
            bareFirst = Time(busy, bare);
            like.Report(
                Name,
                bareFirst.Frames.Concat(gameFirst.Frames).Average(frame => frame.Quads),
                bareFirst.Frames.Concat(gameFirst.Frames).Average(frame => frame.Area),
                bare);
        }

        FrameCost[] frames = [.. gameFirst.Frames, .. bareFirst.Frames];
        var whole = frames.Select(frame => frame.Whole.TotalMilliseconds).ToList();
        List<double> bareFrames = [.. gameFirst.BareFrames, .. bareFirst.BareFrames];
        Report("frame.busy_ms", whole.Percentile(99));
        Report("frame.bare_ms", bareFrames.Percentile(99));
        Report("frame.ratio", whole.Percentile(99) / bareFrames.Percentile(99));
        Report("frame.ratio_game_started_first", gameFirst.Ratio);
        Report("frame.ratio_bare_started_first", bareFirst.Ratio);
        var processor = frames.Select(frame => frame.LogicProcessor.TotalMilliseconds).ToList();
        var wall = frames.Select(frame => frame.Logic.TotalMilliseconds).ToList();
        Report("frame.logic_median_ms", processor.Median());
        Report("frame.logic_ms", processor.Percentile(99));

        // Whether the slowest updates are those in which the garbage collector ran, and how slow the others are.
        var slowest = frames.Where(frame => frame.LogicProcessor.TotalMilliseconds >= processor.Percentile(99)).ToList();
        Report("frame.logic_slowest_collected_share", slowest.Count(frame => frame.IsLogicCollected) / (double)slowest.Count);
        Report("frame.logic_collected_share", frames.Count(frame => frame.IsLogicCollected) / (double)frames.Length);
        Report(
            "frame.logic_uncollected_ms",
            frames.Where(frame => !frame.IsLogicCollected).Select(frame => frame.LogicProcessor.TotalMilliseconds).Percentile(99));
        Report("frame.tap_ms", frames.Select(frame => frame.TapProcessor.TotalMilliseconds).Percentile(99));
        Report("frame.logic_wall_median_ms", wall.Median());
        Report("frame.logic_wall_ms", wall.Percentile(99));
        Report("frame.alloc_bytes", Math.Round(frames.Average(frame => frame.AllocatedBytes)));
    }

    private static Round Time(BusyFrames busy, ShownFrames bare)
    {
        var start = Stopwatch.GetTimestamp();
        var frames = busy.Run(FramesTimed);
        var bareFrames = bare.Between(start, frames[^1].End);
        Checks.Require(bareFrames.Count > 0, "The bare program drew nothing meanwhile.");
        return new Round(frames, bareFrames);
    }

    /// <summary>The game's frames, and the bare program's over the same moments.</summary>
    private sealed record Round(List<FrameCost> Frames, List<double> BareFrames)
    {
        public double Ratio =>
            Frames.Select(frame => frame.Whole.TotalMilliseconds).Percentile(99) / BareFrames.Percentile(99);
    }
}
