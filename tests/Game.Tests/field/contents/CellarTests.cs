/*
 * Plays the palace cellar through a simulated guest game, from the contents panel and the level
 * choice over the chance roll, the kills and the boss to the result and what it leaves in the
 * saved records. The seed given to Play decides whether the first entry is a normal run or the
 * hidden boss; a test that wants the latter calls UseSeed first, which swaps the game. Tests act
 * on the game by button name or by killing monsters, let time pass with Step, Wait or WaitUntil,
 * and then read the static managers. Restart and KillAndRestart separate what was saved during
 * play from what is only held in memory.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Field.Contents;

public sealed class CellarTests : IDisposable
{
    // The first entry of the first seed is a normal run; that of the second finds the hidden boss.
    private const int NormalSeed = 0;
    private const int HiddenSeed = 13;

    /// <summary>
    /// Not readonly, because UseSeed disposes this game and puts another in its place; Dispose then
    /// ends whichever is current. xUnit builds a new instance of the class for each test case, so
    /// no progress carries over.
    /// </summary>
    private Play game = Play.AsNewGuest(NormalSeed);

    /// <summary>
    /// Looked up at each use instead of being kept in a field, so a test that restarts or swaps its
    /// game reads the instance that is current then.
    /// </summary>
    private static PalaceCellarManager Cellar => PalaceCellarManager.Instance;

    private static PalaceCellarData Data => PalaceCellarManager.Data;

    private static ContentsStripContext Strip => DelveDungeonManager.Instance.Strip;

    private bool IsOpen(string popup) => game.Managers.popupManager.IsOpen(popup);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Takes both sides of the limit: at 3,999 m the cover shows and the press doesn't land, at
    /// 4,000 m the cover is gone. The panel has to be opened again after the second restart.
    /// </summary>
    [Fact]
    public void The_cellar_stays_shut_behind_its_cover_until_the_delve_reaches_four_kilometres()
    {
        game.RestartAtDepth(3_999);
        game.OpenPanel<UIContentsViewModel>();
        Assert.True(game.Screen.IsShown("CellarLock"));
        Assert.False(game.Screen.TryPress("EnterCellar"));

        game.RestartAtDepth(4_000);
        game.OpenPanel<UIContentsViewModel>();
        Assert.False(game.Screen.IsShown("CellarLock"));
    }

    [Fact]
    public void A_cleared_level_pays_its_chests_and_kills_opens_the_next_and_its_path_row()
    {
        game.RestartAtDepth(4_000);
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("EnterCellar");
        // With no level cleared, only the first of the five rows can be pressed.
        Assert.Equal(
            [true, false, false, false, false],
            Enumerable.Range(0, 5).Select(level => game.Screen.Find($"Level{level}") is Button { IsEnabled: true }));
        game.Screen.Press("Level0");
        game.WaitUntil(() => Cellar.GameStatus == ContentsGameStatus.Playing);
        // A new guest has five tries, so the entry leaves 4.
        Assert.Equal((4ul, ContextEnumType.Index2), (Data.TryRemainCount, Strip.TopComponentsGameInfoActive.Value));
        Assert.False(IsOpen("Main.PalaceCellarDungeon"));

        // The 120th kill ends the monsters' part of the run: the status turns to Pause until the
        // boss is fought.
        for (var kill = 0; kill < 120; kill++)
        {
            game.KillFront();
        }

        Assert.Equal(ContentsGameStatus.Pause, Cellar.GameStatus);
        // Both values are read in the pause, before the boss falls. The boss has to add exactly
        // three chests to the count, and the timer has to stand still up to the result.
        var timer = Strip.DelveTimer.Value;
        var chests = Cellar.chestCount;
        game.KillBoss();
        game.WaitUntil(() => IsOpen("Main.PalaceCellarDungeonResult"));
        Assert.Equal(
            (chests + 3, 1ul, timer, false),
            (Cellar.chestCount, Data.Completed, Strip.DelveTimer.Value, game.Screen.IsShown("BossStrip")));

        // Read before the chests are opened; the gold line looked for in the log further down must
        // carry this amount.
        var kills = Cellar.GoldReward;
        game.Screen.Press("Main.PalaceCellarDungeonResult/Open");
        // One button does two things: the first press opens the chests and the second leaves the
        // run. It is disabled in between, so the second press has to wait, and the totals are read
        // once it is enabled again.
        game.WaitUntil(() => game.Screen.Find("Main.PalaceCellarDungeonResult/Open") is Button { IsEnabled: true });
        var soulStones = Cellar.Result!.Total(PalaceCellarRewardType.SoulStone);
        var keys = Cellar.Result!.Total(PalaceCellarRewardType.GoldKey);
        game.Screen.Press("Main.PalaceCellarDungeonResult/Open");
        game.WaitUntil(() => game.Database.Play.IsRunning);

        Assert.Equal(((ulong)soulStones, (ulong)keys), (Data.SoulStone, game.Database.GoldKey));
        game.Wait(2.5);
        Assert.Contains($"Reward Gold, Amount: {kills}", game.GameLog);
        Assert.Equal(AudioBgmType.MainScene, SoundController.Instance.playingBGM);

        // The first row's claim adds 75 soul stones to those from the chests, so 6 would become
        // 81. The second row offers no claim, as only one level is cleared.
        game.Screen.Press("CellarPath");
        game.Screen.Press("Claim0");
        Assert.Equal((ulong)soulStones + 75, Data.SoulStone);
        Assert.False(game.Screen.IsShown("Claim1"));
        // The restart shows that the clear, the stones and the claim were all saved: NormalReward
        // is 1, so the row counts as claimed after loading too.
        game.Restart();
        Assert.Equal((1ul, (ulong)soulStones + 75, 1ul), (Data.Completed, Data.SoulStone, Data.NormalReward));
    }

    // A level not yet cleared carries its distance's lock as well as the row's; a cleared one that waits for the rows
    // before it to be claimed carries the row's alone.
    [Fact]
    public void The_path_locks_an_uncleared_level_by_its_distance_and_a_cleared_one_only_by_its_turn()
    {
        var record = game.InfoPath(FirestoreUserDocType.PalaceCellarDungeon);
        // The callback edits the stored documents as part of the restart, so the game loads with
        // 4,000 m of depth and two cleared levels without playing them.
        game.Restart(() =>
        {
            game.Operator.Update(game.UserPath, nameof(FirestoreUserFormat.DelveDistance), 4_000);
            game.Operator.Update(record, nameof(FirestorePalaceCellarContents.Completed), 2);
        });
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("CellarPath");

        // The tuples hold the distance lock, the row's lock and the claim. With Completed at 2 and
        // nothing claimed, row 0 can be claimed, row 1 is cleared but waits for row 0, and row 2
        // is uncleared and shows both locks.
        Assert.Equal(
            [(false, false, true), (false, true, false), (true, true, false)],
            Enumerable.Range(0, 3).Select(row =>
                (game.Screen.IsShown($"DistanceLock{row}"), game.Screen.IsShown($"Lock{row}"),
                    game.Screen.IsShown($"Claim{row}"))));
    }

    [Fact]
    public void A_boss_not_beaten_in_time_ends_the_run_uncleared_with_what_was_found()
    {
        game.RestartAtDepth(4_000);
        game.EnterCellar();
        for (var kill = 0; kill < 120; kill++)
        {
            game.KillFront();
        }

        // Nothing strikes the boss here, so the run can end only when the boss's time is up; the
        // longer timeout leaves room for that.
        game.WaitUntil(() => IsOpen("Main.PalaceCellarDungeonResult"), timeout: 40);

        Assert.Equal(0ul, Data.Completed);
        // The stage is still held while the result is up, though the fight itself is over.
        Assert.Equal(GameLockType.IsBossStage, game.Database.stageChangeLock);
    }

    [Fact]
    public void With_no_try_left_a_bought_key_enters_but_only_while_the_stage_is_free()
    {
        game.RestartAtDepth(4_000);
        // Without a try the level choice has to ask for a gold key, which is the way in that this
        // test follows.
        Data.TryRemainCount = 0;
        game.SetBalance(CurrencyDataType.Sapphire, 9);
        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("BuyGoldKey");
        // A key costs 5 of the 9 sapphires. The 4 left can't pay for another, so the second press
        // must leave the count at one key.
        Assert.Equal((1ul, 4ul), (game.Database.GoldKey, game.Balance(CurrencyDataType.Sapphire)));
        game.Screen.Press("BuyGoldKey");
        Assert.Equal(1ul, game.Database.GoldKey);

        game.Screen.Press("EnterCellar");
        game.Screen.Press("Level0");
        // The stage is taken only after the key popup is open, so the refusal has to come from its
        // Start button. The key must not be spent by a refused start.
        game.Database.stageChangeLock = GameLockType.IsBossStage;
        game.Screen.Press("Main.EnterDungeonGoldKey/Start");
        Assert.Equal((1ul, ContentsGameStatus.None), (game.Database.GoldKey, Cellar.GameStatus));

        // The popup has outlived the refusal: the same Start button is pressed again without going
        // back through the level choice.
        game.Database.stageChangeLock = GameLockType.None;
        game.Screen.Press("Main.EnterDungeonGoldKey/Start");
        game.WaitUntil(() => Cellar.GameStatus == ContentsGameStatus.Playing);
        Assert.Equal((0ul, 0ul), (game.Database.GoldKey, Data.TryRemainCount));
        Assert.False(IsOpen("Main.PalaceCellarDungeon"));
    }

    [Fact]
    public void A_roll_waits_for_its_start_and_each_roll_replaces_the_chance()
    {
        game.RestartAtDepth(4_000);
        // Half the range of ulong pays for the rolls with ease and leaves room for income to be
        // added without overflowing.
        game.SetBalance(CurrencyDataType.ItemStone, ulong.MaxValue / 2);
        game.EnterCellar();
        Assert.True(IsOpen("Main.PalaceCellarDungeonRoll"));

        // The back key, a round of power save and two idle seconds must neither close the roll nor
        // start the run, which stays at Ready until Start is pressed.
        game.Screen.PressKey(Key.Back);
        game.Managers.gameManager.SetPowerSaveMode(true);
        game.Managers.gameManager.SetPowerSaveMode(false);
        game.Wait(2);
        Assert.Equal((true, ContentsGameStatus.Ready), (IsOpen("Main.PalaceCellarDungeonRoll"), Cellar.GameStatus));

        var stones = game.Balance(CurrencyDataType.ItemStone);
        game.Screen.Press("Roll");
        Assert.True(game.Balance(CurrencyDataType.ItemStone) < stones);
        // Any of the three rates will do, so the check doesn't depend on which one the seed gives.
        Assert.Contains(Cellar.ChestDropRate, (ulong[])[4, 8, 12]);
        game.Screen.Press("Start");
        game.WaitUntil(() => Cellar.GameStatus == ContentsGameStatus.Playing);
    }

    [Fact]
    public void A_chance_bought_at_the_entry_takes_its_stones_and_holds_for_the_run()
    {
        // OpenEntry goes straight to the popup, past the contents panel and its cover, so the
        // guest needs no 4,000 m of depth here.
        var entry = OpenEntry(page: 0, row: 0);
        var ran = false;
        entry.SetAction(() => ran = true);
        // Exactly the first price: it enables Boost0 but not Boost1, and buying it leaves nothing.
        // The run then reaches Playing without a press on the roll's Start.
        game.SetBalance(CurrencyDataType.ItemStone, entry.Prices[0]);
        game.Step();
        Assert.Equal(
            ["4%", "8%", "12%"],
            Enumerable.Range(0, 3).Select(choice => game.Screen.TextOf($"Rate{choice}")));
        Assert.Equal(
            (true, false),
            (game.Screen.Find("Boost0") is Button { IsEnabled: true },
                game.Screen.Find("Boost1") is Button { IsEnabled: true }));

        game.Screen.Press("Boost0");
        game.WaitUntil(() => Cellar.GameStatus == ContentsGameStatus.Playing);

        // The boost buttons count from the second rate shown: 4% is the rate without a purchase,
        // Boost0 buys 8% and Boost1 buys 12%. Page 0, row 0 is the level at 500 m.
        Assert.Equal(
            (0ul, 8ul, 4ul, 500ul, true, false),
            (game.Balance(CurrencyDataType.ItemStone), Cellar.ChestDropRate, Data.TryRemainCount, Cellar.Distance, ran,
                IsOpen("Main.PalaceCellarDungeonEnter")));
    }

    [Fact]
    public void The_try_a_run_takes_and_the_chances_bought_for_it_stay_spent_when_the_game_dies_in_the_run()
    {
        var tries = Data.TryRemainCount;
        game.SetBalance(CurrencyDataType.ItemStone, ulong.MaxValue / 2);
        // The balance was set directly, so it is saved before the run; otherwise the killed game
        // could come back with an older balance and the comparison would say nothing about the
        // purchases.
        game.Managers.currencyManager.Save();
        var entry = OpenEntry(page: 0, row: 0);
        var boost = entry.Prices[0];
        game.Screen.Press("Boost0");
        game.WaitUntil(() => IsOpen("Main.PalaceCellarDungeonRoll"));
        game.Screen.Press("Roll");
        var left = game.Balance(CurrencyDataType.ItemStone);
        // Less than the start minus the boost means that the roll was paid for as well, so the
        // balance compared after the restart covers both purchases.
        Assert.True(left < (ulong.MaxValue / 2) - boost);
        game.Step();
        // The game is killed in the middle of the run, so what comes back is only what had been
        // saved by then.
        game.KillAndRestart();

        Assert.Equal((left, tries - 1), (game.Balance(CurrencyDataType.ItemStone), Data.TryRemainCount));
    }

    // The entry keeps the level select's rules: a shut level takes nothing, and with no try left a key pays first.
    [Fact]
    public void The_entry_refuses_a_shut_level_and_after_the_tries_enters_by_a_gold_key()
    {
        game.Database.GoldKey = 1;
        Data.TryRemainCount = 0;
        // With no level cleared, row 1 is shut. A key and plenty of stones are at hand, so only
        // the lock can be the reason for the refusal, and both the plain start and the boost are
        // tried.
        var shut = OpenEntry(page: 0, row: 1);
        game.SetBalance(CurrencyDataType.ItemStone, ulong.MaxValue / 2);
        game.Screen.Press("Main.PalaceCellarDungeonEnter/Start");
        game.Screen.Press("Boost1");
        Assert.Equal(
            (false, ContentsGameStatus.None, ulong.MaxValue / 2),
            (IsOpen("Main.EnterDungeonGoldKey"), Cellar.GameStatus, game.Balance(CurrencyDataType.ItemStone)));
        // The shut entry is hidden and given a second to go before the next one opens, as both
        // answer to the same button names.
        shut.Hide();
        game.Wait(1);

        var entry = OpenEntry(page: 0, row: 0);
        var price = entry.Prices[1];
        // With no try left the boost only brings up the key popup. The stones stay untouched until
        // the key is confirmed, and then key and price are taken together.
        game.Screen.Press("Boost1");
        Assert.Equal(ulong.MaxValue / 2, game.Balance(CurrencyDataType.ItemStone));
        game.Screen.Press("Main.EnterDungeonGoldKey/Start");
        game.WaitUntil(() => IsOpen("Main.PalaceCellarDungeonRoll"));

        Assert.Equal(
            ((ulong.MaxValue / 2) - price, 12ul, 0ul, 0ul),
            (game.Balance(CurrencyDataType.ItemStone), Cellar.ChestDropRate, game.Database.GoldKey,
                Data.TryRemainCount));
    }

    [Fact]
    public void The_hidden_boss_pays_twice_its_epic_soul_stones_and_a_key_when_it_falls()
    {
        UseSeed(HiddenSeed);
        game.EnterCellar();
        Assert.Equal(GameContentsEnum.HiddenPalaceCellar, Cellar.gameContentsType);

        // Six bars at 500 m: the count is of those behind the front one, and a first blow doesn't change it.
        Assert.Equal("x5", game.Screen.TextOf("BossStrip/HitPoints"));
        // The blow has to wait until the boss's timer runs, that is, until the fight has begun.
        game.WaitUntil(() => GameController.Instance.bossMonster?.Fight is { startBossTimer: true });
        GameController.Instance.bossMonster!.currentMonster.Damage(isCritical: false, 1);
        game.Step();
        Assert.Equal("x5", game.Screen.TextOf("BossStrip/HitPoints"));

        game.KillBoss();
        game.WaitUntil(() => IsOpen("Main.PalaceCellarHiddenDungeonResult"));
        Assert.Equal("+14", game.Screen.TextOf("EpicSoulStones"));
        game.Screen.Press("Finish");
        game.WaitUntil(() => game.Database.Play.IsRunning);

        Assert.Equal((14ul, 1ul), (Data.EpicSoulStone, game.Database.GoldKey));
        // The same amounts are checked three ways: on the result, in the records and on the screen
        // after leaving.
        Assert.Equal(("x14", "x1"), (game.Screen.TextOf("EpicSoulStones"), game.Screen.TextOf("GoldKeys")));
        Assert.Equal(GameLockType.None, game.Database.stageChangeLock);
    }

    [Fact]
    public void A_hidden_boss_left_standing_goes_even_when_its_result_is_closed_at_once()
    {
        UseSeed(HiddenSeed);
        game.EnterCellar();
        game.WaitUntil(() => IsOpen("Main.PalaceCellarHiddenDungeonResult"), timeout: 40);
        // Kept in a local because the controller's reference must be null at the end, while the
        // monster itself must also have become inactive.
        var boss = GameController.Instance.bossMonster!;

        game.Screen.Press("Finish");
        game.WaitUntil(() => game.Database.Play.IsRunning, timeout: 20);
        game.Wait(2);

        Assert.False(boss.IsActive);
        Assert.Null(GameController.Instance.bossMonster);
    }

    // The window closes with each result up: what the run found is paid, chests opened.
    [Theory]
    [InlineData(NormalSeed)]
    [InlineData(HiddenSeed)]
    public void Closing_the_game_with_a_result_up_pays_it(int seed)
    {
        UseSeed(seed);
        game.EnterCellar();
        // Read after the entry and before any kill, so the gold of the run lies wholly on top of
        // it.
        var gold = game.Managers.currencyManager.GetGold();
        if (seed == HiddenSeed)
        {
            game.WaitUntil(() => IsOpen("Main.PalaceCellarHiddenDungeonResult"), timeout: 40);
        }
        else
        {
            for (var kill = 0; kill < 120; kill++)
            {
                game.KillFront();
            }

            game.KillBoss();
            game.WaitUntil(() => IsOpen("Main.PalaceCellarDungeonResult"));
        }

        var kills = Cellar.GoldReward;
        // An orderly close, unlike KillAndRestart: the result was never answered, so the payment
        // has to happen as the game shuts down.
        game.Restart();

        if (seed == HiddenSeed)
        {
            // The boss was left to its time limit, so the stones are checked only for a minimum,
            // but the key must be exactly one.
            Assert.Equal((true, 1ul), (Data.EpicSoulStone >= 1, game.Database.GoldKey));
        }

        Assert.True(game.Managers.currencyManager.GetGold() >= gold + kills);
        Assert.Equal(GameLockType.None, game.Database.stageChangeLock);
    }

    [Fact]
    public void The_records_stay_as_play_left_them_when_the_main_scene_is_loaded_again()
    {
        ClearFirstLevelAndLeave();
        game.WaitUntil(() => game.Database.Play.IsRunning);
        var stones = Data.SoulStone;

        SceneTravel.LoadScene("Main");
        game.WaitUntil(() => game.Database.Scene == SceneIndex.Main && game.Database.Play.IsRunning, timeout: 20);
        // Loading the scene again must neither refill the spent try, which would show 5, nor pay
        // or drop anything.
        Assert.Equal((1ul, 4ul, stones), (Data.Completed, Data.TryRemainCount, Data.SoulStone));
        game.Wait(3);

        game.OpenPanel<UIContentsViewModel>();
        game.Screen.Press("CellarPath");
        // Claiming after the reload and then restarting shows that the record changed on screen is
        // still the one that gets saved, with the 75 stones added once.
        game.Screen.Press("Claim0");
        game.Restart();
        Assert.Equal((1ul, stones + 75, 1ul), (Data.Completed, Data.SoulStone, Data.NormalReward));
    }

    // Clears the first level and leaves it through its result, chests opened.
    private void ClearFirstLevelAndLeave()
    {
        game.RestartAtDepth(4_000);
        game.EnterCellar();
        for (var kill = 0; kill < 120; kill++)
        {
            game.KillFront();
        }

        game.KillBoss();
        game.WaitUntil(() => IsOpen("Main.PalaceCellarDungeonResult"));
        game.Screen.Press("Main.PalaceCellarDungeonResult/Open");
        game.WaitUntil(() => game.Screen.Find("Main.PalaceCellarDungeonResult/Open") is Button { IsEnabled: true });
        game.Screen.Press("Main.PalaceCellarDungeonResult/Open");
    }

    /// <summary>
    /// Opens the entry popup for one level and hands it back so that a test can read its prices or
    /// hide it. The level is set before the popup is shown, and one step lets the screen take it up
    /// before buttons are looked for.
    /// </summary>
    private PopupPalaceCellarDungeonEnter OpenEntry(ulong page, int row)
    {
        var entry = game.Managers.popupManager.Open<PopupPalaceCellarDungeonEnter>()!;
        entry.Initialization(page, row);
        entry.Show();
        game.Step();
        return entry;
    }

    /// <summary>
    /// Ends the running game before making the next, since the managers behind Cellar and Data are
    /// static and shared by both. Progress made so far is lost, so this has to come first in a
    /// test.
    /// </summary>
    private void UseSeed(int seed)
    {
        game.Dispose();
        game = Play.AsNewGuest(seed);
        game.RestartAtDepth(4_000);
    }
}
