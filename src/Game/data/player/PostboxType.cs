namespace Kelvanto.Enum;

/// <summary>What a postbox mail pays. The numbers are stored data.</summary>
public enum PostboxType
{
    Gold = 0,
    Ruby = 1,
    Sapphire = 2,
    ItemStone = 3,

    SwordPackage = 11,
    AxePackage = 12,
    RingPackage = 13,
}
