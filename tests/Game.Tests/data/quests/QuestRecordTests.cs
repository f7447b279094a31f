/*
 * Checks how quest progress is stored, that a threshold lookup refuses an unknown quest, and how
 * progress turns into paid completions. Only the storage test needs a running game.
 */
namespace Kelvanto.Tests.Data;

public sealed class QuestRecordTests
{
    [Fact]
    public void Progress_survives_a_restart_under_each_familys_own_key()
    {
        using var game = Play.AsNewGuest();
        QuestConstants.SaveExp(AchievementType.Move, 123);
        QuestConstants.SaveExp(MainQuestType.Move, 7);

        game.Restart();

        // Reads the raw key, since renaming it would orphan progress that is already stored.
        Assert.Equal(123ul, game.World.Preferences.GetUInt64("AchievementQuestMove"));
        Assert.Equal(7ul, QuestConstants.GetExp(MainQuestType.Move));
    }

    [Fact]
    public void There_is_no_main_quest_0() =>
        Assert.Throws<ArgumentOutOfRangeException>("type", () => QuestConstants.GetQuestThreshold((MainQuestType)0));

    [Theory]
    [InlineData(95, 300, 65, 1)]
    [InlineData(29, 0, 29, 0)]
    public void Only_whole_completions_pay(ulong progress, ulong worth, ulong left, ulong completions)
    {
        var quest = new QuestUserDb
        {
            Exp = new GameData(progress),
            ToCompleteValue = QuestConstants.GetQuestThreshold(MainQuestType.SearchItems),
            Reward = QuestConstants.GetQuestReward(MainQuestType.SearchItems),
        };

        // The tuple is evaluated from left to right, and that order matters: GetReward must see
        // the progress before RewardMainQuest takes 30 from it, 95 leaving 65.
        Assert.Equal((worth, left, completions), (quest.GetReward(), quest.RewardMainQuest(), quest.Complete.Value));
    }
}
