namespace Blipdash.Desktop;

/// <summary>Steps and draws a world in a window until it is asked to quit. Losing the focus changes nothing.</summary>
public sealed class FrameLoop(GameWindow window, World world, SystemFonts fonts) : IDisposable
{
    private const int FrameRateWhilePaused = 5;

    private readonly WindowEvents events = new(window, world);
    private readonly Renderer renderer = new(window.Device, world.Content, fonts);
    private readonly DrawList picture = new(world.Content);
    private readonly FrameClock clock = new(world.Clock);

    public void Run()
    {
        while (!world.IsQuitRequested)
        {
            RunFrame();
            clock.FinishFrame(world.IsPaused ? FrameRateWhilePaused : world.Display.TargetFrameRate);
        }
    }

    public void RunFrame()
    {
        var (seconds, hasSlept) = clock.BeginFrame();
        if (hasSlept && !world.IsPaused)
        {
            world.Pause();
            world.Resume();
        }

        events.Pump();
        world.Step(seconds);
        if (!world.IsPaused && world.Time.Frame % world.Display.RenderFrameInterval == 0)
        {
            world.Draw(picture);
            window.BeginFrame();
            renderer.Draw(picture);
            window.Present();
        }
    }

    public void Dispose() => renderer.Dispose();
}
