namespace Kelvanto.Enum;

/// <summary>The documents of a player's "Info" collection. The member names are stored names.</summary>
public enum FirestoreUserDocType
{
    Currency = 0,
    ItemDrawLevel = 3,
    GoldPowerUpLevel = 4,
    RubyPowerUpLevel = 5,
    CostumePowerUpLevel = 6,
    FriendsGoldPowerUpLevel = 7,
    SkillLevel = 8,
    DailyQuest = 9,
    MainQuest = 10,
    Achievement = 11,
    Relics = 12,
    Admob = 13,
    DelveDungeon = 14,
    PalaceCellarDungeon = 15,
    TrackRecord = 16,
    GameInfo = 17,
}
