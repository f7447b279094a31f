namespace Kelvanto.Enum;

/// <summary>The kinds of equipment. The member names are stored data.</summary>
public enum ItemType
{
    Sword = 0,
    Axe = 1,
    Ring = 2,
}
