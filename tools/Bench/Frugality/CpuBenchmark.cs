using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>
/// The processor time of the real program on the busy field left alone, once the field has filled: two minutes with
/// the keyboard, then two while another window has it. Each is set against the bare program's at 60 frames a second
/// over the same two minutes, sized from the busy field left alone as long. A loaded machine can keep the bare program
/// from drawing all of its 60 frames, and the cores that it then keeps busy say too little of what 60 cost, so they are
/// taken for each frame that it showed, times 60.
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
        using var bare = like.StartPaced(screen);

        // With no window manager, focus moves only when it is given.
        Focus(screen, "^Blipdash$");
        var focused = Watch(busy, bare);
        Focus(screen, BareProgram.WindowTitle);
        var unfocused = Watch(busy, bare);

        like.Report(Name, bare);
        Report("cpu.focused_cores", focused.Game);
        Report("cpu.bare_cores_beside_focused", focused.Bare);
        Report("cpu.bare_frames_a_second_beside_focused", focused.BareFramesASecond);
        Report("cpu.idle_cores_ratio", focused.Ratio);
        Report("cpu.unfocused_cores", unfocused.Game);
        Report("cpu.bare_cores_beside_unfocused", unfocused.Bare);
        Report("cpu.bare_frames_a_second_beside_unfocused", unfocused.BareFramesASecond);
        Report("cpu.unfocused_ratio", unfocused.Ratio);
    }

    private static Watched Watch(BusyWindow busy, ShownFrames bare)
    {
        Thread.Sleep(Settling);
        var start = Stopwatch.GetTimestamp();
        var game = new Cores(busy.Program.Process);
        var yardstick = new Cores(bare.Program.Process);
        Thread.Sleep(Watching);
        var (gameCores, bareCores) = (game.SoFar, yardstick.SoFar);
        var shown = bare.Between(start, Stopwatch.GetTimestamp()).Count;
        return new Watched(gameCores, bareCores, shown / Stopwatch.GetElapsedTime(start).TotalSeconds);
    }

    /// <summary>The cores that each kept busy, and how many frames the bare program showed.</summary>
    private sealed record Watched(double Game, double Bare, double BareFramesASecond)
    {
        public double Ratio => Game / (Bare / BareFramesASecond * BareProgram.FramesASecond);
    }

    private static void Focus(VirtualScreen screen, string title) =>
        screen.Do("search", "--sync", "--onlyvisible", "--name", title, "windowfocus", "--sync");
}
