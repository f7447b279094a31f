/*
 * Checks that an account is played by one connection at a time, across separate sign-ins and
 * across copies of one profile. Each test connects several games to the same account, lets the
 * later one take it over, and runs the earlier one's main thread until it learns of this. Then
 * both try to write: the current holder must succeed and the ousted one must be refused with
 * InPlayElsewhere. SendAround repeats such a write directly on a transport, to show that the
 * service refuses it as well.
 */
namespace Blipdash.Cloud.Tests.Contract;

/// <summary>One game at a time plays an account; the one before is told, and can store nothing more.</summary>
public sealed class SessionTests
{
    private const string Passphrase = "correct horse battery";

    [Theory, Embedded, InlineData(Hosting.ServerOnSqlite), OnPostgres]
    public void A_second_game_on_the_account_takes_it_over_and_the_first_hears_at_once_and_stores_nothing_more(
        Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var home = cloud.Connect();
        // Bo plays another account and must be able to go on writing after the takeover.
        var bo = cloud.SignUp("Bo");
        home.Await(home.Cloud.Accounts.CreateAccountAsync("Ann", Passphrase));
        home.Await(home.User.SetAsync(home.NewUser("Ann")));
        // Taken while home still holds the account, so SendAround can later present a token issued
        // before the takeover.
        string homeToken = home.Await(home.Cloud.Accounts.GetTokenAsync());
        // On Postgres the second game uses a server of its own, so the takeover has to reach a
        // player connected to another server.
        var away = cloud.Connect(transport: OtherServer(cloud, hosting));
        int toldHome = 0;
        home.Cloud.Accounts.TakenOver += () => toldHome++;

        away.Await(away.Cloud.Accounts.SignInAsync("Ann", Passphrase));
        // Home makes no call here; it must be told without asking.
        home.MainThread.RunUntil(() => home.Cloud.Accounts.IsTakenOver);

        Assert.Null(away.Refusal(away.User.UpdateAsync("Distance", 20)));
        Assert.Null(bo.Refusal(bo.User.UpdateAsync("Distance", 5)));
        Assert.Equal(CloudError.InPlayElsewhere, home.Refusal(home.User.UpdateAsync("Distance", 10)));
        Assert.Equal(CloudError.InPlayElsewhere, SendAround(cloud, home, homeToken, distance: 10));
        Assert.Equal(20L, away.Read(away.User)!["Distance"]);
        Assert.Equal(1, toldHome);
        Assert.False(away.Cloud.Accounts.IsTakenOver);
    }

    [Theory, Embedded, OnPostgres]
    public void Signing_in_again_takes_the_account_back_and_a_renewed_token_keeps_what_it_held(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var home = cloud.SignUp("Ann", profile: "home");
        string id = home.Id;

        // A copy of the profile restores its sign-in, which takes the account; the first, started again, takes it back.
        var copy = cloud.Connect(profile: "home");
        copy.Await(copy.Cloud.Ready);
        home.MainThread.RunUntil(() => home.Cloud.Accounts.IsTakenOver);
        var back = cloud.Connect(profile: "home");
        back.Await(back.Cloud.Ready);
        copy.MainThread.RunUntil(() => copy.Cloud.Accounts.IsTakenOver);
        // Tokens asked for two hours later must not bring the account back to home or copy. Only a
        // sign-in takes it over, so back remains the holder.
        cloud.Clock.Advance(TimeSpan.FromHours(2));
        home.Await(home.Cloud.Accounts.GetTokenAsync());
        copy.Await(copy.Cloud.Accounts.GetTokenAsync());

        Assert.Equal(id, back.Id);
        Assert.Null(back.Refusal(back.User.UpdateAsync("Distance", 30)));
        Assert.Equal(CloudError.InPlayElsewhere, copy.Refusal(copy.User.UpdateAsync("Distance", 40)));
        Assert.Equal(30L, back.Read(back.User)!["Distance"]);
    }

    /// <summary>
    /// Null leaves the choice of transport to Connect; only hosting on Postgres starts a second
    /// server.
    /// </summary>
    private static ICloudTransport? OtherServer(TestCloud cloud, Hosting hosting) =>
        hosting == Hosting.ServerOnPostgres ? new RemoteTransport(cloud.StartServer().Address) : null;

    /// <summary>A commit sent straight to the service, past the connection's own refusal.</summary>
    private static CloudError? SendAround(TestCloud cloud, Player player, string token, long distance)
    {
        using var transport = cloud.NewTransport();
        var write = new Write(
            WriteKind.Update,
            player.User.Path,
            DocumentJson.From(new Fields { ["Distance"] = distance }));
        var commit = new Request.Commit(Guid.NewGuid(), 1, [write], []) { Token = token };
        // Gives the error of a CloudException thrown by the send, and null when none was thrown.
        return Record.Exception(() => transport.Send(commit)) is CloudException refusal ? refusal.Error : null;
    }
}
