namespace Kelvanto.Enum;

/// <summary>The categories of the game log.</summary>
public enum GameLogType
{
    Assert = 0,
    Currency = 1,
    Admob = 2,
    Relics = 3,
    Friends = 4,
    InGame = 5,
    Firestore = 6,
    Item = 7,
    Costume = 8,
    Postbox = 9,
    Quest = 10,
    IAP = 11,
    Skill = 12,
}
