using System.Diagnostics;

namespace Blipdash.Cloud.Tests.Client;

public sealed class FlakyLinkTests
{
    [Fact]
    public void A_reply_of_the_wrong_kind_is_a_faulty_link_that_the_save_waits_out()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        var ann = cloud.SignUp("Ann");
        var reports = new List<bool>();
        ann.Cloud.Reachability.Changed += reports.Add;
        ann.Link.AnswerInstead(request => request is Request.Commit ? new Reply.Text("<html>Sign in to the Wi-Fi") : null);

        var save = ann.User.UpdateAsync("Distance", 5);
        Assert.Equal(CloudError.Offline, ann.Refusal(ann.User.GetAsync()));
        ann.MainThread.RunUntil(() => reports.Count > 0);
        Assert.False(save.IsCompleted);

        ann.Link.AnswerInstead(null);
        ann.Await(save);
        Assert.Equal(5L, ann.Read(ann.User)!["Distance"]);
        Assert.Equal([false, true], reports);
    }

    [Fact]
    public void A_server_that_drops_every_request_is_tried_at_most_once_a_second_and_then_less_often()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        var ann = cloud.SignUp("Ann");
        ann.Link.DropEveryRequest(true);
        int before = ann.Link.Attempts;

        var save = ann.User.UpdateAsync("Distance", 5);
        var watch = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(2.5));

        // A question meanwhile fails at once, with no attempt, or at most one brought forward.
        Assert.Equal(CloudError.Offline, ann.Refusal(ann.User.GetAsync()));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(3.5));
        Thread.Sleep(TimeSpan.FromSeconds(1.5));

        // At once, after a second, and after about two more.
        Assert.InRange(ann.Link.Attempts - before, 2, 4);
        Assert.False(save.IsCompleted);

        ann.Link.DropEveryRequest(false);
        ann.Await(save);
        Assert.Equal(5L, ann.Read(ann.User)!["Distance"]);
    }
}
