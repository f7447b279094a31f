namespace Kelvanto.Enum;

/// <summary>The three families of quests. The member names are stored data.</summary>
public enum QuestType
{
    DailyQuest = 0,
    MainQuest = 1,
    Achievement = 2,
}
