namespace Kelvanto.Manager;

/// <summary>What a returning player is owed, and the time away as their welcome shows it.</summary>
public sealed record ReconnectReward(string TimeText, BigInteger Gold, ulong ItemStones, bool IsDoublingAdReady)
{
    private const string Reason = "재접속 보상";

    /// <summary>Welcomes the player back with what the runners earned meanwhile, if they were away for long.</summary>
    public static void Send(TimeSpan away)
    {
        var popups = PopupManager.Instance;
        var isEarlierWelcomeOpen = popups.IsReconnectRewardOpen;
        if (OfflineReward.ForTimeAway(away) is not { } reward)
        {
            if (!isEarlierWelcomeOpen)
            {
                TimeAway.Settle();
            }

            return;
        }

        if (isEarlierWelcomeOpen)
        {
            // The earlier welcome still owes its own absence, and settles it when it pays; this one is paid now.
            reward.PayAmounts(doubled: false);
            TimeAway.SettleLater(away);
            return;
        }

        popups.PopupReconnectReward(reward);
    }

    /// <summary>Pays for the time away and, in the same step, forgets it, so that it is never paid twice.</summary>
    public void Pay(bool doubled)
    {
        PayAmounts(doubled);
        TimeAway.Settle();
    }

    private void PayAmounts(bool doubled)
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
