namespace Kelvanto.Bench;

/// <summary>
/// The processor time of the real program on the busy field left alone, once the field has filled: two minutes with
/// the keyboard, then two while another window has it. Each is set against the bare program's at 60 frames a second
/// over the same two minutes, sized from the busy field left alone as long.
/// </summary>
public sealed class CpuBenchmark : Benchmark
{
    /// <summary>Without taps, the automatic summoning brings the field within a few per cent of its most quads.</summary>
    private static readonly TimeSpan Filling = TimeSpan.FromSeconds(90);

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Watching = TimeSpan.FromMinutes(2);

    public override string Name => "cpu";

    public override void Run(string[] arguments)
    {
        var sized = Filling + Settling;
        var like = BareProgram.LikeBusyField(
            new FieldSpan(sized, sized + Watching + Settling + Watching, IsTapped: false));
        using var screen = new VirtualScreen();
        using var busy = new BusyWindow(screen);
        Thread.Sleep(Filling);
        using var bare = like.Start(screen);

        // With no window manager, focus moves only when it is given.
        Focus(screen, "^Blipdash$");
        var (focused, bareWhileFocused) = Watch(busy, bare);
        Focus(screen, BareProgram.WindowTitle);
        var (unfocused, bareWhileUnfocused) = Watch(busy, bare);

        like.Report(Name, bare);
        Report("cpu.focused_cores", focused);
        Report("cpu.bare_cores_beside_focused", bareWhileFocused);
        Report("cpu.idle_cores_ratio", focused / bareWhileFocused);
        Report("cpu.unfocused_cores", unfocused);
        Report("cpu.bare_cores_beside_unfocused", bareWhileUnfocused);
        Report("cpu.unfocused_ratio", unfocused / bareWhileUnfocused);
    }

    private static (double Game, double Bare) Watch(BusyWindow busy, ShownFrames bare)
    {
        Thread.Sleep(Settling);
        var game = new Cores(busy.Program.Process);
        var yardstick = new Cores(bare.Program.Process);
        Thread.Sleep(Watching);
        return (game.SoFar, yardstick.SoFar);
    }

    private static void Focus(VirtualScreen screen, string title) =>
        screen.Do("search", "--sync", "--onlyvisible", "--name", title, "windowfocus", "--sync");
}
