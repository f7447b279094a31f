/*
 * Checks the document store as a player's game uses it: conversion of records, sets and updates,
 * batches, transactions, queries and listeners. Writes are often started without awaiting them,
 * because a later read on the same connection sees them applied in order. cloud.Operator acts as a
 * second writer, to prepare data, provoke conflicts or look at the stored result. Sample, at the
 * end, is the record type for the conversion tests; the other tests use loose Fields.
 */
using System.Numerics;

namespace Blipdash.Cloud.Tests.Contract;

public sealed class DocumentTests
{
    [Theory, Embedded, OnPostgres]
    public void A_record_comes_back_as_it_was_stored(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        // The values sit where storage tends to lose them: 2^53 + 1 does not fit a double,
        // ulong.MaxValue does not fit a long, 10^40 fits neither integer type, and the text holds
        // quotes, SQL and a zero character.
        var stored = new Sample
        {
            Text = "루비 \"'; DROP TABLE documents; --\0",
            Exact = (1L << 53) + 1,
            Unsigned = ulong.MaxValue,
            Rate = 0.1,
            Gold = BigInteger.Pow(10, 40),
            Day = DayOfWeek.Friday,
            Date = DateTime.MinValue,
            Levels = [1, 2],
            Nested = new() { ["0"] = new Sample { Rate = 2 } },
            Id = "in memory only",
        };

        ann.Await(ann.Info("Sample").SetAsync(stored));
        var snapshot = ann.Await(ann.Info("Sample").GetAsync());

        var read = snapshot.ConvertTo<Sample>()!;
        Assert.Null(read.Id);
        // DateTime equality compares ticks and ignores the kind, so the comparison below would
        // miss a wrong one.
        Assert.Equal(DateTimeKind.Utc, read.Date.Kind);
        Assert.Equal(
            (stored.Text, stored.Exact, stored.Unsigned, stored.Rate, stored.Gold, stored.Day, stored.Date),
            (read.Text, read.Exact, read.Unsigned, read.Rate, read.Gold, read.Day, read.Date));
        Assert.Equal(stored.Levels, read.Levels);
        Assert.Equal(2, read.Nested["0"].Rate);
        // A dotted path walks into maps, with "0" as a key like any other. The whole number 2 must
        // come back as a double because it was stored as one.
        Assert.True(snapshot.TryGetValue("Nested.0.Rate", out object? rate));
        Assert.IsType<double>(rate);
    }

    [Theory, Embedded, OnPostgres]
    public void Missing_fields_keep_their_defaults_and_a_wrong_type_is_named(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var sample = ann.Info("Sample");
        // A document that does not exist converts to null, not to a Sample full of defaults.
        Assert.Null(ann.Await(sample.GetAsync()).ConvertTo<Sample>());

        // The whole number 3 is accepted for a double, the unknown field is ignored, and Text
        // keeps its initial value.
        ann.Await(sample.SetAsync(new Fields { ["Rate"] = 3, ["Unknown"] = true }));
        var read = ann.Await(sample.GetAsync()).ConvertTo<Sample>()!;
        Assert.Equal(("default", 3.0), (read.Text, read.Rate));

        // Storing text in a field that Sample declares as a number succeeds. The mismatch surfaces
        // on reading, and the message must name the field.
        ann.Await(sample.UpdateAsync("Exact", "seven"));
        var error = Assert.Throws<CloudException>(() => ann.Await(sample.GetAsync()).ConvertTo<Sample>());
        Assert.Contains("Exact", error.Message);
    }

    [Theory, Embedded, OnPostgres]
    public void Set_overwrites_and_update_reaches_into_maps_with_transforms(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var info = ann.Info("GameInfo");
        info.SetAsync(new Fields { ["Gone"] = 1 });
        // A second set replaces the whole document, so "Gone" must be absent at the end.
        info.SetAsync(new Fields
        {
            ["Daily"] = new Fields { ["Index"] = 1L << 53, ["Kept"] = true },
            ["Coupon"] = new[] { "A" },
            ["Full"] = long.MaxValue,
        });

        // An increment stays exact past 2^53, starts from 0 in a field that is missing, creating
        // the map around it, and stops at long.MaxValue instead of wrapping. The union adds "B"
        // once though it is given twice.
        info.UpdateAsync(new Fields
        {
            ["Daily.Index"] = FieldValue.Increment(1),
            ["Daily.Date"] = FieldValue.ServerTimestamp,
            ["New.Tries"] = FieldValue.Increment(-1),
            ["Coupon"] = FieldValue.ArrayUnion("A", "B", "B"),
            ["Full"] = FieldValue.Increment(1),
        });

        var expected = new Fields
        {
            ["Daily"] = new Fields { ["Index"] = (1L << 53) + 1, ["Kept"] = true, ["Date"] = cloud.Now },
            ["Coupon"] = new[] { "A", "B" },
            ["Full"] = long.MaxValue,
            ["New"] = new Fields { ["Tries"] = -1 },
        };
        // Compared as JSON, so that the arrays and ints written above need not match the types a
        // read returns.
        Assert.Equal(DocumentJson.From(expected), DocumentJson.From(ann.Read(info)!));
    }

