namespace Kelvanto.MainScene;

/// <summary>Every ten minutes, offers ten minutes' gold for an ad. The offer stands for a minute.</summary>
public sealed class UIMainViewGoldRewardButton : ManagerClass
{
    private const int REWARD_TIME = 10;
    private const double OfferInterval = GameConstants.GOLDBAR_REWARD_ICON_OPEN_TIME;
    private const AdmobType Ad = AdmobType.InGameGoldReward;

    private float duration;

    public Bindable<bool> IsOffered { get; } = new(false);

    public Bindable<BigInteger> totalGold { get; } = new(0);

    /// <summary>The share of the offer's minute that is left.</summary>
    public Bindable<float> progress { get; } = new(1);

    private static AdmobManager Ads => ManagerController.Instance.admobManager;

    public void ClickReward()
    {
        Ads.rewardAmount = totalGold.Value;
        IsOffered.Set(!Ads.WatchAds(Ad));
    }

    protected override void OnEnabled() =>
        Every(OfferInterval, OfferInterval, ShowAdsGoldRewardIcon);

    protected override void OnFrame(float deltaTime)
    {
        if (IsOffered.Value)
        {
            duration += deltaTime;
            progress.Set(1 - (duration / GameConstants.GOLDBAR_REWARD_SHOW_TIME));
            IsOffered.Set(progress.Value >= 0);
        }
    }

    private void ShowAdsGoldRewardIcon()
    {
        var isReady = Ads.IsReady(Ad);
        var left = Ads.GetUseRemain(Ad);
        LogController.Log(GameLogType.InGame, $"[ShowAdsGoldRewardIcon] AdmobReady: {isReady}, Count: {left}");
        if (!isReady || left == 0)
        {
            return;
        }

        var kills = OfflineReward.GetKillMonster(REWARD_TIME);
        var distance = playerManager.GetPlayerData(PlayerDataType.Distance);
        totalGold.Set(DataController.Instance.GetOfflineMonsterKillGold(distance) * kills);
        LogController.Log(GameLogType.InGame, $"[InGameGoldReward] KillMonsterCount: {kills}, Gold: {totalGold.Value}");
        duration = 0;
        IsOffered.Set(true);
    }
}
