namespace Kelvanto.Manager;

/// <summary>What the dungeons pay when a run is left, each amount shown as it is credited.</summary>
public static class ContentsRewards
{
    private static ManagerController Managers => ManagerController.Instance;

    /// <summary>A delve explore run's pot: gold, item stones, rubies and sapphires, any of them none.</summary>
    public static void PayDelveExplore(IReadOnlyDictionary<CurrencyDataType, BigInteger> pot)
    {
        foreach (var currency in (CurrencyDataType[])[CurrencyDataType.Gold, CurrencyDataType.ItemStone,
                     CurrencyDataType.Ruby, CurrencyDataType.Sapphire])
        {
            var amount = pot.GetValueOrDefault(currency);
            if (amount.IsZero)
            {
                continue;
            }

            Pay(currency, amount, "DelveExplore");
            LogController.Log(GameLogType.InGame, $"[DelveExplore] Reward {currency}, Amount: {amount}");
        }
    }

    private static void Pay(CurrencyDataType currency, BigInteger amount, string reason)
    {
        if (currency == CurrencyDataType.Gold)
        {
            Managers.currencyManager.AddGold(amount);
            Managers.popupManager.PopupGoldNotification(amount);
            return;
        }

        var whole = (ulong)BigInteger.Min(amount, ulong.MaxValue);
        Managers.currencyManager.PlusCurrency(currency, whole, reason);
        Managers.popupManager.PopupMiddleCurrencyNotification(currency, whole);
    }
}
