namespace Kelvanto.Enum;

/// <summary>The grade of a dungeon's chest.</summary>
public enum RewardGradeType
{
    Grade1 = 0,
    Grade2 = 1,
    Grade3 = 2,
    Grade4 = 3,
    Grade5 = 4,
    Grade6 = 5,
}
