/*
 * Covers skills from buying levels to using them: storage, the buff a running skill adds, the
 * announcement of a new skill, durations, locks and content slots. Every test acts on the
 * SkillManager of a fresh guest game. Effects are read back from the manager, or from the game's
 * buffs, balances and events.
 */
namespace Kelvanto.Tests.Progression;

public sealed class SkillManagerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    private SkillManager Skills => game.Managers.skillManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Levels_and_their_price_survive_a_crash_beside_an_unknown_skill()
    {
        // The unknown field is written to the stored document while the game runs, so it is met
        // when the game loads again. It must not keep the known levels from being read.
        game.Operator.Update(game.InfoPath(FirestoreUserDocType.SkillLevel), "Juggling", 3);
        game.Buy(CurrencyDataType.Sapphire, 60, outOf: 100);
        Skills.LevelUp(SkillType.SpeedBoost, 3);
        Skills.StoreLevels();

        game.WaitForSaveAndCrash();

        Assert.Equal(40ul, game.Balance(CurrencyDataType.Sapphire));
        Assert.Equal(3ul, Skills.GetLevel(SkillType.SpeedBoost));
    }

    [Fact]
    public void A_skill_levelled_while_it_runs_takes_off_what_it_added()
    {
        game.StartPlay();
        Assert.Equal(55ul, game.Buff(BuffDataType.AttackValue));

        Skills.UseSkill(SkillType.AttackBoost, 60, setBuff: true);
        // Using a running skill again must not stack its buff: 55 + 50 = 105, not 155.
        Skills.UseSkill(SkillType.AttackBoost, 60, setBuff: true);
        Assert.Equal(105ul, game.Buff(BuffDataType.AttackValue));

        Skills.LevelUp(SkillType.AttackBoost, 2);
        // The skill is now two levels higher than when it started. Finishing must take off the 50
        // that was added, not the amount for the new level, and finishing twice must not take it
        // off twice.
        Skills.FinishSkill(SkillType.AttackBoost);
        Skills.FinishSkill(SkillType.AttackBoost);
        Assert.Equal(55ul, game.Buff(BuffDataType.AttackValue));
    }

    [Fact]
    public void A_skill_is_announced_once_however_many_levels_the_first_press_buys()
    {
        List<SkillType> learned = [];
        using var announced = GameEventManager.Instance.Listen(GameEvents.GetNewSkill, learned.Add);

        Skills.LevelUp(SkillType.SpeedBoost, 10);
        Skills.LevelUp(SkillType.SpeedBoost, 10);
        Skills.LevelUp(SkillType.SpeedBoost, 1);

        Assert.Equal([SkillType.SpeedBoost], learned);
        // 21 levels were asked for and 20 granted, so the last press meets the cap.
        Assert.Equal(20ul, Skills.GetLevel(SkillType.SpeedBoost));
    }

    [Fact]
    public void The_passive_skills_lengthen_the_others_and_shorten_their_rest()
    {
        Skills.LevelUp(SkillType.Duration, 99);
        Skills.LevelUp(SkillType.Cooltime, 99);

        Assert.Equal((600, 300), (Skills.GetDuration(SkillType.GoldBoost), Skills.GetCooltime(SkillType.GoldBoost)));
        // A second skill is checked because the shortened rest differs from skill to skill: 15
        // here against 300 above.
        Assert.Equal(15, Skills.GetCooltime(SkillType.FriendsAttackBoost));
    }

    [Fact]
    public void Locks_open_with_distance_and_companions()
    {
        game.JumpTo(699);
        Assert.Equal([6, 7, 8, 9, 10, 11, 12, 13], Locked());

        game.JumpTo(700);
        game.Managers.friendsManager.AddNewFriend(FriendsType.Dwarf);
        // Skills 6, 9 and 13 have opened between 699 and 700 with the dwarf added; the others stay
        // locked.
        Assert.Equal([7, 8, 10, 11, 12], Locked());

        IEnumerable<int> Locked() => System.Enum.GetValues<SkillType>().Where(Skills.IsLock).Cast<int>();
    }

    [Fact]
    public void A_slotted_skill_counts_as_taken_for_every_other_slot()
    {
        Skills.SetContentsSkillSlot(8, SkillType.GoldBoost);
        Assert.True(Skills.IsOnContentsSkillSlot(0, SkillType.GoldBoost));
        // The slot that holds the skill does not count it as taken; the question is about the
        // other slots.
        Assert.False(Skills.IsOnContentsSkillSlot(8, SkillType.GoldBoost));

        Skills.UnSetContentsSkillSlot(8);
        Assert.False(Skills.IsOnContentsSkillSlot(0, SkillType.GoldBoost));
    }
}
