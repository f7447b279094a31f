/*
 * Keeps one row of boss data for each stage theme and splits it into three dictionaries keyed by
 * theme. A caller looks up the theme, then uses the same position, 0 to 4, in the boss list and
 * the ruby list; the hit-point multiplier is shared by all five bosses. The table must stay above
 * the dictionaries, because static initializers run from top to bottom.
 */
using static Kelvanto.Enum.MainGameStageType;

namespace Kelvanto.Data;

/// <summary>The five map-dungeon bosses of each stage theme: who they are, how tough, and what they pay.</summary>
public static class MonsterConstants
{
    /// <summary>In <see cref="MapDungeonBossNo"/>, the boss of the theme's last distance.</summary>
    public const int StageBoss = -1;

#pragma warning disable format
    /// <summary>
    /// Bosses and rubies are paired by position, so both lists need five entries in fighting order,
    /// which is not always ascending. In Cave, position 2 is boss 2 and pays 900 rubies. The last
    /// boss is -1 in every row and pays twice the fourth: 1100 and then 2200. A theme may have only
    /// one row, as a repeated key makes ToDictionary throw. MainGameStageType.Count has none, so
    /// looking it up fails.
    /// </summary>
    private static readonly MapDungeon[] Dungeons =
    [
        //  theme               bosses, as fought     rubies                             hit points ×
        new(Forest,             [ 3,  7,  8, 11, -1], [ 100,  300,   500,   700,  1400], 2),
        new(Desert,             [ 4,  7, 11, 12, -1], [ 300,  500,   700,   900,  1800], 2),
        new(Cave,               [ 0,  1,  2,  8, -1], [ 500,  700,   900,  1100,  2200], 3),
        new(Glacier,            [ 4,  1,  3,  9, -1], [1000, 1200,  1400,  1600,  3200], 3),
        new(GlacierCave,        [ 2,  3,  4,  7, -1], [1500, 1700,  1900,  2100,  4200], 4),
        new(Volcano,            [ 8, 10, 11, 12, -1], [2000, 2300,  2600,  2900,  5800], 4),
        new(Dungeon,            [ 1,  8, 10, 12, -1], [2500, 2900,  3300,  3700,  7400], 6),
        new(BaseDungeon,        [ 1,  2,  9, 11, -1], [3000, 3400,  3800,  4200,  8400], 8),
        new(RoadToCastle,       [ 0,  1,  2,  8, -1], [3500, 4000,  4500,  5000, 10000], 12),
        new(Swamp,              [ 0,  2,  7, 11, -1], [4000, 4500,  5000,  5500, 11000], 15),
        new(CursedCastle,       [ 0,  3,  9, 12, -1], [4500, 5000,  5500,  6000, 12000], 17),
        new(CursedCastleBoss,   [ 0,  6,  9, 12, -1], [5000, 5500,  6000,  6500, 13000], 20),
        new(Cellar,             [ 6,  3,  9, 12, -1], [5500, 6000,  6500,  7000, 14000], 24),
        new(CellarBoss,         [ 1,  2,  8, 11, -1], [6000, 6500,  7000,  7500, 15000], 28),
        new(EarlyEveningDesert, [ 3,  6,  7, 12, -1], [6500, 7000,  7500,  8000, 16000], 32),
        new(DesertEndRoad,      [ 0, 10,  2, 12, -1], [7000, 7500,  8000,  8500, 17000], 37),
        new(Mars,               [ 1,  3,  8,  5, -1], [7500, 8000,  8500,  9000, 18000], 44),
        new(MarsDesert,         [ 0,  2,  4,  6, -1], [8000, 8500,  9000,  9500, 19000], 60),
        new(MarsCave,           [ 1,  2,  6, 11, -1], [8500, 9000,  9500, 10000, 20000], 80),
        new(BossDungeon,        [ 9, 10, 11, 12, -1], [9000, 9500, 10000, 10500, 21000], 100),
    ];
#pragma warning restore format

    /// <summary>Indexes into the theme's boss list, or <see cref="StageBoss"/>.</summary>
    public static IReadOnlyDictionary<MainGameStageType, IReadOnlyList<int>> MapDungeonBossNo { get; } =
        Dungeons.ToDictionary(row => row.Theme, row => row.Bosses);

    /// <summary>
    /// Read with the same position as MapDungeonBossNo, not with the boss number found there:
    /// Forest's first boss is number 3, but its reward is entry 0, which is 100.
    /// </summary>
    public static IReadOnlyDictionary<MainGameStageType, IReadOnlyList<ulong>> MapDungeonBossRubyReward { get; } =
        Dungeons.ToDictionary(row => row.Theme, row => row.Rubies);

    /// <summary>Multiplies a boss's hit points, and is the number of bars that it shows.</summary>
    public static IReadOnlyDictionary<MainGameStageType, int> MapDungeonBossHPMultiplier { get; } =
        Dungeons.ToDictionary(row => row.Theme, row => row.HPMultiplier);

    /// <summary>
    /// Nothing checks the length of the lists when a row is built, so a missing entry would only
    /// show as an index error when that boss is looked up.
    /// </summary>
    private sealed record MapDungeon(
        MainGameStageType Theme, IReadOnlyList<int> Bosses, IReadOnlyList<ulong> Rubies, int HPMultiplier);
}
