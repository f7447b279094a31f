namespace Blipdash.Desktop;

/// <summary>
/// Chooses the frames that are drawn. The game is stepped every frame, but a window without the focus, or one that
/// nobody has touched for a minute, is drawn at most 30 times a second. Power save draws fewer still.
/// </summary>
public sealed class DrawPace
{
    public const int UnattendedFrameRate = 30;

    public static readonly TimeSpan Unattended = TimeSpan.FromMinutes(1);

    private TimeSpan sinceHeard;
    private long frame;

    /// <summary>Whether a player would miss nothing if fewer frames were drawn.</summary>
    public bool IsUnattended { get; private set; }

    /// <summary>Counts a frame, and says whether to draw it.</summary>
    /// <param name="elapsed">The time since the last frame.</param>
    /// <param name="hasFocus">Whether the window has the keyboard.</param>
    /// <param name="hasHeardPlayer">Whether the player clicked, typed or moved the mouse in this frame.</param>
    /// <param name="display">What the game asks for.</param>
    public bool Counts(TimeSpan elapsed, bool hasFocus, bool hasHeardPlayer, Display display)
    {
        sinceHeard = hasHeardPlayer ? TimeSpan.Zero : sinceHeard + elapsed;
        IsUnattended = !hasFocus || sinceHeard >= Unattended;
        var interval = IsUnattended
            ? Math.Max(display.RenderFrameInterval, display.TargetFrameRate / UnattendedFrameRate)
            : display.RenderFrameInterval;
        return frame++ % Math.Max(1, interval) == 0;
    }
}
