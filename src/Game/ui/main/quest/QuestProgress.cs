namespace Kelvanto.MainScene;

/// <summary>Where a quest stands. Only a daily quest is ever done for the day.</summary>
public readonly record struct QuestProgress(
    ulong Exp, ulong Target, ulong Reward, ulong Completions, bool IsReady, bool IsDoneToday)
{
    public float Share => IsDoneToday ? 1 : Math.Min(1, (float)Exp / Target);

    public string ExpText => IsDoneToday ? UIViewLanguageType.UIViewQuestCompleted.Text() : $"{Exp}/{Target}";
}
