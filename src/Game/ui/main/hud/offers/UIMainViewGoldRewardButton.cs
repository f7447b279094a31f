namespace Kelvanto.MainScene;

/// <summary>
/// Every ten minutes, offers ten minutes' gold for an ad. The offer stands for a minute. What it is worth is priced,
/// and paid when the ad has been watched, by the gold offer that it shows.
/// </summary>
public sealed class UIMainViewGoldRewardButton(GoldOffer offer) : ManagerClass
{
    private const double OfferInterval = GameConstants.GOLDBAR_REWARD_ICON_OPEN_TIME;
    private const AdmobType Ad = AdmobType.InGameGoldReward;

    private float duration;

    public Bindable<bool> IsOffered { get; } = new(false);

    public Source<BigInteger> totalGold => offer.Amount;

    /// <summary>The share of the offer's minute that is left.</summary>
    public Bindable<float> progress { get; } = new(1);

    private static AdmobManager Ads => ManagerController.Instance.admobManager;

    public void ClickReward() => IsOffered.Set(!Ads.WatchAds(Ad));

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

        offer.Make();
        duration = 0;
        IsOffered.Set(true);
    }
}