    [Theory, Embedded, OnPostgres]
    public void A_batch_applies_in_order_however_long_or_short(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        // Deleting a document that never existed is no error. The distance starts at 1000 inside
        // the batch, so 453 increments reach 1453 only if that first update is applied before
        // them.
        var batch = ann.Documents.StartBatch().Delete(ann.Info("Never")).Update(ann.User, "Distance", 1000);
        for (int i = 0; i < 453; i++)
        {
            batch.Update(ann.User, "Distance", FieldValue.Increment(1));
            batch.Set(ann.Postbox.NewDocument(), new Fields { ["Amount"] = i });
        }

        ann.Await(batch.CommitAsync());
        // An empty batch must commit without complaint.
        ann.Await(ann.Documents.StartBatch().CommitAsync());

        Assert.Equal(1453L, ann.Read(ann.User)!["Distance"]);
        // No order is asked for, so this also holds NewDocument to ids that sort in the order they
        // were made.
        Assert.Equal(Enumerable.Range(0, 453), ann.Read(ann.Postbox).Select(mail => (int)(long)mail["Amount"]!));
    }

    [Theory, Embedded, OnPostgres]
    public void A_refused_batch_changes_nothing_and_holds_nothing_up(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");

        var refused = ann.Documents.StartBatch()
            .Update(ann.User, "Distance", 50)
            .Update(ann.Info("Missing"), "Level", 1)
            .CommitAsync();
        // Started before the refusal is known. It must count from 0 and give 1; 51 would mean that
        // half of the refused batch was kept.
        var next = ann.User.UpdateAsync("Distance", FieldValue.Increment(1));

        Assert.Equal(CloudError.NotFound, ann.Refusal(refused));
        Assert.Null(ann.Refusal(next));
        Assert.Equal(1L, ann.Read(ann.User)!["Distance"]);
    }

    [Theory, Embedded, OnPostgres]
    public void A_transaction_runs_again_when_what_it_read_has_changed(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var currency = ann.Info("Currency");
        int runs = 0;

        // The first run finds no ruby and the operator then stores 100; the second reads 100 and
        // the operator stores 200; the third is undisturbed and writes 201. The body can run
        // several times, so only the last run's result may count.
        long written = ann.Await(ann.Documents.RunTransactionAsync(transaction =>
        {
            transaction.Get(currency).TryGetValue("Ruby", out long ruby);
            if (++runs < 3)
            {
                cloud.Operator.Set(currency.Path, new Fields { ["Ruby"] = 100 * runs });
            }

            transaction.Set(currency, new Fields { ["Ruby"] = ruby + 1 });
            return ruby + 1;
        }));

        Assert.Equal((3, 201L), (runs, written));
        Assert.Equal(201L, ann.Read(currency)!["Ruby"]);
    }

    [Theory, Embedded, OnPostgres]
    public void A_transaction_that_throws_writes_nothing(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var user = ann.User;

        var failed = ann.Documents.RunTransactionAsync(transaction =>
        {
            transaction.Update(user, "Distance", 9);
            throw new KeyNotFoundException();
        });

        // The body's own exception reaches the caller unchanged, and the update made before it is
        // dropped.
        Assert.Throws<KeyNotFoundException>(() => ann.Await(failed));
        Assert.Equal(0L, ann.Read(user)!["Distance"]);
    }

    [Theory, Embedded, OnPostgres]
    [InlineData(Hosting.ServerOnSqlite)]
    public void Players_who_count_at_once_lose_no_increment(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var players = Enumerable.Range(0, 8).Select(i => cloud.SignUp($"P{i}")).ToList();

        // Eight players with ten accepted increments each give 80. The increments in the refused
        // batches must add nothing.
        for (int i = 0; i < 10; i++)
        {
            // The first player asks for the name P1 and the others for P0, so the wanted name
            // always belongs to somebody else and the batch is refused.
            foreach (var player in players)
            {
                var counters = player.Documents.Document("GameLog/OpenedItemSword");
                counters.UpdateAsync("Sword_3", FieldValue.Increment(1));

                // Refused only by the database, in the midst of the others' writes.
                player.Documents.StartBatch()
                    .Update(counters, "Sword_3", FieldValue.Increment(1))
                    .Update(player.User, "Name", player == players[0] ? "P1" : "P0")
                    .CommitAsync();
            }
        }

        players.ForEach(player => player.Cloud.WaitUntilIdle());
        Assert.Equal(80L, cloud.Operator.Get<Fields>("GameLog/OpenedItemSword")!["Sword_3"]);
    }

