using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>How long a returning player waits from starting the real program to seeing its first frame.</summary>
public sealed class StartBenchmark : Benchmark
{
    private const int Rounds = 5;

    private static readonly Color EmptyScreen = new(0, 0, 0);
    private static readonly Vector2 MiddleOfScreen = new(640, 550);

    public override string Name => "start";

    public override void Run(string[] arguments)
    {
        using var screen = new VirtualScreen();
        using var profile = new BusyProfile();
        var bare = BareProgram.LikeBusyField();
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Game: Time(profile.Start, screen), Bare: Time(bare.Start, screen)))
            .ToList();

        Report("start.game_ms", Math.Round(rounds.Select(round => round.Game).Median()));
        Report("start.bare_ms", Math.Round(rounds.Select(round => round.Bare).Median()));
        Report("start.ratio", rounds.Select(round => round.Game / round.Bare).Median());
    }

    private static double Time(Func<VirtualScreen, GameProcess> start, VirtualScreen screen)
    {
        SeenWindow.WaitUntil(() => screen.ColorAt(MiddleOfScreen) == EmptyScreen, "the last window to go");
        var timer = Stopwatch.StartNew();
        using var program = start(screen);
        while (screen.ColorAt(MiddleOfScreen) == EmptyScreen)
        {
            if (program.Process.WaitForExit(milliseconds: 2))
            {
                throw new InvalidOperationException($"It ended before its first frame: {program.WaitForExit().Errors}");
            }
        }

        return timer.Elapsed.TotalMilliseconds;
    }
}
