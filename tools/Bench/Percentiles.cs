/*
 * Sorts the samples and picks one by nearest rank, so that a result is a measured value and not an
 * interpolated one.
 */
namespace Kelvanto.Bench;

/// <summary>Figures that a few disturbed samples don't move.</summary>
internal static class Percentiles
{
    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        // Five samples at 50 percent give 2.5, rounded up to 3, so index 2.
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}
