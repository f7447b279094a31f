namespace Kelvanto.FB;

/// <summary>The limits and rewards of the rewarded ads.</summary>
public static class AdmobConstants
{
    /// <summary>Seconds that every ad buff lasts.</summary>
    public const ulong AdmobBuffDuration = 1800;

    /// <summary>Seconds from the start of a watch until the same kind is offered again.</summary>
    public const ulong WaitSeconds = 900;

    public const int DrawCount = 5;
    public const ulong FreeRubyAmount = 100;
    public const ulong FreeSapphireAmount = 10;

    /// <summary>Watches a day.</summary>
    public static IReadOnlyDictionary<AdmobType, int> MaxAdsWatch { get; } = new Dictionary<AdmobType, int>
    {
        [AdmobType.DrawSearchFriends5] = 5,
        [AdmobType.DrawSwordItems5] = 5,
        [AdmobType.DrawAxeItems5] = 5,
        [AdmobType.DrawRingItems5] = 5,
        [AdmobType.DamageBuff] = 5,
        [AdmobType.GoldBuff] = 5,
        [AdmobType.SpeedBuff] = 3,
        [AdmobType.ItemStoneBuff] = 5,
        [AdmobType.FreeRuby] = 10,
        [AdmobType.FreeSapphire] = 10,
        [AdmobType.ReconnectDoubleReward] = 10,
        [AdmobType.InGameGoldReward] = 8,
    };

    /// <summary>The kind of item that each item ad draws.</summary>
    public static IReadOnlyDictionary<AdmobType, ItemType> DrawItemKind { get; } = new Dictionary<AdmobType, ItemType>
    {
        [AdmobType.DrawSwordItems5] = ItemType.Sword,
        [AdmobType.DrawAxeItems5] = ItemType.Axe,
        [AdmobType.DrawRingItems5] = ItemType.Ring,
    };

    /// <summary>The colour of each buff's icon.</summary>
    public static IReadOnlyDictionary<AdmobType, string> BuffAnimColor { get; } = new Dictionary<AdmobType, string>
    {
        [AdmobType.DamageBuff] = "Blue",
        [AdmobType.GoldBuff] = "Yellow",
        [AdmobType.SpeedBuff] = "Green",
        [AdmobType.ItemStoneBuff] = "Red",
    };

    public static IReadOnlyDictionary<AdmobType, TimerBuffType> BuffType { get; } =
        new Dictionary<AdmobType, TimerBuffType>
        {
            [AdmobType.DamageBuff] = TimerBuffType.WatchAdsDamage,
            [AdmobType.GoldBuff] = TimerBuffType.WatchAdsGold,
            [AdmobType.ItemStoneBuff] = TimerBuffType.WatchAdsItemStoneDrop,
        };
}
