/*
 * Numbers the item and relic texts. LanguageController.GetItemDescribe adds an ability's number to
 * SwordAttackBoost, so the first block must stay consecutive and in order: ability 4 gives 1004,
 * AxeCriticalBoost.
 */
namespace Kelvanto.Enum;

/// <summary>Ids of content/Language/ItemLanguage.json.</summary>
public enum ItemLanguageType
{
    // Item abilities, in the order of ItemAbilityType
    SwordAttackBoost = 1000,
    SwordCriticalBoost = 1001,
    SwordGoldEarningBoost = 1002,
    AxeAttackBoost = 1003,
    AxeCriticalBoost = 1004,
    AxeGoldEarningBoost = 1005,
    RingBerserkerAttackBoost = 1006,
    RingBerserkerCriticalBoost = 1007,
    RingItemStoneEarningBoost = 1008,

    // Relic names
    RelicsSwordName1 = 2000,
    RelicsSwordName2 = 2001,
    RelicsAxeName1 = 2002,
    RelicsAxeName2 = 2003,
    RelicsBlessingRingName = 2004,
    RelicsGoldAmuletName = 2005,
    RelicsWindBootsName = 2006,
    RelicsDevilRingName = 2007,

    // Relic abilities
    RelicsSwordAbility1 = 2050,
    /// <summary>
    /// Each relic's ability id is its name id plus 50, as with 2001 and 2051.
    /// </summary>
    RelicsSwordAbility2 = 2051,
    RelicsAxeAbility1 = 2052,
    RelicsAxeAbility2 = 2053,
    RelicsBlessingRingAbility = 2054,
    RelicsGoldAmuletAbility = 2055,
    RelicsWindBootsAbility = 2056,
    RelicsDevilRingAbility = 2057,
}
