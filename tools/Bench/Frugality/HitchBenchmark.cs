using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>
/// The frames that a player feels stall: entering the busy field from the title, its first minute, and crossing
/// into the next theme. Each is set against the bare program's frames, which it draws beside them from its start.
/// </summary>
public sealed class HitchBenchmark : Benchmark
{
    private const double FrameSeconds = 1.0 / 60;
    private const int SecondsEntering = 10;
    private const int SecondsInFirstMinute = 60;

    /// <summary>The boss at the end of the theme falls in seconds to the busy field's runners.</summary>
    private const int MostSecondsToNextTheme = 90;

    /// <summary>After the new theme shows, its first monsters and the boss's reward come in.</summary>
    private const int SecondsAfterNextTheme = 5;

    public override string Name => "hitch";

    public override void Run(string[] arguments)
    {
        var like = BareProgram.LikeBusyField();
        using var busy = new BusyFrames(atTitle: true);
        using var bare = like.StartTimed();
        var field = busy.EnterField();
        field.AddRange(busy.Run(FramesIn(SecondsInFirstMinute) - field.Count));
        var entering = field.Take(FramesIn(SecondsEntering)).Max(Milliseconds);
        var firstMinute = field.Select(Milliseconds).Percentile(99);
        var bareFirst10 = bare.First(TimeSpan.FromSeconds(SecondsEntering)).Max();
        var bareFirstMinute = bare.First(TimeSpan.FromSeconds(SecondsInFirstMinute)).Percentile(99);

        var start = Stopwatch.GetTimestamp();
        var crossing = CrossIntoNextTheme(busy).Max(Milliseconds);
        var bareCrossing = bare.Between(start, Stopwatch.GetTimestamp()).Max();

        Report("hitch.enter_ms", entering);
        Report("hitch.enter_bare_ms", bareFirst10);
        Report("hitch.enter_ratio", entering / bareFirst10);
        Report("hitch.first_minute_ms", firstMinute);
        Report("hitch.first_minute_bare_ms", bareFirstMinute);
        Report("hitch.first_minute_ratio", firstMinute / bareFirstMinute);
        Report("hitch.theme_ms", crossing);
        Report("hitch.theme_bare_ms", bareCrossing);
        Report("hitch.theme_ratio", crossing / bareCrossing);
    }

    private static int FramesIn(int seconds) => (int)(seconds / FrameSeconds);

    private static double Milliseconds(FrameCost frame) => frame.Whole.TotalMilliseconds;

    /// <summary>Lets the runners take on the boss that they were held back from, until the next theme shows.</summary>
    private static List<FrameCost> CrossIntoNextTheme(BusyFrames busy)
    {
        var scenery = busy.Game.Managers.TilemapManager;
        var theme = scenery.currentTilemap.stageType;
        busy.Game.World.Get<GameManager>().SetAutoBossRetry(true);
        List<FrameCost> frames = [];
        while (scenery.currentTilemap.stageType == theme)
        {
            Checks.Require(frames.Count < FramesIn(MostSecondsToNextTheme), "The next theme never came.");
            frames.AddRange(busy.Run(1));
        }

        frames.AddRange(busy.Run(FramesIn(SecondsAfterNextTheme)));
        return frames;
    }
}
