namespace Kelvanto.Data;

/// <summary>One item from a draw. It is new when the player did not own it before.</summary>
public sealed record DrawItemData(ItemType type, ItemGradeType grade, int starCount, bool isNew)
{
    public int GetIndex() => ItemConstants.GetItemIndex(grade, (ItemGradeIndexType)starCount);
}
