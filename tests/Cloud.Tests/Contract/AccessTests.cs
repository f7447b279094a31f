/*
 * Checks what the service lets a player read, write, create and count. Each test starts its own
 * TestCloud, connects or signs up players, and passes their attempts to Refusal, which gives the
 * CloudError of a failed task or null for one that succeeded. Where a refusal must leave no trace,
 * documents read beforehand are compared with those read afterwards. cloud.Operator reads past the
 * restrictions that bind the players, so it can show what was really stored.
 */
namespace Blipdash.Cloud.Tests.Contract;

public sealed class AccessTests
{
    /// <summary>
    /// Board entries are stored under this path, each in a document named by its player's id.
    /// </summary>
    private const string Season = "LeaderboardTrack/Track30/Season1";

    /// <summary>
    /// Ann is signed in and makes all the attempts, so each must fail for lack of permission and
    /// not for lack of a sign-in. The tasks are created with the array and awaited only in the
    /// check that follows it.
    /// </summary>
    [Theory, Embedded, OnPostgres]
    public void Whatever_is_not_allowed_is_denied(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var bo = cloud.SignUp("Bo");
        // Holds Ann's own id, so a refusal can't come from her claiming to be someone else. The
        // row "enter as another" does the reverse: the path is hers and the id inside is Bo's.
        var entry = new Fields { ["UUID"] = ann.Id, ["Distance"] = 1 };
        var before = cloud.Operator.List<Fields>("Users");

        (string Access, Task Attempt)[] forbidden =
        [
            ("read another player", Doc(bo.User.Path).GetAsync()),
            ("read below another player", Doc(bo.Info("Currency").Path).GetAsync()),
            ("list another's mail", ann.Documents.Collection(bo.Postbox.Path).GetAsync()),
            ("read in a transaction", ann.Documents.RunTransactionAsync(run => run.Get(Doc(bo.User.Path)))),
            ("change another player", Doc(bo.User.Path).UpdateAsync("Distance", 0)),
            ("send another mail", Doc($"{bo.Postbox.Path}/x").SetAsync(entry)),
            ("write under a longer id", Doc($"Users/{ann.Id}x/Info/Currency").SetAsync(entry)),
            ("delete oneself", ann.User.DeleteAsync()),
            ("take another id", ann.User.UpdateAsync("UUID", bo.Id)),
            ("change the ban", ann.User.UpdateAsync("IsChatBan", null)),
            ("reach into the ban", ann.User.UpdateAsync("IsChatBan.x", 1)),
            ("change the sign-up date", ann.User.UpdateAsync("Created", DateTime.UnixEpoch)),
            ("forget a claim", ann.User.Collection("Claims").Document("x").DeleteAsync()),
            ("change a table", Doc("Database/Game").UpdateAsync("ServerDown", true)),
            ("post a notice", Doc("Notice/x").SetAsync(entry)),
            ("post version notes", Doc("UpdateNotice/NextVersion").SetAsync(entry)),
            ("change the season", Doc("LeaderboardTrack/GameInfo").UpdateAsync("SeasonNo", 2)),
            ("write below the season", Doc($"LeaderboardTrack/GameInfo/Season1/{ann.Id}").SetAsync(entry)),
            ("write another's entry", Doc($"{Season}/{bo.Id}").SetAsync(entry)),
            ("enter as another", Doc($"{Season}/{ann.Id}").SetAsync(new Fields { ["UUID"] = bo.Id })),
            ("count two", Doc("GameLog/OpenedItemSword").UpdateAsync("Sword_1", FieldValue.Increment(2))),
            ("set a counter", Doc("GameLog/OpenedItemSword").UpdateAsync("Sword_1", 1)),
            ("invent a counter", Doc("GameLog/OpenedItemSword").UpdateAsync("Mine", FieldValue.Increment(1))),
            ("read the counters", Doc("GameLog/OpenedItemSword").GetAsync()),
            ("read chat copies", ann.Documents.Collection("Chatting/2025-03/05").GetAsync()),
            ("edit a chat copy", Doc("Chatting/2025-03/05/x").UpdateAsync("Message", "")),
            ("delete a chat copy", Doc("Chatting/2025-03/05/x").DeleteAsync()),
            ("use an unknown collection", Doc("Other/x").SetAsync(entry)),
            ("store another's log", ann.Cloud.Files.UploadAsync($"Log/{bo.Id}/2025-03-05/a.txt", [1])),
        ];

        // The label stands beside the error on both sides so that a failed check names the attempt
        // that got through or failed in another way.
        Assert.All(forbidden, row =>
            Assert.Equal((row.Access, CloudError.PermissionDenied), (row.Access, ann.Refusal(row.Attempt))));
        // The errors alone would not show that nothing was stored, so the user documents must also
        // equal those listed before the attempts.
        Assert.Equal(before, cloud.Operator.List<Fields>("Users"));

        // Builds the reference from Ann's client even when the path was taken from one of Bo's, so
        // that the attempt is made with her rights.
        DocumentRef Doc(string path) => ann.Documents.Document(path);
    }

