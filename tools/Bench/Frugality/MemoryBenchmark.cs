namespace Kelvanto.Bench;

/// <summary>The resident memory of the real program on the busy field, tapped as fast as it allows.</summary>
public sealed class MemoryBenchmark : Benchmark
{
    private const int BusySeconds = 15;
    private const int BareSeconds = 4;
    private const double Megabyte = 1 << 20;

    public override string Name => "memory";

    public override void Run(string[] arguments)
    {
        using var screen = new VirtualScreen();
        var busy = MeasureBusy(screen);
        var bare = MeasureBare(screen);
        Report("memory.busy_mb", Math.Round(busy));
        Report("memory.bare_mb", Math.Round(bare));
        Report("memory.ratio", busy / bare);
    }

    private static double MeasureBusy(VirtualScreen screen)
    {
        using var profile = new BusyProfile();
        using var game = profile.Start(screen);
        var window = profile.EnterField(screen);
        profile.Press(window, "OpenPowerUp", Tone.Quiet);
        for (var press = 0; press < BusyField.PressesToLargestStep; press++)
        {
            profile.Press(window, "PowerUp/Unit", Tone.Switch);
        }

        const int Gap = BusyField.MillisecondsBetweenTaps;
        window.Click(BusyField.TapPoint, times: BusySeconds * 1000 / Gap, Gap);
        return ResidentMegabytes(game);
    }

    private static double MeasureBare(VirtualScreen screen)
    {
        using var bare = BareProgram.LikeBusyField().Start(screen);
        Thread.Sleep(TimeSpan.FromSeconds(BareSeconds));
        return ResidentMegabytes(bare);
    }

    private static double ResidentMegabytes(GameProcess program) => program.Process.WorkingSet64 / Megabyte;
}
