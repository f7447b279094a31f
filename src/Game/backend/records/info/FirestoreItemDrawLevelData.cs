namespace Kelvanto.FB;

/// <summary>The level of one equipment draw.</summary>
public sealed class FirestoreItemDrawLevelData
{
    public ulong Level { get; set; } = 1;

    public ulong Exp { get; set; }

    /// <summary>Rises by one with each level reward claimed.</summary>
    public ulong RewardLevel { get; set; } = 1;
}
