using System.Globalization;

namespace Kelvanto.Bench;

/// <summary>
/// Starts tools/Bare with the game's window, as many sprites as the game's busy frame paints, and as many pixels
/// covered once the scissor and the window have clipped them.
/// </summary>
internal sealed record BareProgram(Vector2 WindowSize, int Sprites, long CoveredPixels)
{
    /// <summary>For xdotool's search by name.</summary>
    public const string WindowTitle = $"^{Blipdash.Bare.BareGame.WindowTitle}$";

    /// <summary>What it draws when it is paced.</summary>
    public const int FramesASecond = 60;

    /// <summary>
    /// Sized from a busy field played that long in a process of its own, so that the one measuring stays as cold as
    /// a player's; see <see cref="SizeBenchmark"/>.
    /// </summary>
    public static BareProgram LikeBusyField(FieldSpan span)
    {
        using var sizing = new GameProcess(
            "Blipdash.Bench", Environment.GetEnvironmentVariable("DISPLAY"), SizeBenchmark.Arguments(span));
        var said = sizing.Process.StandardOutput.ReadToEnd();
        var (code, errors) = sizing.WaitForExit();
        Checks.Require(code == 0, $"The busy field could not be sized: {errors}");
        return Parse(said.Split('\n').Single(line => line.StartsWith(SizeBenchmark.Line, StringComparison.Ordinal)));
    }

    public static BareProgram Parse(string line)
    {
        var numbers = line[SizeBenchmark.Line.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => long.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
        return new BareProgram(new Vector2(numbers[0], numbers[1]), (int)numbers[2], numbers[3]);
    }

    /// <summary>What <see cref="Parse"/> reads back.</summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture, $"{SizeBenchmark.Line}{WindowSize.X} {WindowSize.Y} {Sprites} {CoveredPixels}");

    /// <summary>It draws 60 frames a second, printing nothing but what it draws, until it is disposed of.</summary>
    public ShownFrames Start(VirtualScreen screen) => Start(screen.Name, []);

    /// <summary>It draws 60 frames a second, as the game does, and prints each frame.</summary>
    public ShownFrames StartPaced(VirtualScreen screen) => Start(screen.Name, ["paced"]);

    /// <summary>It draws as fast as it goes, on this process's own display, and prints each frame.</summary>
    public ShownFrames StartTimed() => Start(Environment.GetEnvironmentVariable("DISPLAY"), ["timed"]);

    /// <summary>
    /// Prints the game's quads and the windows' worth of pixels that they cover, and beside them the bare program's own
    /// count of what it draws.
    /// </summary>
    public void Report(string group, ShownFrames bare) =>
        Report(group, Sprites, CoveredPixels, bare);

    public void Report(string group, double quads, double coveredPixels, ShownFrames bare)
    {
        var window = WindowSize.X * WindowSize.Y;
        var (sprites, covered) = bare.Drawn;
        Benchmark.Report($"{group}.quads", Math.Round(quads));
        Benchmark.Report($"{group}.screens", coveredPixels / window);
        Benchmark.Report($"{group}.bare_quads", sprites);
        Benchmark.Report($"{group}.bare_screens", covered / window);
    }

    private ShownFrames Start(string? display, string[] mode) => new(() => new GameProcess(
        "Blipdash.Bare",
        display,
        [$"{WindowSize.X}", $"{WindowSize.Y}", $"{Sprites}", $"{CoveredPixels}", .. mode]));
}