    /// <summary>
    /// Bo's document can't be read directly by Ann, but a query on Users returns it cut down to six
    /// fields. OS is written only to show that it is held back, while the board entries and the
    /// Database documents are open to her.
    /// </summary>
    [Theory, Embedded, OnPostgres]
    public void Shared_documents_and_boards_are_readable_but_other_players_only_by_their_board_fields(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var bo = cloud.SignUp("Bo");
        // Not awaited here. The check on the row expects these fields, so this write must stay
        // ahead of the awaited one below, which the same client sends after it.
        bo.User.UpdateAsync(new Fields { ["IconIndex"] = 2, ["TrackPoint"] = 3, ["AverageDPS"] = "4", ["OS"] = "x" });
        bo.Await(bo.Documents.Collection(Season).Document(bo.Id).SetAsync(new Fields { ["UUID"] = bo.Id }));

        var row = Assert.Single(ann.Read(ann.Documents.Collection("Users").WhereEqualTo("Name", "Bo")));

        // Sorted because the check is on which fields come back, not on their order.
        Assert.Equal(["AverageDPS", "Distance", "IconIndex", "Name", "TrackPoint", "UUID"], row.Keys.Order());
        Assert.Single(ann.Read(ann.Documents.Collection(Season)));
        Assert.Equal(false, ann.Read(ann.Documents.Document("Database/Game"))!["ServerDown"]);
    }

    /// <summary>
    /// The stranger has connected but not signed in, not even anonymously. The name check is tried
    /// both ways, with a taken name and a free one, so that a constant answer would fail.
    /// </summary>
    [Theory, Embedded, OnPostgres]
    public void Before_sign_in_one_may_ask_only_whether_a_name_is_taken(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var stranger = cloud.Connect();
        CloudException? listenerError = null;

        // A listener's failure arrives through its callback and not through a task, so it is kept
        // in a local. It is checked only after the other attempts have been waited for, which
        // gives it time to arrive.
        stranger.Documents.Document("Database/Game").Listen(_ => Assert.Fail(), error => listenerError = error);
        Task[] attempts =
        [
            stranger.Documents.Document("Database/Game").GetAsync(),
            stranger.Documents.Collection("Users").WhereEqualTo("Name", "Ann").GetAsync(),
            stranger.Documents.Document(ann.User.Path).UpdateAsync("Distance", 1),
            stranger.Cloud.Functions.CallAsync("getToday"),
            stranger.Cloud.Files.UploadAsync("Log//2025-03-05/a.txt", [1]),
        ];

        Assert.All(attempts, attempt => Assert.Equal(CloudError.Unauthenticated, stranger.Refusal(attempt)));
        Assert.Equal(CloudError.Unauthenticated, listenerError?.Error);
        Assert.True(stranger.Await(stranger.Cloud.Accounts.IsPlayerNameTakenAsync("Ann")));
        Assert.False(stranger.Await(stranger.Cloud.Accounts.IsPlayerNameTakenAsync("Bo")));
    }

