using System.Diagnostics;
using System.Globalization;

namespace Blipdash.Desktop;

/// <summary>
/// What the bench reads of a game in its window. With <see cref="Variable"/> set, each frame shown prints a line:
/// "frame", when it was shown by <see cref="Stopwatch.GetTimestamp"/>, the drawings asked for so far, and how many
/// of them are not ready yet.
/// </summary>
public sealed class FrameLog
{
    public const string Variable = "BLIPDASH_PRINT_FRAMES";

    private FrameLog()
    {
    }

    /// <summary>Null unless the variable is set.</summary>
    public static FrameLog? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } ? new FrameLog() : null;

    public void Shown(Renderer renderer) => Print(renderer.AskedPictures, renderer.UnfinishedPictures);

    /// <summary>A picture without drawings, such as the cover that the window shows as soon as it opens.</summary>
    public void Shown() => Print(0, 0);

    private static void Print(int asked, int unfinished) => Console.Out.WriteLine(string.Create(
        CultureInfo.InvariantCulture, $"frame {Stopwatch.GetTimestamp()} {asked} {unfinished}"));
}
