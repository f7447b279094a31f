namespace Kelvanto.Manager;

/// <summary>What the field's drops pay as they are collected, each shown as it is credited.</summary>
public static class FieldGains
{
    private static ManagerController Managers => ManagerController.Instance;

    public static void CreditGold(ulong amount)
    {
        Managers.currencyManager.AddGold(amount);
        Managers.popupManager.PopupGoldNotification(amount);
    }

    public static void CreditItemStones(ulong amount, string reason)
    {
        Managers.currencyManager.PlusCurrency(CurrencyDataType.ItemStone, amount, reason);
        Managers.popupManager.PopupItemStoneNotification(amount);
    }

    /// <summary>Adds one copy of a dropped item, shown by its icon.</summary>
    public static void CreditItem(ItemDropClass item)
    {
        AddItem(item);
        ShowFind(item.GetIcon());
    }

    public static void AddItem(ItemDropClass item) => Managers.itemManager.AddItem(item.type, item.GetIndex(), 1);

    /// <summary>Shows a rare find by its icon; whoever threw it has paid it or pays it.</summary>
    public static void ShowFind(Sprite icon) => Managers.popupManager.PopupIconNotification(icon, 1);

    /// <summary>Shows a dungeon's chest, which the dungeon counts.</summary>
    public static void ShowChest() => Managers.popupManager.PopupChestNotification(1);
}
