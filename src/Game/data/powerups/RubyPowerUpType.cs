namespace Kelvanto.Enum;

/// <summary>The power-ups bought with rubies. The member names are stored data.</summary>
public enum RubyPowerUpType
{
    AutoSummonBlipdashner = 0,
    AttackLevel = 1,
    CriticalDamageLevel = 2,
    BerserkerSummonLevel = 3,
    BerserkerDamageLevel = 4,
    BerserkerCriticalDamageLevel = 5,
}
