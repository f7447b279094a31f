/*
 * Holds the equipment's fixed rules and works out what an item is worth. An item's number splits
 * into grade and star, which pick a base value from the server's tables; Grow then raises that
 * base by level. Grade7 does not read an entry of its own: it uses constants here, or scales up
 * the best Grade6 value. ItemAbility asks for the owned and equipped values, and ItemData takes
 * its abilities and their number from here.
 */
using static Kelvanto.Enum.ItemAbilityType;

namespace Kelvanto.Data;

/// <summary>The rules of the equipment. An item's number is its grade × 5 + its star.</summary>
public static class ItemConstants
{
    /// <summary>
    /// ItemData.LevelUp refuses to go past this and returns 251 as its sign of refusal, so 251 must
    /// not become a real level.
    /// </summary>
    public const ulong MaxLevel = 250;
    public const ulong MaxDrawLevel = 9;
    public const float Grade7Multiplier = 132.45f;

    private const float Grade7CriticalMultiplier = 16.174f;
    /// <summary>
    /// Unlike table values, the two Grade7 attack bases are not divided by TableScale.
    /// </summary>
    private const float Grade7OwnedAttack = 1.2166816e12f;
    private const float Grade7EquippedAttack = 4.2462187e12f;

    /// <summary>The shared tables hold ten times an ability's value at level 1.</summary>
    private const float TableScale = 10;

    /// <summary>How many of its kind's abilities an item of a grade has.</summary>
    public static IReadOnlyDictionary<ItemGradeType, int> AbilityCount { get; } = new Dictionary<ItemGradeType, int>
    {
        [ItemGradeType.Grade1] = 1,
        [ItemGradeType.Grade2] = 1,
        [ItemGradeType.Grade3] = 2,
        [ItemGradeType.Grade4] = 2,
        [ItemGradeType.Grade5] = 2,
        [ItemGradeType.Grade6] = 3,
        [ItemGradeType.Grade7] = 3,
    };

    /// <summary>
    /// Order matters in the three lists: ItemData takes the first AbilityCount entries as owned
    /// abilities, and the first entry as the equipped one. A Grade3 sword thus owns attack and
    /// critical, but not gold.
    /// </summary>
    public static IReadOnlyList<ItemAbilityType> SwordAbility { get; } =
        [SwordAttackBoost, SwordCriticalBoost, SwordGoldEarningBoost];

    public static IReadOnlyList<ItemAbilityType> AxeAbility { get; } =
        [AxeAttackBoost, AxeCriticalBoost, AxeGoldEarningBoost];

    public static IReadOnlyList<ItemAbilityType> RingAbility { get; } =
        [RingBerserkerAttackBoost, RingBerserkerCriticalBoost, RingItemStoneEarningBoost];

    /// <summary>The player's collection that stores each kind.</summary>
    public static IReadOnlyDictionary<ItemType, string> FirestoreItemColName { get; } = new Dictionary<ItemType, string>
    {
        [ItemType.Sword] = "ItemSwords",
        [ItemType.Axe] = "ItemAxes",
        [ItemType.Ring] = "ItemRings",
    };

    /// <summary>A kind's abilities in slot order. The first is its attack boost.</summary>
    public static IReadOnlyList<ItemAbilityType> GetAbilities(ItemType type) => type switch
    {
        ItemType.Sword => SwordAbility,
        ItemType.Axe => AxeAbility,
        ItemType.Ring => RingAbility,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such kind of item."),
    };

    public static double GetOwnedAbility(ItemAbilityType ability, ItemGradeType grade, ulong star, ulong level)
    {
        var table = ServerTables.Current.Items.Owned[ability];
        if (grade != ItemGradeType.Grade7)
        {
            return Grow(table[grade][(int)star] / TableScale, level);
        }

        // Grade7 ignores the star and builds on the top Grade6 star. A critical boost takes both
        // factors, about 2,142 times that value; gold and stone boosts take only the 132.45.
        var best = table[ItemGradeType.Grade6][(int)ItemGradeIndexType.Index4] / TableScale;
        return ability switch
        {
            SwordAttackBoost or AxeAttackBoost or RingBerserkerAttackBoost => Grow(Grade7OwnedAttack, level),
            SwordCriticalBoost or AxeCriticalBoost or RingBerserkerCriticalBoost =>
                Grow(best, level) * Grade7Multiplier * Grade7CriticalMultiplier,
            _ => Grow(best, level) * Grade7Multiplier,
        };
    }

    public static float GetEquippedValue(ItemType type, ItemGradeType grade, ulong star, ulong level, float multiplier)
    {
        var baseValue = grade == ItemGradeType.Grade7
            ? Grade7EquippedAttack
            : ServerTables.Current.Items.Equipped[type][grade][(int)star] / TableScale;
        // The fraction is dropped after the multiplier, so it still counts towards the product. A
        // multiplier of 0 would give 0, which is why ItemAbility passes 1 instead.
        return MathF.Truncate(Grow(baseValue, level) * multiplier);
    }

    public static int GetItemIndex(ItemGradeType grade, ItemGradeIndexType star) =>
        ((int)grade * Constants.ITEM_GRADE_COUNT) + (int)star;

    /// <summary>
    /// Undoes GetItemIndex together with GetItemGradeIndex: 13 is grade number 2, star 3. This
    /// holds only while the star stays below 5.
    /// </summary>
    public static ItemGradeType GetItemGradeType(int index) => (ItemGradeType)(index / Constants.ITEM_GRADE_COUNT);

    public static ItemGradeIndexType GetItemGradeIndex(int index) =>
        (ItemGradeIndexType)(index % Constants.ITEM_GRADE_COUNT);

    /// <summary>
    /// A cast from a number can yield an undefined grade, which gets empty text here and black in
    /// GetGradeTextColor.
    /// </summary>
    public static string GetGradeText(ItemGradeType grade) =>
        System.Enum.IsDefined(grade) ? GradeStyle.Name((int)grade) : "";

    public static Color GetGradeTextColor(ItemGradeType grade) =>
        System.Enum.IsDefined(grade) ? GradeStyle.Tint((int)grade) : Constants.BLACK_COLOR;

    /// <summary>Seconds that the draw reveal lingers on an item of this grade.</summary>
    public static float GetEffectTimer(ItemGradeType grade) => GradeStyle.EffectTimer((int)grade);

    /// <summary>The kind of item in a package mail.</summary>
    public static ItemType ConvertPostboxType(PostboxType type) => type switch
    {
        PostboxType.RingPackage => ItemType.Ring,
        PostboxType.AxePackage => ItemType.Axe,
        _ => ItemType.Sword,
    };

    /// <summary>What a monster killed at this distance may drop.</summary>
    public static ItemDropClass GetDropItem(ItemType type, ulong distance) => FieldDrops.At(type, distance);

    /// <summary>
    /// Owned and equipped values share this curve, so changing its constants shifts both.
    /// </summary>
    private static float Grow(float baseValue, ulong level) =>
        Series.GetHarmonySequenceValue2(a: 10, d: 2, plus: 1, baseValue, level);
}
