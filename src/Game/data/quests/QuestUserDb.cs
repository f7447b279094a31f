namespace Kelvanto.Data;

/// <summary>The player's state of one quest.</summary>
public sealed class QuestUserDb
{
    /// <summary>The progress towards the target.</summary>
    public GameData Exp { get; set; } = new(0);

    /// <summary>How many times the quest has been paid.</summary>
    public GameData Complete { get; set; } = new(0);

    public DateTime RewardedDate { get; set; }

    public GameData Reward { get; set; } = new(0);

    public GameData ToCompleteValue { get; set; } = new(0);

    public ulong GetExpValue() => Exp.Value;

    public bool IsCompletedValue() => Exp.Value >= ToCompleteValue.Value;

    /// <summary>What all the whole completions in the progress are worth.</summary>
    public ulong GetReward() => ToCompleteValue.Value == 0 ? 0 : Exp.Value / ToCompleteValue.Value * Reward.Value;

    /// <summary>Marks the quest as paid today, and returns the progress, which it leaves alone.</summary>
    public ulong RewardDailyQuest()
    {
        RewardedDate = GameClock.Current.Now;
        return Exp.Value;
    }

    /// <summary>Takes one completion out of the progress, if it holds one, and returns what is left.</summary>
    public ulong RewardMainQuest()
    {
        if (IsCompletedValue())
        {
            Exp.Value -= ToCompleteValue.Value;
            Complete.Value++;
        }

        return Exp.Value;
    }

    public ulong RewardAchievement() => RewardMainQuest();
}
