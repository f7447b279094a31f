using Microsoft.Xna.Framework.Graphics;

namespace Blipdash.Desktop;

/// <summary>
/// Steps and draws a world in a window until it is asked to quit. Left alone, it draws less often; see
/// <see cref="DrawPace"/>. When showing a frame's picture would make the frame late, the picture is rasterised while
/// the next frame steps and works out what it shows, and shown after that. A scene that falls due is made once a
/// frame's picture has been handed to the driver, and its first picture comes in the next frame.
/// </summary>
public sealed class FrameLoop : IScreenCapture, IDisposable
{
    private const int FrameRateWhilePaused = 5;

    private readonly GameWindow window;
    private readonly World world;
    private readonly WindowEvents events;
    private readonly Renderer renderer;
    private readonly DrawList picture;
    private readonly FrameClock clock;
    private readonly DrawPace pace = new();
    private readonly FrameLog? log = FrameLog.FromEnvironment();
    private bool isPictureWaiting;

    /// <param name="pacing">What times the frames, if not the world's clock.</param>
    public FrameLoop(GameWindow window, World world, SystemFonts fonts, TimeProvider? pacing = null)
    {
        this.window = window;
        this.world = world;
        events = new WindowEvents(window, world);
        renderer = new Renderer(window.Device, world.Content, fonts);
        picture = new DrawList(world.Content);
        clock = new FrameClock(pacing ?? world.Clock);
        world.Display.DrawingExpected += renderer.Expect;
    }

    /// <summary>Raised once a frame has stepped the world and listed its picture, before it paints.</summary>
    public event Action? Listed;

    /// <summary>Raised as each picture is shown.</summary>
    public event Action? Shown;

    /// <summary>What painted the last picture, with its counts.</summary>
    public Renderer Renderer => renderer;

    private int FrameRate => world.IsPaused ? FrameRateWhilePaused : world.Display.TargetFrameRate;

    public void Run()
    {
        while (!world.IsQuitRequested)
        {
            RunFrame();
            clock.FinishFrame(FrameRate);
        }

        ShowWaitingPicture();
    }

    /// <summary>
    /// Steps the world and paints its picture. A frame with time to wait for its picture shows it at once; one without
    /// leaves it to the rasteriser and shows it once the next frame has stepped and worked out its own picture, which
    /// the player would wait for anyway.
    /// </summary>
    public void RunFrame()
    {
        var (seconds, hasSlept) = clock.BeginFrame();
        if (hasSlept && !world.IsPaused)
        {
            world.Pause();
            world.Resume();
        }

        events.Pump();
        StepAndPaint(seconds, events.HasFocus, events.HasHeardPlayer);
    }

    /// <summary>
    /// A frame of a driver that gives the world a player's input itself and chooses how far each frame steps it. It
    /// is timed, painted and shown as any other, as for a player at the window, who has its focus and is heard in
    /// every frame. Tells whether it painted a picture: not while the world is paused, nor before its first scene.
    /// </summary>
    public bool RunFrame(double seconds)
    {
        clock.BeginFrame();
        events.Pump();
        return StepAndPaint(seconds, hasFocus: true, hasHeardPlayer: true);
    }

    /// <summary>Shows the picture that a late frame left for after the next step, if there is one.</summary>
    public void ShowWaitingPicture()
    {
        if (isPictureWaiting)
        {
            window.Present();
            clock.PictureShown();
            isPictureWaiting = false;
            log?.Shown(renderer);
            Shown?.Invoke();
        }
    }

    private bool StepAndPaint(double seconds, bool hasFocus, bool hasHeardPlayer)
    {
        world.StepBeforeSceneChange(seconds);
        var isDrawn = pace.Counts(TimeSpan.FromSeconds(seconds), hasFocus, hasHeardPlayer, world.Display);
        var isPainted = !world.IsPaused && isDrawn && world.Scenes.ActiveRoot is not null;
        if (isPainted)
        {
            world.Draw(picture);
        }

        Listed?.Invoke();
        if (isPainted)
        {
            renderer.Prepare(picture, window.DrawableSize);
        }

        ShowWaitingPicture();
        if (isPainted)
        {
            window.BeginFrame();
            renderer.Paint();
            window.Flush();
            clock.PictureSent();
            isPictureWaiting = true;
        }

        // A new scene is made while the driver rasterises this frame's picture, which is then shown at once: the new
        // scene's first frame, with its components' starts, comes on top of the making, and waiting for it would make
        // the two waits one.
        var hasChangedScene = world.ChangeSceneIfDue();
        if (hasChangedScene || clock.HasTimeToShow(FrameRate))
        {
            ShowWaitingPicture();
        }

        return isPainted;
    }

    /// <summary>Draws the last frame again, into a file of the window's size.</summary>
    public void SaveTo(string path)
    {
        // Drawing elsewhere clears the window's own buffer.
        ShowWaitingPicture();
        var size = window.Device.PresentationParameters;
        using var target = new RenderTarget2D(window.Device, size.BackBufferWidth, size.BackBufferHeight);
        window.Device.SetRenderTarget(target);
        renderer.Draw(picture);
        window.Device.SetRenderTarget(null);
        using var file = File.Create(path);
        target.SaveAsPng(file, target.Width, target.Height);
    }

    public void Dispose()
    {
        world.Display.DrawingExpected -= renderer.Expect;
        renderer.Dispose();
    }
}
