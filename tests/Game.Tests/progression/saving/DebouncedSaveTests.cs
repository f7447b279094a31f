/*
 * Pins down when changed data reaches the store: after a quiet delay, along with another writer's
 * commit, on leaving the scene or on closing the window. Tests change a manager, move game time or
 * end the game, then read either the stored document or the state after a restart. Reading the
 * store matters while the game still runs, because the managers in memory show a change before it
 * is written. LevelUp is the usual change and StoredLevel its stored result, which starts at 1.
 */
namespace Kelvanto.Tests.Progression;

public sealed class DebouncedSaveTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    private PlayerManager Player => game.Managers.playerManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_burst_of_changes_is_written_one_delay_after_the_last()
    {
        for (var gain = 0; gain < 3; gain++)
        {
            game.Wait(1);
            RelicsController.Instance.AddExp([RelicsType.RelicsBoots]);
        }

        // The changes fall at 1, 2 and 3 seconds. This wait ends at 6.9, long after a delay
        // counted from the first change would have run out, and the next one at 7.1, just past
        // four seconds from the last change.
        game.Wait(3.9);
        Assert.Equal(0ul, StoredBootsExp());
        game.Wait(0.2);
        Assert.Equal(3ul, StoredBootsExp());
    }

    [Fact]
    public void A_change_made_while_a_commit_is_on_its_way_is_written_next()
    {
        LevelUp();
        // The commit starts with level 2, and the level-up after it must be marked anew. If
        // finishing the commit cleared that mark, level 3 would never be written.
        Player.WriteBatches();
        LevelUp();

        game.Wait(ProgressionSteps.SaveDelay);

        Assert.Equal(3ul, StoredLevel());
    }

    [Fact]
    public void A_refused_commit_is_logged_and_its_changes_go_out_with_the_next()
    {
        game.Faults.RefuseWrites("GoldPowerUpLevel");
        LevelUp();
        game.Wait(ProgressionSteps.SaveDelay);
        Assert.Equal(1ul, StoredLevel());
        Assert.Contains("Save of PlayerManager", game.GameLog);

        game.Faults.Clear();
        // No further change is made here, so level 2 can arrive only if the refused change was
        // still waiting to be written.
        Player.WriteBatches();

        Assert.Equal(2ul, StoredLevel());
    }

    [Theory]
    [InlineData("another manager")]
    [InlineData("the shared batch")]
    [InlineData("the daily reward")]
    public void Whatever_stores_a_price_stores_its_goods(string writer)
    {
        // Leaves 30 - 10 = 20 Sapphire unsaved, next to an unsaved level-up that stands for the
        // goods.
        game.Managers.currencyManager.PlusCurrency(CurrencyDataType.Sapphire, 30, "Gift");
        game.Managers.currencyManager.MinusCurrency(CurrencyDataType.Sapphire, 10, "Price");
        LevelUp();
        // Three different ways to start a write; whichever comes first has to carry both the
        // balance and the level.
        Action write = writer switch
        {
            "another manager" => QuestController.Instance.WriteBatches,
            "the shared batch" => FirestoreBatchController.Instance.Commit,
            _ => Player.DailyRewards.Claim,
        };

        write();
        // Killing straight after the write leaves the delayed save no time to store what the
        // writer left out.
        game.Kill();

        Assert.Equal(20ul, game.Stored<FirestoreCurrency>(FirestoreUserDocType.Currency).Sapphire);
        Assert.Equal(2ul, StoredLevel());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_daily_reward_is_kept_once_however_soon_the_game_is_killed(int frames)
    {
        // Zero frames kills the game in the very frame of the claim, one frame just after it.
        // Either way the claim mark and the 100 Ruby must both be there, and the Ruby once.
        Player.DailyRewards.Claim();
        game.Wait(frames * Play.FrameSeconds);

        game.KillAndRestart();

        Assert.True(Player.IsRewardedDailyReward());
        Assert.Equal(100ul, game.Balance(CurrencyDataType.Ruby));
    }

    [Fact]
    public void A_document_that_is_always_refused_does_not_hold_up_the_other_managers()
    {
        game.Faults.RefuseWrites("Relics");
        RelicsController.Instance.AddExp([RelicsType.RelicsBoots]);
        // The level-up comes a second after the relic change, while a save that is bound to be
        // refused is already pending. The refusal must not take the level down with it.
        game.Wait(1);
        LevelUp();

        game.Wait(ProgressionSteps.SaveDelay);

        Assert.Equal(2ul, StoredLevel());
    }

    [Fact]
    public void What_only_the_main_scene_writes_is_written_before_leaving_it()
    {
        LevelUp();
        game.Managers.itemManager.AddItem(ItemType.Ring, 3, 1);

        game.World.Scenes.Register("Elsewhere", () => []);
        game.World.Scenes.Load("Elsewhere");
        // A single frame passes after the scene change, far less than the save delay, so leaving
        // the scene must itself cause the write.
        game.Step();
        game.KillAndRestart();

        Assert.Equal(2ul, StoredLevel());
        Assert.True(game.Managers.itemManager.IsOpened(ItemType.Ring, 3));
    }

    [Fact]
    public void Closing_the_window_writes_what_every_manager_was_holding_back()
    {
        LevelUp();
        game.Managers.friendsManager.AddNewFriend(FriendsType.Slime);
        game.Managers.itemManager.AddItem(ItemType.Axe, 0, 1);
        game.Managers.skillManager.LevelUp(SkillType.SpeedBoost, 1);
        RelicsController.Instance.AddExp([RelicsType.RelicsBoots]);
        QuestController.Instance.UpdateExp(MainQuestType.Move, 10);
        QuestController.Instance.Reward(MainQuestType.Move);

        // Restarting without a wait leaves the closing of the window as the moment to write. A
        // manager left out of that write would lose its change below.
        game.Restart();

        Assert.Equal(2ul, Player.GetPowerUpLevel(GoldPowerUpType.AttackLevel));
        Assert.True(game.Managers.friendsManager.IsOpenedFriends(FriendsType.Slime));
        Assert.True(game.Managers.itemManager.IsOpened(ItemType.Axe, 0));
        Assert.Equal(1ul, game.Managers.skillManager.GetLevel(SkillType.SpeedBoost));
        Assert.Equal(1ul, RelicsController.Instance.itemData[RelicsType.RelicsBoots].exp.Value);
        Assert.Equal(1ul, QuestController.Instance.GetCompleteValue(MainQuestType.Move));
    }

    private void LevelUp() => Player.PowerLevelUp(GoldPowerUpType.AttackLevel, 1);

    /// <summary>
    /// Looks the boots up by key, so the stored document must hold an entry for them even before
    /// any experience is saved.
    /// </summary>
    private ulong StoredBootsExp() =>
        game.Stored<Dictionary<RelicsType, FirestoreRelics>>(FirestoreUserDocType.Relics)[RelicsType.RelicsBoots].Exp;

    private ulong StoredLevel() => game.Stored<FirestoreGoldPowerUp>(FirestoreUserDocType.GoldPowerUpLevel).AttackLevel;
}
