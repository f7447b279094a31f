/*
 * Holds one level for each ruby power-up, starting at 1 and kept apart from the levels of the same
 * name in FirestoreGoldPowerUp.
 */
namespace Kelvanto.FB;

/// <summary>The levels of the power-ups bought with ruby.</summary>
public sealed class FirestoreRubyPowerUp
{
    public ulong AutoSummonBlipdashner { get; set; } = 1;

    public ulong AttackLevel { get; set; } = 1;

    public ulong CriticalDamageLevel { get; set; } = 1;

    public ulong BerserkerSummonLevel { get; set; } = 1;

    public ulong BerserkerDamageLevel { get; set; } = 1;

    public ulong BerserkerCriticalDamageLevel { get; set; } = 1;
}
