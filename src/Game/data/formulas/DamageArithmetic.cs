namespace Kelvanto.Data;

/// <summary>
/// The steps of the damage formulas. Hundreds of hits a second repeat the same few sums, and each sum of big integers
/// allocates, so results are remembered by their operands; nothing has to say when a level or a buff has changed.
/// </summary>
internal sealed class DamageArithmetic
{
    private const ulong Whole = 100;
    private const int MostRemembered = 2048;

    private readonly Dictionary<(BigInteger Value, ulong Percent), BigInteger> percentages = [];
    private (float Attack, float BonusPercent, BigInteger Result) lastRaw;

    public BigInteger Raw(float attack, float bonusPercent)
    {
        if (attack != lastRaw.Attack || bonusPercent != lastRaw.BonusPercent)
        {
            BigFloat plain = attack;
            lastRaw = (attack, bonusPercent, (plain + (plain * bonusPercent / Whole)).Round().ToBigInteger());
        }

        return lastRaw.Result;
    }

    /// <summary>The value plus that percentage of it, with the fraction dropped.</summary>
    public BigInteger Raise(BigInteger value, ulong percent) => PercentOf(value, Whole + percent);

    public BigInteger Multiply(BigInteger value, ulong factor) => PercentOf(value, Whole * factor);

    private BigInteger PercentOf(BigInteger value, ulong percent)
    {
        if (percentages.TryGetValue((value, percent), out var known))
        {
            return known;
        }

        if (percentages.Count == MostRemembered)
        {
            percentages.Clear();
        }

        return percentages[(value, percent)] = value * percent / Whole;
    }
}
