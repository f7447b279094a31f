namespace Kelvanto.Manager;

/// <summary>What a returning player is owed, and the time away as their welcome shows it.</summary>
public sealed record ReconnectReward(string TimeText, BigInteger Gold, ulong ItemStones, bool IsDoublingAdReady)
{
    private const string Reason = "재접속 보상";

    public void Pay(bool doubled)
    {
        var managers = ManagerController.Instance;
        var factor = doubled ? 2ul : 1ul;
        managers.currencyManager.AddGold(Gold * factor);
        managers.popupManager.PopupGoldNotification(Gold * factor);
        if (ItemStones > 0)
        {
            managers.currencyManager.Award(CurrencyDataType.ItemStone, ItemStones * factor, Reason);
        }

        managers.currencyManager.Save();
    }
}
