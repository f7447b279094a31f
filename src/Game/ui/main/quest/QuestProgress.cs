using System.Globalization;

namespace Kelvanto.MainScene;

/// <summary>Where a quest stands. Only a daily quest is ever done for the day.</summary>
public readonly record struct QuestProgress(
    ulong Exp, ulong Target, ulong Reward, ulong Completions, bool IsReady, bool IsDoneToday)
{
    public float Share => IsDoneToday ? 1 : Math.Min(1, (float)Exp / Target);

    // Past its target a quest reads full: the reward shows how many times a claim pays.
    public string ExpText => IsDoneToday
        ? UIViewLanguageType.UIViewQuestCompleted.Text()
        : string.Create(CultureInfo.InvariantCulture, $"{Math.Min(Exp, Target):#,##0}/{Target:#,##0}");
}
