namespace Kelvanto.Enum;

/// <summary>What an item raises. The member names are stored data.</summary>
public enum ItemAbilityType
{
    SwordAttackBoost = 0,
    SwordCriticalBoost = 1,
    SwordGoldEarningBoost = 2,
    AxeAttackBoost = 3,
    AxeCriticalBoost = 4,
    AxeGoldEarningBoost = 5,
    RingBerserkerAttackBoost = 6,
    RingBerserkerCriticalBoost = 7,
    RingItemStoneEarningBoost = 8,
}
