namespace Kelvanto.Enum;

/// <summary>What a boss is fought for.</summary>
public enum BossMonsterType
{
    StageBoss = 0,
    MapDungeonBoss = 1,
    DPSMonster = 2,
    DelveDungeonBoss = 3,
    PalaceCellarDungeonBoss = 4,
    HiddenPalaceCellarDungeonBoss = 5,
}
