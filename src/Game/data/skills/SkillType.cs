namespace Kelvanto.Enum;

/// <summary>The two passive and twelve active skills. The member names are stored data.</summary>
public enum SkillType
{
    Cooltime = 0,
    Duration = 1,
    GoldBoost = 2,
    AttackBoost = 3,
    SpeedBoost = 4,
    CriticalBoost = 5,
    Teleport = 6,
    FriendsAttackBoost = 7,
    FriendsCooltimeReducer = 8,
    DoubleTouch = 9,
    BerserkerSummonBoost = 10,
    BerserkerAttackBoost = 11,
    HoldScreen = 12,
    Grade6FriendAttackSpeedBoost = 13,
}
