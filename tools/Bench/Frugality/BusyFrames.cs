using System.Diagnostics;
using Blipdash.Desktop;

namespace Kelvanto.Bench;

/// <summary>The busy field in a window of this process, tapped on every frame and drawn as fast as it goes.</summary>
internal sealed class BusyFrames : IDisposable
{
    private const double FrameSeconds = 1.0 / 60;

    private const int WarmUpFramesPerPicture = 30;

    /// <summary>A minute of frames: the loading scene takes under two seconds.</summary>
    private const int MostFramesToEnter = 3600;

    private readonly GameWindow window = GameWindow.Open(waitsForScreen: false);
    private readonly Play game;
    private readonly DrawList picture;
    private readonly Renderer renderer;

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

        picture = new DrawList(game.World.Content);
        renderer = new Renderer(window.Device, game.World.Content, fonts);

        // As the real loop does, so that what a screen will need is drawn ahead of it.
        game.World.Display.DrawingExpected += renderer.Expect;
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

    /// <param name="count">Frames, each painted.</param>
    /// <param name="tapsField">Whether each frame taps the field, as a keen player does.</param>
    public FrameCost[] Run(int count, bool tapsField = true)
    {
        var costs = new FrameCost[count];
        for (var frame = 0; frame < count; frame++)
        {
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            var start = Stopwatch.GetTimestamp();
            var used = ThreadClock.Now;
            RunLogic(tapsField);
            var logicProcessor = ThreadClock.Now - used;
            var logic = Stopwatch.GetElapsedTime(start);
            Paint();
            var end = Stopwatch.GetTimestamp();
            costs[frame] = new(
                logic,
                logicProcessor,
                Stopwatch.GetElapsedTime(start, end),
                GC.GetTotalAllocatedBytes(precise: true) - allocated,
                renderer.QuadCount,
                renderer.QuadArea,
                end);
        }

        return costs;
    }

    public void Dispose()
    {
        game.World.Display.DrawingExpected -= renderer.Expect;
        renderer.Dispose();
        game.Dispose();
        window.Dispose();
    }

    private void Paint()
    {
        window.BeginFrame();
        renderer.Draw(picture);
        window.Present();
    }

    // Not Play.Step, which waits for the services: the real loop doesn't.
    private void RunLogic(bool tapsField = true)
    {
        var world = game.World;
        if (tapsField)
        {
            world.Input.PointerDown(BusyField.TapPoint);
            world.Input.PointerUp(BusyField.TapPoint);
        }

        game.Service.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        world.Step(FrameSeconds);
        world.Draw(picture);
    }
}
