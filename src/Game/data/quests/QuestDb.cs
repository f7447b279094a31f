namespace Kelvanto.Data;

/// <summary>What one completion of a quest takes, and what it pays.</summary>
public sealed class QuestDb(ulong reward, ulong toCompleteValue)
{
    public GameData Reward { get; } = new(reward);

    public GameData ToCompleteValue { get; } = new(toCompleteValue);
}
