namespace Kelvanto.Enum;

/// <summary>The play state of the field or the race.</summary>
public enum GameStatus
{
    Loading = 0,
    Playing = 1,
    Pause = 2,
    End = 3,
}
