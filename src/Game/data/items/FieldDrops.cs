/*
 * Looks up what a monster may drop from how far the player has come. Distance becomes a row and a
 * column, which pick the chance and star from two tables of the same shape, while the grade comes
 * from thresholds of its own. The tables are shared by the kinds of item: the type is only passed
 * through to the result.
 */
namespace Kelvanto.Data;

/// <summary>The items that monsters drop. A row of each table is 1,000 of distance, a column 200 of that.</summary>
internal static class FieldDrops
{
    private const ulong RowLength = 1000;
    private const ulong ColumnLength = 200;
    private const ulong LastBand = 11_999;

    /// <summary>In percent.</summary>
    private static readonly float[][] FieldItemDropRate =
    [
        [0.10f, 0.20f, 0.10f, 0.20f, 0.10f],
        [0.20f, 0.10f, 0.20f, 0.10f, 0.20f],
        [0.10f, 0.20f, 0.10f, 0.20f, 0.10f],
        [0.20f, 0.10f, 0.20f, 0.10f, 0.20f],
        [0.08f, 0.15f, 0.08f, 0.15f, 0.08f],
        [0.15f, 0.08f, 0.15f, 0.08f, 0.15f],
        [0.06f, 0.10f, 0.06f, 0.10f, 0.06f],
        [0.10f, 0.06f, 0.10f, 0.06f, 0.10f],
        [0.04f, 0.05f, 0.06f, 0.08f, 0.10f],
        [0.04f, 0.05f, 0.06f, 0.08f, 0.10f],
        [0.04f, 0.05f, 0.06f, 0.08f, 0.10f],
        [0.04f, 0.05f, 0.06f, 0.08f, 0.10f],
    ];

    /// <summary>The star.</summary>
    private static readonly int[][] FieldItemDropGradeIndex =
    [
        [0, 0, 1, 1, 2],
        [2, 3, 3, 4, 4],
        [0, 0, 1, 1, 2],
        [2, 3, 3, 4, 4],
        [0, 0, 1, 1, 2],
        [2, 3, 3, 4, 4],
        [0, 0, 1, 1, 2],
        [2, 3, 3, 4, 4],
        [0, 0, 0, 0, 0],
        [1, 1, 1, 1, 1],
        [2, 2, 2, 2, 2],
        [3, 3, 3, 3, 3],
    ];

    public static ItemDropClass At(ItemType type, ulong distance)
    {
        // Distance 0 is raised to 1 first, as an unsigned 0 - 1 would wrap round and land in the
        // last band. The upper limit keeps the row within the tables' twelve.
        var passed = Math.Min(Math.Max(distance, 1) - 1, LastBand);
        var row = passed / RowLength;
        var column = passed % RowLength / ColumnLength;
        // Distance 4500 gives passed 4499, so row 4, column 2: Grade3, star 1, 0.08 percent.
        var grade = passed switch
        {
            <= 2000 => ItemGradeType.Grade1,
            <= 4000 => ItemGradeType.Grade2,
            <= 6000 => ItemGradeType.Grade3,
            <= 8000 => ItemGradeType.Grade4,
            _ => ItemGradeType.Grade5,
        };
        var star = (ItemGradeIndexType)FieldItemDropGradeIndex[row][column];
        return new ItemDropClass(type, FieldItemDropRate[row][column], grade, star);
    }
}
