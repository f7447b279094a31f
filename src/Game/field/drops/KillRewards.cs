/*
 * Turns one kill into drops: the public methods choose how many coins and stone drops it gives,
 * then Pay works out the amounts from the monster's distance and throws them through
 * MonsterDropItemManager. The sword gets one roll per kill, whatever the kind of monster.
 */
namespace Kelvanto.Game;

/// <summary>What a kill on the main field pays: gold, item stones and a chance of a sword.</summary>
internal static class KillRewards
{
    private const int BossPasses = 5;
    private const int ChestCoins = 4;
    private const int ChestStones = 3;

    /// <summary>Drops burst from the body, not from the feet.</summary>
    private static readonly Point Middle = new(0, 0.7);

    public static void PayBoss(MonsterManager boss) => Pay(boss, BossPasses, RollStoneDrops(BossPasses));

    public static void PayMonster(MonsterManager monster)
    {
        if (monster.isStageChest)
        {
            // A stage chest skips the stone rolls, so its three stone drops are certain.
            Pay(monster, ChestCoins, ChestStones);
        }
        else
        {
            Pay(monster, coins: 1, RollStoneDrops(1));
        }
    }

    /// <summary>
    /// Each roll stands alone: a boss's five give 0 to 5 drops, a common monster's one gives 0 or
    /// 1.
    /// </summary>
    private static int RollStoneDrops(int rolls)
    {
        var drops = 0;
        for (var roll = 0; roll < rolls; roll++)
        {
            drops += Util.GetPercentageChance(DataController.Instance.GetItemStoneChance()) ? 1 : 0;
        }

        return drops;
    }

    private static void Pay(MonsterManager group, int coins, int stoneDrops)
    {
        var at = group.Position + Middle;
        var gold = DataController.Instance.GetMonsterKillGold(group.distance);
        for (var coin = 0; coin < coins; coin++)
        {
            // Each coin carries the full kill gold, not a share of it, so a chest's 4 coins pay
            // four times the amount.
            MonsterDropItemManager.DropGold(gold, at);
        }

        var stoneBuff = ManagerController.Instance.buffManager.GetBuffPercentage(BuffDataType.EarningItemStoneAmount);
        var stones = DataController.GetItemStoneAmount(group.distance, stoneBuff, maxValue: false);
        for (var drop = 0; drop < stoneDrops; drop++)
        {
            MonsterDropItemManager.DropItemStone(stones, at);
        }

        var sword = ItemConstants.GetDropItem(ItemType.Sword, group.distance);
        if (Util.GetPercentageChance(sword.rate))
        {
            MonsterDropItemManager.DropItem(sword, at);
        }
    }
}
