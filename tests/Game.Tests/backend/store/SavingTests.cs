/*
 * Checks when the queue of writes is sent, by the clock, when full, on a pause or on a quit, and
 * what happens to writes that are refused or delayed. Each test gets a game of its own, adds to
 * the queue with AddKey or AddUpdateBatch, and compares it with StoredKeys, which reads the store
 * and not the game's memory.
 */
using Blipdash.Cloud.Protocol;

namespace Kelvanto.Tests.Backend;

public sealed class SavingTests : IDisposable
{
    private const string Field = nameof(FirestoreUserFormat.GoldKey);

    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    private FirestoreBatchController Queue => game.Get<FirestoreBatchController>();

    private DocumentRef User => game.Backend.firestore.UserDocument;

    private ulong StoredKeys => game.Stored<FirestoreUserFormat>(game.UserPath).GoldKey;

    private ulong StoredRuby => game.Stored<FirestoreCurrency>(FirestoreUserDocType.Currency).Ruby;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_queue_goes_out_after_a_minute_and_then_every_three_with_the_balances()
    {
        AddKey();
        game.Managers.currencyManager.PlusCurrency(CurrencyDataType.Ruby, 5, "Test");
        game.Wait(50, frameSeconds: 1);
        Assert.Equal(0ul, StoredKeys);
        // Fifty seconds have passed, so the ten allowed here end the first minute. The next send
        // is due 180 seconds later: 177 are too few, and 4 more go past it.
        game.WaitUntil(() => StoredKeys > 0, timeout: 10);
        Assert.Equal((1ul, 5ul), (StoredKeys, StoredRuby));

        AddKey();
        game.Wait(177, frameSeconds: 1);
        Assert.Equal(1ul, StoredKeys);
        game.Wait(4, frameSeconds: 1);
        Assert.Equal(2ul, StoredKeys);
    }

    [Fact]
    public void A_full_queue_goes_out_at_once_and_loses_nothing()
    {
        for (var i = 0; i < 1000; i++)
        {
            AddKey();
        }

        // The queue has sent itself by now, but 97 to 200 keys still wait for the Commit below.
        Assert.InRange(StoredKeys, 800ul, 903ul);
        Queue.Commit();
        Assert.Equal(1000ul, StoredKeys);
    }

    [Fact]
    public void A_queued_value_does_not_overwrite_a_newer_save()
    {
        Queue.AddUpdateBatch(User, Field, 1);

        // The queued 1 is older than this 2. Quitting sends whatever still waits, so a 1 left in
        // the queue would then replace it.
        game.Await(Queue.CommitAfterQueue(game.Backend.firestore.db.StartBatch().Update(User, Field, 2)));
        game.Quit();

        Assert.Equal(2ul, StoredKeys);
    }

    [Fact]
    public void A_commit_made_while_offline_arrives_once_and_a_refused_one_is_logged()
    {
        game.Faults.IsOffline = true;
        AddKey();
        Queue.Commit();
        game.Wait(1);
        game.Faults.IsOffline = false;
        // Exactly 1: a commit sent again after the link returned and counted twice would give 2.
        Assert.Equal(1ul, StoredKeys);

        game.Faults.RefuseWrites();
        AddKey();
        Queue.Commit();
        game.Step();
        Assert.Contains("[Firestore] [Commit of 1 writes] Failed", game.GameLog);
    }

    [Fact]
    public void Pausing_saves_the_queue_and_the_managers_and_notes_the_time()
    {
        AddKey();
        game.Managers.playerManager.PowerUps.Gold.LevelUp(GoldPowerUpType.AttackLevel, 1);

        game.Pause();

        Assert.Equal(1ul, StoredKeys);
        Assert.Equal(2ul, game.Stored<FirestoreGoldPowerUp>(FirestoreUserDocType.GoldPowerUpLevel).AttackLevel);
        Assert.Equal(game.Database.today, game.Database.GetTimerValue("GamePauseTime"));
    }

    [Fact]
    public void Quitting_waits_for_a_slow_service()
    {
        // Each commit now takes at least 100 ms, and the store is read right after the quit, so a
        // quit that did not wait would show no key.
        game.Faults.Observe<Request.Commit>(_ => Thread.Sleep(100));
        AddKey();

        game.World.Quit();

        Assert.Equal(1ul, game.Operator.Get<FirestoreUserFormat>(game.UserPath)!.GoldKey);
        Assert.False(Queue.HasLostLastSave);
    }

    [Fact]
    public void A_last_save_that_fails_is_reported_at_the_next_start()
    {
        game.Faults.RefuseWrites();
        // The refusal covers the last save, so the loss can be told only at the next start, once
        // writes work again.
        game.Quit();
        game.Faults.Clear();

        game.Launch();
        game.WaitForStatus(FirebaseAuthStatus.ReadyToPlay);

        Assert.Equal([UIViewLanguageType.PopupNoticeLastSaveFailedText.Text()], game.Notices());
    }

    [Fact]
    public void Single_writes_report_their_failure_and_an_update_creates_what_is_missing()
    {
        var store = game.Backend.firestore;
        var notes = $"{game.UserPath}/Info";

        Assert.Throws<CloudException>(() => game.Await(store.UpdateField("Users", game.Id, "IsChatBan", true)));
        Assert.Throws<CloudException>(() => game.Await(store.SetAsync("Database", "Game", new FirestoreGameInfo())));
        // No document called Notes exists yet, so this update has to create it.
        game.Await(store.UpdateAsync(notes, "Notes", new() { ["Count"] = 3 }));

        Assert.Equal(3, game.Await(store.LoadDocument<FirestoreAdmob>(notes, "Notes"))!.Count);
    }

    /// <summary>
    /// Adds one instead of setting a value, so a lost or repeated write shows in the stored count.
    /// </summary>
    private void AddKey() => Queue.AddUpdateBatch(User, Field, FieldValue.Increment(1));
}
