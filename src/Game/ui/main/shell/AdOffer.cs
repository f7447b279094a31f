namespace Kelvanto.MainScene;

/// <summary>
/// What an ad button shows: the wait for the next ad, or else the ads left today; and whether one may be watched,
/// which needs both a watch left and the wait over. The ads count it; the button only binds to it.
/// </summary>
public sealed class AdOffer(AdmobType admobType)
{
    public AdmobType Type => admobType;

    public Source<string> ButtonText => Countdown.Map(countdown => countdown.ButtonText);

    public Source<bool> IsWaiting => Countdown.Map(countdown => countdown.IsWaiting);

    public Source<bool> IsAvailable => Countdown.Map(countdown => countdown.MayWatch);

    private Source<AdCountdown> Countdown => AdmobManager.Instance.Countdown(admobType);

    /// <summary>Starts the ad when one may be watched.</summary>
    public void ClickWatchAds()
    {
        if (AdmobManager.Instance.MayWatch(admobType))
        {
            AdmobManager.Instance.WatchAds(admobType);
        }
    }
}