    [Theory, Embedded, OnPostgres]
    public void Queries_filter_order_and_limit(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        // As doubles, 2^53 and 2^53 + 1 are equal, so Cy comes before Bo only if whole numbers are
        // compared exactly.
        const long Far = 1L << 53;
        cloud.Operator.Set("Users/b", new Fields { ["Name"] = "Bo", ["Distance"] = Far, ["TrackPoint"] = 0 });
        cloud.Operator.Set("Users/c", new Fields { ["Name"] = "Cy", ["Distance"] = Far + 1, ["TrackPoint"] = 4 });
        cloud.Operator.Set("Users/d", new Fields { ["Name"] = "Di", ["TrackPoint"] = 30 });
        // Lies in a collection beneath Users/d. It must not show up in queries on Users, though
        // its name and distance would match.
        cloud.Operator.Set("Users/d/Info/Deep", new Fields { ["Name"] = "Cy", ["Distance"] = 5 });
        // Makes Ann's distance a floating-point 9, which has to be ordered among whole numbers.
        ann.User.UpdateAsync("Distance", FieldValue.Increment(9.0));
        var users = ann.Documents.Collection("Users");

        // Di has no distance and is therefore left out, not placed last.
        Assert.Equal("Cy Bo Ann", Names(users.OrderByDescending("Distance")));
        Assert.Equal("Cy Bo", Names(users.OrderByDescending("Distance").Limit(2)));
        Assert.Equal("Di Cy", Names(users.WhereGreaterThan("TrackPoint", 0).OrderByDescending("TrackPoint")));
        Assert.Equal("Ann", Names(users.WhereEqualTo("UUID", ann.Id)));
        // Names match regardless of case and of the leading space.
        Assert.Equal("Cy", Names(users.WhereEqualTo("Name", " cy")));

        string Names(Query query) => string.Join(' ', ann.Read(query).Select(user => user["Name"]));
    }

    [Theory, Embedded, OnPostgres]
    public void A_listener_hears_everything_first_and_then_each_change_until_it_is_stopped(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var heard = new List<string>();
        ann.Postbox.Document("a").SetAsync(new Fields());
        ann.Postbox.Document("b").SetAsync(new Fields());
        // The first snapshot reports the existing documents as added; later ones list only what
        // changed.
        var listener = ann.Postbox.Listen(snapshot =>
            heard.Add(string.Join(", ", snapshot.Changes.Select(change => $"{change.Kind} {change.Document.Id}"))));
        ann.MainThread.RunUntil(() => heard.Count == 1);

        cloud.Operator.Set($"{ann.Postbox.Path}/c", new Fields());
        ann.MainThread.RunUntil(() => heard.Count == 2);
        // One batch gives one snapshot, with the removal listed before the modification although
        // the batch names them the other way round.
        ann.Documents.StartBatch()
            .Update(ann.Postbox.Document("a"), "Amount", 1)
            .Delete(ann.Postbox.Document("b"))
            .CommitAsync();
        ann.MainThread.RunUntil(() => heard.Count == 3);
        listener.Dispose();
        ann.Postbox.Document("d").SetAsync(new Fields());
        // Runs the main thread after "d" is written, so a listener still active would have had its
        // chance to hear of it.
        ann.Read(ann.Postbox);

        Assert.Equal(["Added a, Added b", "Added c", "Removed b, Modified a"], heard);
    }

    /// <summary>
    /// Each property stands for a kind of value to convert. The initial values matter: a field
    /// missing from the document leaves them in place.
    /// </summary>
    private sealed class Sample
    {
        public string Text { get; set; } = "default";

        public long Exact { get; set; }

        public ulong Unsigned { get; set; }

        public double Rate { get; set; }

        public BigInteger Gold { get; set; }

        public DayOfWeek Day { get; set; }

        public DateTime Date { get; set; }

        public ulong[] Levels { get; set; } = [];

        public Dictionary<string, Sample> Nested { get; set; } = [];

        [NotStored]
        public string? Id { get; set; }
    }
}
