namespace Kelvanto.Data;

/// <summary>
/// What a monster is worth and how much it takes, by distance alone. The single-precision steps are part of the
/// balance: a wider type would move the results.
/// </summary>
internal static class DistanceFormulas
{
    private const int LeastGold = 4;
    private const ulong NearestGoldDistance = 5;
    private const ulong GoldSpread = 4;
    private const ulong GoldBandLength = 500;
    private const float GoldGrowth = 0.3f;
    private const float LeastGoldBandFactor = 2;
    private const float FirstGoldBandFactor = 2.1f;

    private const int FirstHP = 4;
    private const double HPGrowthPlateau = 1.619;
    private const ulong HPPlateauEnd = 4000;
    private const ulong HPStepsStart = 3500;
    private const ulong HPStepsEnd = 10000;
    private const ulong HPStepLength = 500;
    private const float HPGrowthStep = 0.009f;

    private const ulong RichItemStonesEnd = 4000;
    private const float RichItemStoneShare = 0.35f;
    private const float LateItemStoneShare = 0.3f;
    private const float LeastItemStoneShare = 0.75f;

    /// <summary>The highest gold roll, before the distance's multipliers.</summary>
    public static BigInteger TopGoldRoll(ulong distance) => GoldRollRange(distance).Max;

    public static BigInteger RollGold(ulong distance, RandomSource random)
    {
        var (min, max) = GoldRollRange(distance);
        var counted = Math.Max(distance, NearestGoldDistance);
        var bandFactor = GoldGrowth * (counted / GoldBandLength);
        if (bandFactor < FirstGoldBandFactor)
        {
            bandFactor = LeastGoldBandFactor;
        }

        var distanceFactor = (counted / 100f * GoldGrowth) + 1;
        var gold = (BigFloat)Util.RandomInRange(random, min, max) * bandFactor * distanceFactor;
        return BigInteger.Max(gold.Round().ToBigInteger(), LeastGold);
    }

    /// <summary>The sum of an arithmetic sequence with a term a metre, whose step grows exponentially.</summary>
    public static BigInteger MonsterHP(ulong distance)
    {
        var terms = distance + 1;
        var growth = HPGrowth(terms);
        var step = (double)(terms / 10) * BigFloat.Pow(growth, terms / 100f) * BigFloat.Pow(growth, terms / 1000f);
        return terms * ((2 * FirstHP) + (distance * step.Round().ToBigInteger())) / 2;
    }

    /// <summary>The size of one drop: the largest there can be when no <paramref name="random"/> is given.</summary>
    public static ulong ItemStones(ulong distance, ulong buffPercent, RandomSource? random)
    {
        var most = (distance * 0.28f) + 9;
        most += most * buffPercent / 100;
        var rolled = random?.Range(LeastItemStoneShare * most, most) ?? most;
        return (ulong)(rolled * (distance <= RichItemStonesEnd ? RichItemStoneShare : LateItemStoneShare));
    }

    private static (BigInteger Min, BigInteger Max) GoldRollRange(ulong distance)
    {
        var counted = Math.Max(distance, NearestGoldDistance);
        BigInteger perMetre = 2 * Math.Max(counted / 10, 1);
        return (LeastGold + ((counted - GoldSpread) * perMetre), LeastGold + ((counted + GoldSpread) * perMetre));
    }

    private static float HPGrowth(ulong terms)
    {
        var rising = 0.8f + (terms / 30f * 0.01f);
        if (rising <= HPGrowthPlateau)
        {
            return rising;
        }

        var steps = terms <= HPPlateauEnd ? 0 : (Math.Min(terms, HPStepsEnd) - HPStepsStart) / HPStepLength;
        return (float)HPGrowthPlateau + (HPGrowthStep * steps);
    }
}
