namespace Kelvanto.Enum;

/// <summary>How far a dungeon run has gone.</summary>
public enum ContentsGameStatus
{
    None = -1,
    Ready = 0,
    Playing = 1,
    Pause = 2,
    WrapUp = 3,
    End = 4,
}
