namespace Kelvanto.Enum;

/// <summary>The repeating quests that pay rubies. The member names are stored data.</summary>
public enum MainQuestType
{
    KillMonster = 1,
    Move = 2,
    SearchFriends = 3,
    LevelUpFriends = 4,
    SearchItems = 5,
    UpgradeItem = 6,
    LevelUpItem = 7,
    LevelUpRubyPowerUp = 8,
}
