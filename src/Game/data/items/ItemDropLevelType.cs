namespace Kelvanto.Enum;

/// <summary>The item draw levels. The member names are stored data.</summary>
public enum ItemDropLevelType
{
    Level1 = 1,
    Level2 = 2,
    Level3 = 3,
    Level4 = 4,
    Level5 = 5,
    Level6 = 6,
    Level7 = 7,
    Level8 = 8,
    Level9 = 9,
}
