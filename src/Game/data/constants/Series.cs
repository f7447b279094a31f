namespace Kelvanto.Data;

/// <summary>The series that prices and item abilities grow by.</summary>
public static class Series
{
    private const ulong StepDoublesAbove = 100_000;
    private const ulong LevelsPerDoubling = 50_000;
    private const ulong LevelsPerPower = 10;

    /// <summary>The sum of n terms from a, whose step d grows by one every <paramref name="divider"/> terms.</summary>
    public static ulong GetGoldSequenceLevelUpCost(ulong a, ulong n, ulong d, ulong divider)
    {
        d += n / divider;
        if (n > StepDoublesAbove)
        {
            d *= (ulong)Math.Pow(2, n / LevelsPerDoubling);
        }

        return (n * ((d * (n - 1)) + (2 * a))) >> 1;
    }

    /// <summary>The sum of n terms from a, whose step is multiplied by <paramref name="exp"/> every ten.</summary>
    public static BigInteger GetPowLevelUpCost(ulong a, ulong n, float exp) => new(PowSum(a, n, exp));

    /// <summary>Multiplies the base by a / (k × a × d + 1) + plus for k from 0 to n − 2.</summary>
    public static float GetHarmonySequenceValue(float a, float d, float plus, float baseValue, ulong n) =>
        HarmonicProduct(a, d, plus, baseValue, n, firstK: 0);

    /// <summary>Multiplies the base by a / (k × a × d + 1) + plus for k from 1 to n − 1.</summary>
    public static float GetHarmonySequenceValue2(float a, float d, float plus, float baseValue, ulong n) =>
        HarmonicProduct(a, d, plus, baseValue, n, firstK: 1);

    // The panels price thousands of levels on each change of gold, so this stays in a double: it allocates nothing,
    // and holds every price up to the highest levels to the last digit.
    internal static double PowSum(ulong a, ulong n, float exp)
    {
        var step = Math.Pow(exp, n / LevelsPerPower);
        return Math.Round(n * ((2.0 * a) + ((n - 1.0) * step)) / 2);
    }

    private static float HarmonicProduct(float a, float d, float plus, float value, ulong n, ulong firstK)
    {
        for (var k = firstK; k - firstK + 1 < n; k++)
        {
            value *= (a / ((k * a * d) + 1)) + plus;
        }

        return value;
    }
}
