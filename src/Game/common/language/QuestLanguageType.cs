/*
 * Numbers the quest texts in three bands starting at 0, 1000 and 2000, so a band can grow without
 * renumbering the next.
 */
namespace Kelvanto.Enum;

/// <summary>Ids of content/Language/QuestLanguage.json: a band for each kind of quest.</summary>
public enum QuestLanguageType
{
    DailyQuestText0 = 0,
    DailyQuestText1 = 1,
    DailyQuestText2 = 2,
    DailyQuestText3 = 3,
    DailyQuestText4 = 4,
    DailyQuestText5 = 5,

    /// <summary>
    /// The values are matched with stored row numbers, so changing one points it at another text.
    /// </summary>
    MainQuestText0 = 1000,
    MainQuestText1 = 1001,
    MainQuestText2 = 1002,
    MainQuestText3 = 1003,
    MainQuestText4 = 1004,
    MainQuestText5 = 1005,
    MainQuestText6 = 1006,
    MainQuestText7 = 1007,
    MainQuestText8 = 1008,

    AchievementsText0 = 2000,
    AchievementsText1 = 2001,
    AchievementsText2 = 2002,
    AchievementsText3 = 2003,
    AchievementsText4 = 2004,
    AchievementsText5 = 2005,
    AchievementsText6 = 2006,
}
