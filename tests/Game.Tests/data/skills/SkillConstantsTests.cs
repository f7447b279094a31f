/*
 * Pins the value, price and display text of skills, and checks that the largest cooldown cut still
 * leaves active skills some rest. Values and prices are plain functions of skill and level; the
 * text also depends on the current language, so that test sets up a small world first.
 */
using Kelvanto.Tests.Common;

namespace Kelvanto.Tests.Data;

public sealed class SkillConstantsTests
{
    /// <summary>
    /// Prices fit level + 1 times a base: GoldBoost at 50 costs 51 x 10 = 510 and Cooltime at 100
    /// costs 101 x 100 = 10,100, so level 0 is not free. BerserkerSummonBoost jumps from 39 to 50
    /// at level 30.
    /// </summary>
    [Theory]
    [InlineData(SkillType.Cooltime, 100, 300, 10_100)]
    [InlineData(SkillType.Duration, 0, 0, 100)]
    [InlineData(SkillType.GoldBoost, 0, 40, 10)]
    [InlineData(SkillType.GoldBoost, 50, 540, 510)]
    [InlineData(SkillType.SpeedBoost, 20, 70, 210)]
    [InlineData(SkillType.CriticalBoost, 2, 60, 30)]
    [InlineData(SkillType.BerserkerAttackBoost, 1, 110, 20)]
    [InlineData(SkillType.Teleport, 29, 46, 300)]
    [InlineData(SkillType.BerserkerSummonBoost, 29, 39, 300)]
    [InlineData(SkillType.BerserkerSummonBoost, 30, 50, 310)]
    [InlineData(SkillType.HoldScreen, 0, 100, 1000)]
    [InlineData((SkillType)14, 1, 0, 20)]
    public void A_level_has_its_value_and_price(SkillType skill, ulong level, ulong value, ulong price)
    {
        Assert.Equal(value, SkillConstants.GetValue(skill, level));
        Assert.Equal(price, SkillConstants.LevelUpPrice(skill, level));
    }

    /// <summary>
    /// The caller passes a bare 3, and the skill decides sign and colour: minus for what shrinks,
    /// plus for what grows, x for a multiplier. The unit for seconds follows the language.
    /// </summary>
    [Theory]
    [InlineData("en", SkillType.Cooltime, "<color=#FF5500>-3</color><color=white><size=45>Sec</size></color>")]
    [InlineData("ko", SkillType.Duration, "<color=#FFA000>+3</color><color=white><size=45>초</size></color>")]
    [InlineData("ja", SkillType.Cooltime, "<color=#FF5500>-3</color><color=white><size=45>秒</size></color>")]
    [InlineData("en", SkillType.SpeedBoost, "<color=#FFA000>+3</color><color=white><size=55>%</size></color>")]
    [InlineData(
        "en", SkillType.FriendsCooltimeReducer, "<color=#FF5500>-3</color><color=white><size=55>%</size></color>")]
    [InlineData("en", SkillType.DoubleTouch, "<color=#FFA000>x3</color><color=white><size=55></size></color>")]
    [InlineData("en", SkillType.HoldScreen, "")]
    public void A_value_is_shown_with_its_sign_and_unit(string language, SkillType skill, string text)
    {
        using var world = SmallWorld.Create(language);

        Assert.Equal(text, SkillConstants.GetValueText(skill, "3"));
    }

    [Fact]
    public void No_active_skill_runs_out_of_rest_when_cooldowns_are_cut_the_most()
    {
        var cut = SkillConstants.GetValue(SkillType.Cooltime, SkillConstants.MaxLevel[SkillType.Cooltime]);

        // The comparison is strict, because a base cooldown equal to the cut would leave no rest.
        Assert.All(
            SkillConstants.skillAnimationColor.Keys, skill => Assert.True(SkillConstants.BaseCooltime[skill] > cut));
    }
}
