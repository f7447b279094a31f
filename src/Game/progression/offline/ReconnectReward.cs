namespace Kelvanto.Manager;

/// <summary>What a returning player is owed, and the time away as their welcome shows it.</summary>
public sealed record ReconnectReward(string TimeText, BigInteger Gold, ulong ItemStones, bool IsDoublingAdReady)
{
    private const string Reason = "재접속 보상";

    /// <summary>Welcomes the player back with what the runners earned meanwhile, if they were away for long.</summary>
    public static void Send(TimeSpan away)
    {
        if (OfflineReward.ForTimeAway(away) is not { } reward)
        {
            return;
        }

        var popups = PopupManager.Instance;
        popups.HideAllUIPopup();
        if (popups.Open<PopupReconnectRewardModel>() is { } popup)
        {
            popup.Initialize(reward);
            popup.Show();
        }
        else
        {
            // The welcome for an earlier absence is still open.
            reward.Pay(doubled: false);
        }
    }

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
