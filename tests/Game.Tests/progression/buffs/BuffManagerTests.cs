/*
 * Checks that buffs changed piece by piece in play agree with those built from scratch, and that
 * countdowns run only when they should. Each test has its own guest game, disposed of afterwards.
 * StartPlay does the building, and AllBuffs takes the snapshots that are compared before and after
 * it.
 */
namespace Kelvanto.Tests.Progression;

public sealed class BuffManagerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    private BuffManager Buffs => game.Managers.buffManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Fractions_add_up_and_too_large_a_removal_is_refused()
    {
        // The halves must be kept: cutting each 12.5 to 12 first would give 24 instead of 25.
        Buffs.AddBuff(BuffDataType.CriticalValue, 12.5);
        Buffs.AddBuff(BuffDataType.CriticalValue, 12.5);
        Assert.Equal(25ul, game.Buff(BuffDataType.CriticalValue));

        // The first removal leaves 12.5. The second asks for 13, more than is there, and takes
        // nothing; the remaining 12.5 is read as the whole number 12.
        Buffs.RemoveBuff(BuffDataType.CriticalValue, 12.5);
        Buffs.RemoveBuff(BuffDataType.CriticalValue, 13);
        Assert.Equal(12ul, game.Buff(BuffDataType.CriticalValue));
    }

    [Fact]
    public void Buffs_gathered_in_play_are_exactly_those_rebuilt_at_the_next_start()
    {
        game.StartPlay();
        var before = AllBuffs();
        GatherEveryKindOfBuff();
        var gathered = AllBuffs();
        // Had the gathering changed nothing, the comparisons below would pass without proving
        // anything.
        Assert.NotEqual(before, gathered);

        // Starting again on the same managers would show buffs added twice; the restart further
        // down shows whether the saved state yields the same sums.
        game.StartPlay();
        Assert.Equal(gathered, AllBuffs());

        game.Restart();
        game.StartPlay();
        Assert.Equal(gathered, AllBuffs());
    }

    [Fact]
    public void Countdowns_run_only_in_the_main_scene_and_wait_while_the_game_is_closed()
    {
        Assert.Equal(-1, Buffs.GetRemainTimerBuff(TimerBuffType.WatchAdsGold));
        Buffs.SetTimerBuff(TimerBuffType.WatchAdsGold, 1800);
        Buffs.SetSkillBuff(SkillType.GoldBoost, 2);
        Buffs.SetSkillCoolTime(SkillType.AttackBoost);
        game.WaitUntil(() => Buffs.GetRemainTimerBuff(TimerBuffType.WatchAdsGold) == 1797);

        game.Database.Scene = SceneIndex.Track;
        game.Wait(5);
        game.Restart(away: TimeSpan.FromHours(1));

        // If the five seconds outside the main scene counted, 1797 would fall to about 1792, below
        // the range.
        Assert.InRange(Buffs.GetRemainTimerBuff(TimerBuffType.WatchAdsGold), 1794, 1797);
        Assert.Equal(0, Buffs.GetRemainSkillBuff(SkillType.GoldBoost));
        Assert.InRange(Buffs.GetRemainSkillCoolTime(SkillType.AttackBoost), 316, 319);
    }

    private void GatherEveryKindOfBuff()
    {
        var (friends, items) = (game.Managers.friendsManager, game.Managers.itemManager);
        foreach (var type in System.Enum.GetValues<FriendsType>())
        {
            friends.FindFriends([new(type, 6)]);
            friends.LevelUp(type);
            friends.RollAbility(type);
        }

        foreach (var type in System.Enum.GetValues<ItemType>())
        {
            // Item 24 is worn before 25, so the snapshot also covers buffs that must come off when
            // equipment is swapped.
            items.AddItem(type, 24, 5);
            items.EquipItem(type, 24);
            items.UpgradeItem(type, 24);
            items.EquipItem(type, 25);
            items.LevelUpItem(type, 25);
        }

        game.Managers.playerManager.PowerLevelUp(CostumeType.BatMan, 2);
        RelicsController.Instance.AddExp([RelicsType.RelicsSword1]);
        RelicsController.Instance.LevelUp(RelicsType.RelicsSword1);
    }

    /// <summary>
    /// Values stand in enum order, so two snapshots can be compared position by position.
    /// </summary>
    private List<ulong> AllBuffs() =>
    [
        .. System.Enum.GetValues<BuffDataType>().Select(Buffs.GetBuff),
        .. System.Enum.GetValues<FriendsType>().SelectMany(type => new[]
        {
            Buffs.GetFriendsAttackValue(type),
            Buffs.GetFriendsAttackCriticalValue(type),
            Buffs.GetFriendsCoolTimeBuff(type),
            Buffs.friendsGrade6AttackSpeedBuff[type],
        }),
    ];
}
