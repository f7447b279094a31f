namespace Kelvanto.Enum;

/// <summary>Why the stage may not be changed just now.</summary>
public enum GameLockType
{
    None = -1,
    IsBossStage = 0,
    IsDelveExplore = 1,
    IsReadyStage = 2,
    IsPalaceCellarStage = 3,
}
