namespace Kelvanto.Data;

/// <summary>How far the draws of one kind of item have come.</summary>
public sealed class ItemDrawLevelClass(FirestoreItemDrawLevelData stored)
{
    public GameData Level { get; } = new(stored.Level);

    /// <summary>The highest level whose reward has been claimed.</summary>
    public GameData RewardLevel { get; } = new(stored.RewardLevel);

    /// <summary>Items drawn towards the next level.</summary>
    public GameData Exp { get; } = new(stored.Exp);
}
