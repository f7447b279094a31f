namespace Kelvanto.Data;

/// <summary>The boards that rank players by distance, by damage and by track points, as last read.</summary>
public sealed class Leaderboards
{
    internal Leaderboard Distance { get; } = new();

    internal Leaderboard Damage { get; } = new();

    internal Leaderboard TrackPoints { get; } = new();

    internal Leaderboard TrackPointsAllTime { get; } = new();

    /// <summary>Gives the player's row the damage that the player has now, if the player is on the board.</summary>
    public void UpdateDamage(string uuid, BigInteger averageDps) => Damage.Find(uuid)?.AverageDPS = averageDps;
}
