namespace Kelvanto.Data;

/// <summary>One ability of an item, which counts either while the item is owned or while it is equipped.</summary>
public sealed class ItemAbility(
    IBuffLedger buffManager, ItemAbilityType abilityType, ItemGradeType grade, ulong gradeIndex, ulong level)
{
    private static readonly Dictionary<ItemAbilityType, BuffDataType> Buffs = new()
    {
        [ItemAbilityType.SwordAttackBoost] = BuffDataType.AttackPercentage,
        [ItemAbilityType.SwordCriticalBoost] = BuffDataType.CriticalValue,
        [ItemAbilityType.SwordGoldEarningBoost] = BuffDataType.EarningGold,
        [ItemAbilityType.AxeAttackBoost] = BuffDataType.FriendsAttackPercentage,
        [ItemAbilityType.AxeCriticalBoost] = BuffDataType.FriendsAttackValue,
        [ItemAbilityType.AxeGoldEarningBoost] = BuffDataType.EarningGold,
        [ItemAbilityType.RingBerserkerAttackBoost] = BuffDataType.BerserkerAttackPercentage,
        [ItemAbilityType.RingBerserkerCriticalBoost] = BuffDataType.BerserkerCriticalValue,
        [ItemAbilityType.RingItemStoneEarningBoost] = BuffDataType.EarningItemStoneAmount,
    };

    public required ItemType itemType { get; init; }

    public required bool isOwnedAbility { get; init; }

    public ItemAbilityType abilityType { get; } = abilityType;

    public ItemGradeType grade { get; } = grade;

    /// <summary>The item's star.</summary>
    public ulong gradeIndex { get; } = gradeIndex;

    public ulong level { get; private set; } = level;

    /// <summary>The value in percent, this many levels from now.</summary>
    public double GetValue(ulong addLevel) => isOwnedAbility ? GetOwnedValue(addLevel) : GetEquippedValue(addLevel);

    public double GetOwnedValue(ulong addLevel) =>
        ItemConstants.GetOwnedAbility(abilityType, grade, gradeIndex, level + addLevel);

    public double GetEquippedValue(ulong addLevel) =>
        ItemConstants.GetEquippedValue(itemType, grade, gradeIndex, level + addLevel, EquippedMultiplier());

    public void LevelUp() => level++;

    // Soul gear of level 0 is worth nothing, which would wipe out the item; it counts as no soul gear at all.
    private float EquippedMultiplier() =>
        buffManager.GetItemMultiplier(itemType) is var factor && factor > 0 ? factor : 1;

    public void OnBuff() => buffManager.AddBuff(Buffs[abilityType], GetValue(0));

    public void OffBuff() => buffManager.RemoveBuff(Buffs[abilityType], GetValue(0));
}
