/*
 * Checks what storage does with a database that is damaged, newer, full, read-only or left behind
 * by a killed game, for the embedded SQLite save and for shared Postgres. The damage tests follow
 * one path: sign up to create the save, stop the cloud, harm the file with Inflict, connect again
 * under the same profile and compare bytes. The stop has to come first, because Inflict rewrites
 * the file as a whole. Other tests go below the game's client, to SqliteChannel, Sql and
 * SqliteFile, for query plans, stored names and the translation of errors.
 */
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Blipdash.Cloud.Tests.Storage;

public sealed class StorageTests
{
    /// <summary>
    /// NewerSchema leaves a readable file whose version is one too high, while the other four break
    /// its bytes.
    /// </summary>
    public enum Harm
    {
        Emptied,
        Overwritten,
        CutShort,
        ScrambledPage,
        NewerSchema,
    }

    [Theory]
    [InlineData(Harm.Emptied)]
    [InlineData(Harm.Overwritten)]
    [InlineData(Harm.CutShort)]
    [InlineData(Harm.ScrambledPage)]
    [InlineData(Harm.NewerSchema)]
    public void A_damaged_or_newer_save_is_reported_and_left_as_it_is(Harm harm)
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        cloud.SignUp("Ann", profile: "ann");
        cloud.Stop();
        Inflict(harm, cloud.Options.SqliteFile);
        // Taken after the harm, so the comparison at the end shows that neither opening the save
        // nor trying to sign in has changed it.
        byte[] harmed = File.ReadAllBytes(cloud.Options.SqliteFile);

        var ann = cloud.Connect(profile: "ann");

