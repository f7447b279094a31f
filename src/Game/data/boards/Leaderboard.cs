namespace Kelvanto.Data;

/// <summary>The rows of one leaderboard as last read from the server.</summary>
internal sealed class Leaderboard
{
    public const int Unranked = -1;

    public List<TrackUserInfo> Rows { get; private set; } = [];

    public TrackUserInfo? Find(string uuid) => Rows.Find(row => row.UUID == uuid);

    public int RankOf(string uuid) => Find(uuid)?.Rank ?? Unranked;

    /// <summary>Whoever still holds the old rows sees them go.</summary>
    public void Replace(List<TrackUserInfo> rows)
    {
        if (rows != Rows)
        {
            Rows.Clear();
            Rows = rows;
        }
    }

    /// <summary>Moves a listed player to a distance and ranks everyone anew. Ties share a rank: 1, 1, 2.</summary>
    public void MoveTo(string uuid, ulong distance)
    {
        if (Find(uuid) is not { } player)
        {
            return;
        }

        player.Distance = distance;
        Rows = [.. Rows.OrderByDescending(row => row.Distance)];
        TrackUserInfo? above = null;
        foreach (var row in Rows)
        {
            row.Rank = row.Distance == above?.Distance ? above.Rank : (above?.Rank ?? 0) + 1;
            above = row;
        }
    }
}
