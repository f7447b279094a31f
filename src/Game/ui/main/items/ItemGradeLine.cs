namespace Kelvanto.MainScene;

/// <summary>The five items of one grade, which make one line of the grid.</summary>
public sealed class ItemGradeLine
{
    private ItemGradeLine(ItemType kind, ItemGradeType grade)
    {
        Grade = grade;
        var first = ItemConstants.GetItemIndex(grade, ItemGradeIndexType.Index0);
        Cells = [.. Enumerable.Range(first, Constants.ITEM_GRADE_COUNT).Select(index => new ItemCell(kind, index))];
    }

    public ItemGradeType Grade { get; }

    public IReadOnlyList<ItemCell> Cells { get; }

    /// <summary>The lines of a kind's thirty items, from the weakest grade.</summary>
    public static ItemGradeLine[] Of(ItemType kind) =>
        [.. Enumerable.Range(0, Constants.ITEM_COUNT / Constants.ITEM_GRADE_COUNT)
            .Select(grade => new ItemGradeLine(kind, (ItemGradeType)grade))];

    public void UpdateData()
    {
        foreach (var cell in Cells)
        {
            cell.UpdateData();
        }
    }
}
