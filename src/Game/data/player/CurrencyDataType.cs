namespace Kelvanto.Enum;

/// <summary>The four currencies. The member names are stored data.</summary>
public enum CurrencyDataType
{
    Gold = 0,
    Ruby = 1,
    Sapphire = 2,
    ItemStone = 3,
}
