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

    /// <summary>Puts a board in place, and the player's best on it; no entry of the player's means 0.</summary>
    public void Load(TrackContentType race, List<FirestoreTrackUserInfo> board, FirestoreTrackUserInfo? own)
    {
        Boards[race] = board;
        BestDistance[race] = own?.Distance ?? 0;
    }

    public void Clear()
    {
        foreach (var race in System.Enum.GetValues<TrackContentType>())
        {
            Load(race, [], null);
        }
    }

    public int RankOf(TrackContentType race, string uuid) =>
        Boards[race].Find(row => row.UUID == uuid)?.Rank ?? Leaderboard.Unranked;
}
