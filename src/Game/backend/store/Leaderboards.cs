namespace Kelvanto.FB;

/// <summary>The boards. Each is one ordered query, whose rows are ranked as they are read.</summary>
public static class Leaderboards
{
    private const string DistanceField = nameof(FirestoreUserFormat.Distance);
    private const string TrackPointField = nameof(FirestoreTrackUserInfo.TrackPoint);

    /// <summary>The players who lead in a field, ranked by distance.</summary>
    public static Task<List<TrackUserInfo>> GetFieldLeaderboardList(this Firestore store, int limit, string field) =>
        RankPlayers(Users(store).OrderByDescending(field).Limit(limit), player => player.Distance);

    /// <summary>The candidates for the damage board, all of rank 1: its popup sorts and ranks them.</summary>
    public static Task<List<TrackUserInfo>> GetDPSLeaderboardList(this Firestore store, int limit, string field) =>
        RankPlayers(Users(store).OrderByDescending(field).Limit(limit), _ => 0);

    /// <summary>The leaders of a race's board, by distance; <paramref name="doc"/> is the race, or Point.</summary>
    public static async Task<List<FirestoreTrackUserInfo>> GetTrackLeaderboardList(
        this Firestore store, string doc, string season, int limit)
    {
        var board = TrackBoard(store, doc, season);
        var entries = await Read<FirestoreTrackUserInfo>(board.OrderByDescending(DistanceField).Limit(limit));
        foreach (var (entry, rank) in DenseRanks(entries, entry => entry.Distance))
        {
            entry.Rank = rank;
        }

        return entries;
    }

    /// <summary>The leaders in track points over a season or all time. Players without points are not ranked.</summary>
    public static async Task<List<TrackUserInfo>> GetTrackPointLeaderboardList(
        this Firestore store, string season, int limit)
    {
        var board = TrackBoard(store, TrackBoardPaths.PointBoard, season);
        var query = board.WhereGreaterThan(TrackPointField, 0).OrderByDescending(TrackPointField).Limit(limit);
        return
        [
            .. DenseRanks(await Read<FirestoreTrackUserInfo>(query), entry => entry.TrackPoint)
                .Select(row => new TrackUserInfo(
                    row.Entry.UUID, row.Entry.Name, row.Entry.IconIndex, row.Rank, row.Entry.Distance,
                    row.Entry.TrackPoint)),
        ];
    }

    /// <summary>The player's own entry on a track board, wherever it stands, or null when there is none.</summary>
    public static async Task<FirestoreTrackUserInfo?> GetOwnTrackEntry(this Firestore store, string doc, string season)
    {
        var entry = (await TrackBoard(store, doc, season).Document(store.uuid).GetAsync())
            .ConvertTo<FirestoreTrackUserInfo>();
        return entry?.UUID == store.uuid ? entry : null;
    }

    private static CollectionRef Users(Firestore store) => store.db.Collection(Firestore.USER_DATABASE);

    private static CollectionRef TrackBoard(Firestore store, string doc, string season) =>
        store.db.Collection($"{Firestore.TrackBoards}/{doc}/{season}");

    private static async Task<List<TrackUserInfo>> RankPlayers(Query query, Func<FirestoreUserFormat, ulong> scoreOf) =>
        [.. DenseRanks(await Read<FirestoreUserFormat>(query), scoreOf).Select(row => RowOf(row.Entry, row.Rank))];

    private static TrackUserInfo RowOf(FirestoreUserFormat player, int rank) =>
        new(player.UUID, player.Name, player.IconIndex, rank, player.Distance, player.TrackPoint)
        {
            AverageDPS = player.ParseAverageDPS(),
        };

    private static async Task<List<T>> Read<T>(Query query)
        where T : class => [.. (await query.GetAsync()).Documents.Select(Records.ReadOrSkip<T>).OfType<T>()];

    /// <summary>Equal scores share a rank and no rank is skipped: 500, 500, 400 rank 1, 1, 2.</summary>
    private static IEnumerable<(T Entry, int Rank)> DenseRanks<T>(List<T> descending, Func<T, ulong> scoreOf)
    {
        var rank = 1;
        ulong previous = 0;
        foreach (var entry in descending)
        {
            if (scoreOf(entry) < previous)
            {
                rank++;
            }

            previous = scoreOf(entry);
            yield return (entry, rank);
        }
    }
}
