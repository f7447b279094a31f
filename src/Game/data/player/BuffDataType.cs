/*
 * Keys the totals in BuffData, so an ability adds to and takes back from the same entry through
 * IBuffLedger. Costumes, for instance, name AttackValue, EarningGold or CriticalValue as their
 * buff.
 */
namespace Kelvanto.Enum;

/// <summary>The counters that buffs are summed in.</summary>
public enum BuffDataType
{
    AttackValue = 0,
    FriendsAttackValue = 1,
    BerserkerAttackValue = 2,
    CriticalValue = 3,
    FriendsCriticalValue = 4,
    BerserkerCriticalValue = 5,
    AttackPercentage = 6,
    FriendsAttackPercentage = 7,
    BerserkerAttackPercentage = 8,
    CriticalChance = 9,
    CriticalPercentage = 10,
    FriendsCriticalPercentage = 11,
    EarningGold = 12,
    Speed = 13,
    ReduceFriendsCoolTime = 14,
    Grade6FriendsAttackSpeed = 15,
    BerserkerSummonChance = 16,
    EarningItemStonePercentage = 17,
    EarningItemStoneAmount = 18,
}
