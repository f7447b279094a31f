/*
 * Checks accounts, sign-ins and the tokens behind them. Connect opens a game that is signed in
 * only if its profile holds a saved sign-in, while SignUp also makes a player. Games given the
 * same profile name share what is saved there, and ConnectFrom sets the address by which the
 * limits count. Tests advance the cloud's clock to get past an expiry without waiting.
 */
using System.Text;

namespace Blipdash.Cloud.Tests.Contract;

public sealed class AccountTests
{
    /// <summary>
    /// Satisfies the rules that refuse "short" and "zzzzzzzzzzzz", so a refusal of it has another
    /// cause.
    /// </summary>
    private const string Passphrase = "correct horse battery";

    [Theory, Embedded, OnPostgres]
    public void A_sign_in_is_restored_until_the_player_signs_out(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var first = cloud.SignUp("Ann", profile: "ann");
        // Far longer than a token lasts, so the second game can only get in by the sign-in saved
        // in the profile.
        cloud.Clock.Advance(TimeSpan.FromDays(400));

        var second = cloud.Connect(profile: "ann");
        var heard = new List<string?>();
        second.Cloud.Accounts.Listen(user => heard.Add(user?.Id));
        second.Await(second.Cloud.Accounts.SignOutAsync());
        // The restored player is reported first, then null for the sign-out.
        Assert.Equal([first.Id, null], heard);

        var third = cloud.Connect(profile: "ann");
        third.Await(third.Cloud.Ready);
        Assert.Null(third.Cloud.Accounts.CurrentUser);
        // The first game was still open. The sign-out made in the second ends its session too,
        // because both use the same sign-in.
        Assert.Equal(CloudError.Unauthenticated, first.Refusal(first.Cloud.Accounts.GetTokenAsync()));
    }

    [Theory, Embedded, OnPostgres]
    public void An_expired_token_is_renewed_without_the_game_noticing(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        // Outlasts the token, so the update below succeeds only if the client gets a new one by
        // itself.
        cloud.Clock.Advance(TimeSpan.FromDays(2));

        ann.Await(ann.User.UpdateAsync("Login", FieldValue.ServerTimestamp));

        // The server's timestamp is taken from the test's clock, so the two times can be compared
        // exactly.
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

        // Differs from the existing account only in case, which is enough to clash; the sign-in at
        // the end uses the same spelling and succeeds.
        Assert.Equal(CloudError.AlreadyExists, away.Refusal(accounts.CreateAccountAsync("ann", Passphrase)));
        Assert.Equal(CloudError.Invalid, away.Refusal(accounts.CreateAccountAsync("Bo", "short")));
        Assert.Equal(CloudError.Invalid, away.Refusal(accounts.CreateAccountAsync("Bo", "zzzzzzzzzzzz")));
        // A wrong passphrase and, below, an unknown name give the same error, so the answer does
        // not reveal which accounts exist.
        Assert.Equal(CloudError.Unauthenticated, away.Refusal(accounts.SignInAsync("Ann", "a wrong guess")));
        Assert.Equal(CloudError.Unauthenticated, away.Refusal(accounts.SignInAsync("Bo", Passphrase)));
        Assert.Null(accounts.CurrentUser);
        Assert.Equal(user, away.Await(accounts.SignInAsync("ann", Passphrase)));
    }

    [Theory, Embedded, OnPostgres]
    public void A_stranger_guessing_is_refused_at_their_address_while_the_owner_still_gets_in(Hosting hosting)
    {
        var limits = new ServiceLimits
        {
            GuessesPerAddress = 5,
            GuessInterval = TimeSpan.FromMinutes(10),
            GuessesPerAccount = 3,
            AccountGuessInterval = TimeSpan.FromMinutes(10),
        };
        using var cloud = new TestCloud(hosting, limits);
        var home = cloud.ConnectFrom("203.0.113.1");
        home.Await(home.Cloud.Accounts.CreateAccountAsync("Ann", Passphrase));
        var stranger = cloud.ConnectFrom("198.51.100.7");

        // Five guesses are answered and the sixth meets the limit of the address. They also exceed
        // the three allowed for the account, which is what the owner's sign-in below has to get
        // past.
        var guesses = Enumerable.Range(0, 6)
            .Select(_ => cloud.WhileTimePasses(() => stranger.Refusal(stranger.Cloud.Accounts.SignInAsync("ann", "guess"))));
        Assert.Equal([.. Enumerable.Repeat(CloudError.Unauthenticated, 5), CloudError.RateLimited], guesses);

        // A new address with no guesses against it, so only the account's own limit could stand in
        // the owner's way.
        var away = cloud.ConnectFrom("192.0.2.44");
        Assert.Null(cloud.WhileTimePasses(() => away.Refusal(away.Cloud.Accounts.SignInAsync("Ann", Passphrase))));
        Assert.Equal(
            CloudError.Unauthenticated,
            cloud.WhileTimePasses(() => away.Refusal(away.Cloud.Accounts.SignInAsync("Nobody", Passphrase))));
    }

