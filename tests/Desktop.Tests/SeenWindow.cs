using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Kelvanto.Harness;

namespace Blipdash.Desktop.Tests;

/// <summary>The game's window from outside, in canvas coordinates.</summary>
internal sealed class SeenWindow
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly VirtualScreen screen;
    private string id = "";
    private Letterbox view;

    public SeenWindow(VirtualScreen screen)
    {
        this.screen = screen;
        WaitUntil(() => (id = screen.Do("search", "--onlyvisible", "--name", "^Blipdash$").Trim()) != "", "the window");
    }

    public static void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            Assert.True(waited.Elapsed < Patience, $"Gave up waiting for {what}.");
        }
    }

    /// <summary>Also moves it to the screen's corner and gives it the keyboard, as no window manager is there to.</summary>
    public void Resize(int width, int height)
    {
        screen.Do("windowmove", id, "0", "0", "windowsize", id, $"{width}", $"{height}", "windowfocus", id);
        view = new Letterbox(new Vector2(width, height));
    }

    public Color ColorAt(Vector2 point) => screen.ColorAt(Vector2.Transform(point, view.ToWindow));

    /// <summary>Waits until the colour has stayed for a few looks, so that what is fading in or out doesn't count.</summary>
    public void WaitFor(Color color, Vector2 point)
    {
        var looks = 0;
        WaitUntil(() => (looks = ColorAt(point) == color ? looks + 1 : 0) >= 5, $"{color} at {point}");
    }

    /// <summary>Presses and releases with no time between.</summary>
    public void Click(Vector2 point)
    {
        var pixel = Vector2.Transform(point, view.ToWindow);
        screen.Do("mousemove", Whole(pixel.X), Whole(pixel.Y), "click", "1");

        static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
    }
}
