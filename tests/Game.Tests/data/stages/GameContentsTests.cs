/*
 * Pins the formulas for item value, level-up price and chance, and the hidden boss reward.
 */
namespace Kelvanto.Tests.Data;

public sealed class GameContentsTests
{
    /// <summary>
    /// Level 10 at enhancement 2 is worth 10 x 8 = 80. Enhancements 0 and 7 give 1 whatever the
    /// multiplier would be.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 80)]
    [InlineData(6, 50_280)]
    [InlineData(7, 1)]
    public void An_item_is_worth_its_level_times_a_known_enhancement(ulong enhancement, ulong value) =>
        Assert.Equal(value, GameContents.GetItemValue(10, enhancement));

    [Theory]
    [InlineData(0, 1, 96.2f)]
    [InlineData(23, 10, 10f)]
    [InlineData(79, 10, 10f)]
    public void Level_ups_get_dearer_and_less_likely_up_to_a_limit(ulong level, ulong price, float rate)
    {
        Assert.Equal(price, GameContents.GetItemLevelUpPrice(level));
        Assert.Equal(rate, GameContents.GetLevelUpRate(level), tolerance: 0.001f);
    }

    /// <summary>
    /// A theme is 500 long, so 1499 holds two whole themes and 1500 holds three.
    /// </summary>
    [Theory]
    [InlineData(1000, 13)]
    [InlineData(1499, 13)]
    [InlineData(1500, 20)]
    public void The_hidden_boss_grows_with_each_whole_theme(ulong distance, ulong bars) =>
        Assert.Equal(bars, GameContents.GetPalaceCellarHiddenBossReward(distance));
}
