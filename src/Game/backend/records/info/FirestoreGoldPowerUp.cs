/*
 * Holds one level for each gold power-up, starting at 1 in a fresh record.
 */
namespace Kelvanto.FB;

/// <summary>The levels of the power-ups bought with gold.</summary>
public sealed class FirestoreGoldPowerUp
{
    public ulong AttackLevel { get; set; } = 1;

    public ulong SummonLevel { get; set; } = 1;

    public ulong SpeedLevel { get; set; } = 1;

    public ulong CriticalDamageLevel { get; set; } = 1;

    public ulong CriticalChanceLevel { get; set; } = 1;

    /// <summary>
    /// The Berserker levels share their names with those in FirestoreFriendsGoldPowerUp, but each
    /// record keeps its own values.
    /// </summary>
    public ulong BerserkerSummonLevel { get; set; } = 1;

    public ulong BerserkerDamageLevel { get; set; } = 1;

    public ulong BerserkerCriticalDamageLevel { get; set; } = 1;

    public ulong BerserkerCriticalChanceLevel { get; set; } = 1;
}
