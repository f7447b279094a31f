/*
 * Follows a rewarded ad from WatchAds to the payout, through early closing, crashes, stage locks
 * and lost connections. Tests start an ad through Ads, let time pass with game.Wait, and read
 * balances, remaining uses and the daily quest's count of watched ads. An ad lasts five seconds
 * and pays half a second after that, so the waits are chosen to stop before, between or after
 * these two moments.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Backend;

public sealed class RewardedAdTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    /// <summary>
    /// Lets the game run a little first, so that an ad is ready when a test asks for one.
    /// </summary>
    public RewardedAdTests() => game.Wait(1.1);

    private AdmobManager Ads => game.Get<AdmobManager>();

    private ulong Ruby => game.Managers.currencyManager.GetValue(CurrencyDataType.Ruby);

    private ulong AdsWatched => game.Get<QuestController>().dailyQuestData[DailyQuestType.WatchAds].GetExpValue();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Makes a new gold offer and returns its worth, which the tests compare with what is paid
    /// later.
    /// </summary>
    private BigInteger MakeGoldOffer()
    {
        Ads.GoldOffer.Make();
        return Ads.GoldOffer.Amount.Value;
    }

    [Fact]
    public void The_field_stands_still_for_five_seconds_and_the_reward_follows_half_a_second_later()
    {
        var before = game.World.Time.Now;

        Assert.True(Ads.WatchAds(AdmobType.FreeRuby));
        game.Wait(4.9);
        Assert.Equal((before, false), (game.World.Time.Now, Ads.IsCompleteWatchingAds()));
        // Now 5.4 seconds in: the ad is complete, but the reward due at 5.5 has not been paid.
        game.Wait(0.5);
        Assert.Equal((0ul, true), (Ruby, Ads.IsCompleteWatchingAds()));
        game.Wait(5);

        Assert.Equal((100ul, 1ul), (Ruby, AdsWatched));
    }

    [Fact]
    public void Closing_early_earns_nothing_and_the_spent_watch_and_the_wait_survive_a_restart()
    {
        Ads.WatchAds(AdmobType.FreeRuby);
        game.Wait(2);
        game.Get<RewardedAdService>().Close();
        game.Wait(5);

        game.Restart(away: TimeSpan.FromSeconds(600));

        Assert.Equal((0ul, 9), (Ruby, Ads.GetUseRemain(AdmobType.FreeRuby)));
        Assert.InRange(Ads.GetRemainSeconds(AdmobType.FreeRuby), 280, 300);
        // The wait belongs to one kind of ad: the sapphire ad, not watched here, is free at once.
        Assert.True(Ads.GetRemainSeconds(AdmobType.FreeSapphire) <= 0);
    }

    [Fact]
    public void With_no_ad_loaded_a_notice_shows_and_nothing_is_spent()
    {
        // Uses up the ready ad without going through WatchAds, so no use is counted and no wait
        // begins.
        RewardedAdService.Instance.Show(AdmobType.GoldBuff);
        RewardedAdService.Instance.Close();

        Assert.False(Ads.WatchAds(AdmobType.GoldBuff));

        Assert.Equal([UIViewLanguageType.PopupNoticeEmptyAdsText.Text()], game.Notices());
        Assert.Equal(5, Ads.GetUseRemain(AdmobType.GoldBuff));
        Assert.True(Ads.GetRemainSeconds(AdmobType.GoldBuff) <= 0);
    }

    [Fact]
    public void An_ad_started_before_the_last_one_has_paid_leaves_each_its_own_reward()
    {
        var offered = MakeGoldOffer();
        Ads.WatchAds(AdmobType.InGameGoldReward);
        // 5.2 seconds falls between the end of the ad and its payout, so the second ad starts
        // while the first reward is still owed.
        game.Wait(5.2);
        game.JumpTo(5_000);
        // The offers must differ, or a payout taken from the newer one would go unnoticed.
        Assert.NotEqual(offered, MakeGoldOffer());
        Ads.WatchAds(AdmobType.DamageBuff);
        game.Wait(6);
        game.Pause();

        Assert.Equal($"{offered}", game.Stored<FirestoreCurrency>(FirestoreUserDocType.Currency).Gold);
        Assert.True(game.Managers.buffManager.IsOnTimerBuff(TimerBuffType.WatchAdsDamage));
    }

    // The gold ad pays what the field's offer was worth, 0 standing for that amount.
    [Theory]
    [InlineData(AdmobType.FreeRuby, CurrencyDataType.Ruby, 100)]
    [InlineData(AdmobType.FreeSapphire, CurrencyDataType.Sapphire, 10)]
    [InlineData(AdmobType.InGameGoldReward, CurrencyDataType.Gold, 0)]
    public void A_reward_outlives_a_crash_as_the_watch_that_paid_for_it_does(
        AdmobType type, CurrencyDataType currency, ulong amount)
    {
        var offered = (ulong)MakeGoldOffer();
        Ads.WatchAds(type);
        game.Wait(2);

        // The shared writes go out while the ad plays, the spent watch among them.
        game.Get<FirestoreBatchController>().Commit();
        // Six seconds in total take the game past the payout at 5.5. No commit is asked for after
        // it, and the kill gives no chance to save on leaving, so the reward must already be safe
        // by itself.
        game.Wait(4);
        game.KillAndRestart();

        var balances = game.Managers.currencyManager;
        // Gold has its own getter and is cast down to compare with the other currencies.
        var paid = currency == CurrencyDataType.Gold ? (ulong)balances.GetGold() : balances.GetValue(currency);
        Assert.Equal((amount == 0 ? offered : amount, AdmobConstants.MaxAdsWatch[type] - 1), (paid, Ads.GetUseRemain(type)));
    }

    [Theory]
    [InlineData(AdmobType.DrawSearchFriends5)]
    [InlineData(AdmobType.DrawRingItems5)]
    public void A_draw_earned_under_a_stage_lock_is_rewarded_when_the_lock_clears(AdmobType draw)
    {
        Ads.WatchAds(draw);
        // The lock is set after the ad has started, so it holds back only the reward. Ten seconds
        // is well past the payout, and one frame after the lock clears is enough to deliver it.
        game.Database.stageChangeLock = GameLockType.IsBossStage;
        game.Wait(10);
        Assert.Equal(0ul, AdsWatched);

        game.Database.stageChangeLock = GameLockType.None;
        game.Step();

        Assert.Equal(1ul, AdsWatched);
    }

    [Fact]
    public void An_ad_that_ends_while_offline_leaves_the_field_frozen()
    {
        Ads.WatchAds(AdmobType.FreeRuby);
        game.Faults.IsOffline = true;
        game.Wait(6);
        // The ad is over by now, yet its end must not set time going again while the link is down.
        Assert.Equal(0, game.World.Time.Scale);

        game.Faults.IsOffline = false;
        game.Wait(1);

        Assert.Equal(100ul, Ruby);
    }
}
