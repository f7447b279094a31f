/*
 * Reads the process's smaps listing line by line, where each mapping's header sets the current
 * kind and the Rss line below it is added to that kind's total. KindOf sorts mappings by their
 * path alone.
 */
using System.Globalization;

namespace Kelvanto.Bench;

/// <summary>
/// What a process's resident memory is made of, as Linux lists it in /proc/PID/smaps: each mapping's resident size,
/// summed by the kind of thing mapped.
/// </summary>
internal static class ResidentParts
{
    private const double KilobytesInMegabyte = 1024;

    /// <summary>Megabytes by kind, largest first.</summary>
    public static List<(string Kind, double Megabytes)> Of(int processId)
    {
        Dictionary<string, double> kilobytes = [];
        var kind = "";
        foreach (var line in File.ReadLines($"/proc/{processId}/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A header starts with an address range such as "7f10-7f20"; the detail lines start
            // with a key ending in a colon, which the last test keeps out.
            if (fields is [var range, ..] && range.Contains('-') && !range.EndsWith(':'))
            {
                // The path is the sixth field, after range, permissions, offset, device and inode,
                // and is absent for an unnamed mapping.
                kind = KindOf(fields.ElementAtOrDefault(5) ?? "");
            }
            else if (fields is ["Rss:", var size, ..])
            {
                kilobytes[kind] = kilobytes.GetValueOrDefault(kind) + double.Parse(size, CultureInfo.InvariantCulture);
            }
        }

        return [.. kilobytes.Select(part => (part.Key, part.Value / KilobytesInMegabyte)).OrderByDescending(part => part.Item2)];
    }

    /// <summary>
    /// The first match wins, so the driver's libraries must be tested before the general ".so".
    /// </summary>
    private static string KindOf(string path) => path switch
    {
        "" => "anonymous",
        "[heap]" => "c_heap",
        _ when path.Contains("doublemapper", StringComparison.Ordinal) => "compiled_code",
        _ when path.EndsWith(".dll", StringComparison.Ordinal) => "assemblies",
        _ when path.Contains("libLLVM", StringComparison.Ordinal) || path.Contains("_dri.so", StringComparison.Ordinal) => "gl_driver",
        _ when path.Contains(".so", StringComparison.Ordinal) => "other_libraries",
        _ => "other",
    };
}
