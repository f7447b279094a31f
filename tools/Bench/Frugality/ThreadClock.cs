using System.Runtime.InteropServices;

namespace Kelvanto.Bench;

/// <summary>
/// The processor time that the calling thread itself has had, which the machine's other work doesn't lengthen as it
/// lengthens the time on the wall.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static TimeSpan Now
    {
        get
        {
            Checks.Require(GetTime(ThreadCpuTime, out var time) == 0, "The thread's clock could not be read.");
            return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100);
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
