/*
 * Sets the target and reward of the daily, main and achievement quests, and loads and saves the
 * player's progress in them. The enum type of the argument picks the overload, and so the family;
 * the nested Family class then does the lookup. Targets and rewards come from the fixed tables,
 * while progress goes through World.Current.Preferences on every call, with no copy kept here.
 * Progress is not compared with a target here; QuestUserDb does that.
 */
namespace Kelvanto.Data;

/// <summary>The target and reward of every quest, and its progress, which is kept on this device.</summary>
public static class QuestConstants
{
#pragma warning disable format
    /// <summary>
    /// The prefix and the member name together form the preference key, such as
    /// DailyQuestKillMonster. Changing either one leaves progress already saved under the old key,
    /// and the quest reads from a new one.
    /// </summary>
    private static readonly Family<DailyQuestType> Daily = new("DailyQuest",
    [
        //                                 target rubies
        (DailyQuestType.SummonBlipdashner, 100,   500),
        (DailyQuestType.KillMonster,       100,   500),
        (DailyQuestType.WatchAds,          5,     500),
        (DailyQuestType.SummonFriends,     500,   500),
        (DailyQuestType.SearchFriends,     10,    500),
        (DailyQuestType.SearchItems,       10,    500),
    ]);

    private static readonly Family<MainQuestType> Main = new("MainQuest",
    [
        //                                 target rubies
        (MainQuestType.KillMonster,        500,   10),
        (MainQuestType.Move,               10,    100),
        (MainQuestType.SearchFriends,      30,    100),
        (MainQuestType.LevelUpFriends,     10,    100),
        (MainQuestType.SearchItems,        30,    100),
        (MainQuestType.UpgradeItem,        40,    100),
        (MainQuestType.LevelUpItem,        30,    100),
        (MainQuestType.LevelUpRubyPowerUp, 10,    100),
    ]);

    /// <summary>
    /// Move, UpgradeItem, LevelUpItem and LevelUpFriends are main quests too, with their own
    /// targets. The prefix keeps the progress apart, as in MainQuestMove and AchievementQuestMove.
    /// </summary>
    private static readonly Family<AchievementType> Achievements = new("AchievementQuest",
    [
        //                                 target sapphires
        (AchievementType.Move,             10,    5),
        (AchievementType.UpgradeItem,      50,    10),
        (AchievementType.LevelUpItem,      40,    10),
        (AchievementType.LevelUpFriends,   15,    10),
        (AchievementType.LevelUpCostume,   5,     10),
        (AchievementType.LevelUpSkill,     5,     10),
        (AchievementType.LevelUpRelics,    5,     10),
    ]);
#pragma warning restore format

    public static GameData GetQuestThreshold(DailyQuestType type) => Daily.Define(type).ToCompleteValue;

    public static GameData GetQuestThreshold(MainQuestType type) => Main.Define(type).ToCompleteValue;

    public static GameData GetQuestThreshold(AchievementType type) => Achievements.Define(type).ToCompleteValue;

    public static GameData GetQuestReward(DailyQuestType type) => Daily.Define(type).Reward;

    public static GameData GetQuestReward(MainQuestType type) => Main.Define(type).Reward;

    public static GameData GetQuestReward(AchievementType type) => Achievements.Define(type).Reward;

    public static ulong GetExp(DailyQuestType type) => Daily.Load(type);

    public static ulong GetExp(MainQuestType type) => Main.Load(type);

    public static ulong GetExp(AchievementType type) => Achievements.Load(type);

    /// <summary>
    /// Overwrites the stored progress instead of adding to it, so the caller passes the new total.
    /// </summary>
    public static void SaveExp(DailyQuestType type, ulong value) => Daily.Save(type, value);

    public static void SaveExp(MainQuestType type, ulong value) => Main.Save(type, value);

    public static void SaveExp(AchievementType type, ulong value) => Achievements.Save(type, value);

    private sealed class Family<TKind>(string keyPrefix, (TKind Kind, ulong Target, ulong Reward)[] rows)
        where TKind : struct, System.Enum
    {
        // Progress is saved on every kill, so the keys are built once.
        private readonly Dictionary<TKind, (string Key, ulong Target, ulong Reward)> quests =
            rows.ToDictionary(row => row.Kind, row => (keyPrefix + row.Kind, row.Target, row.Reward));

        /// <summary>
        /// QuestDb takes the reward first and the target second, the reverse of the table's
        /// columns; both are ulong, so the compiler would not catch a swap. A new object is built
        /// per call because GameData.Value can be set, and a caller's change must not reach the
        /// table.
        /// </summary>
        public QuestDb Define(TKind type) => quests.TryGetValue(type, out var quest)
            ? new QuestDb(quest.Reward, quest.Target)
            : throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such quest.");

        /// <summary>
        /// A kind without a row throws KeyNotFoundException here and in Save, not the
        /// ArgumentOutOfRangeException of Define.
        /// </summary>
        public ulong Load(TKind type) => World.Current.Preferences.GetUInt64(quests[type].Key);

        public void Save(TKind type, ulong value) => World.Current.Preferences.SetUInt64(quests[type].Key, value);
    }
}
