namespace Kelvanto.Enum;

/// <summary>The lifetime statistics. The member names are part of preference keys.</summary>
public enum UserLogType
{
    PlayTime = 0,
    TotalDamage = 1,
    TotalKillMonster = 2,
    TotalSpawnBlipdashners = 3,
    TotalSpawnFriends = 4,
    TotalTabCount = 5,
    TotalEarnGold = 1000,
    TotalEarnRuby = 1001,
    TotalEarnSapphire = 1002,
    TotalEarnItemStone = 1003,
}
