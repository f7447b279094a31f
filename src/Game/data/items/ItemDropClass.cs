namespace Kelvanto.Data;

/// <summary>An item that a monster may drop: its chance in percent, its grade and its star.</summary>
public readonly record struct ItemDropClass(ItemType type, float rate, ItemGradeType grade, ItemGradeIndexType index)
{
    public int GetIndex() => ItemConstants.GetItemIndex(grade, index);

    public Sprite GetIcon() => SpritesController.Instance.GetOpenedItemIcon(type, GetIndex());
}
