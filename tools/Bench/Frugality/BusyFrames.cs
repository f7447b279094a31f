using System.Diagnostics;
using Blipdash.Desktop;

namespace Kelvanto.Bench;

/// <summary>The busy field in a window of this process, tapped on every frame and drawn as fast as it goes.</summary>
internal sealed class BusyFrames : IDisposable
{
    private const double FrameSeconds = 1.0 / 60;

    private const int WarmUpFramesPerPicture = 30;

    private readonly GameWindow window = GameWindow.Open(waitsForScreen: false);
    private readonly Play game;
    private readonly DrawList picture;
    private readonly Renderer renderer;

    public BusyFrames()
    {
        var fonts = new SystemFonts();
        game = BusyField.Enter(fonts);
        picture = new DrawList(game.World.Content);
        renderer = new Renderer(window.Device, game.World.Content, fonts);
        BusyField.OpenPowerUps(game);
        window.Show();
    }

    /// <summary>Plays ahead and paints now and then, so that the field fills and its drawings have been made.</summary>
    public void WarmUp(double seconds)
    {
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
        {
            RunLogic();
            if (frame % WarmUpFramesPerPicture == 0)
            {
                Paint();
            }
        }
    }

    /// <summary>The empty program that matches a number of quads in this window.</summary>
    public BareProgram BareFor(IEnumerable<FrameCost> frames) => new(
        new Vector2(window.Device.Viewport.Width, window.Device.Viewport.Height),
        (int)frames.Average(frame => frame.Quads));

    public FrameCost[] Run(int count)
    {
        var costs = new FrameCost[count];
        for (var frame = 0; frame < count; frame++)
        {
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            var start = Stopwatch.GetTimestamp();
            RunLogic();
            var logic = Stopwatch.GetElapsedTime(start);
            Paint();
            var whole = Stopwatch.GetElapsedTime(start);
            costs[frame] = new(logic, whole, GC.GetTotalAllocatedBytes(precise: true) - allocated, renderer.QuadCount);
        }

        return costs;
    }

    public void Dispose()
    {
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
    private void RunLogic()
    {
        var world = game.World;
        world.Input.PointerDown(BusyField.TapPoint);
        world.Input.PointerUp(BusyField.TapPoint);
        game.Service.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        world.Step(FrameSeconds);
        world.Draw(picture);
    }
}
