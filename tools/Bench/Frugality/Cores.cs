using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>How many of the machine's cores a process has kept busy since this was made.</summary>
internal sealed class Cores(Process process)
{
    private readonly TimeSpan before = process.TotalProcessorTime;
    private readonly Stopwatch timer = Stopwatch.StartNew();

    public double SoFar => (process.TotalProcessorTime - before) / timer.Elapsed;
}
