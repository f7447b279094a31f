namespace Kelvanto.Enum;

/// <summary>How rare an item is. The member names are stored data.</summary>
public enum ItemGradeType
{
    Grade1 = 0,
    Grade2 = 1,
    Grade3 = 2,
    Grade4 = 3,
    Grade5 = 4,
    Grade6 = 5,
    Grade7 = 6,
}
