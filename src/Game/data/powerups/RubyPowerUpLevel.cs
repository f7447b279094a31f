/*
 * Gives the price, effect and texts of the ruby-bought upgrades as functions of kind and level.
 * Effects grow in bands that step up at set levels, and the unit differs by kind: milliseconds,
 * tenths of a percent or whole percents. The base class holds the current levels, and GetValue and
 * GetValueString both rely on GetPowerUpValue.
 */
using static Kelvanto.Enum.RubyPowerUpType;

namespace Kelvanto.Data;

/// <summary>The runners' power-ups that are bought with rubies.</summary>
public sealed class RubyPowerUpLevel() : PowerUpLevels<RubyPowerUpType>(FirestoreUserDocType.RubyPowerUpLevel, MaxLevel)
{
    private const ulong TopLevel = 100;
    /// <summary>
    /// The price depends on the level alone: leaving level 7 costs 70 rubies for any kind, and
    /// leaving level 0 costs nothing.
    /// </summary>
    private const ulong RubiesPerLevel = 10;
    private const ulong LevelsPerDoubling = 50;

    /// <summary>
    /// Every kind shares one cap, so a new member of the enum gets its maximum without a change
    /// here.
    /// </summary>
    public static IReadOnlyDictionary<RubyPowerUpType, ulong> MaxLevel { get; } =
        System.Enum.GetValues<RubyPowerUpType>().ToDictionary(kind => kind, _ => TopLevel);

    /// <summary>The rubies that it costs to leave a level.</summary>
    public static ulong GetLevelUpPrice(RubyPowerUpType kind, ulong level) => RubiesPerLevel * level;

    /// <summary>
    /// Arms are tried from the top, so narrower bands must stay above the catch-all of their kind.
    /// The summon interval falls by 4 a level and drops further at the band edges: 808 at level 49,
    /// 704 at 50, 548 at 89, 344 at 90 and 100 at the top. Attack goes from 735 at level 49 to 1500
    /// at 50, and from 2970 at 99 to 4500 at 100.
    /// </summary>
    public static ulong GetPowerUpValue(RubyPowerUpType kind, ulong level) => (kind, level) switch
    {
        // Milliseconds between automatic summons.
        (AutoSummonBlipdashner, < 50) => 1004 - (4 * level),
        (AutoSummonBlipdashner, < 90) => 904 - (4 * level),
        (AutoSummonBlipdashner, TopLevel) => 100,
        (AutoSummonBlipdashner, _) => 704 - (4 * level),

        // Tenths of a percent.
        (AttackLevel, < 50) => level * 15,
        (AttackLevel, < TopLevel) => level * 30,
        (AttackLevel, _) => level * 45,
        (BerserkerSummonLevel, < 50) => level + 10,
        (BerserkerSummonLevel, TopLevel) => level + 150,
        (BerserkerSummonLevel, _) => level + 60,

        // Percent.
        (CriticalDamageLevel or BerserkerCriticalDamageLevel, _) => 3 * Doubled(level),
        (BerserkerDamageLevel, _) => 4 * Doubled(level),
        _ => 0,
    };

    /// <summary>
    /// Wraps only the sign or unit in colour, not the number. Attack at level 50 is 1500 tenths,
    /// shown as +150.0%.
    /// </summary>
    public static string GetValueString(RubyPowerUpType kind, ulong level)
    {
        var value = GetPowerUpValue(kind, level);
        return kind switch
        {
            AutoSummonBlipdashner => $"{value}{GetSignTextColor("ms")}",
            AttackLevel or BerserkerSummonLevel => GetSignTextColor("+") + PowerUpCurves.Tenths(value),
            CriticalDamageLevel or BerserkerDamageLevel or BerserkerCriticalDamageLevel =>
                $"{GetSignTextColor("+")}{value}%",
            _ => "",
        };
    }

    public static string GetSignTextColor(string sign) => $"<color=#94FF00>{sign}</color>";

    /// <summary>
    /// Titles are matched one by one, so a new kind needs an arm here or its title is empty.
    /// </summary>
    public static string GetTitleLanguage(RubyPowerUpType kind) => kind switch
    {
        AutoSummonBlipdashner => UIViewLanguageType.AutoSummonBlipdashner.Text(),
        AttackLevel => UIViewLanguageType.Attack.Text(),
        CriticalDamageLevel => UIViewLanguageType.CriticalDamage.Text(),
        BerserkerSummonLevel => UIViewLanguageType.BerserkerExtraSummon.Text(),
        BerserkerDamageLevel => UIViewLanguageType.BerserkerExtraDamage.Text(),
        BerserkerCriticalDamageLevel => UIViewLanguageType.BerserkerExtraCritical.Text(),
        _ => "",
    };

    public void Initialize(FirestoreRubyPowerUp stored) => Load(
        (AutoSummonBlipdashner, stored.AutoSummonBlipdashner),
        (AttackLevel, stored.AttackLevel),
        (CriticalDamageLevel, stored.CriticalDamageLevel),
        (BerserkerSummonLevel, stored.BerserkerSummonLevel),
        (BerserkerDamageLevel, stored.BerserkerDamageLevel),
        (BerserkerCriticalDamageLevel, stored.BerserkerCriticalDamageLevel));

    public override ulong GetValue(RubyPowerUpType kind) => GetPowerUpValue(kind, GetLevel(kind));

    /// <summary>
    /// Shifts once for every 50 full levels: 49 stays 49, 50 becomes 100 and 100 becomes 400.
    /// Critical damage at the top is therefore 3 * 400 = 1200 percent.
    /// </summary>
    private static ulong Doubled(ulong level) => level << (int)(level / LevelsPerDoubling);
}
