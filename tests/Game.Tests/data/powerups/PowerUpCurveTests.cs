/*
 * Checks the power-up curves as plain functions of kind and level, without starting a game. Tables
 * of cases pin the shown values, the ruby values and some gold prices, mostly on both sides of a
 * milestone. AssertRises then walks the price of each gold kind, the player's and the friends',
 * from level 1 to the maximum that MaxLevel gives.
 */
namespace Kelvanto.Tests.Data;

public sealed class PowerUpCurveTests
{
    /// <summary>
    /// A milestone adds more than an ordinary step: attack goes from 99 at level 99 to 200 at level
    /// 100, and summon from 202 at level 199 to 250 at level 200.
    /// </summary>
    [Theory]
    [InlineData(GoldPowerUpType.AttackLevel, 99, "99")]
    [InlineData(GoldPowerUpType.AttackLevel, 100, "200")]
    [InlineData(GoldPowerUpType.SummonLevel, 199, "202")]
    [InlineData(GoldPowerUpType.SummonLevel, 200, "250")]
    [InlineData(GoldPowerUpType.SpeedLevel, 1, "301")]
    [InlineData(GoldPowerUpType.CriticalChanceLevel, 1000, "100.0%")]
    [InlineData(GoldPowerUpType.BerserkerSummonLevel, 299, "30.8%")]
    [InlineData(GoldPowerUpType.BerserkerSummonLevel, 300, "35.0%")]
    [InlineData(GoldPowerUpType.BerserkerDamageLevel, 500, "2496%")]
    [InlineData(GoldPowerUpType.BerserkerCriticalDamageLevel, 1000, "8000%")]
    [InlineData((GoldPowerUpType)9, 1, "")]
    public void Gold_values_jump_at_their_milestones(GoldPowerUpType kind, ulong level, string text) =>
        Assert.Equal(text, GoldPowerUpLevel.GetValueString(kind, level));

    /// <summary>
    /// The values line up with the levels listed in the body. Attack is 15 per level up to 49
    /// (735), 30 per level from 50 (1500) and 45 per level at 100 (4500). AutoSummonBlipdashner
    /// runs the other way and falls from 1000 to 100.
    /// </summary>
    [Theory]
    [InlineData(RubyPowerUpType.AutoSummonBlipdashner, 1000, 808, 704, 548, 344, 100)]
    [InlineData(RubyPowerUpType.AttackLevel, 15, 735, 1500, 2670, 2700, 4500)]
    [InlineData(RubyPowerUpType.BerserkerSummonLevel, 11, 59, 110, 149, 150, 250)]
    [InlineData(RubyPowerUpType.CriticalDamageLevel, 3, 147, 300, 534, 540, 1200)]
    [InlineData(RubyPowerUpType.BerserkerDamageLevel, 4, 196, 400, 712, 720, 1600)]
    public void Ruby_values_jump_at_their_milestones(RubyPowerUpType kind, params int[] values)
    {
        ulong[] levels = [1, 49, 50, 89, 90, 100];

        Assert.Equal(values, levels.Select(level => (int)RubyPowerUpLevel.GetPowerUpValue(kind, level)));
    }

    [Fact]
    public void The_other_families_show_their_own_signs_and_caps()
    {
        // The attack value counts tenths of a percent, so the 735 of level 49 is shown as 73.5%.
        Assert.Equal("<color=#94FF00>+</color>73.5%", RubyPowerUpLevel.GetValueString(RubyPowerUpType.AttackLevel, 49));
        Assert.Equal("+60%", CostumeLevel.GetValueString(CostumeType.RedKnight, 3));
        Assert.Equal("33.0%", FriendGoldPowerUpLevel.GetValueString(FriendsGoldPowerUpType.BerserkerSummonLevel, 300));
        Assert.Equal(1400ul, CostumeLevel.GetLevelUpPrice(CostumeType.Tyrano, 9));
    }

    /// <summary>
    /// The attack cases fit the square of the level, 1000 giving 1,000,000, and critical chance at
    /// 7 fits 23 x 7 = 161. A number cast to the enum costs ulong.MaxValue instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(GoldPowerUpType.AttackLevel, 1, 1)]
    [InlineData(GoldPowerUpType.AttackLevel, 1000, 1_000_000)]
    [InlineData(GoldPowerUpType.CriticalChanceLevel, 7, 161)]
    [InlineData(GoldPowerUpType.SummonLevel, 10, 85 * 10 * 8)]
    [InlineData(GoldPowerUpType.SpeedLevel, 1, 8 * 13)]
    [InlineData((GoldPowerUpType)9, 1, ulong.MaxValue)]
    public void Gold_prices_follow_their_series(GoldPowerUpType kind, ulong level, ulong price) =>
        Assert.Equal(price, GoldPowerUpLevel.GetLevelUpPrice(kind, level));

    [Fact]
    public void Every_price_in_gold_rises_to_the_last_level_and_stays_within_what_a_double_counts_exactly()
    {
        foreach (var (kind, max) in GoldPowerUpLevel.MaxLevel)
        {
            AssertRises(max, level => GoldPowerUpLevel.GetLevelUpPrice(kind, level));
        }

        foreach (var (kind, max) in FriendGoldPowerUpLevel.MaxLevel)
        {
            AssertRises(max, level => FriendGoldPowerUpLevel.GetLevelUpPrice(kind, level));
        }
    }

    /// <summary>
    /// Compares neighbouring levels: a maximum of 3 checks 1 against 2 and 2 against 3. Because the
    /// prices rise strictly, testing the last one against 2^53 bounds the others too. Beyond 2^53 a
    /// double can no longer hold every whole number.
    /// </summary>
    private static void AssertRises(ulong maxLevel, Func<ulong, BigInteger> price)
    {
        for (var level = 1ul; level < maxLevel; level++)
        {
            Assert.True(price(level) < price(level + 1));
        }

        Assert.True(price(maxLevel) < 1L << 53);
    }
}
