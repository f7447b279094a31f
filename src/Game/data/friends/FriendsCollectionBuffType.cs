namespace Kelvanto.Enum;

/// <summary>The bonus of a complete collection.</summary>
public enum FriendsCollectionBuffType
{
    IncreaseEarningGold = 0,
    IncreaseAttack = 1,
    IncreaseCriticalAttack = 2,
    IncreaseItemStoneAmount = 3,
}
