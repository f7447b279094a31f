namespace Kelvanto.Data;

/// <summary>The draw level of each kind of item: the more are drawn, the better the odds become.</summary>
public sealed class ItemDrawLevel
{
    private readonly Dictionary<ItemType, ItemDrawLevelClass> data = [];

    /// <summary>Takes the levels from the document that sign-in has read.</summary>
    public void SetData(FirestoreItemDrawLevel stored)
    {
        data[ItemType.Sword] = new ItemDrawLevelClass(stored.Sword);
        data[ItemType.Axe] = new ItemDrawLevelClass(stored.Axe);
        data[ItemType.Ring] = new ItemDrawLevelClass(stored.Ring);
    }

    public FirestoreItemDrawLevelData GetFirestoreData(ItemType type) =>
        new() { Level = GetLevel(type), RewardLevel = GetRewardLevel(type), Exp = GetExp(type) };

    public ulong GetLevel(ItemType type) => data[type].Level.Value;

    public ulong GetRewardLevel(ItemType type) => data[type].RewardLevel.Value;

    public ulong GetExp(ItemType type) => data[type].Exp.Value;

    public ulong GetLevelUpThreshold(ulong level) => ServerTables.Current.Items.DrawLevelThresholds[(int)level - 1];

    public bool IsMaxLevel(ItemType type) => GetLevel(type) == ItemConstants.MaxDrawLevel;

    /// <summary>The chances of the grades at the kind's level.</summary>
    public float[] GetDrawTable(ItemType type) =>
        ServerTables.Current.Items.GradeRates[(ItemDropLevelType)GetLevel(type)];

    public float GetExpProgress(ItemType type) => (float)GetExp(type) / Threshold(type);

    public string GetExpText(ItemType type) => $"{GetExp(type)}/{Threshold(type)}";

    /// <summary>Counts drawn items. One call gains one level at most; what is left over waits for the next.</summary>
    public void IncreaseExp(ItemType type, ulong count)
    {
        if (IsMaxLevel(type))
        {
            return;
        }

        data[type].Exp.Value += count;
        if (GetExp(type) >= Threshold(type))
        {
            LevelUp(type);
        }
    }

    public void LevelUp(ItemType type)
    {
        data[type].Exp.Value -= Threshold(type);
        data[type].Level.Value++;
    }

    /// <summary>Marks the next level's reward as claimed, and returns that level.</summary>
    public ulong LevelUpReward(ItemType type) => ++data[type].RewardLevel.Value;

    private ulong Threshold(ItemType type) => GetLevelUpThreshold(GetLevel(type));
}
