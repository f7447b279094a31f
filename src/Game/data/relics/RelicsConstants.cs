/*
 * Turns a relic's type and level into its bonus, its buff, its texts and the odds of its next
 * level-up. One private table holds a row for each relic, and the lookups by type read from it;
 * the odds depend on the level alone. No player state is kept here: RelicsItem holds the level and
 * passes it in.
 */
using static Kelvanto.Enum.BuffDataType;
using static Kelvanto.Enum.ItemLanguageType;
using static Kelvanto.Enum.RelicsType;

namespace Kelvanto.Data;

/// <summary>The balance of the relics. At level L a relic is worth (L / m + b) × L percent.</summary>
public static class RelicsConstants
{
    /// <summary>
    /// The formulas below take any level without clamping it; RelicsItem.IsMaxLevel is what tests
    /// for this one.
    /// </summary>
    public const ulong MAX_LEVEL = 50;

    /// <summary>
    /// The chance falls in a straight line from 99.5 at level 0. Level 40 gives 99.5 - 88 = 11.5,
    /// and level 41 would give 9.3, so the floor of 10 holds from there on.
    /// </summary>
    private const float FirstChance = 99.5f;
    private const float ChanceLostPerLevel = 2.2f;
    private const float LowestChance = 10;

#pragma warning disable format
    private static readonly Dictionary<RelicsType, Relic> Relics = new()
    {
        //                      m    b
        [RelicsSword1] =    new(10,  5,    AttackValue,              RelicsSwordName1,       RelicsSwordAbility1),
        [RelicsSword2] =    new(20,  1.5f, CriticalValue,            RelicsSwordName2,       RelicsSwordAbility2),
        [RelicsAxe1] =      new(10,  5,    FriendsAttackValue,       RelicsAxeName1,         RelicsAxeAbility1),
        [RelicsAxe2] =      new(20,  1.5f, FriendsCriticalValue,     RelicsAxeName2,         RelicsAxeAbility2),
        [RelicsRing] =      new(100, 0.5f, ReduceFriendsCoolTime,    RelicsBlessingRingName, RelicsBlessingRingAbility),
        [RelicsAmulet] =    new(10,  5,    EarningGold,              RelicsGoldAmuletName,   RelicsGoldAmuletAbility),
        [RelicsBoots] =     new(25,  2.5f, Speed,                    RelicsWindBootsName,    RelicsWindBootsAbility),
        [RelicsDevilRing] = new(40,  1.5f, Grade6FriendsAttackSpeed, RelicsDevilRingName,    RelicsDevilRingAbility),
    };
#pragma warning restore format

    /// <summary>
    /// Holds the divisor m, not a factor: a larger number makes the bonus grow more slowly.
    /// Initializers run from top to bottom, so this must stay below the Relics table.
    /// </summary>
    public static IReadOnlyDictionary<RelicsType, float> GetValueMultiplier { get; } =
        Relics.ToDictionary(relic => relic.Key, relic => relic.Value.Divisor);

    /// <summary>
    /// The division is done in float, so low levels keep their fraction: RelicsSword1 at level 5
    /// gives (0.5 + 5) × 5 = 27.5, and at level 50 it gives 500. Level 0 gives 0. An unknown type
    /// returns ulong.MaxValue as a float instead of throwing, unlike GetBuffType.
    /// </summary>
    public static float GetValue(RelicsType type, ulong level) =>
        Relics.TryGetValue(type, out var relic) ? ((level / relic.Divisor) + relic.PerLevel) * level : ulong.MaxValue;

    /// <summary>The chance, in percent, that an attempt to leave this level succeeds.</summary>
    public static float GetDrawPercentage(ulong level) =>
        Math.Max(LowestChance, FirstChance - (ChanceLostPerLevel * level));

    public static BuffDataType GetBuffType(RelicsType type) => Relics.TryGetValue(type, out var relic)
        ? relic.Buff
        : throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such relic.");

    /// <summary>
    /// An unknown type gives an empty string, because the missing row is null and the null carries
    /// through the chain.
    /// </summary>
    public static string GetItemName(RelicsType type) => Relics.GetValueOrDefault(type)?.Name.Text() ?? "";

    public static string GetItemDescribe(RelicsType type) => Relics.GetValueOrDefault(type)?.Description.Text() ?? "";

    private sealed record Relic(
        float Divisor, float PerLevel, BuffDataType Buff, ItemLanguageType Name, ItemLanguageType Description);
}
