using System.Diagnostics;
using Blipdash.Desktop;

namespace Kelvanto.Bench;

/// <summary>
/// The busy field in a window of this process, tapped on every frame and drawn as fast as it goes, through the
/// window's own frame loop: a late frame's picture is shown once the next has stepped, as a player sees it. Each
/// frame steps the game a sixtieth of a second.
/// </summary>
internal sealed class BusyFrames : IDisposable
{
    private const double FrameSeconds = 1.0 / 60;

    private const int WarmUpFramesPerPicture = 30;

    /// <summary>A minute of frames: the loading scene takes under two seconds.</summary>
    private const int MostFramesToEnter = 3600;

    private readonly GameWindow window = GameWindow.Open(waitsForScreen: false);
    private readonly Play game;
    private readonly FrameLoop loop;
    private readonly Queue<long> shown = [];
    private readonly Queue<Painted> painted = [];

    /// <summary>When the last picture was shown.</summary>
    private long lastShown;

    /// <param name="atTitle">
    /// Whether it waits at the title, for <see cref="EnterField"/>, rather than on the field with the power-ups open.
    /// </param>
    public BusyFrames(bool atTitle = false)
    {
        var fonts = new SystemFonts();
        game = BusyField.Enter(fonts);
        if (atTitle)
        {
            game.Quit();
            game.Launch();
        }

        // The game's clock moves a sixtieth of a second a frame, but the loop sees how late a frame runs by the wall's.
        loop = new FrameLoop(window, game.World, fonts, TimeProvider.System);
        loop.Shown += () => shown.Enqueue(Stopwatch.GetTimestamp());
        if (!atTitle)
        {
            BusyField.OpenPowerUps(game);
        }

        window.Show();
    }

    public Play Game => game;

    /// <summary>
    /// Draws the title until it asks for a touch, then taps "touch to start" and opens the power-ups once the field
    /// takes runners. The frames from the tap on are returned.
    /// </summary>
    public List<FrameCost> EnterField()
    {
        var start = Stopwatch.GetTimestamp();
        while (!game.Screen.IsShown("Prompt"))
        {
            var waited = Stopwatch.GetElapsedTime(start);
            Checks.Require(waited < TimeSpan.FromMinutes(2), "The title never asked for a touch.");
            Run(1, tapsField: false);
        }

        var button = game.Screen.Find("Start").BoundsOnCanvas.Center;
        game.World.Input.PointerDown(button);
        game.World.Input.PointerUp(button);
        List<FrameCost> frames = [];
        while (game.World.Find<GameManager>() is not { enableSummon: true })
        {
            Checks.Require(frames.Count < MostFramesToEnter, "The field never took runners.");
            frames.AddRange(Run(1, tapsField: false));
        }

        // Between frames, as a player's five presses would come over several.
        BusyField.OpenPowerUps(game);
        return frames;
    }

    /// <summary>
    /// Plays ahead and paints now and then, so that the field fills and its drawings have been made. The frames that
    /// it painted are returned.
    /// </summary>
    /// <param name="tapsField">Whether each frame taps the field, as a keen player does.</param>
    public List<FrameCost> WarmUp(double seconds, bool tapsField = true)
    {
        List<FrameCost> painted = [];
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
        {
            if (frame % WarmUpFramesPerPicture == 0)
            {
                painted.AddRange(Run(1, tapsField));
            }
            else
            {
                RunLogic(tapsField);
            }
        }

        return painted;
    }

    /// <summary>The empty program that paints as many quads over as many pixels in this window.</summary>
    public BareProgram BareFor(IEnumerable<FrameCost> frames) => new(
        new Vector2(window.Device.Viewport.Width, window.Device.Viewport.Height),
        (int)Math.Round(frames.Average(frame => frame.Quads)),
        (long)frames.Average(frame => frame.Area));

