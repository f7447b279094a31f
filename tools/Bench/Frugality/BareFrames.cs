using System.Diagnostics;
using System.Globalization;

namespace Kelvanto.Bench;

/// <summary>
/// The bare program drawing flat out beside a measurement, and the frames that it has drawn so far. Its clock is
/// this process's, so its frames can be matched with the game's by when they ended.
/// </summary>
internal sealed class BareFrames : IDisposable
{
    private readonly GameProcess bare;
    private readonly List<(long End, double Milliseconds)> frames = [];
    private readonly Task reading;

    public BareFrames(GameProcess bare)
    {
        this.bare = bare;
        reading = Task.Run(Read);
    }

    /// <summary>The frames that ended between two of <see cref="Stopwatch.GetTimestamp"/>.</summary>
    public List<double> Between(long start, long end)
    {
        lock (frames)
        {
            return [
                .. frames.Where(frame => frame.End >= start && frame.End <= end).Select(frame => frame.Milliseconds),
            ];
        }
    }

    /// <summary>Waits until it has drawn for that long since its first frame, and returns those first frames.</summary>
    public List<double> First(TimeSpan span)
    {
        SeenWindow.WaitUntil(() => Count > 0 || reading.IsCompleted, "the bare program's first frame");
        long first;
        lock (frames)
        {
            first = frames.Count > 0
                ? frames[0].End - (long)(frames[0].Milliseconds * Stopwatch.Frequency / 1000)
                : throw new InvalidOperationException($"The bare program failed: {bare.WaitForExit().Errors}");
        }

        var end = first + (long)(span.TotalSeconds * Stopwatch.Frequency);
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max((end - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency, 0)));
        return Between(first, end);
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

    public void Dispose()
    {
        bare.Dispose();
        reading.Wait();
    }

    private void Read()
    {
        while (bare.Process.StandardOutput.ReadLine() is { } line)
        {
            var fields = line.Split(' ');
            var frame = (long.Parse(fields[0], CultureInfo.InvariantCulture),
                double.Parse(fields[1], CultureInfo.InvariantCulture));
            lock (frames)
            {
                frames.Add(frame);
            }
        }
    }
}
