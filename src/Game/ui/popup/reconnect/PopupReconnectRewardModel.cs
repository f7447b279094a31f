namespace Kelvanto.Popups;

/// <summary>Pays for the time away, once, when it hides: doubled if an ad was watched to its end meanwhile.</summary>
public sealed class PopupReconnectRewardModel : Popup
{
    private const AdmobType Ad = AdmobType.ReconnectDoubleReward;

    private bool isDoubled;

    public ReconnectReward Reward { get; private set; } = new("", 0, 0, false);

    public Bindable<bool> AdsButtonActive { get; } = new(false);

    public override bool IsDismissible => false;

    public void Initialize(ReconnectReward reward)
    {
        Reward = reward;
        AdsButtonActive.Set(reward.IsDoublingAdReady && AdmobManager.Instance.MayWatch(Ad));
    }

    public void ClickReward() => Hide();

    public void ClickAdsReward()
    {
        if (AdmobManager.Instance.MayWatch(Ad) && AdmobManager.Instance.WatchAds(Ad))
        {
            AdsButtonActive.Set(false);
        }
    }

    protected override Widget CreateView() => new PopupReconnectRewardView(this);

    protected override void OnEnabled()
    {
        var ads = RewardedAdService.Instance;
        ads.Earned += OnAdEarned;
        Own(new Subscription(() => ads.Earned -= OnAdEarned));
    }

    protected override void OnHidden() => Reward.Pay(isDoubled);

    private void OnAdEarned(AdmobType type)
    {
        if (type == Ad)
        {
            isDoubled = true;
            Hide();
        }
    }
}