        Assert.Equal(CloudError.Damaged, ann.Refusal(ann.Cloud.Ready));
        Assert.Equal(CloudError.Damaged, ann.Refusal(ann.Cloud.Accounts.SignInAnonymouslyAsync()));
        // Stopped again before comparing, so that nothing held back until closing is missed.
        cloud.Stop();
        Assert.Equal(harmed, File.ReadAllBytes(cloud.Options.SqliteFile));
    }

    [Fact]
    public void A_new_game_can_start_beside_a_damaged_save_which_is_moved_aside_whole()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        cloud.SignUp("Ann", profile: "ann");
        cloud.Stop();
        Inflict(Harm.ScrambledPage, cloud.Options.SqliteFile);
        byte[] harmed = File.ReadAllBytes(cloud.Options.SqliteFile);
        var ann = cloud.Connect(profile: "ann");
        Assert.Equal(CloudError.Damaged, ann.Refusal(ann.Cloud.Ready));

        // Gives back the path of the file that was moved aside, which must lie in the same folder
        // and match the harmed bytes exactly.
        string kept = ann.Await(ann.Cloud.StartAnewAsync());
        ann.Await(ann.Cloud.Accounts.SignInAnonymouslyAsync());
        ann.Await(ann.User.SetAsync(ann.NewUser("Ann again")));

        Assert.Equal(Path.GetDirectoryName(cloud.Options.SqliteFile), Path.GetDirectoryName(kept));
        Assert.Equal(harmed, File.ReadAllBytes(kept));
        // The old sign-in belongs to the save that was set aside, so one file among the sign-ins
        // carries the same extension as the kept save.
        Assert.Single(Directory.GetFiles(Path.Combine(ann.ProfileFolder, "sign-ins"), "*" + Path.GetExtension(kept)));
        Assert.Equal("Ann again", cloud.Operator.Get<Fields>(ann.User.Path)!["Name"]);
    }

    [Fact]
    public void A_sound_save_is_never_moved_aside()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        var ann = cloud.SignUp("Ann");

        // Refused while the save is in order, so a game cannot put a good one aside by mistake.
        Assert.Equal(CloudError.Invalid, ann.Refusal(ann.Cloud.StartAnewAsync()));
        Assert.Equal("Ann", cloud.Operator.Get<Fields>(ann.User.Path)!["Name"]);
        Assert.Empty(Directory.GetFiles(cloud.Options.DataFolder, "*.damaged-*"));
    }

    /// <summary>
    /// In the first case the table already takes the second of two allowed pages, so 100000 random
    /// bytes find no room. In the second the connection refuses writes, and in the third the file
    /// to attach lies in a folder that does not exist; its setting, SELECT 1, changes nothing.
    /// </summary>
    [Theory]
    [InlineData("PRAGMA max_page_count = 2", "INSERT INTO t VALUES (randomblob(100000))", CloudError.DiskFull)]
    [InlineData("PRAGMA query_only = 1", "INSERT INTO t VALUES (1)", CloudError.ReadOnly)]
    [InlineData("SELECT 1", "ATTACH 'file:/nowhere/at/all.db?mode=rw' AS elsewhere", CloudError.ReadOnly)]
    public void A_full_disk_or_a_save_that_cannot_be_written_is_told_apart_from_other_trouble(
        string setting, string statement, CloudError expected)
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        string file = Path.Combine(cloud.Folder, "refusing.db");
        // Without pooling, disposing the connection really closes the file.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var create = connection.CreateCommand();
        create.CommandText = $"CREATE TABLE t(x); {setting}";
        create.ExecuteNonQuery();
        using var refused = connection.CreateCommand();
        refused.CommandText = statement;

        var error = Assert.Throws<SqliteException>(() => refused.ExecuteNonQuery());

        var translated = SqliteFile.Translate(error);
        Assert.Equal(expected, translated.Error);
        Assert.True(translated.IsTransient);
    }

    [Theory, OnPostgres]
    public async Task A_shared_database_that_takes_no_writes_is_told_apart_from_one_that_is_away(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        // Each session starts with read-only transactions, so the database can be reached and only
        // its writes fail. That must come out as ReadOnly and not as an unreachable server.
        string readOnly = new NpgsqlConnectionStringBuilder(cloud.Options.Postgres)
        {
            Options = "-c default_transaction_read_only=on",
        }.ConnectionString;

        using var service = new CloudService(cloud.Options with { Postgres = readOnly });

        Assert.Equal(CloudError.ReadOnly, (await Assert.ThrowsAsync<CloudException>(service.OpenAsync)).Error);
    }

    [Theory, OnPostgres]
    public async Task A_newer_shared_database_is_refused(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        // Makes sure the schema and its version row exist before the update raises the version.
        cloud.StartServer();
        PostgresCluster.Execute($"UPDATE {cloud.Schema}.schema_version SET version = version + 1");

        using var service = new CloudService(cloud.Options);

        Assert.Contains("newer", (await Assert.ThrowsAsync<CloudException>(service.OpenAsync)).Message);
    }

    [Fact]
    public void A_save_left_by_a_killed_game_holds_all_that_was_acknowledged()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        using var afterTheKill = new TestCloud(Hosting.Embedded);
        var ann = cloud.SignUp("Ann");
        ann.Await(ann.User.UpdateAsync("Distance", 7));

        // The files of a database that is still open are what a kill leaves behind.
        Directory.CreateDirectory(afterTheKill.Options.DataFolder);
        // Copied while the first cloud is still open, because a clean close would fold the log
        // into the main file and leave nothing to recover.
        File.Copy(cloud.Options.SqliteFile, afterTheKill.Options.SqliteFile);
        // SQLite keeps committed changes in this write-ahead log until a checkpoint, so the main
        // file alone could lack the Distance of 7.
        File.Copy(cloud.Options.SqliteFile + "-wal", afterTheKill.Options.SqliteFile + "-wal");

        Assert.Equal(7L, afterTheKill.Operator.Get<Fields>(ann.User.Path)!["Distance"]);
    }

    [Fact]
    public void The_games_queries_are_answered_from_an_index_without_sorting()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        cloud.SignUp("Ann");
        using var channel = new SqliteChannel(cloud.Options.SqliteFile, SqliteOpenMode.ReadOnly);
        var users = new Selection("Users") { Limit = 100 };
        var scored = new Filter("TrackPoint", FilterOperator.GreaterThan, null, 0);

        (string Index, Selection Selection)[] queries =
        [
            ("by_distance", users with { DescendingBy = "Distance" }),
            ("by_track_point", users with { Filters = [scored], DescendingBy = "TrackPoint" }),
            ("by_name|player_names", users with { Filters = [new("Name", FilterOperator.EqualTo, "Ann", null)] }),
            ("by_player", users with { Filters = [new("UUID", FilterOperator.EqualTo, "a", null)] }),
        ];

        // The plan has one row per step. A single row that searches an index means no table scan
        // and no sorting, since a sort for ORDER BY would add a row of its own. For the name
        // either of two indexes will do.
        Assert.All(queries, query =>
        {
            var statement = Sql.Query(query.Selection);
            using var plan = channel.Read(statement with { Text = $"EXPLAIN QUERY PLAN {statement.Text}" });
            Assert.True(plan.Read());
            Assert.Matches($"SEARCH documents USING INDEX ({query.Index})", (string)plan["detail"]);
            Assert.False(plan.Read());
        });
    }

    [Fact]
    public void Names_stored_before_they_were_compared_alike_are_brought_up_to_date_once()
    {
        using var cloud = new TestCloud(Hosting.Embedded);
        cloud.SignUp("Victim");
        cloud.SignUp("Bo");
        cloud.Operator.Set("Users/old", new Fields { ["UUID"] = "old", ["Name"] = "Old" });
        cloud.Stop();
        using (var channel = new SqliteChannel(cloud.Options.SqliteFile, SqliteOpenMode.ReadWrite))
        {
            // As an older server left them: names as typed, and two that read alike.
            channel.Execute("""
                UPDATE documents SET name = json_extract(data, '$.Name') WHERE collection = 'Users';
                UPDATE documents SET data = replace(data, '"Old"', '"VICTIM"'), name = 'VICTIM' WHERE id = 'old';
                DELETE FROM documents WHERE collection = '$Service' AND id = 'NameIndex';
                """);
        }

        // Signing up opens the save again, now with the NameIndex document gone, and the names are
        // brought up to date on the way.
        var newcomer = cloud.SignUp("Newcomer");

        // Stored as Bo and asked for as bo, so the comparison ignores case. The same holds for
        // victim, though two documents already share that name.
        Assert.Equal(CloudError.AlreadyExists, newcomer.Refusal(newcomer.User.UpdateAsync("Name", "bo")));
        Assert.Equal(CloudError.AlreadyExists, newcomer.Refusal(newcomer.User.UpdateAsync("Name", "victim")));
        // The update touches only what is compared: the document keeps its name as typed, and the
        // duplicate is not removed.
        Assert.Equal("VICTIM", cloud.Operator.Get<Fields>("Users/old")!["Name"]);
    }

    /// <summary>
    /// Expects a closed save of at least one page of 4096 bytes, as the last page is cut off by
    /// counting from the end.
    /// </summary>
    private static void Inflict(Harm harm, string file)
    {
        const int PageBytes = 4096;
        if (harm == Harm.NewerSchema)
        {
            using var channel = new SqliteChannel(file, SqliteOpenMode.ReadWrite);
            channel.Execute("UPDATE schema_version SET version = version + 1");
            return;
        }

        byte[] sound = File.ReadAllBytes(file);
        byte[] noise = [.. Enumerable.Repeat((byte)'x', PageBytes)];
        // For a save of 32768 bytes, CutShort keeps the first 16384. The last case, which only
        // ScrambledPage reaches, keeps 28672 and puts noise over the final 4096, so length and
        // header stay as they were. Overwritten leaves a single page of noise with no header at
        // all.
        File.WriteAllBytes(file, harm switch
        {
            Harm.Emptied => [],
            Harm.Overwritten => noise,
            Harm.CutShort => sound[..(sound.Length / 2)],
            _ => [.. sound[..^PageBytes], .. noise],
        });
    }
}
