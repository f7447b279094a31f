namespace Kelvanto.Enum;

/// <summary>The companions' berserker power-ups. The member names are stored data.</summary>
public enum FriendsGoldPowerUpType
{
    BerserkerSummonLevel = 0,
    BerserkerDamageLevel = 1,
    BerserkerCriticalDamageLevel = 2,
    BerserkerCriticalChanceLevel = 3,
}