    /// <summary>
    /// The four sign-ups share one signed-in player, so their order matters: the first two must be
    /// refused without using up the name or the id, the third takes both, and the fourth then meets
    /// an existing player.
    /// </summary>
    [Theory, Embedded, OnPostgres]
    public void A_player_signs_up_once_and_as_themselves(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.Connect();
        ann.Await(ann.Cloud.Accounts.SignInAnonymouslyAsync());

        // The initializer overwrites the UUID given by NewUser, so the document lies at the
        // player's own path but names another.
        Assert.Equal(CloudError.PermissionDenied, SignUp(new Fields(ann.NewUser("Ann")) { ["UUID"] = "other" }));
        Assert.Equal(CloudError.Invalid, SignUp(ann.NewUser("<b>Ann")));
        Assert.Null(SignUp(ann.NewUser("Ann")));
        Assert.Equal(CloudError.AlreadyExists, SignUp(ann.NewUser("Ann")));
        // Each try puts a new mail in the same batch as the user. Four tries leave one mail, so a
        // refused batch stores none of its writes.
        Assert.Single(ann.Read(ann.Postbox));

        CloudError? SignUp(Fields user) => ann.Refusal(
            ann.Documents.StartBatch().Set(ann.Postbox.NewDocument(), new Fields()).Set(ann.User, user).CommitAsync());
    }

    /// <summary>
    /// A new name is contested in each round by a sign-up and a rename. Either may win, but never
    /// both and never neither.
    /// </summary>
    [Theory, Embedded, OnPostgres]
    public void Of_two_players_racing_for_a_name_one_gets_it(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var veteran = cloud.SignUp("Veteran");

        for (int round = 0; round < 10; round++)
        {
            var newcomer = cloud.Connect();
            newcomer.Await(newcomer.Cloud.Accounts.SignInAnonymouslyAsync());

            // Both writes are started before either is awaited, so that they can overlap. Awaiting
            // this one first would settle the race in the newcomer's favour.
            var signUp = newcomer.User.SetAsync(newcomer.NewUser($"Name{round}"));
            var rename = veteran.User.UpdateAsync("Name", $"Name{round}");

            CloudError?[] outcomes = [newcomer.Refusal(signUp), veteran.Refusal(rename)];
            // Null sorts before any value, so the list reads the same whoever won: one success,
            // then one AlreadyExists.
            Assert.Equal([null, CloudError.AlreadyExists], outcomes.Order());
        }

        // A veteran who lost all ten rounds is still called Veteran. This rename makes sure the
        // first name has been given up before it is checked to be free.
        veteran.Await(veteran.User.UpdateAsync("Name", "Last"));
        Assert.False(veteran.Await(veteran.Cloud.Accounts.IsPlayerNameTakenAsync("Veteran")));
    }

