using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>
/// How long a returning player waits from starting the real program to seeing its title whole, its art and its
/// texts, against the bare program's first whole frame.
/// </summary>
public sealed class StartBenchmark : Benchmark
{
    private const int Rounds = 5;

    /// <summary>Between the points that are compared with the settled picture.</summary>
    private const int ProbeSpacing = 16;

    /// <summary>
    /// What moves of its own, such as the title's rolling landscape and its blinking prompt, is left out of the
    /// comparison: only points that stay the same over these looks, half a second apart, are compared.
    /// </summary>
    private const int LooksAtSettledPicture = 16;

    /// <summary>Further looks, which tell how closely the settled picture matches itself later on.</summary>
    private const int LooksToCalibrate = 8;

    /// <summary>A few points may still be in a fade or a runner's path.</summary>
    private const double ShareThatMustMatch = 0.98;

    /// <summary>Below the share that the settled picture kept, so that its own motion never holds the timer up.</summary>
    private const double Margin = 0.005;

    private const int ColourTolerance = 8;

    private static readonly Color EmptyScreen = new(0, 0, 0);
    private static readonly Vector2 MiddleOfScreen = new(640, 550);
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Apart = TimeSpan.FromMilliseconds(500);

    public override string Name => "start";

    public override void Run(string[] arguments)
    {
        using var screen = new VirtualScreen();
        using var profile = new BusyProfile();
        var bare = BareProgram.LikeBusyField();
        var game = Settled(profile.Start, screen);
        var bareFrame = Settled(bare.Start, screen);
        Report("start.game_points", game.Points.Length);
        Report("start.game_share_to_match", game.Share);
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Game: Time(profile.Start, screen, game), Bare: Time(bare.Start, screen, bareFrame)))
            .ToList();

        Report("start.game_ms", Math.Round(rounds.Select(round => round.Game).Median()));
        Report("start.bare_ms", Math.Round(rounds.Select(round => round.Bare).Median()));
        Report("start.ratio", rounds.Select(round => round.Game / round.Bare).Median());
    }

    /// <summary>The points of the program's settled picture that stay as they are, and their colours.</summary>
    private static Settling Settled(Func<VirtualScreen, GameProcess> start, VirtualScreen screen)
    {
        WaitForEmptyScreen(screen);
        using var program = start(screen);
        Thread.Sleep(SettlingTime);
        var grid = Grid().ToArray();
        var first = screen.ColorsAt(grid);
        var isSteady = first.Select(color => color != EmptyScreen).ToArray();
        for (var look = 1; look < LooksAtSettledPicture; look++)
        {
            Thread.Sleep(Apart);
            var later = screen.ColorsAt(grid);
            for (var i = 0; i < grid.Length; i++)
            {
                isSteady[i] &= later[i] == first[i];
            }
        }

        Checks.Require(isSteady.Any(steady => steady), "Nothing stayed on the screen.");
        Vector2[] points = [.. grid.Where((_, i) => isSteady[i])];
        Color[] colors = [.. first.Where((_, i) => isSteady[i])];
        var kept = 1.0;
        for (var look = 0; look < LooksToCalibrate; look++)
        {
            Thread.Sleep(Apart);
            kept = Math.Min(kept, ShareMatching(screen.ColorsAt(points), colors));
        }

        return new Settling(points, colors, Math.Min(ShareThatMustMatch, kept - Margin));
    }

    private static IEnumerable<Vector2> Grid()
    {
        for (var y = ProbeSpacing / 2; y < 1100; y += ProbeSpacing)
        {
            for (var x = ProbeSpacing / 2; x < 1280; x += ProbeSpacing)
            {
                yield return new Vector2(x, y);
            }
        }
    }

    private static double Time(Func<VirtualScreen, GameProcess> start, VirtualScreen screen, Settling settled)
    {
        WaitForEmptyScreen(screen);
        var timer = Stopwatch.StartNew();
        using var program = start(screen);
        while (ShareMatching(screen.ColorsAt(settled.Points), settled.Colors) < settled.Share)
        {
            if (program.Process.WaitForExit(milliseconds: 2))
            {
                throw new InvalidOperationException($"It ended before it was drawn: {program.WaitForExit().Errors}");
            }

            Checks.Require(timer.Elapsed < TimeSpan.FromMinutes(2), "The picture never settled as before.");
        }

        return timer.Elapsed.TotalMilliseconds;
    }

    private static double ShareMatching(Color[] seen, Color[] settled) =>
        seen.Where((color, i) => IsNear(color, settled[i])).Count() / (double)seen.Length;

    private static bool IsNear(Color one, Color other) =>
        Math.Abs(one.R - other.R) <= ColourTolerance
        && Math.Abs(one.G - other.G) <= ColourTolerance
        && Math.Abs(one.B - other.B) <= ColourTolerance;

    private static void WaitForEmptyScreen(VirtualScreen screen) =>
        SeenWindow.WaitUntil(() => screen.ColorAt(MiddleOfScreen) == EmptyScreen, "the last window to go");

    /// <summary>A settled picture: the points that stay put, their colours, and the share that must match.</summary>
    private sealed record Settling(Vector2[] Points, Color[] Colors, double Share);
}
