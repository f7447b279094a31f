/*
 * Checks the services around the documents: free packages claimed by receipt, log uploads, shared
 * documents seeded from files, and the local analytics file. Each test drives its service through
 * a player's connection or the operator, then inspects what is left behind, be it mail, claims,
 * folders or file sizes. BytesIn measures a folder for the tests that check a bound on storage.
 */
namespace Blipdash.Cloud.Tests.Contract;

public sealed class ServiceTests
{
    private const string Welcome = "com.kelvanto.blipdash.package.welcome";
    private const string EventFree = "com.kelvanto.blipdash.eventfree";

    [Theory, Embedded, OnPostgres]
    public void Each_free_package_is_mailed_once_and_only_to_the_holder_of_the_token(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        string token = ann.Await(ann.Cloud.Accounts.GetTokenAsync());

        // Four refusals: no token, a token that belongs to another player than the receipt names,
        // a package that is not free, and a body that is not JSON. None may leave any mail.
        Assert.False(Post(Receipt(ann.Id, Welcome), bearer: null));
        Assert.False(Post(Receipt("another", Welcome), token));
        Assert.False(Post(Receipt(ann.Id, "com.kelvanto.blipdash.package.starter"), token));
        Assert.False(Post("not json", token));
        Assert.Empty(ann.Read(ann.Postbox));

        // The first claim succeeds and its repeat fails, while the other package is unaffected,
        // since each is claimed separately.
        Assert.True(Post(Receipt(ann.Id, Welcome), token));
        Assert.False(Post(Receipt(ann.Id, Welcome), token));
        Assert.True(Post(Receipt(ann.Id, EventFree), token));

        Assert.Equal(
            ["1: 1000", "1: 500", "2: 100"],
            ann.Read(ann.Postbox).Select(mail => $"{mail["Type"]}: {mail["Amount"]}").Order());
        var claims = ann.Await(ann.User.Collection("Claims").GetAsync());
        // Each claim is a document whose id is the product's, and that is what the player can be
        // seen to have used up.
        Assert.Equal([EventFree, Welcome], claims.Documents.Select(claim => claim.Id));

        static string Receipt(string player, string product) =>
            DocumentJson.From(new Fields { ["UUID"] = player, ["ProductId"] = product, ["PurchaseToken"] = "" });

        bool Post(string body, string? bearer)
        {
            var post = ann.Cloud.Functions.PostAsync("/app/receipts/welcome", body, bearer);
            // A refusal arrives as an ordinary answer and not as an exception, so the body has to
            // be read. The result is true exactly when the error text is empty.
            var answer = DocumentJson.Parse(ann.Await(post));
            Assert.Equal(answer["result"], answer["error"] is "");
            return (bool)answer["result"]!;
        }
    }

    [Theory, Embedded, OnPostgres]
    public void Logs_are_stored_under_the_player_and_the_oldest_make_room(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var folder = new DirectoryInfo(Path.Combine(cloud.Options.DataFolder, "Log", ann.Id));

        for (int day = 1; day <= 5; day++)
        {
            string name = $"Log/{ann.Id}/2025-03-0{day}/00:04:05_Log.txt";
            // Each file has the full permitted size and only four fit. The fifth upload must still
            // succeed, at the cost of the first day's folder.
            ann.Await(ann.Cloud.Files.UploadAsync(name, new byte[Limits.FileBytes]));
        }

        Assert.Equal(
            ["2025-03-02", "2025-03-03", "2025-03-04", "2025-03-05"],
            folder.GetDirectories().Select(day => day.Name).Order());
        Assert.Equal(4 * Limits.FileBytes, BytesIn(folder));
        var stored = folder.GetFiles("*", SearchOption.AllDirectories).Select(file => file.Name).Distinct();
        // The colons of the uploaded name become dashes on disk, since Windows does not allow them
        // in file names.
        Assert.Equal(["00-04-05_Log.txt"], stored);
    }

    [Theory, Embedded, OnPostgres]
    public void Shared_documents_follow_their_files_unless_an_operator_has_edited_them(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        cloud.Seed("Notice/Old", "{}");
        // This edit and the deletion below mark both documents as the operator's, so later seeds
        // must leave them alone.
        cloud.Operator.Update("Database/Game", "ServerDown", true);
        cloud.Operator.Delete("Notice/Old");
        cloud.Stop();

        cloud.Seed("Database/Game", """{"ServerDown": false, "AndroidVersionCode": 2}""");
        cloud.Seed("LeaderboardTrack/GameInfo", """{"SeasonNo": 2}""");
        cloud.Seed("Database/Track/Reward/0", """{"Since": {"$date": "2022-01-01T09:00:00+09:00"}}""");

        // The edited document is kept whole: not even the new AndroidVersionCode is merged into
        // it.
        Assert.Equal(new Fields { ["ServerDown"] = true }, cloud.Operator.Get<Fields>("Database/Game"));
        Assert.Null(cloud.Operator.Get<Fields>("Notice/Old"));
        Assert.Equal(2L, cloud.Operator.Get<Fields>("LeaderboardTrack/GameInfo")!["SeasonNo"]);
        // Nine in the morning at an offset of nine hours is midnight UTC.
        Assert.Equal(new DateTime(2022, 1, 1), cloud.Operator.Get<Fields>("Database/Track/Reward/0")!["Since"]);
    }

    [Fact]
    public void Analytics_go_to_a_bounded_file_even_while_offline()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        var ann = cloud.SignUp("Ann");
        var analytics = ann.Cloud.Analytics;
        ann.Link.SetOffline(true);
        // Cannot be sent while offline, yet it must not keep WaitUntilIdle from returning further
        // down.
        ann.User.UpdateAsync("Distance", 1);

        // Fifty entries of a tenth of FileBytes come to about five times that size, more than the
        // folder may hold, so older entries have to go.
        for (int i = 0; i < 50; i++)
        {
            analytics.Log("filler", ("text", new string('x', Analytics.FileBytes / 10)));
        }

        analytics.Log("level_up", ("level", 10.0), ("type", "AttackLevel"));
        ann.Cloud.WaitUntilIdle();

        // The newest entry must survive the trimming, and 10.0 must keep its decimal point.
        Assert.EndsWith(
            ""","event":"level_up","parameters":{"level":10.0,"type":"AttackLevel"}}""",
            File.ReadLines(analytics.FilePath).Last());
        Assert.InRange(BytesIn(new DirectoryInfo(ann.ProfileFolder)), 1, 3 * Analytics.FileBytes);
    }

    /// <summary>
    /// Counts files at every depth, so the bounds cover whole folder trees.
    /// </summary>
    private static long BytesIn(DirectoryInfo folder) =>
        folder.GetFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);
}
