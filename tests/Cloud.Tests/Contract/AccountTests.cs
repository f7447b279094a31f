using System.Text;

namespace Blipdash.Cloud.Tests.Contract;

public sealed class AccountTests
{
    private const string Passphrase = "correct horse battery";

    [Theory, Embedded, OnPostgres]
    public void A_sign_in_is_restored_until_the_player_signs_out(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var first = cloud.SignUp("Ann", profile: "ann");
        cloud.Clock.Advance(TimeSpan.FromDays(400));

        var second = cloud.Connect(profile: "ann");
        var heard = new List<string?>();
        second.Cloud.Accounts.Listen(user => heard.Add(user?.Id));
        second.Await(second.Cloud.Accounts.SignOutAsync());
        Assert.Equal([first.Id, null], heard);

        var third = cloud.Connect(profile: "ann");
        third.Await(third.Cloud.Ready);
        Assert.Null(third.Cloud.Accounts.CurrentUser);
        Assert.Equal(CloudError.Unauthenticated, first.Refusal(first.Cloud.Accounts.GetTokenAsync()));
    }

    [Theory, Embedded, OnPostgres]
    public void An_expired_token_is_renewed_without_the_game_noticing(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        cloud.Clock.Advance(TimeSpan.FromDays(2));

        ann.Await(ann.User.UpdateAsync("Login", FieldValue.ServerTimestamp));

        Assert.Equal(cloud.Now, ann.Read(ann.User)!["Login"]);
        Assert.Equal(
            cloud.Clock.GetUtcNow().ToUnixTimeSeconds(),
            ann.Await(ann.Cloud.Functions.CallAsync("getToday"))["Timestamp"]);
    }

    [Theory, Embedded, OnPostgres]
    public void A_name_and_passphrase_give_the_same_player_on_another_machine(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var home = cloud.Connect();
        var away = cloud.Connect();
        var accounts = away.Cloud.Accounts;
        var user = home.Await(home.Cloud.Accounts.CreateAccountAsync("Ann", Passphrase));

        Assert.Equal(CloudError.AlreadyExists, away.Refusal(accounts.CreateAccountAsync("ann", Passphrase)));
        Assert.Equal(CloudError.Invalid, away.Refusal(accounts.CreateAccountAsync("Bo", "short")));
        Assert.Equal(CloudError.Unauthenticated, away.Refusal(accounts.SignInAsync("Ann", "a wrong guess")));
        Assert.Equal(CloudError.Unauthenticated, away.Refusal(accounts.SignInAsync("Bo", Passphrase)));
        Assert.Null(accounts.CurrentUser);
        Assert.Equal(user, away.Await(accounts.SignInAsync("ann", Passphrase)));
    }

    [Fact]
    public void Guessing_a_passphrase_is_slowed_down()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        var ann = cloud.Connect();
        var accounts = ann.Cloud.Accounts;
        ann.Await(accounts.CreateAccountAsync("Ann", Passphrase));

        for (int guess = 0; guess < 10; guess++)
        {
            accounts.SignInAsync("Ann", new string('x', Limits.LongestPassphrase + 1));
        }

        Assert.Equal(CloudError.RateLimited, ann.Refusal(accounts.SignInAsync("Ann", Passphrase)));
        cloud.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Null(ann.Refusal(accounts.SignInAsync("Ann", Passphrase)));
    }

    [Fact]
    public void The_database_holds_no_secret_and_only_the_owner_can_read_the_saved_sign_in()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        var ann = cloud.Connect();
        ann.Await(ann.Cloud.Accounts.CreateAccountAsync("Ann", Passphrase));
        cloud.Stop();

        string signIn = Assert.Single(Directory.GetFiles(ann.ProfileFolder, "*.key", SearchOption.AllDirectories));
        string database = File.ReadAllText(cloud.Options.SqliteFile, Encoding.Latin1);
        Assert.Contains(ann.Id, database);
        Assert.DoesNotContain(Passphrase, database);
        Assert.DoesNotContain(File.ReadAllText(signIn), database);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(signIn));
        }
    }

    [Fact]
    public void A_profile_keeps_one_sign_in_for_each_service()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        using var elsewhere = new TestCloud(Hosting.ServerOnSqlite);
        string alone = cloud.SignUp("Ann", profile: "ann").Id;
        string online = cloud.SignUp("Ann", profile: "ann", elsewhere.NewTransport()).Id;

        Player[] games = [cloud.Connect(profile: "ann"), cloud.Connect(profile: "ann", elsewhere.NewTransport())];

        Array.ForEach(games, game => game.Await(game.Cloud.Ready));
        Assert.Equal([alone, online], games.Select(game => game.Id));
    }
}
