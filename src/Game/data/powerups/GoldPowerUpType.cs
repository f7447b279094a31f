namespace Kelvanto.Enum;

/// <summary>The power-ups bought with gold. The member names are stored data.</summary>
public enum GoldPowerUpType
{
    AttackLevel = 0,
    SummonLevel = 1,
    SpeedLevel = 2,
    CriticalDamageLevel = 3,
    CriticalChanceLevel = 4,
    BerserkerSummonLevel = 5,
    BerserkerDamageLevel = 6,
    BerserkerCriticalDamageLevel = 7,
    BerserkerCriticalChanceLevel = 8,
}
