/*
 * Pins the cost and growth formulas at the levels where their steps change.
 */
namespace Kelvanto.Tests.Data;

public sealed class SeriesTests
{
    /// <summary>
    /// The step is 1 plus the whole part of level / 1000, so 999 gives 1 and 1000 gives 2. One
    /// level above 100,000 it jumps from 101 to 404.
    /// </summary>
    [Theory]
    [InlineData(999, 1)]
    [InlineData(1000, 2)]
    [InlineData(100_000, 101)]
    [InlineData(100_001, 101 * 4)]
    [InlineData(250_000, 251 * 32)]
    public void The_gold_step_grows_by_the_divider_and_doubles_above_100000(ulong level, ulong step) =>
        Assert.Equal(level + (level * (level - 1) / 2 * step), Series.GetGoldSequenceLevelUpCost(1, level, 1, 1000));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 54)]
    [InlineData(10, 85)]
    [InlineData(20, 439)]
    public void The_power_step_is_multiplied_every_ten_levels(ulong level, int price) =>
        Assert.Equal(price, Series.GetPowLevelUpCost(2, level, 1.45f));

    /// <summary>
    /// Compared without tolerance, so even a reordering of the float arithmetic can fail here.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 1.4761904f)]
    [InlineData(10, 3.4291308f)]
    [InlineData(250, 17.309969f)]
    public void Item_growth_is_exact_in_single_precision(ulong level, float factor) =>
        Assert.Equal(factor, Series.GetHarmonySequenceValue2(10, 2, 1, 1, level));

    /// <summary>
    /// The expected value is 4 * 248.5 = 994; the tolerance absorbs float rounding.
    /// </summary>
    [Fact]
    public void The_item_price_series_telescopes_to_a_straight_line() =>
        Assert.Equal(4 * (1 + (2.5 * 99)), Series.GetHarmonySequenceValue(2.5f, 1, 1, 4, 100), tolerance: 0.01);
}
