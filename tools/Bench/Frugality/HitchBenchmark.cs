using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>
/// The frames that a player feels stall. Entering the busy field from the title is measured in the real program,
/// started cold in its window, against the bare program started the same way. The field's first minute and crossing
/// into the next theme are measured in this process, while it is still cold, against the bare program drawing beside
/// it from its own start. Each bare program is sized from the busy field over the stretch that is measured. Given
/// "entering", it measures only the entry.
/// </summary>
public sealed class HitchBenchmark : Benchmark
{
    private const double FrameSeconds = 1.0 / 60;
    private const int SecondsEntering = 10;
    private const int SecondsInFirstMinute = 60;

    /// <summary>One round with the bare program started first, one with the game.</summary>
    private const int ColdRounds = 2;

    /// <summary>About as long as the game is watched entering the field, its panels opened.</summary>
    private const int SecondsBareIsWatched = 20;

    /// <summary>The boss at the end of the theme falls in seconds to the busy field's runners.</summary>
    private const int MostSecondsToNextTheme = 90;

    /// <summary>After the new theme shows, its first monsters and the boss's reward come in.</summary>
    private const int SecondsAfterNextTheme = 5;

    public override string Name => "hitch";

    public override void Run(string[] arguments)
    {
        if (arguments is not ["entering"])
        {
            MeasureWarmingUp();
        }

        MeasureColdEntry();
    }

    private static int FramesIn(int seconds) => (int)(seconds / FrameSeconds);

    private static double Milliseconds(FrameCost frame) => frame.Whole.TotalMilliseconds;

    private static TimeSpan Seconds(int seconds) => TimeSpan.FromSeconds(seconds);

    private void MeasureWarmingUp()
    {
        var like = BareProgram.LikeBusyField(new FieldSpan(TimeSpan.Zero, Seconds(SecondsInFirstMinute)));
        using var busy = new BusyFrames(atTitle: true);
        using var bare = like.StartTimed();
        var field = busy.EnterField();
        field.AddRange(busy.Run(FramesIn(SecondsInFirstMinute) - field.Count));
        field.AddRange(busy.ShowWaiting());
        var firstMinute = field.Select(Milliseconds).Percentile(99);
        var bareFirstMinute = bare.FirstFor(Seconds(SecondsInFirstMinute)).Percentile(99);
        var (quads, area) = (field.Average(frame => frame.Quads), field.Average(frame => frame.Area));
        like.Report($"{Name}.first_minute", quads, area, bare);

        var start = Stopwatch.GetTimestamp();
        var crossing = CrossIntoNextTheme(busy).Max(Milliseconds);
        var bareCrossing = bare.Between(start, Stopwatch.GetTimestamp()).Max();

        Report("hitch.first_minute_ms", firstMinute);
        Report("hitch.first_minute_bare_ms", bareFirstMinute);
        Report("hitch.first_minute_ratio", firstMinute / bareFirstMinute);
        Report("hitch.theme_ms", crossing);
        Report("hitch.theme_bare_ms", bareCrossing);
        Report("hitch.theme_ratio", crossing / bareCrossing);
    }

    private void MeasureColdEntry()
    {
        var like = BareProgram.LikeBusyField(new FieldSpan(TimeSpan.Zero, Seconds(SecondsEntering)));
        using var screen = new VirtualScreen();

        // As a returning player's, the game has run before and noted in the profile what it compiled.
        var compiled = Path.Combine(Path.GetTempPath(), $"blipdash-compiled-{Environment.ProcessId}");
        ColdEntry.Measure(screen, compiled);
        List<ColdEntry> entries = [];
        List<double> bareWorst = [];
        for (var round = 0; round < ColdRounds; round++)
        {
            if (round % 2 == 0)
            {
                bareWorst.Add(WorstBareFrame(like, screen, reportsSize: round == 0));
                entries.Add(ColdEntry.Measure(screen, compiled));
            }
            else
            {
                entries.Add(ColdEntry.Measure(screen, compiled));
                bareWorst.Add(WorstBareFrame(like, screen, reportsSize: round == 0));
            }
        }

        Report("hitch.enter_ms", entries.Max(entry => entry.Worst));
        Report("hitch.enter_field_ms", entries.Max(entry => entry.Entering));
        foreach (var tab in entries[0].Panels.Select(panel => panel.Tab))
        {
            Report($"hitch.enter_{tab}_ms", entries.Max(entry => entry.Panels.Single(panel => panel.Tab == tab).Worst));
        }

        Report("hitch.enter_bare_ms", bareWorst.Max());
        var ratios = entries.Zip(bareWorst, (entry, bare) => entry.Worst / bare).ToList();
        Report("hitch.enter_ratio", ratios.Max());
        Report("hitch.enter_ratio_bare_started_first", ratios[0]);
        Report("hitch.enter_ratio_game_started_first", ratios[1]);
        File.Delete(compiled);
    }

    /// <summary>
    /// The bare program's worst frame once it has run as long as the game shows its title before the touch, so that
    /// neither program's first frames after its launch are counted.
    /// </summary>
    private double WorstBareFrame(BareProgram like, VirtualScreen screen, bool reportsSize)
    {
        using var bare = like.StartPaced(screen);
        var from = bare.First.Shown + ShownFrames.Ticks(ColdEntry.TitleSeconds);
        var to = from + ShownFrames.Ticks(Seconds(SecondsBareIsWatched));
        ShownFrames.WaitUntil(to);
        var worst = bare.Between(from, to).Max();
        if (reportsSize)
        {
            like.Report($"{Name}.enter", bare);
        }

        return worst;
    }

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
        frames.AddRange(busy.ShowWaiting());
        return frames;
    }
}
