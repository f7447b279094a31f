/*
 * Checks when and how often results reach the player: through the main thread, in order, and once
 * even if an acknowledgement is lost. Work is started without awaiting it, the connection is left
 * to finish, and only then is the main thread run to release tasks and snapshots. The player's
 * Link plays the faulty network, going offline or losing an acknowledgement. cloud.Operator writes
 * without passing through that link, so it can change data while the player is offline.
 */
namespace Blipdash.Cloud.Tests.Contract;

public sealed class DeliveryTests
{
    [Theory, Embedded, OnPostgres]
    public void Nothing_completes_until_the_main_thread_runs_it(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        DocumentSnapshot? heard = null;

        Task[] tasks = [ann.User.UpdateAsync("Distance", 1), ann.User.GetAsync(), ann.User.DeleteAsync()];
        ann.User.Listen(snapshot => heard = snapshot);
        // The connection has done its work by now, so anything still incomplete is waiting only
        // for the main thread.
        ann.Cloud.WaitUntilIdle();
        Assert.DoesNotContain(tasks, task => task.IsCompleted);
        Assert.Null(heard);

        ann.MainThread.RunPosted();
        // A failed task counts as completed too, so this checks delivery and not success. The
        // listener still finds the document, although a delete was started before it.
        Assert.All(tasks, task => Assert.True(task.IsCompleted));
        Assert.Equal(1L, heard!.ConvertTo<Fields>()!["Distance"]);
    }

    [Fact]
    public void An_idle_embedded_connection_has_posted_the_snapshots_of_all_writes_so_far()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        var ann = cloud.SignUp("Ann");
        var heard = new List<object?>();
        ann.User.Listen(snapshot => heard.Add(snapshot.ConvertTo<Fields>()!["Distance"]));

        // Twenty rounds of three writes store 1 to 60. With the 0 of the first snapshot that makes
        // 61 values, none skipped or merged.
        for (long distance = 1; distance < 60; distance += 3)
        {
            ann.User.UpdateAsync("Distance", distance);
            ann.User.UpdateAsync("Distance", distance + 1);
            ann.Cloud.WaitUntilIdle();
            cloud.Operator.Update(ann.User.Path, "Distance", distance + 2);
            ann.Cloud.WaitUntilIdle();
        }

        ann.MainThread.RunPosted();
        Assert.Equal(Enumerable.Range(0, 61).Select(distance => (object)(long)distance), heard);
    }

    [Theory, Embedded, OnPostgres]
    public void A_commit_whose_acknowledgement_is_lost_is_applied_once(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var user = ann.User;

        // Applying either commit twice would show in the sum: 12 if the increment were repeated,
        // 21 if the transaction were, instead of 11.
        ann.Link.LoseNextAcknowledgement();
        ann.Await(user.UpdateAsync("Distance", FieldValue.Increment(1)));
        ann.Link.LoseNextAcknowledgement();
        ann.Await(ann.Documents.RunTransactionAsync(transaction =>
        {
            transaction.Get(user).TryGetValue("Distance", out long distance);
            transaction.Update(user, "Distance", distance + 10);
        }));

        Assert.Equal(11L, ann.Read(user)!["Distance"]);
    }

    [Theory, Embedded, OnPostgres]
    public void Offline_reads_fail_while_writes_wait_in_order_and_listeners_catch_up(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var user = ann.User;
        var reports = new List<bool>();
        int? mails = null;
        ann.Cloud.Reachability.Changed += reports.Add;
        ann.Postbox.Listen(snapshot => mails = snapshot.Count);
        // The first, empty snapshot must arrive before the link goes down, so that the gift is
        // something the listener has to catch up on.
        ann.MainThread.RunUntil(() => mails == 0);

        ann.Link.SetOffline(true);
        // The three waiting writes give 3, then 30, then 31. Any other order gives another number,
        // such as 40 if the increment came before the multiplication.
        user.UpdateAsync("Distance", 3);
        ann.Documents.RunTransactionAsync(transaction =>
        {
            transaction.Get(user).TryGetValue("Distance", out long distance);
            transaction.Update(user, "Distance", distance * 10);
        });
        var last = user.UpdateAsync("Distance", FieldValue.Increment(1));
        cloud.Operator.Set($"{ann.Postbox.Path}/gift", new Fields());
        Assert.Equal(CloudError.Offline, ann.Refusal(user.GetAsync()));
        // The writes are still waiting, so the flush gives up when its time runs out.
        Assert.False(ann.Cloud.Flush(TimeSpan.FromMilliseconds(50)));

        ann.Link.SetOffline(false);
        ann.Await(last);
        ann.MainThread.RunUntil(() => mails == 1);
        Assert.Equal(31L, ann.Read(user)!["Distance"]);
        // Only changes are reported; being online at the start is not.
        Assert.Equal([false, true], reports);
    }

    [Theory, Embedded, OnPostgres]
    public void A_flush_needs_no_main_thread_and_what_it_acknowledges_outlasts_the_service(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var user = ann.User;
        ann.Documents.RunTransactionAsync(run => run.Update(user, "Seen", run.Get(user).Exists));
        user.UpdateAsync("Distance", 7);

        // Nothing has run the main thread since the writes began, so a flush that needed it would
        // run out of patience here.
        Assert.True(ann.Cloud.Flush(TestMainThread.Patience));
        // An update of a missing document is refused, and a flush that covers a refused write
        // returns false.
        ann.Info("Missing").UpdateAsync("Level", 1);
        Assert.False(ann.Cloud.Flush(TestMainThread.Patience));
        cloud.Stop();

        // Read after the stop, so the acknowledged writes must have been stored and not merely
        // held by the running service.
        var stored = cloud.Operator.Get<Fields>(user.Path)!;
        Assert.Equal([true, 7L], [stored["Seen"], stored["Distance"]]);
        Assert.Equal(CloudError.Closed, ann.Refusal(user.GetAsync()));
    }
}
