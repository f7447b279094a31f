/*
 * Checks the boss hunt from the contents panel through fight and reward back to the player's own
 * land. OpenHunt leads to the hunt popup, whose Start button begins the fight, and the tests then
 * win it, lose it or are refused. Progress is the single number mapDungeonCompleted, which decides
 * the land and the boss on offer. The list tests set it directly and have to call
 * InitBossDungeonSlotOSA or open the panel before the rows follow.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Field.Contents;

public sealed class BossHuntTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 2);

    /// <summary>
    /// Runs after the game field has been set. At 600 the player is in Desert with Forest behind,
    /// so one land is open and differs from the one the player returns to.
    /// </summary>
    public BossHuntTests() => game.RestartAt(600);

    private bool IsOpen(string popup) => game.Managers.popupManager.IsOpen(popup);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_won_hunt_pays_as_its_reward_opens_and_its_button_brings_back_the_players_land()
    {
        var (ruby, sapphire) = (game.Balance(CurrencyDataType.Ruby), game.Balance(CurrencyDataType.Sapphire));
        OpenHunt();
        Assert.Equal(("Forest", "+100", "+20"), (Text("Land"), Text("Ruby"), Text("Sapphire")));

        game.Screen.Press("Main.MapDungeon/Start");
        game.WaitUntil(() => game.Screen.Texts.Contains("NO.5 BOSS"));
        // The banner comes before the fight, so the kill waits until the boss's timer is running.
        game.WaitUntil(() => GameController.Instance.bossMonster?.Fight is { startBossTimer: true });
        Assert.Equal("x2", game.Screen.TextOf("BossStrip/HitPoints"));
        game.KillBoss();
        game.WaitUntil(() => IsOpen("Main.MapDungeonReward"));
        // Read while the reward is still open, so the payment cannot depend on the Confirm button.
        Assert.Equal(
            (ruby + 100, sapphire + 20, 1),
            (game.Balance(CurrencyDataType.Ruby), game.Balance(CurrencyDataType.Sapphire), game.Database.mapDungeonCompleted));

        // Back must not close the reward, because Confirm is what leads the player back to the
        // road.
        game.Screen.PressKey(Key.Back);
        Assert.True(IsOpen("Main.MapDungeonReward"));
        game.Screen.Press("Main.MapDungeonReward/Confirm");
        game.WaitUntil(() => game.Database.Play.IsRunning);
        Assert.Equal(MainGameStageType.Desert, game.Managers.TilemapManager.currentTilemap.stageType);

        game.Restart();
        Assert.Equal(1, game.Database.mapDungeonCompleted);
    }

    [Fact]
    public void A_won_hunt_is_stored_at_once_with_what_it_paid()
    {
        var ruby = game.Balance(CurrencyDataType.Ruby);
        OpenHunt();
        game.Screen.Press("Main.MapDungeon/Start");
        game.WaitUntil(() => GameController.Instance.bossMonster?.Fight is { startBossTimer: true });
        game.KillBoss();
        game.WaitUntil(() => IsOpen("Main.MapDungeonReward"));
        // One step is all the time the game gets to send its result.
        game.Step();

        // The game is killed here and not restarted in the usual way, so a result kept for an
        // orderly quit would be lost.
        game.KillAndRestart();

        Assert.Equal((ruby + 100, 1), (game.Balance(CurrencyDataType.Ruby), game.Database.mapDungeonCompleted));
    }

    [Fact]
    public void A_lost_hunt_pays_nothing_and_offers_the_same_boss_again()
    {
        var ruby = game.Balance(CurrencyDataType.Ruby);
        OpenHunt();
        game.Screen.Press("Main.MapDungeon/Start");
        // Nobody taps and no boss is killed, so the fight runs out by itself within the timeout.
        game.WaitUntil(() => game.Screen.Texts.Contains("Fail..."), timeout: 40);
        // Play may run again while the stage is still locked, so both are awaited before the land
        // is read.
        game.WaitUntil(() => game.Database.Play.IsRunning && game.Database.stageChangeLock == GameLockType.None);

        Assert.Equal((ruby, 0), (game.Balance(CurrencyDataType.Ruby), game.Database.mapDungeonCompleted));
        Assert.Equal(MainGameStageType.Desert, game.Managers.TilemapManager.currentTilemap.stageType);
    }

    [Fact]
    public void The_hunt_is_refused_below_ground_and_lists_only_lands_the_road_has_reached()
    {
        game.OpenPanel<UIContentsViewModel>();
        // The same rows object is compared again below, so a refresh has to change it in place.
        var rows = game.Get<UIContentsViewModel>().MapDungeonRows;
        Assert.Equal([MainGameStageType.Forest], rows.Select(row => row.Stage));

        // A land has five bosses, so seven wins put the hunt in Desert. The road at 600 has not
        // passed that land, which is why it is listed but locked.
        game.Database.mapDungeonCompleted = 7;
        game.Get<UIContentsViewModel>().InitBossDungeonSlotOSA();
        Assert.Equal([MainGameStageType.Forest, MainGameStageType.Desert], rows.Select(row => row.Stage));
        game.Screen.Press("Contents/TabBossHunt");
        Assert.True(game.Screen.IsShown("HuntLock"));

        // Takes the lock away again, so the refusal below comes from being in the delve.
        game.Database.mapDungeonCompleted = 0;
        game.Get<UIContentsViewModel>().InitBossDungeonSlotOSA();
        game.EnterDelve();
        game.Screen.Press("Contents/TabBossHunt");
        game.Screen.Press("HuntStart");
        game.Step();
        Assert.Contains(UIViewLanguageType.UIViewAnimationOnlyMainStageText.Text(), game.Screen.Texts);
        Assert.False(IsOpen("Main.MapDungeon"));
    }

    [Fact]
    public void The_list_opens_on_the_land_being_hunted_whichever_tab_came_before()
    {
        game.RestartAt(4_000);
        game.Database.mapDungeonCompleted = 35;
        game.OpenPanel<UIContentsViewModel>();
        foreach (var before in (string[])["Dungeons", "SoulGear"])
        {
            game.Screen.Press($"Contents/Tab{before}");
            game.Screen.Press("Contents/TabBossHunt");
            game.Step();

            var list = (Scroller)game.Screen.Find("BossHuntLands");
            // The first half proves that the list is long enough to scroll. Without it a list that
            // fits the screen would pass with both values at zero.
            Assert.Equal((true, list.MaxScroll), (list.Scrolled > 0, list.Scrolled));
            Assert.Contains(PopupMapDungeonModel.LandName(MainGameStageType.BaseDungeon), game.Screen.Texts);
            Assert.DoesNotContain(PopupMapDungeonModel.LandName(MainGameStageType.Forest), game.Screen.Texts);
        }
    }

    private string Text(string name) => game.Screen.TextOf($"Main.MapDungeon/{name}");

    private void OpenHunt()
    {
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("Contents/TabBossHunt");
        game.Screen.Press("HuntStart");
    }
}
