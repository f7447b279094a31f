namespace Kelvanto.Manager;

/// <summary>
/// How the dungeons credit what a run earned and store it: every amount is credited, then the balances go out in
/// one write with the records' fields that the run changed, so no kill or quit can fall between them.
/// </summary>
public sealed class ContentsRewards(DungeonRecords records) : ManagerClass, ISingleton
{
    /// <summary>Credits an amount of a currency; a nought is passed over.</summary>
    public void Credit(CurrencyDataType currency, BigInteger amount, string reason)
    {
        if (amount.IsZero)
        {
            return;
        }

        if (currency == CurrencyDataType.Gold)
        {
            currencyManager.AddGold(amount);
            return;
        }

        currencyManager.PlusCurrency(currency, Whole(amount), reason);
    }

    /// <summary>Credits an amount that a cellar run's chests or hidden boss paid.</summary>
    public void Credit(PalaceCellarRewardType type, BigInteger amount)
    {
        var whole = Whole(amount);
        switch (type)
        {
            case PalaceCellarRewardType.Gold:
                Credit(CurrencyDataType.Gold, amount, "PalaceCellar");
                break;
            case PalaceCellarRewardType.ItemStone:
                Credit(CurrencyDataType.ItemStone, amount, "PalaceCellar");
                break;
            case PalaceCellarRewardType.SoulStone:
                records.PalaceCellar.AddSoulStone(whole);
                break;
            case PalaceCellarRewardType.EpicSoulStone:
                records.PalaceCellar.AddEpicSoulStone(whole);
                break;
            case PalaceCellarRewardType.GoldKey:
                GameDatabase.Instance.IncreaseGoldKey(whole);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    /// <summary>
    /// Sends what was credited: the records' fields wait in the shared batch, which takes the balances with it.
    /// </summary>
    public static void Store() => FirestoreBatchController.Instance.Commit();

    /// <summary>Shows what a run has paid already, paying none of it again.</summary>
    public void ShowPaid(IReadOnlyDictionary<CurrencyDataType, BigInteger> paid)
    {
        var popups = ManagerController.Instance.popupManager;
        foreach (var currency in GameContents.PotCurrencies)
        {
            var amount = paid.GetValueOrDefault(currency);
            if (amount.IsZero)
            {
                continue;
            }

            if (currency == CurrencyDataType.Gold)
            {
                popups.PopupGoldNotification(amount);
            }
            else
            {
                popups.PopupMiddleCurrencyNotification(currency, Whole(amount));
            }
        }
    }

    /// <summary>Soul stones that a path row paid, shown by their picture.</summary>
    public void ShowSoulStones(ulong amount) => ManagerController.Instance.popupManager.PopupMiddleIconNotification(
        SpritesController.Instance.soulStone[0], amount);

    public static ulong Whole(BigInteger amount) => (ulong)BigInteger.Clamp(amount, 0, ulong.MaxValue);
}
