using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>
/// The processor time of the real program on the busy field while another window has the keyboard, against the bare
/// program's at 60 frames a second, watched over the same seconds.
/// </summary>
public sealed class CpuBenchmark : Benchmark
{
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(10);

    public override string Name => "cpu";

    public override void Run(string[] arguments)
    {
        using var screen = new VirtualScreen();
        var like = BareProgram.LikeBusyField();
        using var busy = new BusyWindow(screen);
        using var bare = like.Start(screen);

        // With no window manager, focus moves only when it is given.
        screen.Do("search", "--sync", "--name", "^Blipdash$", "windowfocus", "--sync");
        screen.Do("search", "--sync", "--name", "^Bare$", "windowfocus", "--sync");
        Thread.Sleep(Settling);
        var game = new Cores(busy.Program.Process);
        var yardstick = new Cores(bare.Process);
        Thread.Sleep(Watching);

        Report("cpu.unfocused_cores", game.SoFar);
        Report("cpu.bare_cores", yardstick.SoFar);
        Report("cpu.unfocused_ratio", game.SoFar / yardstick.SoFar);
    }

    /// <summary>How many cores a process has kept busy since this was made.</summary>
    private sealed class Cores(Process process)
    {
        private readonly TimeSpan before = process.TotalProcessorTime;
        private readonly Stopwatch timer = Stopwatch.StartNew();

        public double SoFar => (process.TotalProcessorTime - before) / timer.Elapsed;
    }
}
