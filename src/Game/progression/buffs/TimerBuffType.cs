namespace Kelvanto.Enum;

/// <summary>The buffs that run on a countdown. The member names are part of preference keys.</summary>
public enum TimerBuffType
{
    WatchAdsDamage = 0,
    WatchAdsGold = 1,
    WatchAdsItemStoneDrop = 2,
    SkillGoldBuff = 100,
}
