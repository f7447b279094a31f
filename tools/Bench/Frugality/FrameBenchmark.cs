using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>
/// What a busy frame costs, warmed. The bare program draws as many pixels beside it all along, so both are as warm
/// and meet the same load, and its frames are taken from the same moments.
/// </summary>
public sealed class FrameBenchmark : Benchmark
{
    private const int WarmUpSeconds = 75;
    private const int FramesTimed = 600;

    public override string Name => "frame";

    public override void Run(string[] arguments)
    {
        var like = BareProgram.LikeBusyField();
        using var bare = like.StartTimed();
        using var busy = new BusyFrames();
        busy.WarmUp(WarmUpSeconds);
        var start = Stopwatch.GetTimestamp();
        var frames = busy.Run(FramesTimed);
        var bareFrames = bare.Between(start, frames[^1].End);
        Checks.Require(bareFrames.Count > 0, "The bare program drew nothing meanwhile.");

        var whole = frames.Select(frame => frame.Whole.TotalMilliseconds).ToList();
        Report("frame.quads", Math.Round(frames.Average(frame => frame.Quads)));
        Report("frame.covered_screens", frames.Average(frame => frame.Area) / (like.WindowSize.X * like.WindowSize.Y));
        Report("frame.busy_ms", whole.Percentile(99));
        Report("frame.bare_ms", bareFrames.Percentile(99));
        Report("frame.logic_median_ms", frames.Select(frame => frame.Logic.TotalMilliseconds).Median());
        Report("frame.logic_ms", frames.Select(frame => frame.Logic.TotalMilliseconds).Percentile(99));
        Report("frame.ratio", whole.Percentile(99) / bareFrames.Percentile(99));
        Report("frame.alloc_bytes", Math.Round(frames.Average(frame => frame.AllocatedBytes)));
    }
}
