namespace Kelvanto.FB;

/// <summary>The stored state of one quest.</summary>
public sealed class FirestoreQuest
{
    public DateTime RewardedDate { get; set; } = FirebaseConstants.NeverDate;

    /// <summary>The completions rewarded so far.</summary>
    public ulong Complete { get; set; }

    /// <summary>The progress that was left after the last reward.</summary>
    public ulong Exp { get; set; }
}
