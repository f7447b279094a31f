namespace Kelvanto.Enum;

/// <summary>What a rewarded ad is watched for. The member names are stored data.</summary>
public enum AdmobType
{
    DrawSearchFriends5 = 0,
    DrawSwordItems5 = 1,
    DrawAxeItems5 = 2,
    DrawRingItems5 = 3,

    DamageBuff = 10,
    GoldBuff = 11,
    SpeedBuff = 12,
    ItemStoneBuff = 13,

    FreeRuby = 20,
    FreeSapphire = 21,

    ReconnectDoubleReward = 30,
    InGameGoldReward = 31,
}
