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

        // With no window manager, focus moves only when it is given.
        Focus(screen, "^Blipdash$");
        Thread.Sleep(Settling);
        var focused = new Cores(busy.Program.Process);
        Thread.Sleep(Watching);
        var focusedCores = focused.SoFar;

        using var bare = like.Start(screen);
        Focus(screen, BareProgram.WindowTitle);
        Thread.Sleep(Settling);
        var game = new Cores(busy.Program.Process);
        var yardstick = new Cores(bare.Process);
        Thread.Sleep(Watching);

        Report("cpu.focused_cores", focusedCores);
        Report("cpu.unfocused_cores", game.SoFar);
        Report("cpu.bare_cores", yardstick.SoFar);
        Report("cpu.unfocused_ratio", game.SoFar / yardstick.SoFar);
    }

    private static void Focus(VirtualScreen screen, string title) =>
        screen.Do("search", "--sync", "--onlyvisible", "--name", title, "windowfocus", "--sync");
}
