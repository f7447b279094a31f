namespace Kelvanto.Enum;

/// <summary>What a palace-cellar chest or its hidden boss pays.</summary>
public enum PalaceCellarRewardType
{
    Gold = 0,
    ItemStone = 1,
    SoulStone = 2,
    EpicSoulStone = 3,
    GoldKey = 4,
}
