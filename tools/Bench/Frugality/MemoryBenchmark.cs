namespace Kelvanto.Bench;

/// <summary>
/// The resident memory of the real program after ten minutes on the busy field, tapped as fast as it allows, against
/// the bare program's, which runs beside it all the while.
/// </summary>
public sealed class MemoryBenchmark : Benchmark
{
    private const double Megabyte = 1 << 20;

    private static readonly TimeSpan Playing = TimeSpan.FromMinutes(10);

    public override string Name => "memory";

    public override void Run(string[] arguments)
    {
        using var screen = new VirtualScreen();
        var like = BareProgram.LikeBusyField();
        using var bare = like.Start(screen);
        using var busy = new BusyWindow(screen);
        busy.Tap(Playing);
        var game = ResidentMegabytes(busy.Program);
        var yardstick = ResidentMegabytes(bare);
        Report("memory.busy_mb", Math.Round(game));
        Report("memory.bare_mb", Math.Round(yardstick));
        Report("memory.ratio", game / yardstick);
    }

    private static double ResidentMegabytes(GameProcess program)
    {
        program.Process.Refresh();
        return program.Process.WorkingSet64 / Megabyte;
    }
}
