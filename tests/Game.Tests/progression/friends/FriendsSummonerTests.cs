/*
 * Tests when and where companions appear on the field. A test adds a companion, starts play and
 * lets simulated time pass in frames, while the field returned by StartPlay records each placement
 * and effect for the assertions. The basic interval is 10 seconds, which reductions and skills
 * shorten.
 */
namespace Kelvanto.Tests.Progression;

public sealed class FriendsSummonerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    private FriendsManager Friends => game.Managers.friendsManager;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 8)]
    [InlineData(30.99, 5)]
    [InlineData(80, 0.5)]
    [InlineData(500, 0.5)]
    public void An_own_reduction_of_20_percent_adds_to_the_shared_one(double shared, float seconds)
    {
        var reduction = new FirestoreFriendAbility(FriendsAbilityType.ReduceCoolTime, FriendsAbilityGradeType.SSS);
        game.RestartWithFriend(FriendsType.Slime, level: 1, reduction);
        game.StartPlay();
        game.Managers.buffManager.AddBuff(BuffDataType.ReduceFriendsCoolTime, shared);

        // The percentages are added, not multiplied, and fractions dropped: 20 + 30.99 counts as
        // 50, which halves the 10 seconds. From a total of 100 % on, half a second remains as the
        // lower limit.
        Assert.Equal(seconds, Friends.GetCoolTime(FriendsType.Slime));
    }

    [Fact]
    public void A_kind_comes_after_each_interval_but_only_three_at_a_time()
    {
        game.Managers.gameManager.SetAutoBossRetry(false);
        Friends.AddNewFriend(FriendsType.Slime);
        var field = game.StartPlay();

        // Frames of a quarter second add up without rounding errors in binary, so the borders are
        // exact: after 10 seconds nothing has come yet, and one more frame is needed.
        game.Wait(10, frameSeconds: 0.25);
        Assert.Empty(field.Placed);
        game.Wait(31, frameSeconds: 0.25);
        // In 41 seconds the companion is due at 10, 20, 30 and 40. The fourth time still shows its
        // effect and counts for the quest, but no fourth companion is placed.
        Assert.Equal((3, 4), (field.Placed.Count, field.Effects));
        Assert.Equal(4ul, QuestController.Instance.GetExp(DailyQuestType.SummonFriends));

        Friends.Die(FriendsType.Slime);
        game.Wait(10.25, frameSeconds: 0.25);
        // Placed keeps the entries of companions that have died, so the replacement is the fourth
        // entry.
        Assert.Equal(4, field.Placed.Count);
    }

    [Fact]
    public void Held_runners_stop_the_timers_but_not_the_arrival_of_a_grade_6_companion()
    {
        Friends.AddNewFriend(FriendsType.Slime);
        var field = game.StartPlay();
        game.Database.StopCharacterMove(true);

        Friends.AddNewFriend(FriendsType.SkeletonDragon);
        // Eleven seconds would be enough for the slime if its timer ran, so its absence shows that
        // the timer stood still.
        game.Wait(11, frameSeconds: 0.25);

        Assert.Equal([(FriendsType.SkeletonDragon, new Vector2(-3, 2))], field.Placed);
    }

    [Theory]
    [InlineData(3, -1, 1)]
    [InlineData(30, 0, 1.5f)]
    public void Skills_hasten_the_summon_and_carry_it_forward_up_to_the_limit(ulong teleport, float x, float y)
    {
        Friends.AddNewFriend(FriendsType.Slime);
        var field = game.StartPlay();
        var skills = game.Managers.skillManager;
        skills.LevelUp(SkillType.Teleport, teleport);
        skills.LevelUp(SkillType.FriendsCooltimeReducer, 15);
        skills.UseSkill(SkillType.Teleport, 40, setBuff: true);
        skills.UseSkill(SkillType.FriendsCooltimeReducer, 90, setBuff: true);

        // This is shorter than the normal 10 seconds, so a placement proves the shorter interval.
        // A higher Teleport level moves the place further forward.
        game.Wait(8.25, frameSeconds: 0.25);

        Assert.Equal([(FriendsType.Slime, new Vector2(x, y))], field.Placed);
    }
}
