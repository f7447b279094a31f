using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Blipdash.Desktop;

/// <summary>The window and its graphics device. MonoGame makes them; the loop and the events are our own.</summary>
public sealed class GameWindow : IDisposable
{
    private const float ShareOfScreen = 0.92f;
    private const int SmallestWidth = 270;

    private readonly Xna.Game host;

    private GameWindow(Xna.Game host) => this.host = host;

    public GraphicsDevice Device => host.GraphicsDevice;

    /// <summary>Where the canvas lies, in the units of mouse positions.</summary>
    public Letterbox View
    {
        get
        {
            Sdl.GetWindowSize(Handle, out var width, out var height);
            return new Letterbox(new Vector2(width, height));
        }
    }

    private nint Handle => host.Window.Handle;

    /// <summary>Makes the window, still hidden, as large as suits the screen.</summary>
    /// <exception cref="StartException">There is no display, or no OpenGL.</exception>
    public static GameWindow Open(bool waitsForScreen = true)
    {
        Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
        Sdl.SetHint("SDL_IME_SHOW_UI", "1");
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        try
        {
            return new GameWindow(CreateHost(waitsForScreen));
        }
        catch (Exception failure) when (failure is not StartException)
        {
            var reason = failure.GetBaseException().Message;
            throw new StartException($"Blipdash needs a display with OpenGL: {reason}", failure);
        }
    }

    public void Show()
    {
        Sdl.SetWindowMinimumSize(Handle, SmallestWidth, SmallestWidth * 16 / 9);
        Sdl.ShowWindow(Handle);
        Sdl.StopTextInput();
    }

    /// <summary>Fills the window with a colour at once, to stand until the first frame is drawn.</summary>
    public void Cover(Color color)
    {
        // The driver may learn of the window's last change of size only as its first picture is shown, which then
        // fills the old size; the second fills the window.
        for (var picture = 0; picture < 2; picture++)
        {
            BeginFrame();
            Device.Clear(new Xna.Color(color.R, color.G, color.B, color.A));
            Present();
        }
    }

    public unsafe void SetIcon(Raster raster)
    {
        fixed (uint* pixels = raster.Pixels)
        {
            var surface = Sdl.CreateSurface(pixels, raster.Width, raster.Height, 32, raster.Width * 4, Sdl.RgbaBytes);
            Sdl.SetWindowIcon(Handle, surface);
            Sdl.FreeSurface(surface);
        }
    }

    /// <summary>The window's size in pixels, as it is now.</summary>
    public Vector2 DrawableSize
    {
        get
        {
            Sdl.GetDrawableSize(Handle, out var width, out var height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Points the device at the whole window, whatever its size has become.</summary>
    public void BeginFrame()
    {
        var size = DrawableSize;
        var (width, height) = ((int)size.X, (int)size.Y);
        Device.PresentationParameters.BackBufferWidth = width;
        Device.PresentationParameters.BackBufferHeight = height;
        Device.Viewport = new Viewport(0, 0, width, height);
    }

    /// <summary>Has the driver start on what has been drawn, without waiting for it.</summary>
    public void Flush() => Sdl.FlushGraphics();

    public void Present() => Device.Present();

    public void Dispose() => host.Dispose();

    private static Xna.Game CreateHost(bool waitsForScreen)
    {
        var host = new Xna.Game { IsMouseVisible = true, IsFixedTimeStep = false };

        // Without a display SDL falls back to a driver that draws nowhere.
        if (Sdl.VideoDriver is null or "offscreen" or "dummy" || Sdl.GetDisplayUsableBounds(0, out var screen) != 0)
        {
            throw new StartException("Blipdash needs a display, and none was found.");
        }

        var unit = (int)Math.Min(screen.Width / 9f, screen.Height * ShareOfScreen / 16);
        var graphics = new Xna.GraphicsDeviceManager(host)
        {
            PreferredBackBufferWidth = 9 * unit,
            PreferredBackBufferHeight = 16 * unit,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = waitsForScreen,
        };
        host.Window.Title = "Blipdash";
        host.Window.AllowUserResizing = true;
        ((Xna.IGraphicsDeviceManager)graphics).CreateDevice();

        // MonoGame applies the preferred size only as its own loop starts.
        Sdl.SetWindowSize(host.Window.Handle, 9 * unit, 16 * unit);
        Sdl.SetWindowPosition(host.Window.Handle, Sdl.Centered, Sdl.Centered);
        return host;
    }
}
