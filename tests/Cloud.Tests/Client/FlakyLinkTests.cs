/*
 * Checks that a bad link fails questions at once as Offline but only delays a save, which
 * completes once the link recovers.
 */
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
        // Just commits get the wrong reply, yet the read below is refused as well: one faulty
        // answer marks the whole link as down.
        ann.Link.AnswerInstead(request => request is Request.Commit ? new Reply.Text("<html>Sign in to the Wi-Fi") : null);

        var save = ann.User.UpdateAsync("Distance", 5);
        Assert.Equal(CloudError.Offline, ann.Refusal(ann.User.GetAsync()));
        ann.MainThread.RunUntil(() => reports.Count > 0);
        Assert.False(save.IsCompleted);

        ann.Link.AnswerInstead(null);
        ann.Await(save);
        Assert.Equal(5L, ann.Read(ann.User)!["Distance"]);
        // One report for each change: false when the link fails, true when the save gets through.
        Assert.Equal([false, true], reports);
    }

    // How often the save is tried meanwhile is the back-off's, which its own tests time on a clock of theirs.
    [Fact]
    public void A_server_that_drops_every_request_fails_questions_while_the_save_waits_for_it()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        var ann = cloud.SignUp("Ann");
        ann.Link.DropEveryRequest(true);
        int before = ann.Link.Attempts;

        var save = ann.User.UpdateAsync("Distance", 5);
        // Waits for at least one dropped attempt, so the save has already met the failure when the
        // question is asked.
        ann.MainThread.RunUntil(() => ann.Link.Attempts > before);

        Assert.Equal(CloudError.Offline, ann.Refusal(ann.User.GetAsync()));
        Assert.False(save.IsCompleted);

        ann.Link.DropEveryRequest(false);
        ann.Await(save);
        Assert.Equal(5L, ann.Read(ann.User)!["Distance"]);
    }
}
