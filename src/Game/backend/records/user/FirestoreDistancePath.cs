namespace Kelvanto.FB;

/// <summary>How many steps of the distance path a player has claimed.</summary>
public sealed class FirestoreDistancePath
{
    public ulong NormalReward { get; set; }
}
