namespace Kelvanto.Enum;

/// <summary>Chests and bosses that belong to no stage theme.</summary>
public enum SpecialMonsterType
{
    None = -1,
    NormalChest = 0,
    GoldChest = 1,
    DPSCheck = 2,
    HiddenPalaceCellar = 3,
}
