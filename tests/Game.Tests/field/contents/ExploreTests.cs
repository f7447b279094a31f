/*
 * Plays the timed explore runs that start from a depth already passed in the delve. Entering takes
 * one of the five daily tries and holds the stage; kills fill a pot, and the run ends when the
 * monster count or the time is used up. The pot is paid with its chests at that moment, before the
 * result is answered, which is why several tests kill or close the game around the result and
 * compare balances. FinishRun brings a run to its result, while Held and AssertKept compare what
 * was owned before with what is there after a restart. Leaving by the exit pays nothing.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Field.Contents;

public sealed class ExploreTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 5);

    /// <summary>
    /// Runs after the field has made the game, so all tests here start with a record of 4,000 m;
    /// one of them moves on to a deeper record itself.
    /// </summary>
    public ExploreTests() => game.RestartAtDepth(4000);

    private static DelveExploreManager Explore => DelveExploreManager.Instance;

    private static ContentsStripContext Strip => DelveDungeonManager.Instance.Strip;

    private BigInteger Gold => game.Managers.currencyManager.GetGold();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_run_spends_a_try_counts_down_and_pays_its_pot_with_the_chests_once_as_it_ends()
    {
        game.EnterExplore(depthButton: 3);
        // The entry opens on the page that ends at 4,000 m, whose five buttons stand 100 m apart:
        // button 4 is 4,000 and button 3 is 3,900.
        Assert.Equal(
            (4ul, 3_900ul, 3),
            (DelveExploreManager.delveDungeon.TryRemainCount, Explore.distance, Explore.stageIndex));
        Assert.Equal(ContextEnumType.Index2, Strip.TopComponentsGameInfoActive.Value);
        Assert.Equal(GameLockType.IsDelveExplore, game.Database.stageChangeLock);

        game.Wait(3);
        // A run lasts 60 seconds, so 57 should be left after three, with half a second of leeway
        // either way.
        Assert.InRange(Strip.DelveTimer.Value, 56.5f, 57.5f);
        for (var kill = 0; kill < 40; kill++)
        {
            game.KillFront();
        }

        Assert.Equal("40", game.Screen.TextOf("RunKills"));
        var pot = Explore.RewardAmount[CurrencyDataType.Gold];
        Assert.True(pot > 0);
        // Taken in the middle of the run, after forty kills, so the payment at the end has to show
        // up as a difference from here.
        var before = (Gold, Ruby: game.Balance(CurrencyDataType.Ruby));
        FinishRun();
        Assert.Equal(ContentsGameStatus.End, Explore.gameStatus);
        Assert.True(Explore.chestAmount > 0);

        // The chests are in the pot as the run ends, and the pot is paid; opening them and leaving pay nothing.
        var (gold, rubies) = (Explore.Result!.Pot[CurrencyDataType.Gold], Explore.Result.Pot[CurrencyDataType.Ruby]);
        Assert.True(gold >= pot);
        Assert.Contains($"[DelveExplore] Reward Gold, Amount: {gold}", game.GameLog);
        var paid = (Gold, Ruby: game.Balance(CurrencyDataType.Ruby));
        Assert.True(paid.Gold >= before.Gold + gold);
        Assert.Equal(before.Ruby + (ulong)rubies, paid.Ruby);

        game.Screen.Press("Main.DelveDungeonResult/Open");
        game.WaitUntil(() => game.Screen.Find("Main.DelveDungeonResult/Open") is Button { IsEnabled: true });
        game.Screen.Press("Main.DelveDungeonResult/Open");
        game.Wait(2.5);
        // Exactly one payment line may be in the log after the chests are opened and the run is
        // left; a second would mean that the pot was paid twice.
        Assert.Single(game.GameLog.Split('\n'), line => line.Contains("[DelveExplore] Reward Gold"));
        Assert.Equal(paid.Ruby, game.Balance(CurrencyDataType.Ruby));
        Assert.Equal(GameLockType.None, game.Database.stageChangeLock);
        Assert.Equal(ContextEnumType.Index0, Strip.TopComponentsGameInfoActive.Value);
    }

    // A kill during the run leaves its try spent; one after the pot is paid, at the result, and the run left leaves the
    // pot paid.
    [Fact]
    public void A_game_killed_in_the_run_or_after_its_pot_keeps_the_try_spent_and_the_pot_paid()
    {
        game.EnterExplore(depthButton: 0);
        // Killed right after the entry, so the spent try survives only if it was saved as the run
        // began.
        game.KillAndRestart();
        Assert.Equal(4ul, DelveExploreManager.delveDungeon.TryRemainCount);

        game.EnterExplore(depthButton: 0);
        // Taken in the second run, after the restart, so the balances are those that the coming
        // pot is added to.
        var before = Held();
        FinishRun();
        // A copy, so that later changes to the run's own dictionary can't alter the expected
        // amounts.
        var pot = new Dictionary<CurrencyDataType, BigInteger>(Explore.Result!.Pot);
        game.Screen.Press("Main.DelveDungeonResult/Open");
        game.WaitUntil(() => game.Screen.Find("Main.DelveDungeonResult/Open") is Button { IsEnabled: true });
        game.Screen.Press("Main.DelveDungeonResult/Open");
        // No time is given after the press that leaves the run, so the pot must already be in the
        // save.
        game.KillAndRestart();

        AssertKept(before, pot);
        Assert.Equal(3ul, DelveExploreManager.delveDungeon.TryRemainCount);
    }

    [Fact]
    public void A_game_killed_with_the_result_up_keeps_the_pot_and_its_chests_unopened()
    {
        game.EnterExplore(depthButton: 1);
        var before = Held();
        FinishRun();
        var pot = new Dictionary<CurrencyDataType, BigInteger>(Explore.Result!.Pot);
        // Makes sure that there is something to lose: with an empty pot or no chests, the
        // comparison after the restart would prove nothing.
        Assert.True(pot[CurrencyDataType.Gold] > 0 && Explore.chestAmount > 0);

        game.KillAndRestart();

        AssertKept(before, pot);
    }

    [Fact]
    public void The_exit_forfeits_the_pot_and_keeps_the_try_spent_and_it_does_nothing_once_the_run_is_over()
    {
        game.EnterExplore(depthButton: 0);
        for (var kill = 0; kill < 10; kill++)
        {
            game.KillFront();
        }

        game.Screen.Press("RunExit");
        game.WaitUntil(() => game.Database.Play.IsRunning && game.Screen.IsShown("Distance"));
        game.Wait(3);

        Assert.Equal(4ul, DelveExploreManager.delveDungeon.TryRemainCount);
        // The pot still holds gold after the exit, so the missing log line means that it was
        // forfeited and not merely empty.
        Assert.True(Explore.RewardAmount[CurrencyDataType.Gold] > 0);
        Assert.DoesNotContain("[DelveExplore] Reward Gold", game.GameLog);

        game.EnterExplore(depthButton: 0);
        // Killing the full count ends the run early; the timer checked below still has at least a
        // second on it.
        for (var kill = 0; kill < GameContents.DelveExploreMaxMonsterCount; kill++)
        {
            game.KillFront();
        }

        Assert.Equal(ContentsGameStatus.End, Explore.gameStatus);
        Assert.InRange(Strip.DelveTimer.Value, 1, 60);
        // The exit is called on the view model, past the screen, once the run is over. It must not
        // cancel the result or free the stage, which stays held until the result is left.
        game.Get<UIMainViewModel>().methodContext.ClickQuitDelveExploreDungeon();
        game.WaitUntil(() => game.Managers.popupManager.IsOpen("Main.DelveDungeonResult"));
        Assert.Equal(ContentsGameStatus.End, Explore.gameStatus);
        Assert.Equal(GameLockType.IsDelveExplore, game.Database.stageChangeLock);
    }

    [Fact]
    public void With_no_try_left_a_depth_is_refused_and_nothing_changes()
    {
        DelveExploreManager.delveDungeon.TryRemainCount = 0;
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("EnterExplore");
        game.Screen.Press("Depth0");
        game.Step();

        Assert.Contains(UIViewLanguageType.PopupNoticeCompletedDailyContents.Text(), game.Screen.Texts);
        Assert.True(game.Managers.popupManager.IsOpen("Main.DelveDungeon"));
        // The refusal comes before anything is touched: the popup stays open, the stage is free
        // and no run has begun.
        Assert.Equal((GameLockType.None, ContentsGameStatus.None), (game.Database.stageChangeLock, Explore.gameStatus));
    }

    [Fact]
    public void The_result_waits_for_its_button_through_the_back_key_the_power_save_and_the_welcome_back()
    {
        game.EnterExplore(depthButton: 2);
        FinishRun();

        // None of these may answer the result in the player's place: the back key, a round of
        // power save or the return after two hours away.
        game.Screen.PressKey(Key.Back);
        game.Managers.gameManager.SetPowerSaveMode(true);
        game.Managers.gameManager.SetPowerSaveMode(false);
        game.StayAway(TimeSpan.FromHours(2));
        game.Wait(3);

        Assert.True(game.Managers.popupManager.IsOpen("Main.DelveDungeonResult"));
        Assert.Equal(ContentsGameStatus.End, Explore.gameStatus);
    }

    [Fact]
    public void A_run_goes_on_through_the_back_key_the_power_save_and_the_welcome_back()
    {
        game.EnterExplore(depthButton: 2);
        game.Screen.PressKey(Key.Back);
        game.Screen.PressKey(Key.Back);
        game.Managers.gameManager.SetPowerSaveMode(true);
        game.Managers.gameManager.SetPowerSaveMode(false);
        game.StayAway(TimeSpan.FromHours(2));
        var left = Strip.DelveTimer.Value;

        Assert.Equal((ContentsGameStatus.Playing, 4ul), (Explore.gameStatus, DelveExploreManager.delveDungeon.TryRemainCount));
        // The two hours away must not count against the run: at least 50 of its 60 seconds are
        // left, and it can still be finished.
        Assert.InRange(left, 50, 60);
        FinishRun();
        Assert.True(Explore.RewardAmount[CurrencyDataType.Gold] > 0);
    }

    // The window closes with the result up, before the chests are opened or just after the run is left.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Closing_the_game_pays_the_run_with_its_chests_opened(int presses)
    {
        game.EnterExplore(depthButton: 1);
        var before = Gold;
        FinishRun();
        // With 0 presses the game closes on unopened chests; with 2 the first press opens them and
        // the second leaves. The button is disabled while the chests open, so it is waited for
        // before each press.
        for (var press = 0; press < presses; press++)
        {
            game.WaitUntil(() => game.Screen.Find("Main.DelveDungeonResult/Open") is Button { IsEnabled: true });
            game.Screen.Press("Main.DelveDungeonResult/Open");
        }

        // Held in a local so that the status and the pot checked after the restart are those of
        // the run that was closed, whatever the static property returns by then.
        var explore = Explore;
        game.Restart();

        Assert.Equal(ContentsGameStatus.None, explore.gameStatus);
        Assert.True(Gold - before >= explore.RewardAmount[CurrencyDataType.Gold]);
        // Read from the stored document and not from the live manager, so it shows that the spent
        // try was saved.
        Assert.Equal(4ul, game.Stored<FirestoreDailyContents>(FirestoreUserDocType.DelveDungeon).TryRemainCount);
    }

    [Fact]
    public void A_run_entered_from_the_delve_goes_back_to_it_with_its_exit()
    {
        game.EnterDelve();
        game.Screen.Press("EnterExplore");
        game.Screen.Press("Depth3");
        game.WaitUntil(() => Explore.gameStatus == ContentsGameStatus.Playing);
        // During the run the delve's own exit is hidden, so RunExit is the way out, and it leads
        // back to the delve instead of the road.
        Assert.False(Strip.DelveExitButtonActive.Value);

        game.Screen.Press("RunExit");
        game.WaitUntil(() => game.Database.Play.IsRunning && game.Screen.IsShown("DelveExit"));

        Assert.Equal(GameStageType.DelveDungeon, GameStageManager.Instance.playingStage);
        Assert.True(game.Screen.IsShown("DelveExit"));
        // The run took place at 3,900 m, but the delve goes on at the depth where it was left.
        Assert.Equal(4_000ul, DelveDungeonManager.Instance.distance);
    }

    /// <summary>
    /// Pages are 500 m long and named by their deepest metre. 500 is still on the first page, 501
    /// is already on the one that ends at 1,000, and a record of 0 gets the first page instead of
    /// an empty one.
    /// </summary>
    [Theory]
    [InlineData(0ul, 500ul)]
    [InlineData(1ul, 500ul)]
    [InlineData(500ul, 500ul)]
    [InlineData(501ul, 1_000ul)]
    [InlineData(4_001ul, 4_500ul)]
    public void The_entry_opens_at_the_record_rounded_up_to_a_page(ulong record, ulong page) =>
        Assert.Equal(page, DelveExploreManager.EntryPage(record));

    [Fact]
    public void The_entry_offers_only_depths_already_passed()
    {
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("EnterExplore");
        Assert.Equal("-4.000KM", game.Screen.TextOf("Main.DelveDungeon/Page"));
        // A depth counts as passed only when the record lies beyond it, so at 4,000 m the buttons
        // for 3,600 to 3,900 are open and the one for 4,000 is not.
        Assert.Equal(
            [true, true, true, true, false],
            Enumerable.Range(0, 5).Select(index => game.Screen.Find($"Depth{index}") is Button { IsEnabled: true }));

        // The page with the record is the last one, so Next leaves it in place.
        game.Screen.Press("Main.DelveDungeon/Next");
        Assert.Equal("-4.000KM", game.Screen.TextOf("Main.DelveDungeon/Page"));
    }

    [Fact]
    public void Chests_deeper_than_a_lap_pay_the_last_lands_rubies_and_more_from_the_deep_end_of_a_page()
    {
        // A record of 12,501 opens the entry on the page that ends at 13,000. One page back ends
        // at 12,500, and button 4 is its deepest metre, already passed.
        game.RestartAtDepth(12_501);
        var rubies = MonsterConstants.MapDungeonBossRubyReward[MainGameStageType.BossDungeon];
        game.EnterExplore(depthButton: 4, pagesBack: 1);
        // The run is built by hand with 400 chests instead of being played, so that a ruby chest
        // of a grade other than Grade6 is there to be found among them.
        var run = new ExploreRun(Explore.distance, Explore.stageIndex, ChestCount: 400, Explore.RewardAmount);
        var chest = game.Get<ExploreRuns>().Pay(run).Chests
            .First(chest => chest is { currency: CurrencyDataType.Ruby, grade: not RewardGradeType.Grade6 });

        Assert.Equal(12_500ul, Explore.distance);
        // The chest's grade is the index into the last land's ruby table, and a fifth of that
        // entry is expected at this depth.
        Assert.Equal(rubies[(int)chest.grade] / 5, chest.amount);
    }

    private (BigInteger Gold, ulong ItemStones, ulong Rubies) Held() =>
        (Gold, game.Balance(CurrencyDataType.ItemStone), game.Balance(CurrencyDataType.Ruby));

    // The balances hold the pot, chests and all, on top of what was held as the run began; the kills may have
    // brought more gold and item stones, and nothing brings rubies twice.
    private void AssertKept(
        (BigInteger Gold, ulong ItemStones, ulong Rubies) before, Dictionary<CurrencyDataType, BigInteger> pot)
    {
        var held = Held();
        Assert.True(held.Gold >= before.Gold + pot[CurrencyDataType.Gold], "the gold of the pot is lost");
        Assert.True(
            held.ItemStones >= before.ItemStones + (ulong)pot[CurrencyDataType.ItemStone], "its item stones are lost");
        Assert.Equal(before.Rubies + (ulong)pot[CurrencyDataType.Ruby], held.Rubies);
    }

    /// <summary>
    /// Needs a run that is playing and ends it by kills, not by time. It returns only when the
    /// result popup is open, so callers can read Explore.Result or press its button straight away.
    /// </summary>
    private void FinishRun()
    {
        // The loop goes through the full count even if the caller has already killed some, so the
        // limit is reached from any point in the run.
        for (var kill = 0; kill < GameContents.DelveExploreMaxMonsterCount; kill++)
        {
            game.KillFront();
        }

        game.WaitUntil(() => game.Managers.popupManager.IsOpen("Main.DelveDungeonResult"));
    }
}
