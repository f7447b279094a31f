/*
 * Checks the figures for gold, damage, berserker chance and speed by asking the DataController of
 * a running guest game. xUnit builds a new instance of the class for each test case, so each case
 * has its own guest, which Dispose ends. A test first sets levels, buffs or the clock through the
 * game's managers and database and then calls the formulas, which work from that state at the
 * moment of the call.
 */
namespace Kelvanto.Tests.Progression;

public sealed class DataControllerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    private DataController Formulas => game.Get<DataController>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 12, 45)]
    [InlineData(1000, 1_593_632, 1_606_432)]
    [InlineData(5000, 239_808_192, 240_192_192)]
    public void Gold_is_rolled_across_its_range(ulong distance, double least, double most)
    {
        var rolls = Enumerable.Range(0, 500).Select(_ => (double)Formulas.GetMonsterKillGold(distance)).ToList();

        // The margin is a twentieth of the range. If the rolls are even, 500 of them all miss the
        // lowest twentieth with a chance of 0.95^500, about 7e-12. At distance 0 the margin is
        // 1.65, so the lowest roll must be 12 or 13 and the highest 44 or 45.
        var nearly = (most - least) / 20;
        Assert.InRange(rolls.Min(), least, least + nearly);
        Assert.InRange(rolls.Max(), most - nearly, most);
    }

    [Fact]
    public void The_ad_buff_doubles_gold_on_the_field_only_and_too_much_gold_saturates()
    {
        game.Managers.buffManager.AddBuff(BuffDataType.EarningGold, 50);
        game.Managers.buffManager.SetTimerBuff(TimerBuffType.WatchAdsGold, 10);

        // The buff of 50 gives a factor of 1.5 and the ad another 2, hence 3 on the field. Offline
        // the ad is left out: 1,593,632 * 1.5 = 2,390,448.
        Assert.InRange(Formulas.GetMonsterKillGold(1000), 1_593_632ul * 3, 1_606_432ul * 3);
        Assert.InRange(Formulas.GetOfflineMonsterKillGold(1000), 2_390_448, 2_409_648);
        Assert.Equal(ulong.MaxValue, Formulas.GetMonsterKillGold(100_000_000));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(99, 99)]
    [InlineData(100, 400)]
    [InlineData(1000, 16_000)]
    [InlineData(250_000, 256_000_000)]
    public void The_attack_level_is_doubled_by_level_and_again_by_value(ulong level, double attack)
    {
        // A new player already has attack level 1, so only the difference is added. Over the plain
        // level the expected attack is 4 times as much at 100, 16 times at 1000 and 1024 times at
        // 250,000.
        game.Managers.playerManager.PowerLevelUp(GoldPowerUpType.AttackLevel, level - 1);

        // The first ruby level adds 1.5 %, and the costume and relic that everyone starts with 55 %.
        Assert.Equal(Math.Round(attack * 1.565), (double)Formulas.GetRawDamage());
    }

    [Fact]
    public void Each_kind_of_hit_builds_on_the_one_before()
    {
        var extra = new FirestoreFriendAbility(FriendsAbilityType.IncreaseAttackExtra, FriendsAbilityGradeType.C);
        game.RestartWithFriend(FriendsType.Slime, level: 5, extra);
        game.StartPlay();
        var (player, buffs) = (game.Managers.playerManager, game.Managers.buffManager);
        var slime = game.Managers.friendsManager.GetFriendData(FriendsType.Slime);
        Assert.Equal(2, Formulas.GetBlipdashnerDamage());

        // The added levels come on top of the first one: attack level 150 counts four times, as
        // 600, and ruby level 10 gives ten times 1.5 %.
        player.PowerLevelUp(GoldPowerUpType.AttackLevel, 149);
        player.PowerLevelUp(GoldPowerUpType.CriticalDamageLevel, 19);
        player.PowerLevelUp(RubyPowerUpType.AttackLevel, 9);
        buffs.AddBuff(BuffDataType.AttackPercentage, 10);
        buffs.AddBuff(BuffDataType.CriticalValue, 7);
        buffs.AddBuff(BuffDataType.CriticalPercentage, 50);
        buffs.AddBuff(BuffDataType.BerserkerAttackValue, 6);
        buffs.AddBuff(BuffDataType.BerserkerAttackPercentage, 25);
        buffs.AddBuff(BuffDataType.BerserkerCriticalValue, 96);

        // 600, plus 15 % from rubies, 50 % from the first costume and 5 % from the first relic.
        Assert.Equal(1020, Formulas.GetRawDamage());
        // The 10 % buff makes 1020 into 1122. The critical hit is about 1.95 times that, with the
        // fraction cut off, and the berserker's critical hit is exactly twice its normal one.
        Assert.Equal(1122, Formulas.GetBlipdashnerDamage());
        Assert.Equal(2187, Formulas.GetBlipdashnerCriticalDamage());
        Assert.Equal(16_675, Formulas.GetBerserkerDamage());
        Assert.Equal(33_350, Formulas.GetBerserkerCriticalDamage());
        Assert.Equal(9078, Formulas.GetFriendsDamage(slime));
        Assert.Equal(18_939, Formulas.GetFriendsCritical(slime));
        Assert.Equal(143_462, Formulas.GetFriendBerserkerDamage(slime));
        Assert.Equal(282_620, Formulas.GetFriendBerserkerCriticalDamage(slime));

        // The ad adds 100 points to the same sum of percentages instead of doubling the result:
        // 600 * 2.7 = 1620, not 2040.
        buffs.SetTimerBuff(TimerBuffType.WatchAdsDamage, 10);
        Assert.Equal(1620, Formulas.GetRawDamage());
    }

    [Fact]
    public void Berserkers_come_only_with_the_last_level_of_critical_chance()
    {
        game.Managers.buffManager.AddBuff(BuffDataType.BerserkerSummonChance, 98);
        game.Managers.playerManager.PowerLevelUp(GoldPowerUpType.CriticalChanceLevel, 998);
        // The buff of 98 and a new player's 2.1 exceed 100, yet no berserker comes, because
        // critical chance is at level 999, one short of the last.
        Assert.Equal(100.1f, Formulas.GetBerserkerSummonChance());
        Assert.False(Formulas.IsBerserker());

        game.Managers.playerManager.PowerLevelUp(GoldPowerUpType.CriticalChanceLevel, 1);
        Assert.True(Formulas.IsBerserker());
        Assert.True(Formulas.IsCritical());
    }

    [Theory]
    [InlineData(50, false, 451, 1.5f)]
    [InlineData(20, true, 722, 2.4f)]
    [InlineData(600, true, 3400, 3)]
    public void Fever_doubles_the_speeds_up_to_their_caps(double buff, bool isFever, ulong speed, float attackSpeed)
    {
        game.Managers.buffManager.AddBuff(BuffDataType.Speed, buff);
        game.Managers.buffManager.AddBuff(BuffDataType.Grade6FriendsAttackSpeed, buff);
        // Half past twelve lies within fever time and half past two does not. The wait lets the
        // game run on at the new time before the speeds are read.
        game.Database.today = new DateTime(2025, 3, 8, isFever ? 12 : 14, 30, 0);
        game.Wait(1.1);

        // The figures fit a base speed of 301: 301 * 1.5 is cut to 451, and 301 * 1.2 * 2 to 722.
        // A buff of 600 would give 4214 in fever, so the cap of 3400 applies.
        Assert.Equal(speed, Formulas.GetSpeed());
        Assert.Equal(attackSpeed, Formulas.GetGrade6AnimSpeed(FriendsType.Dwarf));
    }
}
