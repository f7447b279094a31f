namespace Kelvanto.Enum;

/// <summary>What is played on the main field.</summary>
public enum GameStageType
{
    None = -1,
    Main = 0,
    DelveDungeon = 1,
    DelveExplore = 2,
    PalaceCellar = 3,
}
