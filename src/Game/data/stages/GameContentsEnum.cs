namespace Kelvanto.Enum;

/// <summary>The dungeon modes, in the order of their maps.</summary>
public enum GameContentsEnum
{
    None = -1,
    Delve = 0,
    DelveExplore = 1,
    PalaceCellar = 2,
    HiddenPalaceCellar = 3,
}