    /// <summary>
    /// Runs frames, each painted but a launch's first, which has no picture yet, and returns those whose pictures have
    /// been shown. A frame that runs late shows its picture once the next has stepped, in the next call if it was the
    /// last of this one. Its whole cost runs from the picture shown before it, or from its own start if that came later,
    /// to its own picture.
    /// </summary>
    /// <param name="count">Frames.</param>
    /// <param name="tapsField">Whether each frame taps the field, as a keen player does.</param>
    public List<FrameCost> Run(int count, bool tapsField = true)
    {
        List<FrameCost> costs = [];
        for (var frame = 0; frame < count; frame++)
        {
            // The test clock runs the services' timers that fall due on the thread that moves it, where a player's
            // game runs them on others; so it moves before the frame is timed, and what that costs is kept apart.
            var frameStart = Stopwatch.GetTimestamp();
            var beforeTap = ThreadClock.Now;
            Tap(tapsField);
            var tapped = ThreadClock.Now - beforeTap;
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            var start = Stopwatch.GetTimestamp();
            var used = ThreadClock.Now;
            var collections = GC.CollectionCount(0);
            (TimeSpan Wall, TimeSpan Processor, bool IsCollected) logic = default;
            void Listed() =>
                logic = (Stopwatch.GetElapsedTime(start), ThreadClock.Now - used, GC.CollectionCount(0) > collections);
            loop.Listed += Listed;
            var isPainted = loop.RunFrame(FrameSeconds);
            loop.Listed -= Listed;
            if (isPainted)
            {
                painted.Enqueue(new Painted(
                    frameStart,
                    logic.Wall,
                    logic.Processor,
                    logic.IsCollected,
                    tapped,
                    GC.GetTotalAllocatedBytes(precise: true) - allocated,
                    loop.Renderer.QuadCount,
                    loop.Renderer.QuadArea));
            }

            costs.AddRange(ShownSoFar());
        }

        Checks.Require(painted.Count <= 1, $"{painted.Count} pictures wait to be shown.");
        return costs;
    }

    /// <summary>
    /// Shows the picture that the last frame left for after the next step, and returns its cost: to be called at the
    /// end of a stretch that is measured, before anything else is waited for, which would be counted in that frame.
    /// </summary>
    public List<FrameCost> ShowWaiting()
    {
        loop.ShowWaitingPicture();
        List<FrameCost> costs = [.. ShownSoFar()];
        Checks.Require(painted.Count == 0, $"{painted.Count} pictures wait to be shown.");
        return costs;
    }

    public void Dispose()
    {
        loop.Dispose();
        game.Dispose();
        window.Dispose();
    }

    private void Tap(bool tapsField)
    {
        if (tapsField)
        {
            game.World.Input.PointerDown(BusyField.TapPoint);
            game.World.Input.PointerUp(BusyField.TapPoint);
        }

        game.Service.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
    }

    // Not Play.Step, which waits for the services: the real loop doesn't. Nothing is painted.
    private void RunLogic(bool tapsField = true)
    {
        Tap(tapsField);
        game.World.Step(FrameSeconds);
        loop.ShowWaitingPicture();
    }

    /// <summary>The frames painted so far whose pictures have been shown since.</summary>
    private IEnumerable<FrameCost> ShownSoFar()
    {
        List<FrameCost> costs = [];
        while (shown.Count > 0)
        {
            var end = shown.Dequeue();
            var frame = painted.Dequeue();
            costs.Add(new FrameCost(
                frame.Logic,
                frame.LogicProcessor,
                Stopwatch.GetElapsedTime(Math.Max(lastShown, frame.Start), end),
                frame.Allocated,
                frame.Quads,
                frame.Area,
                end,
                frame.IsLogicCollected,
                frame.TapProcessor));
            lastShown = end;
        }

        return costs;
    }

    /// <summary>A frame whose picture has been painted, and perhaps not yet shown.</summary>
    private sealed record Painted(
        long Start,
        TimeSpan Logic,
        TimeSpan LogicProcessor,
        bool IsLogicCollected,
        TimeSpan TapProcessor,
        long Allocated,
        int Quads,
        double Area);
}
