/*
 * Pins the static formulas that depend on distance or time away alone: monster hit points, the
 * largest gold and item stone drops, and the reconnect figures. They are called directly on
 * DataController, so no game has to be started and no state is shared between cases.
 */
namespace Kelvanto.Tests.Progression;

public sealed class DistanceFormulaTests
{
    [Theory]
    [InlineData(0, "4", 1)]
    [InlineData(9, "85", 2)]
    [InlineData(100, "40804", 5)]
    [InlineData(500, "5262504", 7)]
    [InlineData(2000, "1843191143004", 13)]
    [InlineData(2456, "334259548963704", 15)]
    [InlineData(3999, "5151126804856", 19)]
    [InlineData(4000, "6612700256609", 19)]
    [InlineData(4499, "179440385073", 21)]
    [InlineData(9999, "112045460093", 38)]
    [InlineData(20_000, "202139267668", 65)]
    [InlineData(130_000, "3976696752", 357)]
    [InlineData(1_000_000, "5601610200", 2652)]
    public void Hit_points_follow_the_curve_far_beyond_a_double(ulong distance, string firstDigits, int digits)
    {
        // A double ends near 1.8e308, while the last case has 2652 digits, so the number is
        // compared as text. The leading digits and the length together fix its size; up to
        // distance 2456 the expected text is the whole number.
        var hitPoints = DataController.GetMonsterHP(distance).ToString();

        Assert.StartsWith(firstDigits, hitPoints);
        Assert.Equal(digits, hitPoints.Length);
    }

    [Theory]
    [InlineData(0, 22)]
    [InlineData(5, 22)]
    [InlineData(10, 32)]
    [InlineData(100, 2084)]
    public void The_previewed_gold_is_the_top_roll(ulong distance, int gold) =>
        Assert.Equal(gold, DataController.GetGoldAmount(distance, maxValue: true));

    /// <summary>
    /// The buff is a percentage on top: at distance 1000 the largest drop is 101 stones, and 50 %
    /// more is 151.5, cut to 151.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(4000, 0, 395)]
    [InlineData(4001, 0, 338)]
    [InlineData(1000, 50, 151)]
    public void The_largest_item_stone_drop_shrinks_after_4000(ulong distance, ulong buff, ulong stones) =>
        Assert.Equal(stones, DataController.GetItemStoneAmount(distance, buff, maxValue: true));

    [Theory]
    [InlineData(3599, 8, 0)]
    [InlineData(5400, 9, 15)]
    [InlineData(3 * 3600, 10, 30)]
    [InlineData(6 * 3600, 12, 60)]
    public void The_reconnect_figures_grow_with_the_hours(double seconds, int multiplier, ulong rubies)
    {
        // The multiplier takes hours but the ruby reward takes seconds. Rubies come at 10 an hour,
        // counting part hours, so 5400 seconds give 15, but less than one full hour gives none.
        Assert.Equal(multiplier, DataController.GetReconnectMultiplier(seconds / 3600));
        Assert.Equal(rubies, DataController.GetReconnectRubyReward(seconds));
    }
}
