namespace Kelvanto.Enum;

/// <summary>The star of an item within its grade.</summary>
public enum ItemGradeIndexType
{
    Index0 = 0,
    Index1 = 1,
    Index2 = 2,
    Index3 = 3,
    Index4 = 4,
}
