namespace Kelvanto.Bench;

/// <summary>
/// How soon a returning player sees the real program: from its launch to its first frame, against the bare
/// program's, started the same way in turns; and from that first frame until every drawing that the title has asked
/// for is ready, so that its art is whole under its cover and the fade shows it sharp.
/// </summary>
public sealed class StartBenchmark : Benchmark
{
    /// <summary>Odd, so that the median is one round's; the program started first changes each round.</summary>
    private const int Rounds = 5;

    /// <summary>The title is whole, its cover gone and its prompt shown, some three seconds after its first frame.</summary>
    private static readonly TimeSpan TitleWatched = TimeSpan.FromSeconds(6);

    private static readonly Color EmptyScreen = new(0, 0, 0);
    private static readonly Vector2 MiddleOfScreen = new(640, 550);

    public override string Name => "start";

    public override void Run(string[] arguments)
    {
        using var screen = new VirtualScreen();
        using var profile = new BusyProfile();
        var like = BareProgram.LikeBusyField(new FieldSpan(TimeSpan.Zero, TimeSpan.FromSeconds(10)));

        // As a returning player's, the game has run before and noted what it compiled.
        Title(screen, profile);
        List<(double Game, double Bare, double ArtReady)> rounds = [];
        for (var round = 0; round < Rounds; round++)
        {
            var isBareFirst = round % 2 == 0;
            var bare = isBareFirst ? FirstFrame(screen, () => like.StartPaced(screen)) : 0;
            var (game, artReady) = Title(screen, profile);
            bare = isBareFirst ? bare : FirstFrame(screen, () => like.StartPaced(screen));
            rounds.Add((game, bare, artReady));
        }

        Report("start.first_frame_ms", Math.Round(rounds.Select(round => round.Game).Median()));
        Report("start.bare_first_frame_ms", Math.Round(rounds.Select(round => round.Bare).Median()));
        Report("start.first_frame_ratio", rounds.Select(round => round.Game / round.Bare).Median());
        Report("start.art_ready_s", rounds.Select(round => round.ArtReady).Median());
    }

    /// <summary>Milliseconds from the launch to the first frame.</summary>
    private static double FirstFrame(VirtualScreen screen, Func<ShownFrames> start)
    {
        WaitForEmptyScreen(screen);
        using var program = start();
        return ShownFrames.Milliseconds(program.Launched, program.First.Shown);
    }

    /// <summary>
    /// Milliseconds from the launch to the first frame, and seconds from it to the first frame at which the drawings
    /// that the title had asked for were all ready. The title asks for its art at once; the scenery that scrolls in
    /// later is asked for a piece at a time, ahead of showing, and doesn't count.
    /// </summary>
    private static (double FirstFrame, double ArtReady) Title(VirtualScreen screen, BusyProfile profile)
    {
        WaitForEmptyScreen(screen);
        using var game = profile.StartShown(screen);
        var first = game.First;
        ShownFrames.WaitUntil(first.Shown + ShownFrames.Ticks(TitleWatched));
        var whole = game.SoFar()
            .SkipWhile(frame => frame.Asked == 0)
            .FirstOrDefault(frame => frame.Unfinished == 0);
        Checks.Require(whole != default, "The title's drawings were never asked for, or never all made.");
        return (ShownFrames.Milliseconds(game.Launched, first.Shown),
            ShownFrames.Milliseconds(first.Shown, whole.Shown) / 1000);
    }

    private static void WaitForEmptyScreen(VirtualScreen screen) =>
        SeenWindow.WaitUntil(() => screen.ColorAt(MiddleOfScreen) == EmptyScreen, "the last window to go");
}
