/*
 * Gives the price, effect and texts of four gold-bought upgrades as functions of kind and level.
 * The base class holds the current levels, which Initialize fills from the stored document, and
 * GetValue feeds the current level into GetPowerUpValue. Summon and damage effects use the curves
 * in PowerUpCurves.
 */
using static Kelvanto.Enum.FriendsGoldPowerUpType;

namespace Kelvanto.Data;

/// <summary>The companions' berserker power-ups, bought with gold.</summary>
public sealed class FriendGoldPowerUpLevel()
    : PowerUpLevels<FriendsGoldPowerUpType>(FirestoreUserDocType.FriendsGoldPowerUpLevel, MaxLevel)
{
    private const ulong BerserkerSummonAtMaxLevel = 330;

    /// <summary>
    /// Passed to the base class, where it caps LevelUp and decides IsMax. It also marks the level
    /// at which the summon value jumps.
    /// </summary>
    public static IReadOnlyDictionary<FriendsGoldPowerUpType, ulong> MaxLevel { get; } =
        new Dictionary<FriendsGoldPowerUpType, ulong>
        {
            [BerserkerSummonLevel] = 300,
            [BerserkerDamageLevel] = 1000,
            [BerserkerCriticalDamageLevel] = 1000,
            [BerserkerCriticalChanceLevel] = 1000,
        };

    /// <summary>The gold that it costs to leave a level.</summary>
    public static BigInteger GetLevelUpPrice(FriendsGoldPowerUpType kind, ulong level) => kind switch
    {
        BerserkerSummonLevel => Series.GetPowLevelUpCost(1, level, 2.1f),
        BerserkerDamageLevel => Series.GetPowLevelUpCost(5, level, 1.201f),
        BerserkerCriticalDamageLevel => Series.GetPowLevelUpCost(3, level, 1.215f),
        BerserkerCriticalChanceLevel => Series.GetPowLevelUpCost(8, level, 1.195f),
        _ => BigInteger.MinusOne,
    };

    /// <summary>
    /// The arm for the top summon level must come before the general one. Level 299 gives 10 + 299
    /// - 1 = 308 by the curve, and level 300 then jumps to 330.
    /// </summary>
    public static ulong GetPowerUpValue(FriendsGoldPowerUpType kind, ulong level) => kind switch
    {
        BerserkerSummonLevel when level == MaxLevel[kind] => BerserkerSummonAtMaxLevel,
        BerserkerSummonLevel => PowerUpCurves.BerserkerSummon(level),
        BerserkerDamageLevel => PowerUpCurves.BerserkerDamage(level),
        BerserkerCriticalDamageLevel => PowerUpCurves.BerserkerCriticalDamage(level),
        BerserkerCriticalChanceLevel => level,
        _ => 0,
    };

    /// <summary>
    /// Summon and critical chance are held in tenths of a percent, so 330 shows as 33.0%, while the
    /// two damage values are whole percents.
    /// </summary>
    public static string GetValueString(FriendsGoldPowerUpType kind, ulong level) => kind switch
    {
        BerserkerSummonLevel or BerserkerCriticalChanceLevel => PowerUpCurves.Tenths(GetPowerUpValue(kind, level)),
        BerserkerDamageLevel or BerserkerCriticalDamageLevel => $"{GetPowerUpValue(kind, level)}%",
        _ => "",
    };

    /// <summary>
    /// The titles must follow one another in the language enum in the order of the kinds, because
    /// the kind's number is the offset.
    /// </summary>
    public static string GetTitleLanguage(FriendsGoldPowerUpType kind) =>
        System.Enum.IsDefined(kind) ? (UIViewLanguageType.UIViewFriendsBerserkerPowerUp1 + (int)kind).Text() : "";

    /// <summary>
    /// Stored levels replace those in memory as they are, without a cap and without raising a
    /// change.
    /// </summary>
    public void Initialize(FirestoreFriendsGoldPowerUp stored) => Load(
        (BerserkerSummonLevel, stored.BerserkerSummonLevel),
        (BerserkerDamageLevel, stored.BerserkerDamageLevel),
        (BerserkerCriticalDamageLevel, stored.BerserkerCriticalDamageLevel),
        (BerserkerCriticalChanceLevel, stored.BerserkerCriticalChanceLevel));

    public override ulong GetValue(FriendsGoldPowerUpType kind) => GetPowerUpValue(kind, GetLevel(kind));
}
