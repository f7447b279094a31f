namespace Kelvanto.Enum;

/// <summary>The stage themes, in the order they are run through.</summary>
public enum MainGameStageType
{
    Forest = 0,
    Desert = 1,
    Cave = 2,
    Glacier = 3,
    GlacierCave = 4,
    Volcano = 5,
    Dungeon = 6,
    BaseDungeon = 7,
    RoadToCastle = 8,
    Swamp = 9,
    CursedCastle = 10,
    CursedCastleBoss = 11,
    Cellar = 12,
    CellarBoss = 13,
    EarlyEveningDesert = 14,
    DesertEndRoad = 15,
    Mars = 16,
    MarsDesert = 17,
    MarsCave = 18,
    BossDungeon = 19,
    Count = 20,
}
