namespace Kelvanto.Data;

/// <summary>The game's limits, thresholds and timers.</summary>
public static class GameConstants
{
    public const int INITIALIZE_MONSTER_COUNT = 4;
    public const int CONTENTS_SKILL_SLOT_COUNT = 9;
    public const ulong CHARACTER_MAX_SPEED = 3400;

    /// <summary>A boss stands at every multiple of this distance.</summary>
    public const ulong BossDistThreshold = 10;

    /// <summary>A boss timer below this many seconds turns red.</summary>
    public const ulong BossTimerTextRedColorThreshold = 5;

    /// <summary>Seconds that the damage check lasts.</summary>
    public const ulong DPSCHECK_TIME = 15;

    public const int LeaderboardLimit = 100;
    public const int DPSLeaderboardLimit = 100;
    public const int PopupLeaderboardLimit = 100;
    public const int PhotonChatHistoryLimit = 40;
    public const int UIChatMessageViewLimit = 40;

    /// <summary>Where the first boss stands, which its tutorial explains.</summary>
    public const ulong FirstBossDistance = 10;

    // The distances after which the panels unlock.
    public const ulong FriendsDistanceThreshold = 100;
    public const ulong SkillDistanceThreshold = 200;
    public const ulong ContentsDistanceThreshold = 500;

    /// <summary>The most monsters a second that the time-away reward counts.</summary>
    public const ulong MaxOfflineMultiplier = 3;

    /// <summary>The most minutes that the time-away reward counts.</summary>
    public const int MinReconnectRewardMinutes = 480;

    public const int TrackMaxTryCount = 3;
    public const DayOfWeek ContentsTrackEndDay = DayOfWeek.Monday;
    public const int ContentsTrackEndHour = 0;

    /// <summary>Seconds between showings of the gold-for-an-ad icon.</summary>
    public const int GOLDBAR_REWARD_ICON_OPEN_TIME = 600;

    /// <summary>Seconds that the gold-for-an-ad icon stays up.</summary>
    public const int GOLDBAR_REWARD_SHOW_TIME = 60;

    public const string LOGFILE_NAME = "Log";

    /// <summary>Track points for a finished race.</summary>
    public static IReadOnlyDictionary<TrackContentType, ulong> TrackPointDictionary { get; } =
        new Dictionary<TrackContentType, ulong>
        {
            [TrackContentType.Track30] = 3,
            [TrackContentType.Track60] = 4,
            [TrackContentType.Track90] = 5,
            [TrackContentType.Track120] = 7,
            [TrackContentType.Track42195] = 12,
        };

    /// <summary>Frames a second.</summary>
    public static IReadOnlyDictionary<GameQualityMode, int> GameQualityValue { get; } =
        new Dictionary<GameQualityMode, int>
        {
            [GameQualityMode.Low] = 30,
            [GameQualityMode.Normal] = 60,
        };

    /// <summary>Seconds on the boss timer.</summary>
    public static IReadOnlyDictionary<SpecialMonsterType, ulong> SpecialBossTime { get; } =
        new Dictionary<SpecialMonsterType, ulong>
        {
            [SpecialMonsterType.DPSCheck] = DPSCHECK_TIME,
            [SpecialMonsterType.HiddenPalaceCellar] = 30,
        };

    public static IReadOnlyDictionary<PostboxType, CurrencyDataType> PostboxCurrencyType { get; } =
        new Dictionary<PostboxType, CurrencyDataType>
        {
            [PostboxType.Gold] = CurrencyDataType.Gold,
            [PostboxType.Ruby] = CurrencyDataType.Ruby,
            [PostboxType.Sapphire] = CurrencyDataType.Sapphire,
            [PostboxType.ItemStone] = CurrencyDataType.ItemStone,
        };

    /// <summary>Ready-made mail titles that are shown in the player's language instead.</summary>
    public static IReadOnlyDictionary<string, UIViewLanguageType> PostboxMultiLanguageTitle { get; } =
        new Dictionary<string, UIViewLanguageType> { ["루비 선물"] = UIViewLanguageType.PostboxDailyReward };

    public static int GetFriendsDrawCount(SearchFriendsType type) => type switch
    {
        SearchFriendsType.Ads or SearchFriendsType.Search5Friends => 5,
        SearchFriendsType.Search10Friends => 10,
        SearchFriendsType.Search30Friends => 30,
        _ => 1,
    };
}
