using System.Diagnostics;
using System.Globalization;

namespace Kelvanto.Harness;

/// <summary>The game's window from outside, in canvas coordinates.</summary>
public sealed class SeenWindow
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly VirtualScreen screen;
    private string id = "";
    private Vector2 corner;

    public SeenWindow(VirtualScreen screen)
    {
        this.screen = screen;
        WaitUntil(() => (id = screen.Do("search", "--onlyvisible", "--name", "^Blipdash$").Trim()) != "", "the window");
        var geometry = screen.Do("getwindowgeometry", "--shell", id)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        corner = new Vector2(geometry["X"], geometry["Y"]);
        Size = new Vector2(geometry["WIDTH"], geometry["HEIGHT"]);
    }

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; private set; }

    public static void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (waited.Elapsed > Patience)
            {
                throw new TimeoutException($"Gave up waiting for {what}.");
            }
        }
    }

    /// <summary>
    /// Also moves it to the screen's corner and gives it the keyboard, as no window manager is there to.
    /// </summary>
    public void Resize(int width, int height)
    {
        screen.Do("windowmove", id, "0", "0", "windowsize", id, $"{width}", $"{height}", "windowfocus", id);
        corner = Vector2.Zero;
        Size = new Vector2(width, height);
    }

    public Color ColorAt(Vector2 point) => screen.ColorAt(OnScreen(point));

    /// <summary>
    /// Waits until the colour has stayed for a few looks, so that what is fading in or out doesn't count.
    /// </summary>
    public void WaitFor(Color color, Vector2 point)
    {
        var looks = 0;
        WaitUntil(() => (looks = ColorAt(point) == color ? looks + 1 : 0) >= 5, $"{color} at {point}");
    }

    /// <summary>Presses and releases with no time between.</summary>
    public void Click(Vector2 point, int times = 1, int millisecondsApart = 100)
    {
        var pixel = OnScreen(point);
        screen.Do(
            "mousemove", $"{(int)pixel.X}", $"{(int)pixel.Y}",
            "click", "--repeat", $"{times}", "--delay", $"{millisecondsApart}", "1");
    }

    private Vector2 OnScreen(Vector2 point) => corner + Vector2.Transform(point, new Letterbox(Size).ToWindow);
}
