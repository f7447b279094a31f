/*
 * Checks that daily and main quests show progress, pay their rubies and keep a claim. The
 * constructor empties the ruby balance and opens the panel before each test, so progress added
 * through Quests has to reach a panel already on the screen. The balance read afterwards is then
 * exactly what the claims paid.
 */
namespace Kelvanto.Tests.MainScene;

public sealed class QuestPanelTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    public QuestPanelTests()
    {
        game.SetBalance(CurrencyDataType.Ruby, 0);
        game.OpenPanel<UIQuestViewModel>();
    }

    private QuestController Quests => game.Get<QuestController>();

    private ulong Ruby => game.Managers.currencyManager.GetValue(CurrencyDataType.Ruby);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_daily_quest_pays_once_a_day()
    {
        Quests.UpdateExp(DailyQuestType.KillMonster, 100);
        Assert.Equal("100/100", game.Screen.TextOf("KillMonster/Exp"));
        Assert.True(game.Screen.IsShown("TabDaily/Dot"));

        game.Screen.Press("KillMonster/Claim");
        // Fills the quest again after the claim. Neither the second press nor the direct
        // ClickReward, which bypasses the button, may pay a second time.
        Quests.UpdateExp(DailyQuestType.KillMonster, 100);
        game.Screen.Press("KillMonster/Claim");
        game.Get<UIQuestViewModel>().Daily.Items[(int)DailyQuestType.KillMonster].ClickReward();

        Assert.Equal(500ul, Ruby);
        Assert.Equal("Completed", game.Screen.TextOf("KillMonster/Exp"));
        Assert.True(game.Screen.IsShown("KillMonster/Complete"));
        Assert.False(game.Screen.IsShown("TabDaily/Dot"));
    }

    [Fact]
    public void A_main_quest_shows_what_its_claim_pays_and_closing_stores_the_claim()
    {
        // Enough for two completions of 500 with 250 left over. The claim pays 10 rubies for each,
        // so it offers +20 and then falls back to +10 for the next one.
        Quests.UpdateExp(MainQuestType.KillMonster, 1250);
        Assert.True(game.Screen.IsShown("TabMain/Dot"));
        game.Screen.Press("Quest/TabMain");
        Assert.Equal("500/500", game.Screen.TextOf("KillMonster/Exp"));
        Assert.Equal("+20", game.Screen.TextOf("KillMonster/Reward"));

        game.Screen.Press("KillMonster/Claim");
        Assert.Equal("250/500", game.Screen.TextOf("KillMonster/Exp"));
        Assert.Equal("+10", game.Screen.TextOf("KillMonster/Reward"));
        Assert.Equal("complete: 2", game.Screen.TextOf("KillMonster/Completions"));
        // Closing has to come before the kill, since it is the close that stores the claim.
        game.Screen.Press("Quest/Close");
        game.KillAndRestart();

        Assert.Equal(20ul, Ruby);
        Assert.Equal(2ul, Quests.GetCompleteValue(MainQuestType.KillMonster));
    }
}
