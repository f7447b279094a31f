namespace Kelvanto.Data;

/// <summary>Which of the twenty stage themes lies at a distance. After the last they begin again.</summary>
public static class TilemapConstants
{
    /// <summary>The distance that one theme covers.</summary>
    public const ulong MapChangeThreshold = 500;

    public const ulong MaxStageIndex = 19;

    /// <summary>The distance that all the themes cover together.</summary>
    public const ulong LapLength = MapChangeThreshold * (MaxStageIndex + 1);

    public static IReadOnlyDictionary<TilemapType, int> TilemapIndex { get; } =
        System.Enum.GetValues<TilemapType>().ToDictionary(map => map, map => (int)map);

    public static int GetTilemapIndex(ulong distance) =>
        distance == 0 ? 0 : TilemapIndex[(TilemapType)((distance - 1) % LapLength / MapChangeThreshold)];

    public static bool IsMapChange(ulong distance) => distance % MapChangeThreshold == 0;
}
