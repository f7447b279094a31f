/*
 * Writes track results straight through the result writer, without running a race, and checks the
 * outcome, the game's own totals and the stored leaderboard rows. Every test gets a new guest
 * game, and the helpers build a writer over that game's store and database, submit a distance and
 * read back a row. Earlier bests are planted through the operator before the write that has to
 * respect them.
 */
namespace Kelvanto.Tests.Track;

public sealed class TrackResultWriteTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 2);

    private ulong Season => game.Database.trackSeasonInfo.SeasonNo;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Track60 goes from 100 to 110 and counts only at 110, so the total is 4 * 110 + 3 * 10 = 470,
    /// not 870 with both runs added.
    /// </summary>
    [Fact]
    public void The_season_total_counts_each_course_once_at_its_best_and_the_all_time_total_follows_it()
    {
        Assert.Equal(TrackResultOutcome.Recorded, Write(TrackContentType.Track60, 100));
        Assert.Equal(TrackResultOutcome.Recorded, Write(TrackContentType.Track60, 110));
        Assert.Equal(TrackResultOutcome.Recorded, Write(TrackContentType.Track30, 10));

        var total = (4 * 110ul) + (3 * 10ul);
        Assert.Equal(total, game.Database.myTrackPoint);
        Assert.Equal(total, Entry($"Point/Season{Season}").TrackPoint);
        Assert.Equal(total, Entry("Point/AllTimeHigh").TrackPoint);
        Assert.Equal(110ul, Entry($"Track60/Season{Season}").Distance);
        Assert.Equal(440ul, game.Stored<Dictionary<string, FirestoreTrackRecord>>(
            game.InfoPath(FirestoreUserDocType.TrackRecord))["Track60"].Point);
        Assert.Equal(470ul, game.Stored<FirestoreUserFormat>(game.UserPath).TrackPoint);
    }

    /// <summary>
    /// The planted all-time bests of 500 and 9000 outlast a season result of 50, and the write also
    /// brings them into the game's memory. Repeating 50 is a tie, which counts as unchanged and
    /// leaves the points at 5 * 50 = 250.
    /// </summary>
    [Fact]
    public void A_result_at_or_below_the_stored_season_entry_writes_nothing_and_higher_stored_bests_stand()
    {
        game.Operator.Set($"LeaderboardTrack/Track90/AllTimeHigh/{game.Id}", Info(distance: 500, point: 0));
        game.Operator.Set($"LeaderboardTrack/Point/AllTimeHigh/{game.Id}", Info(distance: 0, point: 9000));
        Assert.Equal(TrackResultOutcome.Recorded, Write(TrackContentType.Track90, 50));

        Assert.Equal(500ul, Entry("Track90/AllTimeHigh").Distance);
        Assert.Equal(9000ul, Entry("Point/AllTimeHigh").TrackPoint);
        Assert.Equal((500ul, 9000ul), (game.Database.trackAllTimeBestDistance[TrackContentType.Track90],
            game.Database.myAllTimeBestTrackPoint));

        Assert.Equal(TrackResultOutcome.Unchanged, Write(TrackContentType.Track90, 50));
        Assert.Equal(250ul, game.Database.myTrackPoint);
    }

    [Fact]
    public void A_closed_season_refuses_the_result_and_nothing_changes_here()
    {
        Assert.Equal(TrackResultOutcome.NotRecorded, Write(TrackContentType.Track30, 40, Season - 1));

        Assert.Equal(0ul, game.Database.trackSeasonBestDistance[TrackContentType.Track30]);
        Assert.Equal(0ul, game.Database.myTrackPoint);
    }

    private TrackResultOutcome Write(TrackContentType course, ulong distance, ulong? season = null) =>
        game.Await(Writer().Write(new TrackResult(course, season ?? Season, distance, Duration: 30)));

    /// <summary>
    /// A new writer for each result means that successive writes share only the store and the
    /// game's database.
    /// </summary>
    private TrackResultWrite Writer()
    {
        var store = game.Backend.firestore;
        return new TrackResultWrite(store, game.Database, game.Managers.playerManager, new TrackBoardLoads(store, game.Database));
    }

    private FirestoreTrackUserInfo Entry(string board) =>
        game.Stored<FirestoreTrackUserInfo>($"LeaderboardTrack/{board}/{game.Id}");

    private FirestoreTrackUserInfo Info(ulong distance, ulong point) =>
        new() { UUID = game.Id, Name = "Tester", Distance = distance, SeasonNo = Season, TrackPoint = point };
}
