namespace Kelvanto.Enum;

/// <summary>The player's progress counters.</summary>
public enum PlayerDataType
{
    Distance = 0,
    DailyRewardIndex = 1,
    MaxDistance = 2,
}
