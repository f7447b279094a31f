namespace Kelvanto.Data;

/// <summary>The balance of the dungeon modes, and of the items that are raised with their soul stones.</summary>
public static class GameContents
{
    // Chances are in percent for each kill, durations in seconds.
    public const ulong DelveChestDropRate = 5;
    public const ulong DelveDailyTryCount = 5;
    public const int DelveExploreMaxMonsterCount = 250;
    public const float DelveExploreDuration = 60;

    public const ulong PalaceCellarChestDropRate = 4;
    public const ulong PalaceCellarDailyTryCount = 5;
    public const ulong PalaceCellarMaxMonsterCount = 120;
    public const float PalaceCellarDuration = 45;
    public const ulong PalaceCellarHpAddDistance = 1500;
    public const ulong PalaceCellarMaxDistanceIndex = 3;

    public const ulong MaxItemLevel = ContentsItem.MaxItemLevel;
    public const ulong MaxEnhanceMultiplier = ContentsItem.MaxEnhanceMultiplier;

    private const ulong HighestLevelUpPrice = 10;
    private const float LowestLevelUpRate = 10;
    private const float RateLostPerLevel = 3.8f;

    private static readonly IReadOnlyDictionary<RewardGradeType, ulong> SoulStoneMultiplier = ByGrade(1, 1, 1, 2, 3, 4);

    public static IReadOnlyDictionary<RewardGradeType, ulong> CurrencyDelveRewardMultiplier { get; } =
        ByGrade(1, 2, 5, 10, 20, 30);

    public static IReadOnlyDictionary<RewardGradeType, ulong> CurrencyPalaceCellarRewardMultiplier { get; } =
        ByGrade(1, 2, 5, 10, 30, 50);

    public static IReadOnlyDictionary<RewardGradeType, ulong> PalaceCellarGoldKeyReward { get; } =
        ByGrade(1, 1, 1, 2, 3, 5);

    /// <summary>The odds of a dungeon chest's grade, Grade1 to Grade6; both dungeons' chests draw from it.</summary>
    public static ReadOnlySpan<float> ChestGradeWeights => [0.26f, 0.303f, 0.297f, 0.1f, 0.03f, 0.01f];

    /// <summary>What a delve explore run's pot gathers, in the order that it is paid and shown.</summary>
    public static IReadOnlyList<CurrencyDataType> PotCurrencies { get; } =
        [CurrencyDataType.Gold, CurrencyDataType.ItemStone, CurrencyDataType.Ruby, CurrencyDataType.Sapphire];

    /// <summary>By the stage's index.</summary>
    public static IReadOnlyList<ulong> CurrencyDelveRewardDivider { get; } = [10, 9, 8, 6, 5];

    /// <summary>By enhancement, from 1.</summary>
    public static IReadOnlyList<ulong> ItemMultiplier { get; } = [1, 8, 48, 256, 1024, 5028];

    public static ulong GetItemValue(ulong level, ulong multiplierLevel) =>
        multiplierLevel is 0 or > MaxEnhanceMultiplier ? 1 : level * ItemMultiplier[(int)multiplierLevel - 1];

    public static ulong GetItemLevelUpPrice(ulong level) => Math.Min(level + 1, HighestLevelUpPrice);

    /// <summary>The chance that a level-up succeeds, in percent.</summary>
    public static float GetLevelUpRate(ulong level) =>
        Math.Max(100 - (RateLostPerLevel * (level + 1)), LowestLevelUpRate);

    public static ulong GetPalaceCellarHiddenBossHPMultiplier(ulong distance) => distance / 10;

    /// <summary>Also the number of bars that the hidden boss has.</summary>
    public static ulong GetPalaceCellarHiddenBossReward(ulong distance) => distance / 500 * 20 / 3;

    public static ulong GetSoulStoneMultiplier(RewardGradeType grade) =>
        SoulStoneMultiplier.TryGetValue(grade, out var multiplier)
            ? multiplier
            : throw new ArgumentOutOfRangeException(nameof(grade), grade, null);

    /// <summary>The line that describes an item's effect, with a placeholder for its value.</summary>
    public static string GetItemValueString(ContentsItemEnum itemEnum) => itemEnum switch
    {
        ContentsItemEnum.Sword0 => UIViewLanguageType.UIViewContentItemSword.Text(),
        ContentsItemEnum.Axe0 => UIViewLanguageType.UIViewContentItemAxe.Text(),
        ContentsItemEnum.Ring0 => UIViewLanguageType.UIViewContentItemRing.Text(),
        _ => throw new ArgumentOutOfRangeException(nameof(itemEnum), itemEnum, null),
    };

    private static Dictionary<RewardGradeType, ulong> ByGrade(params ulong[] values) =>
        values.Index().ToDictionary(value => (RewardGradeType)value.Index, value => value.Item);
}
