/*
 * Holds one player's standing as a mutable row: Leaderboard finds it by UUID and overwrites
 * Distance and Rank in place, so a holder of the row sees both change.
 */
namespace Kelvanto.Data;

/// <summary>One row of the distance, damage or track-point leaderboard.</summary>
public sealed class TrackUserInfo(string uuid, string name, int iconIndex, int rank, ulong distance, ulong trackPoint)
{
    public string UUID { get; } = uuid;

    public string Name { get; set; } = name;

    public int IconIndex { get; set; } = iconIndex;

    public ulong Distance { get; set; } = distance;

    public ulong TrackPoint { get; set; } = trackPoint;

    public BigInteger AverageDPS { get; set; }

    public int Rank { get; set; } = rank;
}
