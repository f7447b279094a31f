namespace Kelvanto.FB;

/// <summary>The palace cellar's tries of one day, and what a player has won there.</summary>
public sealed class FirestorePalaceCellarContents
{
    public FirestorePalaceCellarContents()
    {
    }

    public FirestorePalaceCellarContents(ulong initCount)
    {
        TryRemainCount = initCount;
    }

    public DateTime Date { get; set; } = FirebaseConstants.NeverDate;

    public ulong TryRemainCount { get; set; }

    public ulong Completed { get; set; }

    public ulong SoulStone { get; set; }

    public ulong EpicSoulStone { get; set; }

    /// <summary>The path rewards claimed.</summary>
    public ulong NormalReward { get; set; }
}
