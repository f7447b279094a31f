namespace Kelvanto.Manager;

/// <summary>How a race's result went to the boards.</summary>
public enum TrackResultOutcome
{
    /// <summary>It beat the season's best and is stored.</summary>
    Recorded,

    /// <summary>It did not beat the season's best, so there was nothing to store.</summary>
    Unchanged,

    /// <summary>The store refused or could not be reached: the result is not on the boards.</summary>
    NotRecorded,
}

/// <summary>One finished race, as it goes to the boards.</summary>
public sealed record TrackResult(TrackContentType Course, ulong Season, ulong Distance, double Duration);

/// <summary>
/// Writes a race's result in one transaction: the season entry of the course, the season's point total, the course's
/// best points, and the all-time entries of the course and of the points. Every comparison is with what is stored,
/// read in the same transaction, so a result after a new launch never lowers a higher entry. The local copies change
/// only once the transaction has committed. The boards are reloaded in every case.
/// </summary>
/// <param name="player">Whose result it is, by the name and icon that the player has as it is written.</param>
public sealed class TrackResultWrite(Firestore store, GameDatabase database, PlayerManager player, TrackBoardLoads boards)
{
    private static readonly TrackContentType[] Courses = System.Enum.GetValues<TrackContentType>();

    public static ulong PointOf(TrackContentType course, ulong distance) =>
        GameConstants.TrackPointDictionary[course] * distance;

    public async Task<TrackResultOutcome> Write(TrackResult result)
    {
        var data = player.playerData;
        var who = new Racer(store, store.uuid, data.playerName, data.iconIndex, database.today);
        TrackResultOutcome outcome;
        try
        {
            var change = await store.db.RunTransactionAsync(transaction => Stage(transaction, who, result));
            change?.Apply(database.Track, result.Course);
            outcome = change is null ? TrackResultOutcome.Unchanged : TrackResultOutcome.Recorded;
        }
        catch (CloudException failure)
        {
            LogController.LogFailure($"Track result {result.Course} season {result.Season}", failure);
            outcome = TrackResultOutcome.NotRecorded;
        }

        await ReloadBoards();
        return outcome;
    }

    private async Task ReloadBoards()
    {
        try
        {
            await boards.LoadAsync();
        }
        catch (CloudException failure)
        {
            LogController.LogFailure("Track boards after a race", failure);
        }
    }

    // The body may run more than once, so it only reads and stages; what it would change locally it returns.
    private static StoredChange? Stage(Transaction transaction, Racer who, TrackResult result)
    {
        var course = result.Course;
        var seasonEntries = Courses.ToDictionary(
            each => each,
            each => Read<FirestoreTrackUserInfo>(transaction, who.Store.SeasonEntry(each, result.Season, who.Id)));
        var stored = seasonEntries[course];
        if (stored is not null && stored.Distance >= result.Distance)
        {
            return null;
        }

        var entryRef = who.Store.SeasonEntry(course, result.Season, who.Id);
        if (stored is null)
        {
            transaction.Set(entryRef, who.Entry(result.Season, result.Distance, result.Duration, trackPoint: 0));
        }
        else
        {
            transaction.Update(entryRef, new Dictionary<string, object>
            {
                [nameof(FirestoreTrackUserInfo.SeasonNo)] = result.Season,
                [nameof(FirestoreTrackUserInfo.Distance)] = result.Distance,
                [nameof(FirestoreTrackUserInfo.Duration)] = result.Duration,
                [nameof(FirestoreTrackUserInfo.IconIndex)] = who.IconIndex,
                ["TryCount"] = FieldValue.Increment(1),
                [nameof(FirestoreTrackUserInfo.TrackPoint)] = 0ul,
            });
        }

        var change = new StoredChange { SeasonDistance = result.Distance };
        StageRecord(transaction, who, result, change);
        StageAllTimeDistance(transaction, who, result, change);

        change.SeasonPoint = Courses.Aggregate(0ul, (sum, each) => sum + PointOf(
            each, each == course ? result.Distance : seasonEntries[each]?.Distance ?? 0));
        transaction.Set(
            who.Store.SeasonPointEntry(result.Season, who.Id),
            who.Entry(result.Season, distance: 0, duration: 0, change.SeasonPoint));
        var bestPoint = Read<FirestoreTrackUserInfo>(transaction, who.Store.AllTimePointEntry(who.Id))?.TrackPoint ?? 0;
        change.AllTimeBestPoint = Math.Max(bestPoint, change.SeasonPoint);
        if (change.SeasonPoint > bestPoint)
        {
            transaction.Set(
                who.Store.AllTimePointEntry(who.Id), who.Entry(result.Season, 0, 0, change.SeasonPoint));
        }

        return change;
    }

    private static void StageRecord(Transaction transaction, Racer who, TrackResult result, StoredChange change)
    {
        var recordsRef = who.Store.InfoDocument(FirestoreUserDocType.TrackRecord);
        var records = Read<Dictionary<string, FirestoreTrackRecord>>(transaction, recordsRef) ?? [];
        var point = PointOf(result.Course, result.Distance);
        var name = result.Course.ToString();
        if (records.TryGetValue(name, out var record) && record.Point >= point)
        {
            return;
        }

        var newRecord = new FirestoreTrackRecord { Point = point, Date = who.Today };
        records[name] = newRecord;
        change.Record = newRecord;
        transaction.Set(recordsRef, records);
        transaction.Update(
            who.Store.UserDocument,
            nameof(FirestoreUserFormat.TrackPoint),
            records.Values.Aggregate(0ul, (sum, each) => sum + each.Point));
    }

    private static void StageAllTimeDistance(
        Transaction transaction, Racer who, TrackResult result, StoredChange change)
    {
        var allTimeRef = who.Store.AllTimeEntry(result.Course, who.Id);
        var best = Read<FirestoreTrackUserInfo>(transaction, allTimeRef)?.Distance ?? 0;
        change.AllTimeDistance = Math.Max(best, result.Distance);
        if (result.Distance > best)
        {
            transaction.Set(allTimeRef, who.Entry(result.Season, result.Distance, result.Duration, trackPoint: 0));
        }
    }

    private static T? Read<T>(Transaction transaction, DocumentRef document)
        where T : class => transaction.Get(document).ConvertTo<T>();

    private sealed record Racer(Firestore Store, string Id, string Name, int IconIndex, DateTime Today)
    {
        public FirestoreTrackUserInfo Entry(ulong season, ulong distance, double duration, ulong trackPoint) => new()
        {
            UUID = Id,
            Name = Name,
            SeasonNo = season,
            Distance = distance,
            Duration = duration,
            IconIndex = IconIndex,
            TrackPoint = trackPoint,
        };
    }

    /// <summary>What a committed result changes in the local copies.</summary>
    private sealed class StoredChange
    {
        public ulong SeasonDistance { get; init; }

        public ulong SeasonPoint { get; set; }

        public ulong AllTimeDistance { get; set; }

        public ulong AllTimeBestPoint { get; set; }

        public FirestoreTrackRecord? Record { get; set; }

        public void Apply(TrackRecords track, TrackContentType course)
        {
            track.Season.BestDistance[course] = SeasonDistance;
            track.AllTime.BestDistance[course] = AllTimeDistance;
            track.MyPoint = SeasonPoint;
            track.MyAllTimeBestPoint = AllTimeBestPoint;
            if (Record is not null)
            {
                track.Records[course] = Record;
            }
        }
    }
}
