namespace Kelvanto.Enum;

/// <summary>The quests that pay rubies once a day. The member names are stored data.</summary>
public enum DailyQuestType
{
    SummonBlipdashner = 0,
    KillMonster = 1,
    WatchAds = 2,
    SummonFriends = 3,
    SearchFriends = 4,
    SearchItems = 5,
}
