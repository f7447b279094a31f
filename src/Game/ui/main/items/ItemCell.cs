/*
 * Connects one place in an item grid to the item manager. UpdateData reads the item and replaces
 * the whole ItemCellState, so views that follow State get all the changes at once. Nothing here
 * watches the item, so whoever changes it must see that UpdateData is called.
 */
using System.Globalization;

namespace Kelvanto.MainScene;

/// <summary>One cell of an item grid, which reads its item afresh whenever the item changes.</summary>
public sealed class ItemCell(ItemType kind, int index)
{
    private readonly Bindable<ItemCellState> state = new(ItemCellState.Empty);

    public ItemType Kind => kind;

    public int Index => index;

    /// <summary>
    /// The invariant culture keeps the name the same in every locale.
    /// </summary>
    public string Name => string.Create(CultureInfo.InvariantCulture, $"Item{index}");

    public Source<ItemCellState> State => state;

    private static ItemManager Items => ManagerController.Instance.itemManager;

    public void UpdateData() => state.Set(ItemCellState.Of(Items.GetData(kind, index)));

    /// <summary>Opens the item's card, unless one is open already.</summary>
    public void ClickItem()
    {
        if (PopupManager.Instance.Open<PopupItemInfoModel>() is not { } popup)
        {
            return;
        }

        // The popup has to know its item before it is shown.
        popup.InitializePopup(kind, index);
        popup.Show();
    }
}

/// <summary>What a cell shows of its item.</summary>
public sealed record ItemCellState(
    Sprite Icon, string LevelText, ulong Copies, bool IsMergeable, bool IsEquipped, bool IsLocked, int? Star)
{
    /// <summary>
    /// Stands until the first UpdateData: a locked cell with no copies and no star.
    /// </summary>
    public static readonly ItemCellState Empty = new(default, "", 0, false, false, true, null);

    public string CopiesText => string.Create(CultureInfo.InvariantCulture, $"{Copies}/{Constants.ITEM_UPGRADE_COUNT}");

    /// <summary>
    /// The cast avoids whole-number division, which would give 0 until the count was reached.
    /// Surplus copies stop at a full bar, though CopiesText still shows the real number.
    /// </summary>
    public float CopiesShare => Math.Min(1, (float)Copies / Constants.ITEM_UPGRADE_COUNT);

    public static ItemCellState Of(ItemData item)
    {
        var sprites = SpritesController.Instance;
        var icon = item.locked
            ? sprites.GetClosedItemIcon(item.type, item.index)
            : sprites.GetOpenedItemIcon(item.type, item.index);
        var level = item.level.Value >= ItemConstants.MaxLevel
            ? Formatters.LevelText(item.level.Value, ItemConstants.MaxLevel)
            : UIViewLanguageType.ItemGridLevel.Text(item.level.Value);
        // The star counts from 0 and is null below Grade6, which is how the row knows to leave out
        // the frame.
        int? star = item.grade >= ItemGradeType.Grade6 ? (int)item.gradeIndex : null;
        return new ItemCellState(
            icon, level, item.count.Value, item.EnableLevelUp(), item.equipped, item.locked, star);
    }
}
