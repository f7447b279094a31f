/*
 * Covers the popups that pay the player: mail, the daily reward, the reward for time away and the
 * buffs started by an ad. The tests drive a guest's game through the screen, or call a popup's
 * model directly where a second click must arrive before the first has settled. Most then compare
 * balances with exact sums, often after a restart, so that a reward paid twice or not stored shows
 * up. Waits stand for the time a commit or an ad needs.
 */
using Kelvanto.Tests.Common;
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Popups;

public sealed class RewardPopupTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    private ulong Ruby => game.Balance(CurrencyDataType.Ruby);

    private BigInteger Gold => game.Managers.currencyManager.GetGold();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Claiming_all_adds_7000_ruby_and_shows_each_mail_in_turn_however_the_popups_are_hidden()
    {
        game.Open("Main.Postbox");

        game.Screen.Press("ReceiveAll");
        game.Screen.Press("Main.RewardCurrency/Confirm");
        game.Wait(0.5);
        // Hides the topmost popup without its button. The confirm that follows must still find a
        // reward to press, so hiding one may not break the sequence.
        game.World.Popups.All[^1].Hide();
        game.Screen.Press("Main.RewardCurrency/Confirm");
        game.Wait(0.5);

        Assert.Equal(7000ul, Ruby);
        Assert.Equal("Main.Postbox", Assert.Single(game.World.Popups.All).Name);
        Assert.False(game.Screen.IsShown("Mails/Receive"));
    }

    [Fact]
    public void The_mailbox_drops_expired_mail_and_follows_a_claim_with_the_right_row()
    {
        // Carries markup in its title, which must reach the screen as it was sent, tag included.
        game.SendMail("<color=#ff0000>Stays", PostboxType.Ruby, 1);
        game.SendMail("Claimed", PostboxType.Sapphire, 9);
        game.SendMail("Expired", PostboxType.Ruby, 1, hours: 1);
        game.Database.today += TimeSpan.FromHours(1);
        game.Open("Main.Postbox");
        var postbox = (PopupPostboxModel)game.World.Popups.All[0];

        postbox.ClickReward(postbox.Mails[^1]);
        // Clicks again before the first reward is confirmed, with the last row looked up anew. The
        // balance must still be exactly one payment of 9.
        postbox.ClickReward(postbox.Mails[^1]);
        game.Screen.Press("Main.RewardCurrency/Confirm");

        Assert.Equal(9ul, game.Balance(CurrencyDataType.Sapphire));
        Assert.Equal(4, postbox.Mails.Count);
        Assert.Contains("<color=#ff0000>Stays", game.Screen.Texts);
    }

    /// <summary>
    /// Hours are rounded before they are split: 50.25 becomes 50, or 2 days and 2 hours, while
    /// 71.99 becomes 72 and carries into a third day. Exactly 24 still reads in hours, and 24024,
    /// which is 1001 days, gives a dash.
    /// </summary>
    [Theory]
    [InlineData("en", 50.25, "2 Days 2 Hours")]
    [InlineData("en", 71.99, "3 Days 0 Hours")]
    [InlineData("en", 24, "24 Hours")]
    [InlineData("en", 24024, "-")]
    [InlineData("ko", 50.25, "2일 2시간")]
    [InlineData("ja", 5, "5時間")]
    public void A_mails_time_reads_in_days_and_hours(string language, double hours, string text)
    {
        using var world = SmallWorld.Create(language);

        Assert.Equal(text, MailTexts.RemainTime(hours));
    }

    [Fact]
    public void The_daily_reward_pays_once_even_if_reopened_before_the_commit_and_again_the_next_day()
    {
        game.Open("Main.DailyReward");
        // Offline, the first claim cannot be committed, so the popup is reopened and claimed again
        // while that one is pending.
        game.Faults.IsOffline = true;
        game.Managers.playerManager.DailyRewards.Claim();
        game.World.Popups.All[0].Hide();
        game.Wait(0.3);
        game.Managers.popupManager.ShowPopup<PopupDailyReward>("Main.DailyReward")!.ClickReward();
        game.Faults.IsOffline = false;
        game.WaitUntil(() => Ruby > 0);

        game.Restart();
        // A third try on the same day, now against stored data, must add nothing to the 100.
        ClaimDailyReward();
        Assert.Equal(100ul, Ruby);

        game.Restart(away: TimeSpan.FromDays(1));
        game.CloseAllPopups();
        ClaimDailyReward();
        // The second day pays 200 on top of the first day's 100.
        Assert.Equal(300ul, Ruby);
    }

    // The calendar's day is a date: the same month and day a year on is another day.
    [Fact]
    public void A_daily_reward_claimed_a_year_ago_to_the_day_may_be_claimed_again()
    {
        ClaimDailyReward();
        var today = game.Database.today;

        // Computed from the date rather than as 365 days, so that it lands on the same month and
        // day across a leap year too.
        game.Restart(away: today.AddYears(1) - today);
        game.CloseAllPopups();
        ClaimDailyReward();

        Assert.Equal(300ul, Ruby);
    }

    /// <summary>
    /// The first number is how many rewards were already claimed, so 6 stands for the seventh day
    /// and 13 for the fourteenth, the two that add sapphires. After 14 claims the calendar starts
    /// over with the first day's 100.
    /// </summary>
    [Theory]
    [InlineData(5, 600, 0)]
    [InlineData(6, 1400, 100)]
    [InlineData(13, 2800, 200)]
    [InlineData(14, 100, 0)]
    public void Every_seventh_day_pays_more_and_the_calendar_begins_again(ulong claims, ulong ruby, ulong sapphire)
    {
        game.Managers.playerManager.playerData.SetData(PlayerDataType.DailyRewardIndex, claims);

        ClaimDailyReward();

        Assert.Equal((ruby, sapphire), (Ruby, game.Balance(CurrencyDataType.Sapphire)));
    }

    [Theory]
    [InlineData("button", 1)]
    [InlineData("quit", 1)]
    [InlineData("ad", 2)]
    [InlineData("ad closed early", 1)]
    [InlineData("ad closed early, then watched", 2)]
    public void Forty_five_minutes_away_pay_once_or_exactly_double_after_an_ad(string way, int factor)
    {
        game.Wait(2);
        var before = Gold;
        game.StayAway(TimeSpan.FromMinutes(45));
        var popup = game.World.Popups.All.OfType<PopupReconnectRewardModel>().Single();

        if (way.StartsWith("ad", StringComparison.Ordinal))
        {
            game.Screen.Press("Double");
            // Asks for the ad again right after the button; the reward must still be doubled only
            // once, not paid twice.
            popup.ClickAdsReward();
        }

        if (way.StartsWith("ad closed early", StringComparison.Ordinal))
        {
            game.Screen.Press("Interlude/Close");
        }

        if (way == "ad closed early, then watched")
        {
            // The next ad takes a moment to load.
            game.Wait(1.5);
            game.Screen.Press("Double");
        }

        game.Wait(6);
        // The "quit" case presses nothing: the reward must be there after the restart all the
        // same. A watched ad needs no button either.
        if (way is "button" or "ad closed early")
        {
            game.Screen.Press("Main.ReconnectReward/Receive");
        }

        game.Restart();

        // The popup's model is from before the restart and still holds the offer. The open last
        // digit allows up to nine seconds beyond the 45 minutes.
        Assert.StartsWith("00:45:0", popup.Reward.TimeText);
        Assert.Equal(before + (popup.Reward.Gold * factor), Gold);
        Assert.Empty(game.World.Popups.All);
    }

    [Fact]
    public void With_no_doubling_ads_left_today_the_button_says_so_and_stays()
    {
        game.Wait(2);
        // Count is what is left for today, so zero means used up.
        game.Database.admobWatchData[AdmobType.ReconnectDoubleReward].Count = 0;
        game.StayAway(TimeSpan.FromMinutes(45));

        game.Screen.Press("Double");
        game.Wait(0.5);

        Assert.Equal(PopupNoticeType.EmptyAds, game.World.Popups.All.OfType<PopupNoticeModel>().Single().NoticeType);
        game.Screen.Press("Notice/Confirm");
        Assert.True(game.Screen.IsShown("Double"));
        Assert.Null(RewardedAdService.Instance.Showing.Value);
    }

    [Fact]
    public void An_ad_starts_its_buff_and_then_its_button_counts_down()
    {
        game.Wait(2);
        game.Open("Main.AdsBuff");

        game.Screen.Press("Main.AdsBuff/GoldBuff");
        game.Wait(6);
        game.Open("Main.AdsBuff");

        Assert.True(game.Managers.buffManager.IsOnTimerBuff(TimerBuffType.WatchAdsGold));
        // One of five views is spent, and the countdown has just begun, at 14 or 15 minutes.
        Assert.Matches(@"^4/5 1[45]:\d\d$", game.Screen.TextOf("Main.AdsBuff/GoldBuff"));
        Assert.False(((Button)game.Screen.Find("Main.AdsBuff/GoldBuff")).IsEnabled);
    }

    private void ClaimDailyReward()
    {
        game.Open("Main.DailyReward");
        game.Screen.Press("Main.DailyReward/Receive");
        // Lets the claim be stored before the caller reads the balance or restarts.
        game.Wait(0.2);
    }
}
