namespace Kelvanto.Enum;

/// <summary>What the player can switch off to save power. The member names are preference keys.</summary>
public enum OptimizationType
{
    EffectOn = 0,
    BlipdashnerSpriteOn = 1,
    FriendSpriteOn = 2,
}
