/*
 * Maps a quest kind from any of the three quest enums to a picture and its colour, for
 * QuestItem.Emblem to hand to a row.
 */
namespace Kelvanto.MainScene;

/// <summary>The picture of each quest. Quests that count the same thing share one.</summary>
internal static class QuestEmblems
{
    /// <summary>
    /// The kind arrives boxed, and each pattern checks the enum's type as well as its value, so a
    /// daily and a main quest with the same number are not confused. A kind without an arm throws,
    /// so a new quest member needs one here before its emblem is read.
    /// </summary>
    public static (Sprite Picture, Color Color) Of(System.Enum kind) => kind switch
    {
        DailyQuestType.SummonBlipdashner => (Icons.Runner, Theme.Sky),
        DailyQuestType.KillMonster or MainQuestType.KillMonster => (Icons.Boss, Theme.Salmon),
        DailyQuestType.WatchAds => (Icons.Ad, Theme.Gold),
        DailyQuestType.SummonFriends => (Icons.Friends, Theme.Lime),
        DailyQuestType.SearchFriends or MainQuestType.SearchFriends => (Icons.Map, Theme.Lime),
        DailyQuestType.SearchItems or MainQuestType.SearchItems => (Icons.Gift, Theme.Purple),
        MainQuestType.Move or AchievementType.Move => (Icons.Flag, Theme.Sky),
        MainQuestType.LevelUpFriends or AchievementType.LevelUpFriends => (Icons.TabFriends, Theme.Lime),
        MainQuestType.UpgradeItem or AchievementType.UpgradeItem => (Icons.Star, Theme.Purple),
        MainQuestType.LevelUpItem or AchievementType.LevelUpItem => (Icons.TabItems, Theme.Orange),
        MainQuestType.LevelUpRubyPowerUp => (Icons.TabPowerUp, Theme.Salmon),
        AchievementType.LevelUpCostume =>
            (SpritesController.Instance.GetCostumePowerUpLevelIcon(CostumeType.Tyrano), Theme.Gold),
        AchievementType.LevelUpSkill => (Icons.TabSkill, Theme.Sky),
        AchievementType.LevelUpRelics => (SpritesController.Instance.relicsIcon[0], Theme.Purple),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
