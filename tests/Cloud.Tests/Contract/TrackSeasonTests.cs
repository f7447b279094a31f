/*
 * Checks how track seasons close and how prizes reach the players, through TrackSeasons and the
 * cloud service. A test seeds the prize bands, puts totals on a season's board, runs a check at a
 * chosen instant around SeasonEnd, then reads the season number, the mails or the stored state.
 * Enter goes through the player's own client and its rules, while Stored writes as the operator.
 * StoppedWhilePaying plants a half-finished payout and RolledMeanwhile slips another service's
 * roll in front of a write, so resuming and racing are tested without a real crash. SeedPrizes has
 * to come before the check that pays, since the expected amounts are its bands.
 */
using Microsoft.Extensions.Time.Testing;

namespace Blipdash.Cloud.Tests.Contract;

public sealed class TrackSeasonTests
{
    // The test clock starts on a Wednesday; its season ends on the Monday after, at one in the morning.
    private static readonly DateTime SeasonEnd = new(2025, 3, 10, 1, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Ranks leave no gap after a tie: Ann and Bo share rank 1 with 500 points, so Cy with 300
    /// takes rank 2 and its 25000, not rank 3. Di's 0 points earn no mail.
    /// </summary>
    [Theory, Embedded, OnPostgres]
    public void A_season_closes_on_Monday_at_one_and_each_rank_is_paid_once(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        SeedPrizes(cloud);
        var (ann, bo, cy, di) = (cloud.SignUp("Ann"), cloud.SignUp("Bo"), cloud.SignUp("Cy"), cloud.SignUp("Di"));
        Enter(ann, season: 1, points: 500);
        Enter(bo, season: 1, points: 500);
        Enter(cy, season: 1, points: 300);
        Enter(di, season: 1, points: 0);

        // A minute early nothing may move. At the exact instant the season must roll, so the end
        // itself already counts as over.
        cloud.CheckSeasonsAt(SeasonEnd.AddMinutes(-1));
        Assert.Equal((1L, 0), (SeasonOf(ann), ann.Read(ann.Postbox).Count));

        cloud.CheckSeasonsAt(SeasonEnd);
        Assert.Equal(2L, SeasonOf(ann));
        Assert.Equal(["1: 30000", "3: 300000"], MailsOf(ann));
        Assert.Equal(["1: 30000", "3: 300000"], MailsOf(bo));
        Assert.Equal(["1: 25000", "3: 250000"], MailsOf(cy));
        Assert.Empty(MailsOf(di));
        Assert.All(ann.Read(ann.Postbox), mail => Assert.Equal((900L, 168L), (mail["Title"], mail["Expired"])));

        // The closed board takes no more entries, which keeps the ranks that were paid from
        // changing, while the board of season 2 is open at once.
        Assert.Equal(CloudError.PermissionDenied, ann.Refusal(EntryOf(ann, season: 1, points: 900)));
        Enter(ann, season: 2, points: 40);

        // A check after a stop must find season 1 settled: the number stays 2 and Ann still has
        // two mails, not four.
        cloud.Stop();
        cloud.CheckSeasonsAt(SeasonEnd.AddMinutes(5));
        Assert.Equal(2L, cloud.Operator.Get<Fields>(TrackSeasons.GameInfoPath)!["SeasonNo"]);
        Assert.Equal(2, cloud.Operator.List<Fields>(ann.Postbox.Path).Count);
    }

    /// <summary>
    /// Day 20 is a Sunday with two further Mondays missed, yet the number only goes from 7 to 8.
    /// The new season ends on the first Monday at one after the check, day 21, so an hour before
    /// that it is still 8 and at that instant it becomes 9.
    /// </summary>
    [Theory, Embedded, OnPostgres]
    public void After_a_long_stop_the_season_rolls_once_and_a_new_database_starts_where_the_tables_say(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        // Seeded ahead of the first check, so that the count goes on from 7 instead of starting at
        // 1 as in the other tests.
        cloud.Seed("LeaderboardTrack/GameInfo", """{"SeasonNo": 7}""");
        SeedPrizes(cloud);
        var ann = cloud.SignUp("Ann");
        Enter(ann, season: 7, points: 12);

        cloud.CheckSeasonsAt(SeasonEnd.AddDays(20));

        Assert.Equal(8L, SeasonOf(ann));
        Assert.Equal(["1: 30000", "3: 300000"], MailsOf(ann));
        cloud.CheckSeasonsAt(SeasonEnd.AddDays(21).AddHours(-1));
        Assert.Equal(8L, SeasonOf(ann));
        cloud.CheckSeasonsAt(SeasonEnd.AddDays(21));
        Assert.Equal(9L, SeasonOf(ann));
    }

    // Two servers on one database check at the same minute; one of them was stopped halfway through paying before.
    [Theory, OnPostgres]
    public void Two_servers_roll_a_season_together_and_finish_what_a_stopped_one_began(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        SeedPrizes(cloud);
        cloud.StartServer();
        cloud.StartServer();
        var (ann, bo) = (cloud.SignUp("Ann"), cloud.SignUp("Bo"));
        Enter(ann, season: 1, points: 80);
        Enter(bo, season: 1, points: 70);

        cloud.CheckSeasonsAt(SeasonEnd);
        Assert.Equal(2L, SeasonOf(ann));
        Assert.Equal(["1: 30000", "3: 300000"], MailsOf(ann));
        Assert.Equal(["1: 25000", "3: 250000"], MailsOf(bo));

        // The order is turned round for season 2: Bo's 9 beats Ann's 5, so he holds rank 1 and is
        // the one the stopped server had paid.
        Enter(ann, season: 2, points: 5);
        Enter(bo, season: 2, points: 9);
        StoppedWhilePaying(cloud, season: 2, paid: bo.Id);
        // The planted state already names season 3, ending on day 14, so this check on day 7 only
        // finishes the payout. Ann gets rank 2's 25000, while Bo keeps the planted amounts of 1,
        // which shows that he was not paid again.
        cloud.CheckSeasonsAt(SeasonEnd.AddDays(7).AddMinutes(1));
        Assert.Equal(["1: 25000", "1: 30000", "3: 250000", "3: 300000"], MailsOf(ann));
        Assert.Equal(["1: 1", "1: 25000", "3: 1", "3: 250000"], MailsOf(bo));
        Assert.Equal((3L, null), StateOf(cloud));
    }

    // Every total that the board shows is paid at the rank it shows, however it was written: 9000.0 as a game may
    // send it, the largest whole number, and what an older server or an operator left (1e300, 40.5, a negative).
    [Theory, Embedded, OnPostgres]
    public void Odd_totals_are_ranked_as_the_board_ranks_them_and_stop_no_payment(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        SeedPrizes(cloud);
        var (ann, bo, cy, di, ed, flo) =
            (cloud.SignUp("Ann"), cloud.SignUp("Bo"), cloud.SignUp("Cy"), cloud.SignUp("Di"), cloud.SignUp("Ed"),
                cloud.SignUp("Flo"));
        // The literals matter: 9000.0 and 40.0 are doubles, 40 and long.MaxValue whole numbers,
        // and points is an object so that each keeps its type on the way out.
        Enter(ann, season: 1, points: 9000.0);
        Enter(bo, season: 1, points: long.MaxValue);
        Enter(cy, season: 1, points: 40.0);
        Enter(di, season: 1, points: 40);
        Stored(cloud, ed, season: 1, points: 1e300);
        Stored(cloud, flo, season: 1, points: -5);
        var gus = cloud.SignUp("Gus");
        Stored(cloud, gus, season: 1, points: 40.5);

        cloud.CheckSeasonsAt(SeasonEnd);

        Assert.Equal((2L, null), StateOf(cloud));
        // A total beyond the range of long ranks level with its maximum, so Bo and Ed share rank 1
        // and Ann's 9000 comes second. The fraction in 40.5 does not lift Gus above 40, which puts
        // three players on rank 3. A negative total earns nothing, just as zero does.
        Assert.Equal(["1: 30000", "3: 300000"], MailsOf(bo));
        Assert.Equal(["1: 30000", "3: 300000"], MailsOf(ed));
        Assert.Equal(["1: 25000", "3: 250000"], MailsOf(ann));
        Assert.All([cy, di, gus], player => Assert.Equal(["1: 20000", "3: 200000"], MailsOf(player)));
        Assert.Empty(MailsOf(flo));
    }

    // A server whose clock ran a year ahead rolled season 1 over, ending season 2 a year later, and stopped halfway
    // through paying; its clock has been put right since.
    [Theory, Embedded, OnPostgres]
    public void A_closed_board_takes_no_delete_and_a_season_set_a_year_ahead_ends_on_the_next_Monday(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        SeedPrizes(cloud);
        var (ann, bo) = (cloud.SignUp("Ann"), cloud.SignUp("Bo"));
        Enter(ann, season: 1, points: 50);
        Enter(bo, season: 1, points: 40);
        // 364 days are 52 whole weeks, so the planted end is itself a Monday at one and only its
        // distance gives it away.
        StoppedWhilePaying(cloud, season: 1, paid: ann.Id, endsAt: SeasonEnd.AddDays(364));

        // Bo has no ledger entry yet, so his prize can only come from this entry on the closed
        // board; deleting it would cost him the rank.
        var entry = bo.Documents.Document(TrackSeasons.PointBoard(1) + "/" + bo.Id);
        Assert.Equal(CloudError.PermissionDenied, bo.Refusal(entry.DeleteAsync()));
        Enter(ann, season: 2, points: 10);
        // Finishes season 1 for Bo, at rank 2 behind Ann, but rolls nothing, because the next
        // Monday at one is still a minute away.
        cloud.CheckSeasonsAt(SeasonEnd.AddMinutes(-1));
        Assert.Equal((2L, null), StateOf(cloud));
        Assert.Equal(["1: 25000", "3: 250000"], MailsOf(bo));

        // Season 2 closes now and not a year later. Ann, alone on its board, adds rank 1's prize
        // to her planted mails of 1, and Bo gets nothing more.
        cloud.CheckSeasonsAt(SeasonEnd);
        Assert.Equal((3L, null), StateOf(cloud));
        Assert.Equal(["1: 1", "1: 30000", "3: 1", "3: 300000"], MailsOf(ann));
        Assert.Equal(["1: 25000", "3: 250000"], MailsOf(bo));
    }

    // Another service rolls the season over between this check's look at it and its own roll, and has mailed nobody
    // yet when this check would end: whoever waits on this check must find the season paid.
    [Theory, Embedded, OnPostgres]
    public async Task A_check_that_finds_the_season_rolled_by_another_service_ends_only_once_it_is_paid(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        SeedPrizes(cloud);
        var ann = cloud.SignUp("Ann");
        Enter(ann, season: 1, points: 5);
        // Runs on the plain store while the season is still open. RolledMeanwhile acts on the
        // first write that names GameInfoPath, so a write of that path made here cannot set it off
        // too early.
        cloud.CheckSeasonsAt(cloud.Now);
        var store = (await cloud.Service.BackendAsync()).Store;

        // Built by hand over the wrapped store with a clock standing at SeasonEnd, so that only
        // this check meets the rival's roll. The rival leaves Paying at 1 and no mail, so the
        // assertions hold only if season 1 is paid before CheckAsync completes.
        await new TrackSeasons(new RolledMeanwhile(store), new FakeTimeProvider(SeasonEnd)).CheckAsync();

        Assert.Equal(["1: 30000", "3: 300000"], MailsOf(ann));
        Assert.Equal((2L, null), StateOf(cloud));
    }

    // What a server leaves that stopped after rolling season 2 over and mailing one player their prize.
    private static void StoppedWhilePaying(TestCloud cloud, long season, string paid, DateTime? endsAt = null)
    {
        // The id of a mail carries the season and ends in the mail's type: season 2 gives
        // TrackSeason2-1 and TrackSeason2-3.
        string[] mails = [$"Users/{paid}/Postbox/TrackSeason{season}-1", $"Users/{paid}/Postbox/TrackSeason{season}-3"];
        string ledger = TrackSeasons.LedgerOf(season, paid);
        var store = cloud.Service.BackendAsync().Result.Store;
        store.WriteAsync([TrackSeasons.StatePath, TrackSeasons.GameInfoPath, ledger, .. mails], changes =>
        {
            // Paying names the closed season whose prizes are still owed, SeasonNo the one now
            // open. The default end, day 14, fits a roll of season 2 on day 7; a caller that
            // plants another season passes its own end.
            changes[TrackSeasons.StatePath] = new Fields
            {
                ["SeasonNo"] = season + 1,
                ["EndsAt"] = endsAt ?? SeasonEnd.AddDays(14),
                ["Paying"] = season,
            };
            changes[TrackSeasons.GameInfoPath] = new Fields { ["SeasonNo"] = season + 1 };
            // Ledger entry and mails together make the player one who has been paid. The amount 1
            // is in no seeded band, so a second payment would show in MailsOf.
            changes[ledger] = new Fields { ["Rank"] = 1L };
            // Zip pairs by position, so the types must stand in the same order as the endings of
            // the ids in mails.
            foreach (var (mail, type) in mails.Zip([1L, 3L]))
            {
                changes[mail] = new Fields { ["Type"] = type, ["Amount"] = 1L, ["Expired"] = 168L, ["Title"] = 900L };
            }
        }).Wait();
    }

    /// <summary>
    /// Reads the stored JSON itself, so a state document must exist by then. Paying comes back as
    /// null when the field is missing, which is how a finished payout looks.
    /// </summary>
    private static (long SeasonNo, object? Paying) StateOf(TestCloud cloud)
    {
        string json = cloud.Service.BackendAsync().Result.Store.GetAsync(TrackSeasons.StatePath).Result!;
        var state = DocumentJson.Parse(json);
        return ((long)state["SeasonNo"]!, state.GetValueOrDefault("Paying"));
    }

    /// <summary>
    /// Rank 1 pays 30000 Ruby and ten times as much ItemStone, which arrive as the mails "1: 30000"
    /// and "3: 300000". No test here pays a rank below 3.
    /// </summary>
    private static void SeedPrizes(TestCloud cloud)
    {
        (string Ranks, long Ruby)[] bands = [("1", 30000), ("2", 25000), ("3", 20000), ("4-10", 10000), ("101+", 1500)];
        foreach (var ((ranks, ruby), index) in bands.Select((band, index) => (band, index)))
        {
            // With two dollar signs only doubled braces are filled in, so the single ones stay as
            // JSON.
            cloud.Seed(
                $"Database/Track/Reward/Band{index}",
                $$"""{"RankText": "{{ranks}}", "Ruby": {{ruby}}, "ItemStone": {{ruby * 10}}}""");
        }
    }

    /// <summary>
    /// Hands back the task without waiting, so that a test can expect a refusal of it, while Enter
    /// waits for it to succeed. The player's id is the document's id, which gives each player one
    /// entry per board.
    /// </summary>
    private static Task EntryOf(Player player, long season, object points) =>
        player.Documents.Document(TrackSeasons.PointBoard(season) + "/" + player.Id)
            .SetAsync(new Fields { ["UUID"] = player.Id, ["SeasonNo"] = season, ["TrackPoint"] = points });

    private static void Enter(Player player, long season, object points) =>
        player.Await(EntryOf(player, season, points));

    // Written past the players' rules, as an older server or an operator could have.
    private static void Stored(TestCloud cloud, Player player, long season, object points) =>
        cloud.Operator.Set(
            TrackSeasons.PointBoard(season) + "/" + player.Id,
            new Fields { ["UUID"] = player.Id, ["SeasonNo"] = season, ["TrackPoint"] = points });

    /// <summary>
    /// Read through the player's client, so it shows what a game sees. The cast unboxes and throws
    /// if the number is not held as a long.
    /// </summary>
    private static long SeasonOf(Player player) =>
        (long)player.Read(player.Documents.Document("LeaderboardTrack/GameInfo"))!["SeasonNo"]!;

    /// <summary>
    /// Sorted as text, so the order of delivery does not matter. Equal mails stay in the list
    /// twice, which makes a double payment visible.
    /// </summary>
    private static List<string> MailsOf(Player player) =>
        [.. player.Read(player.Postbox).Select(mail => $"{mail["Type"]}: {mail["Amount"]}").Order()];

    /// <summary>A store on which another service rolls the season over just before this one tries to.</summary>
    private sealed class RolledMeanwhile(IDocumentStore inner) : IDocumentStore
    {
        /// <summary>
        /// Limits the rival to a single roll, however many writes follow.
        /// </summary>
        private bool hasRolled;

        public Task<string?> GetAsync(string path) => inner.GetAsync(path);

        public Task<IReadOnlyList<StoredDocument>> QueryAsync(Selection selection) => inner.QueryAsync(selection);

        public async Task WriteAsync(IReadOnlyCollection<string> paths, Action<ChangeSet> change)
        {
            // A write that names GameInfoPath is taken for the roll. The flag is set before the
            // rival's write is awaited, and the caller's own change then meets a database where
            // season 2 has begun and season 1 is still owed.
            if (!hasRolled && paths.Contains(TrackSeasons.GameInfoPath))
            {
                hasRolled = true;
                await inner.WriteAsync(paths, changes =>
                {
                    changes[TrackSeasons.StatePath] = new Fields
                    {
                        ["SeasonNo"] = 2L,
                        ["EndsAt"] = SeasonEnd.AddDays(7),
                        ["Paying"] = 1L,
                    };
                    changes[TrackSeasons.GameInfoPath] = new Fields { ["SeasonNo"] = 2L };
                });
            }

            await inner.WriteAsync(paths, change);
        }

        /// <summary>
        /// Leaves the inner store open: it belongs to the cloud's service, through which the test
        /// still reads after the check.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