    // Each name is tried as a rename, as a sign-up and as an account name, each by a game of its own.
    [Theory, Embedded, OnPostgres]
    public void Names_that_read_alike_are_one_name_and_look_alikes_are_refused(Hosting hosting)
    {
        const string Passphrase = "correct horse battery";
        // The loop below adds a newcomer and an impostor from here for each name, and a limit on
        // sign-ups would refuse them for their number instead of their names.
        using var cloud = new TestCloud(hosting, ServiceLimits.Loose);
        cloud.SignUp("Victim");
        var ann = cloud.SignUp("Ann");
        var owner = cloud.Connect();
        // Victim is already a player's name by now and this still succeeds, so account names are
        // claimed apart from player names. The impostors need this account to clash with.
        owner.Await(owner.Cloud.Accounts.CreateAccountAsync("Victim", Passphrase));

        (string Name, CloudError? Refusal)[] names =
        [
            ("Victim ", CloudError.AlreadyExists),
            ("victim", CloudError.AlreadyExists),
            ("\uFF36\uFF49\uFF43\uFF54\uFF49\uFF4D", CloudError.AlreadyExists),
            ("V\u0456ctim", CloudError.Invalid),
            ("Vic\u200Btim", CloudError.Invalid),
            ("\u3164", CloudError.Invalid),
            ("Victim\u034F", CloudError.Invalid),
            ("Victim\uFE0F", CloudError.Invalid),
            ("Vic\uFE00tim", CloudError.Invalid),
            ("Victim\u180B", CloudError.Invalid),
            ("Victim\U000E0041", CloudError.Invalid),
            ("Victim\U000E0100", CloudError.Invalid),
            ("Victim\U0001D173", CloudError.Invalid),
            ("Victim\U0001BCA0", CloudError.Invalid),
            ("Victim\u2764\uFE0F", CloudError.Invalid),
            ("\u13A9ictim", CloudError.Invalid),
            ("\u1D20ictim", CloudError.Invalid),
            ("Vict\u026Am", CloudError.Invalid),
            ("\u0412\u0438\u043A\u0430", null),
            ("\uAE40\uBBFC\uC900", null),
            ("\u3055\u304F\u3089\u30E6\u30AD", null),
            ("\u5C71\u7530 Ann", null),
            ("Jos\u00E9 Zo\u00EB", null),
            ("Ann\U0001F600", null),
            ("Bo\U0001F44D\U0001F3FD", null),
            ("\u1D00\u0274\u0274", null),
        ];

        foreach (var (name, refusal) in names)
        {
            // Null means that the rename went through. Ann must then take her old name back, or
            // the newcomer would be refused because she holds the name being tried.
            var renamed = ann.Refusal(ann.User.UpdateAsync("Name", name));
            if (renamed is null)
            {
                ann.Await(ann.User.UpdateAsync("Name", "Ann"));
            }

            var newcomer = cloud.Connect();
            newcomer.Await(newcomer.Cloud.Accounts.SignInAnonymouslyAsync());
            // Unlike the newcomer, the impostor does not sign in first, since creating an account
            // needs no earlier sign-in.
            var impostor = cloud.Connect();
            CloudError?[] outcomes =
            [
                renamed,
                newcomer.Refusal(newcomer.User.SetAsync(newcomer.NewUser(name))),
                impostor.Refusal(impostor.Cloud.Accounts.CreateAccountAsync(name, Passphrase)),
            ];
            // Null formats as nothing, so an accepted name expects just the two separating spaces,
            // and a refused one the same error three times. The name beside it tells which row
            // failed.
            Assert.Equal((name, $"{refusal} {refusal} {refusal}"), (name, string.Join(' ', outcomes)));
            // Two clients are opened for each name, so they are closed with their round instead of
            // piling up.
            newcomer.Cloud.Dispose();
            impostor.Cloud.Dispose();
        }

        // Asked in capitals, which are used nowhere above, to show that the lookup ignores case as
        // the writes do and that the name is still held after all the attempts.
        Assert.True(ann.Await(ann.Cloud.Accounts.IsPlayerNameTakenAsync("VICTIM")));
    }

    /// <summary>
    /// The entry claims the name Bo and is still accepted. The service puts in the name from the
    /// player's own document instead of refusing the write.
    /// </summary>
    [Theory, Embedded, OnPostgres]
    public void A_board_entry_bears_the_name_in_its_players_own_document(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        string entry = $"{Season}/{ann.Id}";

        ann.Await(ann.Documents.Document(entry).SetAsync(new Fields { ["UUID"] = ann.Id, ["Name"] = "Bo" }));

        Assert.Equal("Ann", cloud.Operator.Get<Fields>(entry)!["Name"]);
    }

