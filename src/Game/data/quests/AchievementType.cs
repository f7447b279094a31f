namespace Kelvanto.Enum;

/// <summary>The repeating quests that pay sapphires. The member names are stored data.</summary>
public enum AchievementType
{
    Move = 0,
    UpgradeItem = 1,
    LevelUpItem = 2,
    LevelUpFriends = 3,
    LevelUpCostume = 4,
    LevelUpSkill = 5,
    LevelUpRelics = 6,
}
