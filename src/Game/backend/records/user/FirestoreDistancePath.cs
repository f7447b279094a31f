namespace Kelvanto.FB;

/// <summary>How many steps of each lane of the distance path a player has claimed.</summary>
public sealed class FirestoreDistancePath
{
    public ulong NormalReward { get; set; }

    /// <summary>Absent from saves made before the premium lane counted its steps, which read 0.</summary>
    public ulong PremiumReward { get; set; }
}
