using System.Globalization;

namespace Kelvanto.Bench;

/// <summary>How busy the machine is with others' work, as uptime tells it: the last minute's average.</summary>
internal static class MachineLoad
{
    public static double LastMinute => double.Parse(
        File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);
}
