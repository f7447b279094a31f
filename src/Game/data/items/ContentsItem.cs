namespace Kelvanto.Data;

/// <summary>An item raised with soul stones. At its level cap it can be enhanced, and begins again stronger.</summary>
public sealed class ContentsItem
{
    public const ulong MaxItemLevel = 80;
    public const ulong MaxEnhanceMultiplier = 6;

    public ContentsItemEnum ItemEnum { get; set; }

    /// <summary>The id of the item's document.</summary>
    public string Id { get; set; } = "";

    public ulong Level { get; set; }

    public ulong MultiplierLevel { get; set; }

    public bool IsMaxLevel() => Level == MaxItemLevel;

    public bool IsMaxEnhance() => MultiplierLevel == MaxEnhanceMultiplier;

    public bool IsReadyEnhance() => IsMaxLevel() && MultiplierLevel < MaxEnhanceMultiplier;

    public void LevelUp() => Level++;
}
