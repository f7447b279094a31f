namespace Kelvanto.Enum;

/// <summary>Which group of information the top of the display shows.</summary>
public enum ContextEnumType
{
    /// <summary>The road: its distance and its boss.</summary>
    Index0 = 0,

    /// <summary>The delve dungeon: its depth and its buttons.</summary>
    Index1 = 1,

    /// <summary>A timed run: its clock and its tallies.</summary>
    Index2 = 2,

    Index3 = 3,
}
