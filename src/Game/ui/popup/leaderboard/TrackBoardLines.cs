namespace Kelvanto.Popups;

/// <summary>The two tabs of every race board: this season's and all time's.</summary>
public enum TrackBoardTab
{
    Season,
    AllTime,
}

/// <summary>Turns race board entries into leaderboard lines.</summary>
internal static class TrackBoardLines
{
    /// <summary>The leaders' rows of a race board: the first three ranks, as many as fit.</summary>
    public const int RankerRows = 3;

    public static IEnumerable<(TrackUserInfo, int, string)> ByDistance(IEnumerable<FirestoreTrackUserInfo> entries) =>
        entries.Select(entry => (
            new TrackUserInfo(entry.UUID, entry.Name, entry.IconIndex, entry.Rank, entry.Distance, entry.TrackPoint),
            entry.Rank,
            Util.DistanceTextFormat(entry.Distance)));

    public static IEnumerable<(TrackUserInfo, int, string)> ByPoints(IEnumerable<TrackUserInfo> rows) =>
        rows.Select(row => (row, row.Rank, Util.ConvertTrackPoint(row.TrackPoint)));
}