    [Theory, Embedded, OnPostgres]
    public void What_one_player_may_make_and_count_is_limited(Hosting hosting)
    {
        // Set low enough to be crossed by one step: the fourth mail goes over the three documents,
        // and the eleventh update over the ten writes.
        using var cloud = new TestCloud(hosting, new ServiceLimits { DocumentsPerPlayer = 3, WritesPerCommit = 10 });
        var ann = cloud.SignUp("Ann");
        var counter = ann.Documents.Document("GameLog/OpenedItemSword");
        var once = FieldValue.Increment(1);
        var mails = Enumerable.Range(0, 4).Select(mail => ann.Postbox.Document($"m{mail}")).ToList();
        var eleven = ann.Documents.StartBatch();
        Enumerable.Range(0, 11).ToList().ForEach(step => eleven.Update(ann.User, "Distance", step));

        // Each attempt is awaited before the next is made, and the result depends on that order.
        // Mails m0 to m2 fill the allowance, m3 is refused, deleting m0 frees a place, and m3 then
        // fits.
        CloudError?[] outcomes =
        [
            ann.Refusal(ann.Documents.StartBatch().Update(counter, "Sword_1", once).Update(counter, "Sword_1", once)
                .CommitAsync()),
            ann.Refusal(counter.UpdateAsync("Sword_1", once)),
            ann.Refusal(eleven.CommitAsync()),
            .. mails.Select(mail => ann.Refusal(mail.SetAsync(new Fields()))),
            ann.Refusal(mails[0].DeleteAsync()),
            ann.Refusal(mails[3].SetAsync(new Fields())),
        ];

        // Ends with the refused fourth mail. The two nulls added in the check stand for the
        // deletion and for the second try of m3.
        CloudError?[] expected = [CloudError.Invalid, null, CloudError.Invalid, null, null, null, CloudError.Invalid];
        Assert.Equal([.. expected, null, null], outcomes);
        // The batch that counted twice was refused whole, so only the single increment shows. Had
        // half of it been kept, the counter would stand at 2.
        Assert.Equal(1L, cloud.Operator.Get<Fields>(counter.Path)!["Sword_1"]);
    }