    [Theory, Embedded, OnPostgres]
    public void A_signed_out_token_stops_working_at_once(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        using var transport = cloud.NewTransport();
        var ann = cloud.SignUp("Ann");
        var bo = cloud.SignUp("Bo");
        var read = new Request.Read(new Selection(ann.User.Path));
        // Taken before the sign-out and sent by hand afterwards, so that the refusal comes from
        // the service and not from a client that has dropped its token.
        string annsToken = ann.Await(ann.Cloud.Accounts.GetTokenAsync());
        string bosToken = bo.Await(bo.Cloud.Accounts.GetTokenAsync());

        ann.Await(ann.Cloud.Accounts.SignOutAsync());

        var refusal = Assert.Throws<CloudException>(() => transport.Send(read with { Token = annsToken }));
        Assert.Equal(CloudError.Unauthenticated, refusal.Error);
        // The same kind of request with Bo's token goes through, so the refusal above is due to
        // Ann's sign-out alone.
        Assert.IsType<Reply.Found>(transport.Send(read with { Token = bosToken, Selection = new(bo.User.Path) }));
    }

    [Theory, Embedded, OnPostgres]
    public void Sign_ups_and_guests_from_one_address_are_limited(Hosting hosting)
    {
        var limits = new ServiceLimits { SignUpsPerAddress = 2, SignUpInterval = TimeSpan.FromMinutes(10) };
        using var cloud = new TestCloud(hosting, limits);
        var busy = cloud.ConnectFrom("198.51.100.7");
        var accounts = busy.Cloud.Accounts;

        // Guests and accounts draw on one allowance: one of each uses up the two, and then both
        // kinds are refused.
        CloudError?[] outcomes =
        [
            busy.Refusal(accounts.SignInAnonymouslyAsync()),
            busy.Refusal(accounts.CreateAccountAsync("Ann", Passphrase)),
            busy.Refusal(accounts.SignInAnonymouslyAsync()),
            busy.Refusal(accounts.CreateAccountAsync("Bo", Passphrase)),
        ];

        Assert.Equal([null, null, CloudError.RateLimited, CloudError.RateLimited], outcomes);
        var elsewhere = cloud.ConnectFrom("192.0.2.44");
        Assert.Null(elsewhere.Refusal(elsewhere.Cloud.Accounts.SignInAnonymouslyAsync()));
    }

    [Fact]
    public void The_database_holds_no_secret_and_only_the_owner_can_read_the_saved_sign_in()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        var ann = cloud.Connect();
        ann.Await(ann.Cloud.Accounts.CreateAccountAsync("Ann", Passphrase));
        // The service is stopped first, so that the test reads a file no longer in use.
        cloud.Stop();

        string signIn = Assert.Single(Directory.GetFiles(ann.ProfileFolder, "*.key", SearchOption.AllDirectories));
        // Latin-1 turns each byte into one character, so a binary file can be searched for text
        // without decoding errors.
        string database = File.ReadAllText(cloud.Options.SqliteFile, Encoding.Latin1);
        // Shows that the search finds what is there; without it the two checks below would pass on
        // an empty file.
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

        // A saved sign-in is restored only by the time Ready completes, so the ids must not be
        // read earlier.
        Array.ForEach(games, game => game.Await(game.Cloud.Ready));
        // Each game gets the player of its own service, so the second sign-up did not overwrite
        // the first in the shared profile.
        Assert.Equal([alone, online], games.Select(game => game.Id));
    }
}
