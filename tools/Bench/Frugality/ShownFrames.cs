using System.Diagnostics;
using System.Globalization;

namespace Kelvanto.Bench;

/// <summary>
/// The frames that a program of ours has shown so far, as it prints them: "frame", when it was shown by
/// <see cref="Stopwatch.GetTimestamp"/>, and for the game, the drawings asked for so far and those not yet ready.
/// The clock is this process's too, so frames can be matched with moments here. The bare program also prints what
/// it draws.
/// </summary>
internal sealed class ShownFrames : IDisposable
{
    private static readonly TimeSpan PatienceToQuit = TimeSpan.FromSeconds(30);

    private readonly List<ShownFrame> frames = [];
    private readonly TaskCompletionSource<(int Sprites, long Covered)> drawn = new();
    private readonly Task reading;

    /// <param name="start">Starts the program; the moment before is its launch.</param>
    public ShownFrames(Func<GameProcess> start)
    {
        Launched = Stopwatch.GetTimestamp();
        Program = start();
        reading = Task.Run(Read);
    }

    public GameProcess Program { get; }

    /// <summary>Just before its process was started.</summary>
    public long Launched { get; }

    /// <summary>The bare program's sprites and the pixels that they cover, as it counts them.</summary>
    public (int Sprites, long Covered) Drawn
    {
        get
        {
            SeenWindow.WaitUntil(() => drawn.Task.IsCompleted || reading.IsCompleted, "what the bare program draws");
            return drawn.Task.IsCompleted ? drawn.Task.Result : throw Failure();
        }
    }

    /// <summary>Waits for the first frame.</summary>
    public ShownFrame First
    {
        get
        {
            SeenWindow.WaitUntil(() => Count > 0 || reading.IsCompleted, "the first frame");
            lock (frames)
            {
                return frames.Count > 0 ? frames[0] : throw Failure();
            }
        }
    }

    private int Count
    {
        get
        {
            lock (frames)
            {
                return frames.Count;
            }
        }
    }

    /// <summary>The frames so far, in order.</summary>
    public List<ShownFrame> SoFar()
    {
        lock (frames)
        {
            return [.. frames];
        }
    }

    /// <summary>
    /// How long each frame that was shown between two of <see cref="Stopwatch.GetTimestamp"/> took, from the one
    /// before it.
    /// </summary>
    public List<double> Between(long start, long end)
    {
        lock (frames)
        {
            return [
                .. frames.Skip(1)
                    .Zip(frames)
                    .Where(pair => pair.First.Shown >= start && pair.First.Shown <= end)
                    .Select(pair => Milliseconds(pair.Second.Shown, pair.First.Shown)),
            ];
        }
    }

    /// <summary>
    /// Waits until it has shown frames for that long since its first, and returns how long those took.
    /// </summary>
    public List<double> FirstFor(TimeSpan span)
    {
        var end = First.Shown + Ticks(span);
        WaitUntil(end);
        return Between(First.Shown, end);
    }

    public static long Ticks(TimeSpan span) => (long)(span.TotalSeconds * Stopwatch.Frequency);

    public static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    /// <summary>Sleeps until a moment by <see cref="Stopwatch.GetTimestamp"/>.</summary>
    public static void WaitUntil(long moment)
    {
        var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), moment);
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
        }
    }

    /// <summary>Asks it to quit, as a player's system would, so that it keeps what a run keeps for the next.</summary>
    public void Dispose()
    {
        GameProcess.Signal(Program.Process, "TERM");
        Program.Process.WaitForExit(PatienceToQuit);
        Program.Dispose();
        reading.Wait();
    }

    private InvalidOperationException Failure() =>
        new($"The program ended before it was drawn: {Program.WaitForExit().Errors}");

    private void Read()
    {
        while (Program.Process.StandardOutput.ReadLine() is { } line)
        {
            var fields = line.Split(' ');
            if (fields is ["bare", var sprites, var covered])
            {
                drawn.TrySetResult((Number(sprites), long.Parse(covered, CultureInfo.InvariantCulture)));
            }
            else if (fields is ["frame", var shown, .. var pictures])
            {
                var frame = new ShownFrame(
                    long.Parse(shown, CultureInfo.InvariantCulture),
                    pictures is [var asked, _] ? Number(asked) : 0,
                    pictures is [_, var unfinished] ? Number(unfinished) : 0);
                lock (frames)
                {
                    frames.Add(frame);
                }
            }
        }
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
