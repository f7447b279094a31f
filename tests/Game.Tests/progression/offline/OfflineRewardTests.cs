/*
 * Follows the reward for time away from the estimate of kills, through the time limits and the
 * offer to double it, to the payment. ForTimeAway returns null when the absence is too short,
 * otherwise a reward whose Pay credits the player. Distance and attack level come from the running
 * game, so tests set them before asking.
 */
namespace Kelvanto.Tests.Progression;

public sealed class OfflineRewardTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    public void Dispose() => game.Dispose();

    // A new player's runners hit for 2, and the 2.1 % that are berserkers for 12, against 4 hit points.
    [Theory]
    [InlineData(1, 0, 1, 900)]
    [InlineData(30, 0, 1, 992)]
    [InlineData(60, 0, 1, 1987)]
    [InlineData(60, 2000, 1, 900)]
    [InlineData(60, 0, 500, 10_800)]
    public void Kills_follow_the_damage_between_floor_and_cap(int minutes, ulong distance, ulong attack, ulong kills)
    {
        game.StartPlay();
        game.JumpTo(distance);
        game.Managers.playerManager.PowerLevelUp(GoldPowerUpType.AttackLevel, attack - 1);

        // Half an hour gives 992 kills and an hour about twice that. Below 900 the floor applies,
        // whether through a short time or tougher monsters at distance 2000, and 10,800 is the cap
        // for an hour.
        Assert.Equal(kills, OfflineReward.GetKillMonster(minutes));
    }

    /// <summary>
    /// Exactly half an hour already counts. Three days and ten hours are cut to eight hours.
    /// </summary>
    [Theory]
    [InlineData("00:29:59", null)]
    [InlineData("00:30:00", "00:30:00")]
    [InlineData("07:59:59", "07:59:59")]
    [InlineData("3.10:00:00", "08:00:00")]
    public void Time_away_counts_from_half_an_hour_to_eight_hours(string away, string? shown) =>
        Assert.Equal(shown, OfflineReward.ForTimeAway(TimeSpan.Parse(away))?.TimeText);

    [Theory]
    [InlineData(AdmobType.ReconnectDoubleReward, false)]
    [InlineData(AdmobType.InGameGoldReward, true)]
    public void Doubling_is_offered_when_its_own_ad_is_loaded(AdmobType usedUp, bool isOffered)
    {
        // The ads need this time to load; Show then returns true and uses one up. Only the loss of
        // the doubling ad itself withdraws the offer.
        game.Wait(2);
        Assert.True(RewardedAdService.Instance.Show(usedUp));
        RewardedAdService.Instance.Close();

        Assert.Equal(isOffered, OfflineReward.ForTimeAway(TimeSpan.FromHours(1))!.IsDoublingAdReady);
    }

    [Fact]
    public void A_doubled_reward_is_paid_and_stored()
    {
        game.JumpTo(1000);
        var reward = OfflineReward.ForTimeAway(TimeSpan.FromHours(1))!;

        reward.Pay(doubled: true);
        game.KillAndRestart();

        // 900 kills make 73 drops of 75 to 101 stones, halved.
        Assert.InRange(reward.Gold, 1_593_632L * 900, 1_606_432L * 900);
        // Whole-number division makes the limits 5475 / 2 = 2737 and 7373 / 2 = 3686.
        Assert.InRange(reward.ItemStones, 75ul * 73 / 2, 101ul * 73 / 2);
        // The reward keeps its single amounts even after a doubled payment, so the balance of a
        // player who started with nothing is twice as high.
        Assert.Equal(reward.Gold * 2, game.Managers.currencyManager.GetGold());
        Assert.Equal(reward.ItemStones * 2, game.Balance(CurrencyDataType.ItemStone));
    }
}
