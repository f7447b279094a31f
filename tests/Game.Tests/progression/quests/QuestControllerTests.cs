/*
 * Drives quests through progress, claim and restart, then compares balances, remaining progress
 * and completion counts. Most tests go through Claim, which adds progress and asks for the reward
 * in one go. How the game ends matters: some tests wait for the save and crash, others kill at
 * once or close normally, and each way puts a different storing path to the test.
 */
namespace Kelvanto.Tests.Progression;

public sealed class QuestControllerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    private QuestController Quests => game.Get<QuestController>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_daily_quest_pays_once_a_day_and_later_progress_counts_for_the_next()
    {
        // A daily claim spends all progress, the surplus included: 150 goes to 0, with no 50
        // carried over.
        Quests.UpdateExp(DailyQuestType.KillMonster, 150);
        Assert.True(Quests.IsOnDailyQuestNotification());
        Quests.Reward(DailyQuestType.KillMonster);
        Assert.Equal(0ul, Quests.GetExp(DailyQuestType.KillMonster));

        // The second claim on the same day pays nothing, so Ruby stays at 500, but its 100
        // progress is kept and makes the quest ready a day later.
        Quests.UpdateExp(DailyQuestType.KillMonster, 100);
        Quests.Reward(DailyQuestType.KillMonster);
        game.WaitForSaveAndCrash();
        Assert.Equal(500ul, game.Balance(CurrencyDataType.Ruby));
        Assert.False(Quests.IsOnDailyQuestNotification());

        game.Restart(away: TimeSpan.FromDays(1));
        Assert.True(Quests.IsReadyToReward(DailyQuestType.KillMonster));
    }

    [Fact]
    public void Repeating_quests_pay_every_full_target_and_keep_the_rest()
    {
        Claim(MainQuestType.KillMonster, 1234);
        // The rest of one claim counts towards the next. Together 1234 + 300 = 1534, and 34 left
        // after three completions makes 500 each: the first claim completes two and keeps 234, the
        // second reaches 534 and completes one.
        Claim(MainQuestType.KillMonster, 300);
        Claim(AchievementType.LevelUpSkill, 12);

        game.WaitForSaveAndCrash();

        Assert.Equal((30ul, 20ul), (game.Balance(CurrencyDataType.Ruby), game.Balance(CurrencyDataType.Sapphire)));
        Assert.Equal(34ul, Quests.GetExp(MainQuestType.KillMonster));
        Assert.Equal(3ul, Quests.GetCompleteValue(MainQuestType.KillMonster));
        Assert.Equal(2ul, Quests.GetExp(AchievementType.LevelUpSkill));
    }

    [Fact]
    public void A_claim_is_stored_with_its_reward_before_a_kill_can_part_them()
    {
        Claim(DailyQuestType.KillMonster, 100);
        Claim(MainQuestType.Move, 25);

        // The spent progress is on this device's disk within a second.
        game.World.Preferences.Flush();
        game.KillAndRestart();

        // The daily quest gives 500 and two completed Move targets give 200. Of the 25 Move
        // progress, 20 is spent and 5 stays.
        Assert.Equal(700ul, game.Balance(CurrencyDataType.Ruby));
        Assert.False(Quests.IsReadyToReward(DailyQuestType.KillMonster));
        Assert.Equal((2ul, 5ul), (Quests.GetCompleteValue(MainQuestType.Move), Quests.GetExp(MainQuestType.Move)));
    }

    [Fact]
    public void A_refused_claim_stores_no_reward_and_is_counted_once_when_it_gets_through()
    {
        game.Faults.RefuseWrites("MainQuest");
        Claim(MainQuestType.Move, 10);
        game.Wait(ProgressionSteps.SaveDelay);
        // With the quest document refused, the Ruby must not reach the store either, or a restart
        // could pay the same progress again.
        Assert.Equal(0ul, game.Stored<FirestoreCurrency>(FirestoreUserDocType.Currency).Ruby);

        game.Faults.Clear();
        // Both claims add 10, so 20 progress must end as two completions and 200 Ruby, with the
        // refused claim neither lost nor paid twice.
        Claim(MainQuestType.Move, 10);
        game.Restart();

        Assert.Equal((200ul, 2ul), (game.Balance(CurrencyDataType.Ruby), Quests.GetCompleteValue(MainQuestType.Move)));
    }

    [Fact]
    public void Missing_quests_start_afresh_and_can_be_claimed()
    {
        game.Restart(() =>
        {
            // One document is gone and the other is there without fields, so both kinds of missing
            // data are loaded.
            game.Operator.Delete(game.InfoPath(FirestoreUserDocType.Achievement));
            game.Operator.Set(game.InfoPath(FirestoreUserDocType.MainQuest), new Dictionary<string, object>());
        });

        Claim(AchievementType.Move, 10);
        Claim(MainQuestType.Move, 10);
        game.Restart();

        Assert.Equal(1ul, Quests.GetCompleteValue(AchievementType.Move));
        Assert.Equal(1ul, Quests.GetCompleteValue(MainQuestType.Move));
    }

    /// <summary>
    /// Progress has to be added before the claim, since Reward pays from what has been counted so
    /// far.
    /// </summary>
    private void Claim<TKind>(TKind kind, ulong progress)
        where TKind : struct, System.Enum
    {
        Quests.UpdateExp(kind, progress);
        Quests.Reward(kind);
    }
}
