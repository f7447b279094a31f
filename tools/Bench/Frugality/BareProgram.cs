namespace Kelvanto.Bench;

/// <summary>
/// Starts tools/Bare with the game's window, as many sprites as the game's busy frame paints, and as many pixels
/// covered.
/// </summary>
internal sealed record BareProgram(Vector2 WindowSize, int Sprites, long CoveredPixels)
{
    /// <summary>For xdotool's search by name.</summary>
    public const string WindowTitle = $"^{Blipdash.Bare.BareGame.WindowTitle}$";

    private const int SecondsToFill = 5;
    private const int FramesToCount = 10;

    public static BareProgram LikeBusyField()
    {
        using var busy = new BusyFrames();
        busy.WarmUp(SecondsToFill);
        return busy.BareFor(busy.Run(FramesToCount));
    }

    /// <summary>It draws 60 frames a second until it is disposed of.</summary>
    public GameProcess Start(VirtualScreen screen) => Start(screen.Name, isTimed: false);

    /// <summary>It draws as fast as it goes, on this process's own display, and notes each frame.</summary>
    public BareFrames StartTimed() => new(Start(Environment.GetEnvironmentVariable("DISPLAY"), isTimed: true));

    private GameProcess Start(string? display, bool isTimed) => new(
        "Blipdash.Bare",
        display,
        [$"{WindowSize.X}", $"{WindowSize.Y}", $"{Sprites}", $"{CoveredPixels}", .. isTimed ? Timed : []]);

    private static readonly string[] Timed = ["timed"];
}
