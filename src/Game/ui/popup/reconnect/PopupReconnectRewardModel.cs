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
        AdsButtonActive.Set(reward.IsDoublingAdReady);
    }

    public void ClickReward() => Hide();

    /// <summary>
    /// Plays the doubling ad. The button stays until an ad pays, so one closed early may be tried again; with no
    /// watches left today the player is told, as by every ad button.
    /// </summary>
    public void ClickAdsReward()
    {
        var ads = AdmobManager.Instance;
        if (RewardedAdService.Instance.Showing.Value is not null)
        {
            return;
        }

        if (ads.GetUseRemain(Ad) == 0)
        {
            PopupNoticeController.Instance.PopupNotice(PopupNoticeType.EmptyAds);
            return;
        }

        ads.WatchAds(Ad);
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