    [Fact]
    public void Logs_come_only_so_fast_and_only_the_server_may_read_them()
    {
        var limits = new ServiceLimits { UploadsPerPlayer = 2, UploadInterval = TimeSpan.FromMinutes(10) };
        using var cloud = new TestCloud(Hosting.Embedded, limits);
        var ann = cloud.SignUp("Ann");

        // Select is lazy, so the uploads run one after another when the check below enumerates
        // them. That check must therefore come before the ones on the folders, which need a.txt to
        // be on disk.
        var outcomes = new[] { "a", "b", "c" }
            .Select(file => ann.Refusal(ann.Cloud.Files.UploadAsync($"Log/{ann.Id}/2025-03-05/{file}.txt", [1])));

        Assert.Equal([null, null, CloudError.RateLimited], outcomes);
        // Unix file modes can't be read on Windows, where File.GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
        {
            string root = Path.Combine(cloud.Options.DataFolder, "Log");
            string day = Path.Combine(root, ann.Id, "2025-03-05");
            var ownersFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            // Each level is checked, from Log down to the day. The comparison is exact, so a
            // single permission for the group or for others fails it.
            foreach (string folder in new[] { root, Path.GetDirectoryName(day)!, day })
            {
                Assert.Equal(ownersFolder, File.GetUnixFileMode(folder));
            }

            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(day, "a.txt")));
        }
    }

    [Theory, Embedded, OnPostgres]
    public void Bad_input_is_refused_and_changes_nothing(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        // Querying Users is allowed in itself, so the rows built on this are refused for their
        // field, value or limit.
        var users = ann.Documents.Collection("Users");
        var before = ann.Read(ann.User);
        // Makes a path of DocumentDepth names, "a.a.a" if the limit were 3. The array stored at
        // its end adds the level that is too many.
        string deepest = string.Join('.', Enumerable.Repeat("a", Limits.DocumentDepth));

        (string Input, Task Attempt)[] bad =
        [
            ("an empty segment", ann.Documents.Document($"Users/{ann.Id}//x").GetAsync()),
            ("a way up", ann.Info("../../x/y/z").SetAsync(new Fields())),
            ("a record of the service", ann.Documents.Document("$Service/TokenKey").GetAsync()),
            ("a collection for a document", ann.Info("a/b").SetAsync(new Fields())),
            ("a large document", ann.User.UpdateAsync("Big", new string('x', Limits.DocumentLength))),
            ("a huge commit", ann.User.UpdateAsync("Big", new string('x', Limits.MessageBytes))),
            ("a deep field", ann.User.UpdateAsync(deepest, new[] { 1 })),
            ("a reserved field", ann.User.UpdateAsync("a.$date", "x")),
            ("an increment of text", ann.User.UpdateAsync("FcmToken", FieldValue.Increment(1))),
            ("a union with text", ann.User.UpdateAsync("FcmToken", FieldValue.ArrayUnion(1))),
            ("a distance in words", ann.User.UpdateAsync("Distance", "far")),
            ("an icon out of range", ann.User.UpdateAsync("IconIndex", long.MaxValue)),
            ("a name with markup", ann.User.UpdateAsync("Name", "<size=99>")),
            ("a name of two lines", ann.User.UpdateAsync("Name", "a\nb")),
            ("a blank name", ann.User.UpdateAsync("Name", " ")),
            ("no name", ann.User.UpdateAsync("Name", null)),
            ("a long name", ann.User.UpdateAsync("Name", new string('x', Limits.PlayerNameLength + 1))),
            ("a filter without an index", users.WhereEqualTo("FcmToken", "private").GetAsync()),
            ("an order without an index", users.OrderByDescending("id; DROP TABLE documents").GetAsync()),
            ("a filter of the wrong type", users.WhereGreaterThan("Distance", "1").GetAsync()),
            ("a negative limit", users.Limit(-1).GetAsync()),
            ("a log that climbs out", ann.Cloud.Files.UploadAsync($"Log/{ann.Id}/../a.txt", [1])),
            ("a huge log", ann.Cloud.Files.UploadAsync($"Log/{ann.Id}/day/a.txt", new byte[Limits.FileBytes + 1])),
        ];

        Assert.All(bad, row => Assert.Equal((row.Input, CloudError.Invalid), (row.Input, ann.Refusal(row.Attempt))));
        // Most of the writes aim at Ann's own document, so an unchanged copy shows that none of
        // them was applied, even in part.
        Assert.Equal(before, ann.Read(ann.User));
    }

    [Theory, Embedded, OnPostgres]
    public void A_hand_made_request_needs_a_true_token_and_sound_json(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        // Takes a request as it is given, so the test can pair a token of its choice with JSON
        // that the client would not write.
        using var transport = cloud.NewTransport();
        var ann = cloud.SignUp("Ann");
        var bo = cloud.SignUp("Bo");
        string token = ann.Await(ann.Cloud.Accounts.GetTokenAsync());
        // 500 arrays, one inside the other. The brackets balance, so the depth is the only thing
        // wrong with it.
        string tooDeep = $$"""{"a": {{new string('[', 500)}}{{new string(']', 500)}}}""";

        // The token is good throughout, so the JSON must be at fault: empty, cut off, an array
        // where an object belongs, too deep, a number beyond the largest double (about 1.8e308),
        // and a date that is none.
        foreach (string json in new[] { "", "{", "[]", tooDeep, """{"a": 1e999}""", """{"a": {"$date": "soon"}}""" })
        {
            Assert.Equal(CloudError.Invalid, Refusal(token, json));
        }

        Assert.Equal(CloudError.Unauthenticated, Refusal("nonsense", "{}"));
        // Relies on the token carrying Ann's id in readable form. Swapping in Bo's id gives a
        // token that was not issued, which must not pass for his.
        Assert.Equal(CloudError.Unauthenticated, Refusal(token.Replace(ann.Id, bo.Id), "{}"));
        // Comes last because the token is no longer valid afterwards. A token that was once good
        // gets TokenExpired, which tells it apart from a false one.
        cloud.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(CloudError.TokenExpired, Refusal(token, "{}"));

        // Assert.Throws also fails the test when a request is accepted, so a case can't pass by
        // returning no error.
        CloudError Refusal(string usedToken, string json)
        {
            var write = new Write(WriteKind.Set, ann.Info("A").Path, json);
            var commit = new Request.Commit(Guid.NewGuid(), 1, [write], []);
            return Assert.Throws<CloudException>(() => transport.Send(commit with { Token = usedToken })).Error;
        }
    }
}
