using System.Globalization;

namespace Kelvanto.Bench;

/// <summary>
/// The resident memory of the real program after ten minutes on the busy field, tapped as fast as it allows, against
/// the bare program's, which runs beside it all the while, sized from the busy field's last half minute.
/// </summary>
public sealed class MemoryBenchmark : Benchmark
{
    private const double Megabyte = 1 << 20;

    private const int Minutes = 10;

    /// <summary>The field's last stretch, from which the bare program is sized.</summary>
    private static readonly TimeSpan SizedOver = TimeSpan.FromSeconds(30);

    public override string Name => "memory";

    /// <summary>Takes the minutes to play, ten if none is given.</summary>
    public override void Run(string[] arguments)
    {
        var minutes = arguments is [var given] ? int.Parse(given, CultureInfo.InvariantCulture) : Minutes;
        var like = BareProgram.LikeBusyField(
            new FieldSpan(TimeSpan.FromMinutes(minutes) - SizedOver, TimeSpan.FromMinutes(minutes)));
        using var screen = new VirtualScreen();
        using var busy = new BusyWindow(screen);

        // Side by side, so that the taps reach the game and neither window hides the other.
        busy.Window.Resize((int)busy.Window.Size.X, (int)busy.Window.Size.Y);
        using var bare = like.Start(screen);
        var besideGame = $"{(int)busy.Window.Size.X + 8}";
        screen.Do("search", "--sync", "--onlyvisible", "--name", BareProgram.WindowTitle, "windowmove", besideGame, "0");
        busy.Tap(TimeSpan.FromMinutes(minutes));
        var needless = busy.Program.LoadedNetworkingOrSvg().ToList();
        var game = ResidentMegabytes(busy.Program);
        var yardstick = ResidentMegabytes(bare.Program);
        ReportParts("memory.busy", busy.Program);
        ReportParts("memory.bare", bare.Program);
        like.Report(Name, bare);
        Report("memory.busy_mb", Math.Round(game));
        Report("memory.bare_mb", Math.Round(yardstick));
        Report("memory.ratio", game / yardstick);
        Report("memory.networking_or_svg_assemblies", needless.Count);
        Checks.Require(needless is [], $"Playing alone loaded {string.Join(", ", needless)}.");
    }

    /// <summary>What each kind of mapping holds resident, so that the two can be compared part by part.</summary>
    private static void ReportParts(string prefix, GameProcess program)
    {
        foreach (var (kind, megabytes) in ResidentParts.Of(program.Process.Id))
        {
            Report($"{prefix}_{kind}_mb", Math.Round(megabytes, 1));
        }
    }

    private static double ResidentMegabytes(GameProcess program)
    {
        program.Process.Refresh();
        return program.Process.WorkingSet64 / Megabyte;
    }
}
