namespace Kelvanto.Enum;

/// <summary>The runners' costumes. The member names are stored data.</summary>
public enum CostumeType
{
    Blipdashner = 0,
    BatMan = 1,
    Zombie = 2,
    Tyrano = 3,
    RedKnight = 4,
    Shark = 5,
}
