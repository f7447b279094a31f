namespace Kelvanto.Data;

/// <summary>The fixed numbers of the dungeon modes.</summary>
public static class GameContents
{
    public const ulong DelveDailyTryCount = 5;
    public const ulong PalaceCellarDailyTryCount = 5;
}
