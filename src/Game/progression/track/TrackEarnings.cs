namespace Kelvanto.Manager;

/// <summary>What a race earned, paid once on its result.</summary>
public static class TrackEarnings
{
    private const string ItemStoneReason = "TrackRewardItemStone";

    /// <summary>
    /// Pays the race's gold and item stones, forgets them and stores the balances at once, so that a game that ends on
    /// the result keeps them. Gives back what it paid.
    /// </summary>
    public static (BigInteger Gold, ulong ItemStones) PayOut()
    {
        var database = GameDatabase.Instance;
        var wallet = ManagerController.Instance.currencyManager;
        var gold = database.totalEranGold;
        var itemStones = database.totalEranItemStone.Value;
        if (gold > 0)
        {
            wallet.AddGold(gold);
        }

        if (itemStones > 0)
        {
            wallet.PlusCurrency(CurrencyDataType.ItemStone, itemStones, ItemStoneReason);
        }

        database.Track.StartRace();
        wallet.Save();
        return (gold, itemStones);
    }
}
