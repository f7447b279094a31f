/*
 * Tries to throw each reward as a drop that carries its amount, or a callback, and credits it
 * later. When CreatePrefab gives null, the same reward goes straight to FieldGains, so callers
 * need not know which way it went.
 */
namespace Kelvanto.Game;

/// <summary>Throws what a kill pays. With effects off, or no drop left to throw, it is credited at once.</summary>
public static class MonsterDropItemManager
{
    private const ulong LeastDistanceForAxes = 100;

    private static ManagerController Managers => ManagerController.Instance;

    public static void DropGold(ulong goldAmount, Point position)
    {
        if (CreatePrefab(ObjectPoolingPrefabName.Gold, position) is GoldPrefab coin)
        {
            coin.SetAmount(goldAmount);
        }
        else
        {
            FieldGains.CreditGold(goldAmount);
        }
    }

    public static void DropItemStone(ulong itemStoneAmount, Point position)
    {
        if (CreatePrefab(ObjectPoolingPrefabName.ItemStone, position) is ItemStonePrefab stone)
        {
            stone.SetAmount(itemStoneAmount);
        }
        else
        {
            FieldGains.CreditItemStones(itemStoneAmount, "MonsterDrop");
        }
    }

    public static void DropItem(ItemDropClass itemData, Point position)
    {
        // Asked before either way of paying, so an item that the player can't use yet is neither
        // thrown nor credited.
        if (!CanUse(itemData.type))
        {
            return;
        }

        if (CreatePrefab(ObjectPoolingPrefabName.CustomIconPrefab, position) is IconPrefab drop)
        {
            drop.SetIcon(itemData.GetIcon());
            // Runs from the icon's Credit, after the find is shown, and is cleared there so that
            // the icon's next throw can't grant this item again.
            drop.SetDestoryAciton(() => FieldGains.AddItem(itemData));
        }
        else
        {
            FieldGains.CreditItem(itemData);
        }
    }

    private static Drop? CreatePrefab(ObjectPoolingPrefabName name, Point position) =>
        GameDatabase.Instance.IsEffectOn() ? ObjectPoolingManager.Instance.CreatePrefab(name, position) : null;

    /// <summary>
    /// The axe's bound is inclusive: a distance of 99 is refused, 100 passes. Types not named here
    /// pass.
    /// </summary>
    private static bool CanUse(ItemType type) => type switch
    {
        ItemType.Axe => Managers.playerManager.GetPlayerData(PlayerDataType.Distance) >= LeastDistanceForAxes,
        ItemType.Ring => Managers.playerManager.IsUnlockBerserker(),
        _ => true,
    };
}
