namespace Kelvanto.Enum;

/// <summary>How rare a companion is.</summary>
public enum FriendsGradeType
{
    Grade1 = 0,
    Grade2 = 1,
    Grade3 = 2,
    Grade4 = 3,
    Grade5 = 4,
    Grade6 = 5,
}
