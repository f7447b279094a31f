using System.Globalization;

namespace Kelvanto.Bench;

/// <summary>Starts tools/Bare with a window and a number of sprites that match the game's.</summary>
internal sealed record BareProgram(Vector2 WindowSize, int Sprites)
{
    private const int SecondsToFill = 5;
    private const int FramesToCount = 10;

    public static BareProgram LikeBusyField()
    {
        using var busy = new BusyFrames();
        busy.WarmUp(SecondsToFill);
        return busy.BareFor(busy.Run(FramesToCount));
    }

    /// <summary>It draws 60 frames a second until it is disposed of.</summary>
    public GameProcess Start(VirtualScreen screen) => Start(screen.Name, framesToTime: 0);

    /// <summary>The milliseconds that a frame takes at full speed, on this process's own display.</summary>
    public double TimeFrames(int count)
    {
        using var bare = Start(Environment.GetEnvironmentVariable("DISPLAY"), count);
        return bare.Process.StandardOutput.ReadLine() is { } line
            ? double.Parse(line, CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"The bare program failed: {bare.WaitForExit().Errors}");
    }

    private GameProcess Start(string? display, int framesToTime) =>
        new("Blipdash.Bare", display, $"{WindowSize.X}", $"{WindowSize.Y}", $"{Sprites}", $"{framesToTime}");
}
