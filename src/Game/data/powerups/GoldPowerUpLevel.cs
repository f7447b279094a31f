/*
 * Gives the price, effect and texts of nine gold-bought upgrades as functions of kind and level.
 * The base class holds the current levels, and GetValue passes them to GetPowerUpValue, which
 * GetValueString also uses before adding the unit. The berserker effects share their curves with
 * the companions' power-ups, but the top summon value is set here.
 */
using static Kelvanto.Enum.GoldPowerUpType;

namespace Kelvanto.Data;

/// <summary>The runners' power-ups that are bought with gold.</summary>
public sealed class GoldPowerUpLevel() : PowerUpLevels<GoldPowerUpType>(FirestoreUserDocType.GoldPowerUpLevel, MaxLevel)
{
    /// <summary>
    /// Replaces the formula at level 200, so the last level gives more than the single runner that
    /// earlier levels add.
    /// </summary>
    private const ulong RunnersAtMaxLevel = 250;
    /// <summary>
    /// At level 300 this replaces the curve, which would give 309. As tenths of a percent it shows
    /// as 35.0%.
    /// </summary>
    private const ulong BerserkerSummonAtMaxLevel = 350;

    /// <summary>
    /// Caps LevelUp through the base class. GetPowerUpValue compares with the summon entries too,
    /// so changing one of those moves the level that earns the special value.
    /// </summary>
    public static IReadOnlyDictionary<GoldPowerUpType, ulong> MaxLevel { get; } = new Dictionary<GoldPowerUpType, ulong>
    {
        [AttackLevel] = 250_000,
        [SummonLevel] = 200,
        [SpeedLevel] = 500,
        [CriticalDamageLevel] = 10_000,
        [CriticalChanceLevel] = 1000,
        [BerserkerSummonLevel] = 300,
        [BerserkerDamageLevel] = 1000,
        [BerserkerCriticalDamageLevel] = 1000,
        [BerserkerCriticalChanceLevel] = 1000,
    };

    /// <summary>The gold that it costs to leave a level.</summary>
    public static ulong GetLevelUpPrice(GoldPowerUpType kind, ulong level) => kind switch
    {
        AttackLevel => Series.GetGoldSequenceLevelUpCost(1, level, d: 1, divider: 1000),
        SummonLevel => (ulong)Series.PowSum(2, level, 1.45f) * level * 8,
        SpeedLevel => (ulong)Series.PowSum(8, level, 1.2f) * level * 13,
        CriticalDamageLevel => Series.GetGoldSequenceLevelUpCost(2, level, d: 10, divider: 100),
        CriticalChanceLevel => Series.GetGoldSequenceLevelUpCost(5, level, d: 5, divider: 7),
        BerserkerSummonLevel => (ulong)Series.PowSum(1, level, 2.1f),
        BerserkerDamageLevel => (ulong)Series.PowSum(5, level, 1.21f),
        BerserkerCriticalDamageLevel => (ulong)Series.PowSum(3, level, 1.22f),
        BerserkerCriticalChanceLevel => (ulong)Series.PowSum(8, level, 1.2f),
        _ => ulong.MaxValue,
    };

    /// <summary>
    /// Attack shifts the level left, so each step of the multiplier doubles it: level 100 with a
    /// multiplier of 2 gives 400. The arms guarded by the maximum must precede the plain arms of
    /// the same kind, or the top values would not be reached. Runner count starts at the default
    /// for level 1 and gains one a level, while speed adds the full level to its default.
    /// </summary>
    public static ulong GetPowerUpValue(GoldPowerUpType kind, ulong level) => kind switch
    {
        AttackLevel => level << Util.GetDamageMultiplier(level),
        SummonLevel when level == MaxLevel[kind] => RunnersAtMaxLevel,
        SummonLevel => Constants.DEFAULT_SUMMON_COUNT + level - 1,
        SpeedLevel => Constants.DEFAULT_SPEED + level,
        CriticalDamageLevel or CriticalChanceLevel or BerserkerCriticalChanceLevel => level,
        BerserkerSummonLevel when level == MaxLevel[kind] => BerserkerSummonAtMaxLevel,
        BerserkerSummonLevel => PowerUpCurves.BerserkerSummon(level),
        BerserkerDamageLevel => PowerUpCurves.BerserkerDamage(level),
        BerserkerCriticalDamageLevel => PowerUpCurves.BerserkerCriticalDamage(level),
        _ => 0,
    };

    /// <summary>
    /// The unit depends on the kind: attack, runners and speed are plain numbers, damage is whole
    /// percents, and chances are tenths of a percent, so a critical chance of 255 shows as 25.5%.
    /// </summary>
    public static string GetValueString(GoldPowerUpType kind, ulong level)
    {
        var value = GetPowerUpValue(kind, level);
        return kind switch
        {
            AttackLevel or SummonLevel or SpeedLevel => $"{value}",
            CriticalDamageLevel or BerserkerDamageLevel or BerserkerCriticalDamageLevel => $"{value}%",
            CriticalChanceLevel or BerserkerSummonLevel or BerserkerCriticalChanceLevel => PowerUpCurves.Tenths(value),
            _ => "",
        };
    }

    /// <summary>
    /// Adds the kind's number to Attack, so the nine titles must stand together in the language
    /// enum in the order of GoldPowerUpType. An undefined kind gives an empty text.
    /// </summary>
    public static string GetTitleLanguage(GoldPowerUpType kind) =>
        System.Enum.IsDefined(kind) ? (UIViewLanguageType.Attack + (int)kind).Text() : "";

    /// <summary>
    /// Pairs each kind with its stored level by hand. A kind left out would keep its level of zero
    /// after sign-in.
    /// </summary>
    public void Initialize(FirestoreGoldPowerUp stored) => Load(
        (AttackLevel, stored.AttackLevel),
        (SummonLevel, stored.SummonLevel),
        (SpeedLevel, stored.SpeedLevel),
        (CriticalDamageLevel, stored.CriticalDamageLevel),
        (CriticalChanceLevel, stored.CriticalChanceLevel),
        (BerserkerSummonLevel, stored.BerserkerSummonLevel),
        (BerserkerDamageLevel, stored.BerserkerDamageLevel),
        (BerserkerCriticalDamageLevel, stored.BerserkerCriticalDamageLevel),
        (BerserkerCriticalChanceLevel, stored.BerserkerCriticalChanceLevel));

    public override ulong GetValue(GoldPowerUpType kind) => GetPowerUpValue(kind, GetLevel(kind));
}
