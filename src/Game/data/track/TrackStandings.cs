namespace Kelvanto.Data;

/// <summary>A board and the player's best distance for each kind of race, over one stretch of time.</summary>
internal sealed class TrackStandings
{
    public Dictionary<TrackContentType, ulong> BestDistance { get; } =
        System.Enum.GetValues<TrackContentType>().ToDictionary(race => race, _ => 0ul);

    public Dictionary<TrackContentType, List<FirestoreTrackUserInfo>> Boards { get; } =
        System.Enum.GetValues<TrackContentType>().ToDictionary(race => race, _ => new List<FirestoreTrackUserInfo>());

    public List<FirestoreTrackUserInfo> FarthestFirst(TrackContentType race) =>
        [.. Boards[race].OrderByDescending(row => row.Distance)];

    public int RankOf(TrackContentType race, string uuid) =>
        Boards[race].Find(row => row.UUID == uuid)?.Rank ?? Leaderboard.Unranked;
}
