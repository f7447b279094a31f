/*
 * Holds one level for each companion power-up as plain data, starting at 1 in a fresh record.
 */
namespace Kelvanto.FB;

/// <summary>The levels of the companions' power-ups.</summary>
public sealed class FirestoreFriendsGoldPowerUp
{
    public ulong BerserkerSummonLevel { get; set; } = 1;

    public ulong BerserkerDamageLevel { get; set; } = 1;

    public ulong BerserkerCriticalDamageLevel { get; set; } = 1;

    public ulong BerserkerCriticalChanceLevel { get; set; } = 1;
}
