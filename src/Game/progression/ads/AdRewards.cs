namespace Kelvanto.Manager;

/// <summary>
/// Pays what a watched ad has earned, and stores it in the same call; what was paid is handed back to be shown.
/// </summary>
/// <param name="goldOffer">What the field's gold offer is worth, which its ad pays.</param>
public sealed class AdRewards(
    CurrencyManager wallet, BuffManager buffs, DrawShop draws, QuestController quests, GoldOffer goldOffer)
{
    /// <summary>What an ad paid, announced once it is stored, for the display to show.</summary>
    public static readonly GameEvent<AdReward> Rewarded = new(GameEventType.AdRewarded);

    /// <summary>Fixes what an ad that starts now will earn: the gold offer's ad, the gold offered as it starts.</summary>
    public AdWatch Begin(AdmobType type) =>
        new(type, type == AdmobType.InGameGoldReward ? goldOffer.Amount.Value : BigInteger.Zero);

    /// <summary>Pays an ad that was watched to its end.</summary>
    public AdReward Pay(AdWatch watch)
    {
        var type = watch.Kind;
        quests.UpdateExp(DailyQuestType.WatchAds, 1);
        return type switch
        {
            AdmobType.DamageBuff or AdmobType.GoldBuff or AdmobType.ItemStoneBuff =>
                StartBuff(type, (int)AdmobConstants.AdmobBuffDuration),
            AdmobType.FreeRuby => PayCurrency(type, CurrencyDataType.Ruby, AdmobConstants.FreeRubyAmount),
            AdmobType.FreeSapphire => PayCurrency(type, CurrencyDataType.Sapphire, AdmobConstants.FreeSapphireAmount),
            AdmobType.InGameGoldReward => PayGold(type, watch.Gold),
            AdmobType.DrawSearchFriends5 => new AdReward(type) { Companions = draws.Companions.PaidByAd() },
            _ when AdmobConstants.DrawItemKind.TryGetValue(type, out var kind) =>
                new AdReward(type) { Items = draws.Items.PaidByAd(kind) },
            _ => new AdReward(type),
        };
    }

    /// <summary>Starts an ad's timed buff for as long as it is given.</summary>
    public AdReward StartBuff(AdmobType type, int seconds)
    {
        buffs.SetTimerBuff(AdmobConstants.BuffType[type], seconds);
        return new AdReward(type) { BuffSeconds = seconds };
    }

    // The watch that paid for it is spent and stored already, so the reward is stored at once as well.
    private AdReward PayCurrency(AdmobType type, CurrencyDataType currency, ulong amount)
    {
        wallet.PlusCurrency(currency, amount, $"AdsFree{currency}");
        wallet.Save();
        return new AdReward(type) { Paid = (currency, amount) };
    }

    private AdReward PayGold(AdmobType type, BigInteger gold)
    {
        wallet.AddGold(gold);
        wallet.Save();
        LogController.Log(GameLogType.Admob, $"[GoldReward] Amount: {gold}");
        return new AdReward(type) { Paid = (CurrencyDataType.Gold, gold) };
    }
}
