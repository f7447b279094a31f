namespace Kelvanto.Enum;

/// <summary>The items raised with soul stones. The numbers are stored data.</summary>
public enum ContentsItemEnum
{
    Sword0 = 0,
    Axe0 = 1,
    Ring0 = 2,
}
