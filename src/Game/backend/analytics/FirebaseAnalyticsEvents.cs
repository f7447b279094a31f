/*
 * Turns moments of play into calls to analytics.Log, each with an event name and key and value
 * pairs. Callers pass what only they know, such as a level or a quest name, while play time,
 * balances and earned totals are read from the game's singletons at the moment of the call. Those
 * controllers must therefore exist before an event that reads them is sent. LogLevel and Trade
 * build the parameters that related events share, so a change there alters several events at once.
 * No state is kept between calls.
 */
namespace Kelvanto.FB;

/// <summary>The analytics events. Levels, distances and balances are sent as floating-point numbers.</summary>
public sealed class FirebaseAnalyticsEvents(Analytics analytics)
{
    private static ManagerController Managers => ManagerController.Instance;

    /// <summary>
    /// Read anew on each access, so an event carries the play time as it stands when sent, in the
    /// user log's raw string form.
    /// </summary>
    private static string PlayTime => Statistic(UserLogType.PlayTime);

    /// <summary>
    /// Holds key and value together so that it can stand directly in a parameter list, which keeps
    /// the key the same in the events that use it.
    /// </summary>
    private static (string, object?) OpenedFriendsCount =>
        ("opened_friends_count", Managers.friendsManager.GetOpenedFriendsCount());

    public void LoginEvent(string name) => analytics.Log("login", ("Name", name));

    public void SignUpEvent(string uuid) => analytics.Log("sign_up", ("method", uuid));

    /// <summary>
    /// The key serves twice, as event name and as the name of its one parameter: key "shop" with
    /// value "open" logs event "shop" with shop = "open".
    /// </summary>
    public void SendCustomEvent(string key, string value) => analytics.Log(key, (key, value));

    public void LevelUpEvent(string type, ulong level) => LogLevel("level_up", type, level);

    public void SkillLevelUpEvent(string type, ulong level) => LogLevel("skill_level_up", type, level);

    public void ItemLevelUpEvent(string type, ulong level) => LogLevel("item_level_up", type, level);

    /// <summary>
    /// Gold is read from the preferences, unlike the other three balances, which come from the
    /// currency manager through Balance.
    /// </summary>
    public void AdWatchEvent(AdmobType type) =>
        analytics.Log(
            "ads_watch",
            ("admob_type", type.ToString()),
            ("play_time", PlayTime),
            ("distance", (double)Managers.playerManager.playerData.GetData(PlayerDataType.Distance)),
            ("gold", World.Current.Preferences.GetInt("Gold")),
            ("ruby", Balance(CurrencyDataType.Ruby)),
            ("sapphire", Balance(CurrencyDataType.Sapphire)),
            ("itemStone", Balance(CurrencyDataType.ItemStone)));

    public void FriendsLevelUpEvent(string friendType, ulong level) =>
        analytics.Log(
            "friends_level_up",
            ("level", (double)level),
            ("friend", friendType),
            ("playTime", PlayTime),
            OpenedFriendsCount);

    public void NewFriendEvent(string friendType) =>
        analytics.Log("new_friend", ("friend", friendType), ("playTime", PlayTime), OpenedFriendsCount);

    public void FirstFindFriendsEvent(string friendGrade, ulong searchCount) =>
        analytics.Log("first_find_friend", ("friendGrade", friendGrade), ("searchCount", (double)searchCount));

    public void RewardQuestEvent(QuestType type, string questName, ulong rewardedCount)
    {
        // Picks the event name by quest type. A type not listed throws before anything is logged,
        // so a new quest type needs its own arm here.
        var name = type switch
        {
            QuestType.DailyQuest => "reward_daily_quest",
            QuestType.MainQuest => "main_daily_quest",
            QuestType.Achievement => "achievement_daily_quest",
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        analytics.Log(
            name,
            ("quest_name", questName),
            ("rewarded_count", (double)rewardedCount),
            ("playTime", PlayTime));
    }

    /// <summary>
    /// Differs from EarnCurrencyEvent in the event name and in the last key: currency_to names what
    /// the money went to, currency_from where it came from.
    /// </summary>
    public void SpendCurrencyEvent(long value, CurrencyDataType type, ulong amount, ulong distance, string itemName) =>
        analytics.Log("spend_virtual_currency", [.. Trade(value, type, amount, distance), ("currency_to", itemName)]);

    public void EarnCurrencyEvent(long value, CurrencyDataType type, ulong amount, ulong distance, string itemName) =>
        analytics.Log("earn_virtual_currency", [.. Trade(value, type, amount, distance), ("currency_from", itemName)]);

    public void MoveDistanceEvent(ulong distance) => analytics.Log("post_score", ("score", (double)distance));

    /// <summary>
    /// Sends a snapshot of the player's strength with the outcome. A distance of 1500 gives the
    /// level name "1500m", and success goes out as the text "True" or "False". The earned totals
    /// are the log's raw strings, not numbers.
    /// </summary>
    public void BossClearEvent(ulong distance, bool success)
    {
        var player = Managers.playerManager;
        analytics.Log(
            "level_end",
            ("level_name", $"{distance}m"),
            ("success", success.ToString()),
            ("play_time", PlayTime),
            ("gold_attack_level", (double)player.GetPowerUpLevel(GoldPowerUpType.AttackLevel)),
            ("ruby_attack_level", (double)player.GetPowerUpLevel(RubyPowerUpType.AttackLevel)),
            ("costume_blipdashner_level", (double)player.GetPowerUpLevel(CostumeType.Blipdashner)),
            ("costume_tyrano_level", (double)player.GetPowerUpLevel(CostumeType.Tyrano)),
            OpenedFriendsCount,
            ("total_earned_gold", Statistic(UserLogType.TotalEarnGold)),
            ("total_earned_ruby", Statistic(UserLogType.TotalEarnRuby)),
            ("total_earned_sapphire", Statistic(UserLogType.TotalEarnSapphire)),
            ("total_earned_itemstone", Statistic(UserLogType.TotalEarnItemStone)));
    }

    private static string Statistic(UserLogType type) => UserLogController.Instance.GetRawData(type);

    private static double Balance(CurrencyDataType type) => Managers.currencyManager.GetValue(type);

    /// <summary>
    /// The parameters common to spending and earning, which the callers spread into a longer list.
    /// The value stays a long, while amount and distance become doubles, which are exact only up to
    /// 2^53: 9007199254740993 would be sent as 9007199254740992.
    /// </summary>
    private static (string, object?)[] Trade(long value, CurrencyDataType type, ulong amount, ulong distance) =>
    [
        ("value", value),
        ("virtual_currency_name", type.ToString()),
        ("current_currency_amount", (double)amount),
        ("current_distance", (double)distance),
    ];

    private void LogLevel(string name, string type, ulong level) =>
        analytics.Log(name, ("level", (double)level), ("type", type), ("playTime", PlayTime));
}
