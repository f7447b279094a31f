namespace Kelvanto.FB;

/// <summary>How many daily rewards a player has claimed, and when the last.</summary>
public sealed class FirestoreDailyReward
{
    public DateTime Date { get; set; } = FirebaseConstants.NeverDate;

    public ulong Index { get; set; }
}
