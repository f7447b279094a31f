using System.Globalization;

namespace Kelvanto.Bench;

/// <summary>
/// Plays the busy field in this process's window, and prints the bare program that draws as much as it painted,
/// on average, over a stretch of its play. Arguments: the seconds from and to, and "tapped" or "left".
/// </summary>
public sealed class SizeBenchmark : Benchmark
{
    /// <summary>How the line with the bare program's size begins.</summary>
    public const string Line = "size.bare: ";

    private const string Tapped = "tapped";

    public override string Name => "size";

    public override bool IsDefault => false;

    internal static string[] Arguments(FieldSpan span) =>
    [
        "size",
        span.From.TotalSeconds.ToString(CultureInfo.InvariantCulture),
        span.To.TotalSeconds.ToString(CultureInfo.InvariantCulture),
        span.IsTapped ? Tapped : "left",
    ];

    public override void Run(string[] arguments)
    {
        var (from, to) = (Seconds(arguments[0]), Seconds(arguments[1]));
        var isTapped = arguments[2] == Tapped;
        Checks.Require(to > from, "The stretch to size from is empty.");
        using var busy = new BusyFrames();
        busy.WarmUp(from, isTapped);
        Console.WriteLine(busy.BareFor(busy.WarmUp(to - from, isTapped)));
    }

    private static double Seconds(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
